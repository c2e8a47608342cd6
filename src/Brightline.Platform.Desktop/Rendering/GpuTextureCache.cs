using System.Collections.Concurrent;
using System.Diagnostics;
using Brightline.Platform.Resources;
using Raylib_cs;
using EngineTexture = Brightline.Platform.Resources.Texture;

namespace Brightline.Platform.Desktop.Rendering;

/// <summary>
/// Uploads engine textures to the graphics card when first drawn or when their pixels change, and
/// frees the copies of released textures. Read-only pictures give up their pixels once uploaded. A texture may be released from any thread, but GL calls
/// belong to the window's thread, so releases are queued and carried out at the next frame.
/// </summary>
public sealed class GpuTextureCache : IDisposable
{
    private readonly List<EngineTexture> _uploaded = [];
    private readonly ConcurrentQueue<EngineTexture> _released = new();
    private readonly Action<EngineTexture> _onReleased;

    public GpuTextureCache()
    {
        _onReleased = t => _released.Enqueue(t);
    }

    /// <summary>Textures that have a copy on the graphics card.</summary>
    public int Count => _uploaded.Count;

    /// <summary>Uploads so far and the time they took, for measurements.</summary>
    public int UploadCount { get; private set; }

    public TimeSpan UploadTime => TimeSpan.FromTicks(_uploadTicks);

    /// <summary>Bytes of the copies on the card, their smaller levels included.</summary>
    public long Bytes { get; private set; }

    private long _uploadTicks;

    /// <summary>The GL id of the texture's up-to-date copy, uploading it if needed; 0 for a released texture.</summary>
    public uint Resolve(EngineTexture texture)
    {
        if (texture.IsReleased) return 0;
        if (texture.HostData is GpuTexture gpu)
        {
            if (texture.AlphaProvisional) texture.DrawnWithoutAlphaTest();
            if (gpu.Version != texture.Version) Update(texture, gpu);
            return gpu.Handle.Id;
        }
        return Upload(texture);
    }

    /// <summary>
    /// Uploads pictures the game has loaded but not shown yet, so the frame that first shows one
    /// does not pay for it: one after another while each is expected to end before the frame,
    /// counted from <paramref name="frameStart"/> (a <see cref="Stopwatch"/>
    /// timestamp), has used <paramref name="budgetTicks"/>. The expectation comes from the uploads
    /// so far, by their size. A picture that never fits goes up anyway after a second of waiting,
    /// so that a busy stretch cannot starve the queue. Returns how many went up.
    /// </summary>
    public int UploadAhead(ResourceStore resources, long frameStart, long budgetTicks)
    {
        int count = 0;
        bool left = false;
        while (resources.PeekUploadAhead() is { } texture)
        {
            long now = Stopwatch.GetTimestamp();
            long used = now - frameStart;
            double expected = CardBytes(texture) * _ticksPerByte;
            bool fits = used + expected <= budgetTicks;
            bool overdue = _framesWaited >= 60;
            if (!fits && !overdue)
            {
                left = true;
                break;
            }
            resources.NextToUploadAhead();
            Upload(texture);
            double rate = (Stopwatch.GetTimestamp() - now) / (double)Math.Max(1, CardBytes(texture));
            _ticksPerByte = _ticksPerByte == 0 ? rate : 0.75 * _ticksPerByte + 0.25 * rate;
            _framesWaited = 0;
            count++;
        }
        if (count == 0 && left) _framesWaited++;
        return count;
    }

    private double _ticksPerByte;
    private int _framesWaited;

    /// <summary>Frees the copies of textures released since the last call. Main thread only.</summary>
    public void FreeReleased()
    {
        while (_released.TryDequeue(out var texture)) Free(texture);
    }

    /// <summary>
    /// Frees released copies while the frame, counted from <paramref name="frameStart"/>, has used
    /// less than <paramref name="budgetTicks"/>: a day let go gives back a score of pictures, which
    /// freed in one frame would stall it.
    /// </summary>
    public void FreeReleased(long frameStart, long budgetTicks)
    {
        while (Stopwatch.GetTimestamp() - frameStart < budgetTicks && _released.TryDequeue(out var texture)) Free(texture);
    }

    private unsafe uint Upload(EngineTexture texture)
    {
        long start = Stopwatch.GetTimestamp();
        Texture2D handle;
        // The canvas is drawn at about half size in the default window, and small text and thin
        // edges shimmer when a full-size picture is sampled without its smaller levels. Content
        // pictures come with them, made off this thread; others get them here, which for the
        // small pictures the game makes costs less than the card's own generation.
        if (!texture.Mipmapped)
        {
            fixed (byte* pixels = texture.Pixels) handle = Raylib.LoadTextureFromImage(ImageOf(texture, pixels, 1));
        }
        else
        {
            var chain = texture.MipChain;
            bool ownChain = chain is null;
            int levels = texture.MipLevels;
            if (ownChain) chain = MipChain.Build(texture.Pixels, texture.Width, texture.Height, out levels);
            handle = Raylib.LoadTextureFromImage(ImageOf(texture, chain!.Pointer, levels));
            if (ownChain) chain.Dispose();
        }
        if (handle.Id == 0) return 0;
        Raylib.SetTextureFilter(handle, texture.Mipmapped ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        // Clamped, so that bilinear sampling at a sprite's edge never pulls in the opposite edge.
        Raylib.SetTextureWrap(handle, TextureWrap.Clamp);
        texture.HostData = new GpuTexture(handle, texture.Version);
        Bytes += CardBytes(texture);
        texture.Released += _onReleased;
        _uploaded.Add(texture);
        texture.Uploaded();
        UploadCount++;
        _uploadTicks += Stopwatch.GetElapsedTime(start).Ticks;
        return handle.Id;
    }

    private static long CardBytes(EngineTexture texture)
        => texture.Mipmapped ? MipChain.ByteCount(texture.Width, texture.Height) : 4L * texture.Width * texture.Height;

    private static unsafe Image ImageOf(EngineTexture texture, byte* data, int levels) => new()
    {
        Data = data,
        Width = texture.Width,
        Height = texture.Height,
        Mipmaps = levels,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    // A texture's size never changes, so new pixels go into the same copy.
    private static unsafe void Update(EngineTexture texture, GpuTexture gpu)
    {
        fixed (byte* pixels = texture.Pixels) Raylib.UpdateTexture(gpu.Handle, pixels);
        var handle = gpu.Handle;
        if (texture.Mipmapped) Raylib.GenTextureMipmaps(ref handle);
        gpu.Handle = handle;
        gpu.Version = texture.Version;
    }

    private void Free(EngineTexture texture)
    {
        if (texture.HostData is not GpuTexture gpu) return;
        Raylib.UnloadTexture(gpu.Handle);
        Bytes -= CardBytes(texture);
        texture.HostData = null;
        texture.Released -= _onReleased;
        _uploaded.Remove(texture);
    }

    /// <summary>Frees every copy; call before the window closes.</summary>
    public void Dispose()
    {
        FreeReleased();
        for (int i = _uploaded.Count - 1; i >= 0; i--) Free(_uploaded[i]);
    }
}
