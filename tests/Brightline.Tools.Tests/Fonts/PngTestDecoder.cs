/*
 * Gives the PNG tests a second opinion on the tool's output, throwing InvalidDataException when
 * Skia cannot read it in full.
 */
using SkiaSharp;

namespace Brightline.Tools.Tests.Fonts;

/// <summary>Decodes a PNG with Skia, an encoder other than the tool's own, and returns its alpha channel.</summary>
internal static class PngTestDecoder
{
    public static byte[] DecodeAlpha(byte[] png, out int width, out int height) =>
        Decode(png, out width, out height, out _);

    public static byte[] Decode(byte[] png, out int width, out int height, out byte[] rgba)
    {
        using var data = SKData.CreateCopy(png);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("Skia cannot read the PNG.");
        width = codec.Info.Width;
        height = codec.Info.Height;
        // Unpremultiplied, so colours come back as stored and are not scaled by their alpha.
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        SKCodecResult result = codec.GetPixels(info, bitmap.GetPixels());
        if (result != SKCodecResult.Success) throw new InvalidDataException($"Skia decoded the PNG with {result}.");

        // Copied out because the bitmap's memory is released when the method returns.
        rgba = bitmap.GetPixelSpan().ToArray();
        var alpha = new byte[width * height];
        // Pixels take four bytes with alpha last, so pixel 2 has its alpha at byte 11.
        for (int i = 0; i < alpha.Length; i++) alpha[i] = rgba[i * 4 + 3];
        return alpha;
    }
}
