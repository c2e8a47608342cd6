namespace Brightline.Platform.Services;

/// <summary>A decoded animated GIF: its size, how often it asks to repeat, and its frames in order.</summary>
public sealed class GifImage
{
    public GifImage(int width, int height, int loopCount, IReadOnlyList<GifFrame> frames)
    {
        ArgumentNullException.ThrowIfNull(frames);
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"a GIF of {width} x {height} pixels has no picture");
        if (frames.Count == 0) throw new ArgumentException("a GIF has at least one frame", nameof(frames));
        long bytes = (long)width * height * 4;
        for (int i = 0; i < frames.Count; i++)
        {
            if (frames[i].Rgba.LongLength != bytes)
                throw new ArgumentException($"frame {i} holds {frames[i].Rgba.LongLength} bytes, not {bytes} for {width} x {height} RGBA8", nameof(frames));
        }
        Width = width;
        Height = height;
        LoopCount = loopCount;
        Frames = frames;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>As the file's loop block writes it: 0 repeats for ever, n repeats n times; -1 when the file has no loop block.</summary>
    public int LoopCount { get; }

    public IReadOnlyList<GifFrame> Frames { get; }
}
