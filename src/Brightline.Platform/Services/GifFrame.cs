namespace Brightline.Platform.Services;

/// <summary>One decoded GIF frame: the whole picture as it stands at this frame, not just the patch the file stores.</summary>
public sealed class GifFrame
{
    public GifFrame(byte[] rgba, float delaySeconds)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (!(delaySeconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(delaySeconds), delaySeconds, "a frame's delay is zero or more seconds");
        Rgba = rgba;
        DelaySeconds = delaySeconds;
    }

    /// <summary>RGBA8 pixels, four bytes each, rows from the top, width × height × 4 bytes.</summary>
    public byte[] Rgba { get; }

    /// <summary>How long the frame stays up; 0 means the next game frame.</summary>
    public float DelaySeconds { get; }
}
