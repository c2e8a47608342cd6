using System.Collections.Concurrent;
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

    /// <summary>The GL id of the texture's up-to-date copy, uploading it if needed; 0 for a released texture.</summary>
    public uint Resolve(EngineTexture texture)
    {
        if (texture.IsReleased) return 0;
        if (texture.HostData is GpuTexture gpu)
        {
            if (gpu.Version != texture.Version) Update(texture, gpu);
            return gpu.Handle.Id;
        }
        return Upload(texture);
    }

    /// <summary>Frees the copies of textures released since the last call. Main thread only.</summary>
    public void FreeReleased()
    {
        while (_released.TryDequeue(out var texture)) Free(texture);
    }

    private unsafe uint Upload(EngineTexture texture)
    {
        Texture2D handle;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            handle = Raylib.LoadTextureFromImage(image);
        }
        if (handle.Id == 0) return 0;
        // The canvas is drawn at about half size in the default window, and small text and
        // thin edges shimmer when a full-size picture is sampled without its smaller levels.
        Raylib.GenTextureMipmaps(ref handle);
        Raylib.SetTextureFilter(handle, TextureFilter.Trilinear);
        // Clamped, so that bilinear sampling at a sprite's edge never pulls in the opposite edge.
        Raylib.SetTextureWrap(handle, TextureWrap.Clamp);
        texture.HostData = new GpuTexture(handle, texture.Version);
        texture.Released += _onReleased;
        _uploaded.Add(texture);
        texture.DiscardPixels();
        return handle.Id;
    }

    // A texture's size never changes, so new pixels go into the same copy.
    private static unsafe void Update(EngineTexture texture, GpuTexture gpu)
    {
        fixed (byte* pixels = texture.Pixels) Raylib.UpdateTexture(gpu.Handle, pixels);
        var handle = gpu.Handle;
        Raylib.GenTextureMipmaps(ref handle);
        gpu.Handle = handle;
        gpu.Version = texture.Version;
    }

    private void Free(EngineTexture texture)
    {
        if (texture.HostData is not GpuTexture gpu) return;
        Raylib.UnloadTexture(gpu.Handle);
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
