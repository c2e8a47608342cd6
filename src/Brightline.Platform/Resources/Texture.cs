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
    private NativePixels? _alphaMask;
    private bool _alphaWanted;
    private NativePixels? _mipChain;

    public Texture(int width, int height, byte[] pixels, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture has a size");
        if (pixels.Length != width * height * 4) throw new ArgumentException($"expected {width * height * 4} bytes of RGBA pixels, got {pixels.Length}", nameof(pixels));
        Width = width;
        Height = height;
        _pixels = pixels;
        Name = name;
    }

    /// <summary>
    /// A picture decoded straight into its mip chain (<see cref="MipChain"/>): the pixels are the
    /// chain's first level, and a separate copy is made only if someone asks for <see cref="Pixels"/>.
    /// </summary>
    internal Texture(int width, int height, NativePixels chain, int levels, string name)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture has a size");
        Width = width;
        Height = height;
        _mipChain = chain;
        MipLevels = levels;
        Name = name;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, top row first. Changing them requires <see cref="MarkChanged"/>.</summary>
    public byte[] Pixels => _pixels ?? PixelsFromChain() ?? throw new InvalidOperationException($"the pixels of texture '{Name}' were given up after upload");

    /// <summary>False once the pixels were given up after upload.</summary>
    public bool HasPixels => _pixels is not null || _mipChain is not null;

    private byte[]? PixelsFromChain()
    {
        if (_mipChain is null) return null;
        _pixels = _mipChain.Span[..(Width * Height * 4)].ToArray();
        return _pixels;
    }

    /// <summary>
    /// The host may give up the pixels once it has its copy (read-only pictures from content); the
    /// card's copy is all drawing needs, and hit testing keeps an alpha mask.
    /// </summary>
    public bool DiscardPixelsOnUpload { get; set; }

    /// <summary>
    /// The pixels followed by their smaller levels, when the decoder built them, for the host to
    /// upload in one go; null otherwise (the host makes the levels itself). Given up after upload.
    /// </summary>
    internal NativePixels? MipChain => _mipChain;

    public bool HasMipChain => _mipChain is not null;

    /// <summary>Levels in <see cref="MipChain"/>.</summary>
    public int MipLevels { get; private set; } = 1;

    /// <summary>Lets go of <see cref="MipChain"/>, keeping the pixels as their own copy.</summary>
    public void DiscardMipChain()
    {
        if (_mipChain is null) return;
        if (_pixels is null) PixelsFromChain();
        _mipChain.DisposeElsewhere();
        _mipChain = null;
        MipLevels = 1;
    }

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
        if (_pixels is null && _mipChain is null) throw new InvalidOperationException($"the pixels of texture '{Name}' were given up after upload");
        // The smaller levels were made from the old pixels.
        DiscardMipChain();
        Version++;
    }

    /// <summary>
    /// Gives up the pixels if <see cref="DiscardPixelsOnUpload"/> is set; the host calls it after
    /// uploading. Keeps the alpha channel when an image hit-tests this texture by alpha.
    /// </summary>
    public void DiscardPixels()
    {
        if (!DiscardPixelsOnUpload || !HasPixels) return;
        // Uploaded ahead of any use, nobody has said yet whether they hit-test by alpha: the alpha
        // stays until the picture is first drawn, rather than being read from its file again then.
        if (_alphaWanted || (_users <= 0 && !_alphaNotWantedAhead))
        {
            _alphaMask ??= ExtractAlpha(_pixels ?? _mipChain!.Span);
            AlphaProvisional = !_alphaWanted;
        }
        else if (_alphaMask is not null)
        {
            // Made ahead, and nothing that draws it hit-tests by alpha.
            _alphaMask.Dispose();
            _alphaMask = null;
        }
        _pixels = null;
        _mipChain?.DisposeElsewhere();
        _mipChain = null;
        MipLevels = 1;
    }

    /// <summary>
    /// For a picture decoded ahead: when it will be hit-tested by alpha, takes the mask out of the
    /// chain now, on the thread that decoded it, so that the upload that gives the chain up does
    /// not; otherwise notes that no alpha need be kept for it. Before the texture is handed to anyone.
    /// </summary>
    internal void PrepareAlphaAhead(bool alphaHitTested)
    {
        if (!alphaHitTested) _alphaNotWantedAhead = true;
        else if (_mipChain is not null && _alphaMask is null) _alphaMask = ExtractAlpha(_mipChain.Span);
    }

    // Asked for ahead by someone who said nothing hit-tests it by alpha: uploaded before anyone
    // uses it, it keeps no alpha (a megabyte for a day's picture) in case someone does.
    private bool _alphaNotWantedAhead;

    /// <summary>The host has its copy: the chain goes, and so do the pixels when they may.</summary>
    public void Uploaded()
    {
        if (DiscardPixelsOnUpload) DiscardPixels();
        else DiscardMipChain();
    }

    /// <summary>Alpha (0 to 1) of the pixel at texture coordinates u, v (0 to 1, v up).</summary>
    public float AlphaAt(float u, float v)
    {
        int x = Math.Clamp((int)(u * Width), 0, Width - 1);
        int y = Math.Clamp((int)((1f - v) * Height), 0, Height - 1);
        int i = y * Width + x;
        if (_pixels is not null) return _pixels[i * 4 + 3] / 255f;
        if (_mipChain is not null) return _mipChain.Span[i * 4 + 3] / 255f;
        WantAlphaMask();
        return _alphaMask is null ? 1f : _alphaMask.Span[i] / 255f;
    }

    /// <summary>An image hit-tests this texture by alpha: keep the alpha when the pixels go.</summary>
    internal void WantAlphaMask()
    {
        _alphaWanted = true;
        AlphaProvisional = false;
        if (HasPixels || _alphaMask is not null) return;
        // Asked for after the pixels went: read them again once.
        var pixels = PixelSource?.Invoke();
        if (pixels is not null && pixels.Length == Width * Height * 4) _alphaMask = ExtractAlpha(pixels);
        else Logging.Debug.LogWarning($"Resources: texture '{Name}' has no alpha left to hit-test; it counts as opaque");
        PixelSource = null;
    }

    /// <summary>
    /// Drawn through smaller copies of itself where it shows below its size (the default); a picture
    /// always shown at about its own size, a screen capture say, goes without and uploads faster.
    /// </summary>
    public bool Mipmapped { get; set; } = true;

    /// <summary>The alpha kept at upload only because nobody used the picture yet.</summary>
    public bool AlphaProvisional { get; private set; }

    /// <summary>The host draws the picture: alpha kept only in case someone hit-tests it goes, as nothing that draws it asked for it.</summary>
    public void DrawnWithoutAlphaTest()
    {
        if (!AlphaProvisional) return;
        AlphaProvisional = false;
        _alphaMask?.Dispose();
        _alphaMask = null;
    }

    /// <summary>Bytes the texture holds in main memory.</summary>
    public long HeldBytes => (_pixels?.LongLength ?? 0) + (_alphaMask?.Length ?? 0) + (_mipChain?.Length ?? 0);

    // Outside the managed heap, as the pixels it is taken from: it lives as long as the picture.
    private NativePixels ExtractAlpha(ReadOnlySpan<byte> pixels)
    {
        var mask = new NativePixels(Width * Height);
        var span = mask.Span;
        for (int i = 0; i < span.Length; i++) span[i] = pixels[i * 4 + 3];
        return mask;
    }

    internal void AddUser()
    {
        _users++;
        AheadOfUse = false;
    }

    /// <summary>Decoded ahead of need and not shown yet: a scene switch in between keeps it once.</summary>
    internal bool AheadOfUse { get; set; }

    internal void RemoveUser() => _users--;

    internal int Users => _users;

    public void Release()
    {
        if (IsReleased) return;
        IsReleased = true;
        Released?.Invoke(this);
    }
}
