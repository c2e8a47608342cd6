using Brightline.Platform.Logging;
using Brightline.Platform.Services;
using SkiaSharp;

namespace Brightline.Platform.Desktop.Web;

/// <summary>
/// Decodes animated GIFs with SkiaSharp off the main thread, within limits on the file's size, the
/// picture's size and the number of frames, so a hostile file cannot take the machine's memory.
/// A file without its trailer is taken as cut short and refused.
/// </summary>
/// <remarks>It decodes on another thread, so it writes to the log it is given rather than the current engine's.</remarks>
public sealed class SkiaGifDecoder(Logger log, long maxBytes = 16L * 1024 * 1024, int maxSide = 2048, int maxFrames = 500, long maxPixels = 64L * 1024 * 1024) : IGifDecoder
{
    public Task<GifImage?> DecodeAsync(byte[] bytes, bool logDetails, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return Task.Run(() => Decode(bytes, logDetails, cancellationToken), cancellationToken);
    }

    public GifImage? Decode(byte[] bytes, bool logDetails, CancellationToken cancellationToken = default)
    {
        if (bytes.LongLength > maxBytes) return Refuse($"{bytes.LongLength} bytes is more than the {maxBytes} a clip may have");
        if (bytes.Length < 14 || bytes[0] != 'G' || bytes[1] != 'I' || bytes[2] != 'F') return Refuse("not a GIF file");
        if (bytes[^1] != 0x3B) return Refuse("the file ends before its trailer (cut short?)");
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.EncodedFormat != SKEncodedImageFormat.Gif) return Refuse("SkiaSharp cannot read it as a GIF");
        var info = codec.Info;
        if (info.Width <= 0 || info.Height <= 0 || info.Width > maxSide || info.Height > maxSide)
            return Refuse($"{info.Width} x {info.Height} pixels is outside 1 to {maxSide} on a side");
        int count = Math.Max(1, codec.FrameCount);
        if (count > maxFrames) return Refuse($"{count} frames is more than {maxFrames}");
        if ((long)info.Width * info.Height * count > maxPixels) return Refuse($"{count} frames of {info.Width} x {info.Height} pixels is too much to hold");

        var frameInfos = codec.FrameInfo;
        var target = new SKImageInfo(info.Width, info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var frames = new List<GifFrame>(count);
        var pixels = new byte[target.BytesSize];
        for (int i = 0; i < count; i++)
        {
            cancellationToken.ThrowIfCancellationRequested();
            // Each frame is drawn over the one it depends on, so every frame is a whole picture.
            int required = i < frameInfos.Length ? frameInfos[i].RequiredFrame : -1;
            if (required >= 0 && required < frames.Count) frames[required].Rgba.AsSpan().CopyTo(pixels);
            else Array.Clear(pixels);
            SKCodecResult result;
            unsafe
            {
                fixed (byte* p = pixels) result = codec.GetPixels(target, (nint)p, new SKCodecOptions(i, required >= 0 ? required : -1));
            }
            if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
                return Refuse($"frame {i} cannot be decoded ({result})");
            float delay = i < frameInfos.Length ? Math.Max(0, frameInfos[i].Duration) / 1000f : 0f;
            frames.Add(new GifFrame((byte[])pixels.Clone(), delay));
        }
        if (logDetails) log.Info($"GIF decoded: {info.Width} x {info.Height}, {frames.Count} frames, loop {codec.RepetitionCount}");
        // Skia counts repeats with -1 for "for ever"; the file's loop block writes 0 for that.
        int loop = codec.RepetitionCount switch { -1 => 0, 0 => -1, var n => n };
        return new GifImage(info.Width, info.Height, loop, frames);
    }

    private GifImage? Refuse(string why)
    {
        log.Warning($"GIF not decoded: {why}");
        return null;
    }
}
