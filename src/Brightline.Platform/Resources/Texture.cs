namespace Brightline.Platform.Resources;

/// <summary>
/// A picture's pixels (RGBA, 8 bits a channel, rows from the top) and the host's copy of it on the
/// graphics card. The engine never draws; the host uploads the pixels when it first draws the
/// texture and releases its copy when the texture is released. A texture marked
/// <see cref="DiscardPixelsOnUpload"/> gives its pixels up once uploaded and keeps only an alpha
/// mask, and only when an image hit-tests by alpha.
/// </summary>
public sealed class Texture : ISharedAsset
{
    private int _users;
    private byte[]? _pixels;
    private byte[]? _alphaMask;
    private bool _alphaWanted;

    public Texture(int width, int height, byte[] pixels, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture has a size");
        if (pixels.Length != width * height * 4) throw new ArgumentException($"expected {width * height * 4} bytes of RGBA pixels, got {pixels.Length}", nameof(pixels));
        Width = width;
        Height = height;
        _pixels = pixels;
        Name = name;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, top row first. Changing them requires <see cref="MarkChanged"/>.</summary>
    public byte[] Pixels => _pixels ?? throw new InvalidOperationException($"the pixels of texture '{Name}' were given up after upload");

    /// <summary>False once the pixels were given up after upload.</summary>
    public bool HasPixels => _pixels is not null;

    /// <summary>
    /// The host may give up the pixels once it has its copy (read-only pictures from content); the
    /// card's copy is all drawing needs, and hit testing keeps an alpha mask.
    /// </summary>
    public bool DiscardPixelsOnUpload { get; set; }

    /// <summary>Where a discarded texture gets its pixels back from (its file), for a late alpha mask.</summary>
    internal Func<byte[]?>? PixelSource { get; set; }

    /// <summary>Counts changes of the pixels so that the host re-uploads them.</summary>
    public int Version { get; private set; }

    /// <summary>The host's handle of the uploaded copy; the engine only carries it.</summary>
    public object? HostData { get; set; }

    public bool IsReleased { get; private set; }

    /// <summary>Raised once when the texture is released, so the host frees its copy.</summary>
    public event Action<Texture>? Released;

    public void MarkChanged()
    {
        if (_pixels is null) throw new InvalidOperationException($"the pixels of texture '{Name}' were given up after upload");
        Version++;
    }

    /// <summary>
    /// Gives up the pixels if <see cref="DiscardPixelsOnUpload"/> is set; the host calls it after
    /// uploading. Keeps the alpha channel when an image hit-tests this texture by alpha.
    /// </summary>
    public void DiscardPixels()
    {
        if (!DiscardPixelsOnUpload || _pixels is null) return;
        if (_alphaWanted) _alphaMask = ExtractAlpha(_pixels);
        _pixels = null;
    }

    /// <summary>Alpha (0 to 1) of the pixel at texture coordinates u, v (0 to 1, v up).</summary>
    public float AlphaAt(float u, float v)
    {
        int x = Math.Clamp((int)(u * Width), 0, Width - 1);
        int y = Math.Clamp((int)((1f - v) * Height), 0, Height - 1);
        int i = y * Width + x;
        if (_pixels is not null) return _pixels[i * 4 + 3] / 255f;
        WantAlphaMask();
        return _alphaMask is null ? 1f : _alphaMask[i] / 255f;
    }

    /// <summary>An image hit-tests this texture by alpha: keep the alpha when the pixels go.</summary>
    internal void WantAlphaMask()
    {
        _alphaWanted = true;
        if (_pixels is not null || _alphaMask is not null) return;
        // Asked for after the pixels went: read them again once.
        var pixels = PixelSource?.Invoke();
        if (pixels is not null && pixels.Length == Width * Height * 4) _alphaMask = ExtractAlpha(pixels);
        else Logging.Debug.LogWarning($"Resources: texture '{Name}' has no alpha left to hit-test; it counts as opaque");
        PixelSource = null;
    }

    /// <summary>Bytes the texture holds in main memory.</summary>
    public long HeldBytes => (_pixels?.LongLength ?? 0) + (_alphaMask?.LongLength ?? 0);

    private byte[] ExtractAlpha(byte[] pixels)
    {
        var mask = new byte[Width * Height];
        for (int i = 0; i < mask.Length; i++) mask[i] = pixels[i * 4 + 3];
        return mask;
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
