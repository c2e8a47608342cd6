using System.IO.Compression;
using Brightline.Platform.Resources;

namespace Brightline.Tools;

/// <summary>
/// The content pictures' PNG settings over the engine's encoder: each row filtered by the smallest-sum
/// rule and the strongest deflate level, so that equal pixels give equal, small files.
/// </summary>
public static class PngWriter
{
    /// <summary><paramref name="rgba"/>: unpremultiplied red, green, blue, alpha bytes, row by row from the top.</summary>
    public static byte[] WriteRgba(int width, int height, ReadOnlySpan<byte> rgba) =>
        PngEncoder.Encode(width, height, rgba, PngColorType.Rgba, PngRowFilter.Adaptive, CompressionLevel.SmallestSize);

    /// <summary>White pixels whose alpha is <paramref name="alpha"/>, one byte per pixel row by row, as grey and alpha.</summary>
    public static byte[] WriteWhiteWithAlpha(int width, int height, ReadOnlySpan<byte> alpha)
    {
        if (alpha.Length != width * height) throw new ArgumentException("Pixel count does not match the size.", nameof(alpha));
        var greyAlpha = new byte[alpha.Length * 2];
        for (int i = 0; i < alpha.Length; i++)
        {
            greyAlpha[2 * i] = 0xFF;
            greyAlpha[2 * i + 1] = alpha[i];
        }
        return PngEncoder.Encode(width, height, greyAlpha, PngColorType.GreyAlpha, PngRowFilter.Adaptive, CompressionLevel.SmallestSize);
    }
}
