namespace Brightline.Platform.Resources;

/// <summary>
/// A picture's pixels (RGBA, 8 bits a channel, rows from the top) and the host's copy of it on the
/// graphics card. The engine never draws; the host uploads the pixels when it first draws the
/// texture and releases its copy when the texture is released.
/// </summary>
public sealed class Texture : ISharedAsset
{
    private int _users;

    public Texture(int width, int height, byte[] pixels, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture has a size");
        if (pixels.Length != width * height * 4) throw new ArgumentException($"expected {width * height * 4} bytes of RGBA pixels, got {pixels.Length}", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels;
        Name = name;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, top row first. Changing them requires <see cref="MarkChanged"/>.</summary>
    public byte[] Pixels { get; }

    /// <summary>Counts changes of the pixels so that the host re-uploads them.</summary>
    public int Version { get; private set; }

    /// <summary>The host's handle of the uploaded copy; the engine only carries it.</summary>
    public object? HostData { get; set; }

    public bool IsReleased { get; private set; }

    /// <summary>Raised once when the texture is released, so the host frees its copy.</summary>
    public event Action<Texture>? Released;

    public void MarkChanged() => Version++;

    /// <summary>Alpha (0 to 1) of the pixel at texture coordinates u, v (0 to 1, v up).</summary>
    public float AlphaAt(float u, float v)
    {
        int x = Math.Clamp((int)(u * Width), 0, Width - 1);
        int y = Math.Clamp((int)((1f - v) * Height), 0, Height - 1);
        return Pixels[(y * Width + x) * 4 + 3] / 255f;
    }

    internal void AddUser() => _users++;

    internal void RemoveUser() => _users--;

    internal int Users => _users;

    public void Release()
    {
        if (IsReleased) return;
        IsReleased = true;
        Released?.Invoke(this);
    }
}
