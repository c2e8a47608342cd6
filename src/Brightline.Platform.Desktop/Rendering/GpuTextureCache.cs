using System.Collections.Concurrent;
using System.Diagnostics;
using Brightline.Platform.Resources;
using Raylib_cs;
using EngineTexture = Brightline.Platform.Resources.Texture;

namespace Brightline.Platform.Desktop.Rendering;

/// <summary>
/// Uploads engine textures to the graphics card ahead of need in a frame's spare time (large ones
/// a piece at a time), or when first drawn, or when their pixels change, and frees the copies of
/// released textures, keeping some for the next pictures of their size. Read-only pictures give up
/// their pixels once uploaded. A texture may be released from any thread, but GL calls belong to
/// the window's thread, so releases are queued and carried out at the next frame.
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

    /// <summary>Pictures uploaded by the frame that first drew them, none having gone up ahead; for measurements.</summary>
    public int NeededCount { get; private set; }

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
        // Needed before it went up ahead: the frame that draws it waits for it.
        NeededCount++;
        // Needed before its last piece went up: the rest goes up now.
        if (_partial is { } partial && partial.Texture == texture)
        {
            if (texture.HasMipChain) return FinishPartial(partial);
            AbandonPartial();
        }
        return Upload(texture);
    }

    /// <summary>
    /// Uploads pictures the game has loaded but not shown yet, so the frame that first shows one
    /// does not pay for it: one after another while each is expected to end before the frame,
    /// counted from <paramref name="frameStart"/> (a <see cref="Stopwatch"/>
    /// timestamp), has used <paramref name="budgetTicks"/>. The expectation comes from the uploads
    /// so far, by their size. A large picture with its levels made goes up in pieces of about a
    /// megabyte, over as many frames as it takes; a frame that draws it first sends the rest. What
    /// never fits goes up anyway after a second of waiting, so that a busy stretch cannot starve
    /// the queue. Returns how many pictures were completed.
    /// </summary>
    public int UploadAhead(ResourceStore resources, long frameStart, long budgetTicks)
    {
        int count = 0;
        bool left = false;
        while (true)
        {
            long now = Stopwatch.GetTimestamp();
            long used = now - frameStart;
            bool overdue = _framesWaited >= 60;
            if (_partial is { } partial)
            {
                if (partial.Texture.IsReleased || !partial.Texture.HasMipChain)
                {
                    AbandonPartial();
                    continue;
                }
                long piece = partial.NextPieceBytes(PieceBytes);
                if (used + piece * _pieceTicksPerByte > budgetTicks && !overdue)
                {
                    left = true;
                    break;
                }
                UploadPiece(partial, PieceBytes);
                Learn(ref _pieceTicksPerByte, now, piece);
                if (partial.Done)
                {
                    CompletePartial(partial);
                    count++;
                }
                continue;
            }
            if (resources.PeekUploadAhead() is not { } texture) break;
            long bytes = CardBytes(texture);
            // A large picture goes up a piece at a time in the frames' spare time: whole, it would
            // fill a frame by itself (the font's picture: 28-38 ms). Making its empty texture is most
            // of the cost on the software renderer, which clears the memory it takes.
            if (bytes > 2 * PieceBytes && texture.MipChain is not null && GlTextureCalls.Available)
            {
                uint spare = TakeSpare(texture.Width, texture.Height, texture.MipLevels);
                if (spare == 0 && used + bytes * _createTicksPerByte > budgetTicks && !overdue)
                {
                    left = true;
                    break;
                }
                resources.NextToUploadAhead();
                _partial = PartialUpload.Start(texture, spare, texture.MipLevels);
                _uploadTicks += Stopwatch.GetElapsedTime(now).Ticks;
                if (spare == 0) Learn(ref _createTicksPerByte, now, bytes);
                continue;
            }
            bool fits = used + bytes * _ticksPerByte <= budgetTicks;
            if (!fits && !overdue)
            {
                left = true;
                break;
            }
            resources.NextToUploadAhead();
            Upload(texture);
            Learn(ref _ticksPerByte, now, bytes);
            count++;
        }
        if (count == 0 && left) _framesWaited++;
        return count;
    }

    // About a millisecond of uploading on the software renderer.
    private const int PieceBytes = 1 << 20;

    // Expected costs per byte, from what was measured so far: a whole upload, a new empty texture, a piece.
    private double _ticksPerByte;
    private double _createTicksPerByte;
    private double _pieceTicksPerByte;

    private void Learn(ref double ticksPerByte, long start, long bytes)
    {
        double rate = (Stopwatch.GetTimestamp() - start) / (double)Math.Max(1, bytes);
        ticksPerByte = ticksPerByte == 0 ? rate : 0.75 * ticksPerByte + 0.25 * rate;
        _framesWaited = 0;
    }

    private PartialUpload? _partial;

    /// <summary>A picture on its way to the card a piece at a time: its texture exists, its levels fill in order.</summary>
    private sealed class PartialUpload
    {
        public required EngineTexture Texture;
        public required uint Id;
        public required int Levels;
        public int Level;
        public int Row;
        public long Offset;
        public int LevelWidth;
        public int LevelHeight;

        public bool Done => Level >= Levels;

        /// <summary>Into <paramref name="spare"/>, a texture of the same size and levels, or a new one when it is 0.</summary>
        public static PartialUpload Start(EngineTexture texture, uint spare, int levels)
        {
            var partial = new PartialUpload
            {
                Texture = texture,
                Id = spare != 0 ? spare : GlTextureCalls.CreateEmpty(texture.Width, texture.Height, levels),
                Levels = levels,
                LevelWidth = texture.Width,
                LevelHeight = texture.Height,
            };
            return partial;
        }

        public long NextPieceBytes(int pieceBytes)
        {
            long rowBytes = 4L * LevelWidth;
            int rows = (int)Math.Clamp(pieceBytes / rowBytes, 1, LevelHeight - Row);
            return rows * rowBytes;
        }
    }

    // The next rows of the current level, or the rest of the level and whole smaller levels after
    // it, about a piece's worth (all that is left, with long.MaxValue).
    private unsafe void UploadPiece(PartialUpload partial, long pieceBytes)
    {
        long start = Stopwatch.GetTimestamp();
        FillPiece(partial, pieceBytes, partial.Texture.MipChain!.Pointer);
        _uploadTicks += Stopwatch.GetElapsedTime(start).Ticks;
    }

    private static unsafe void FillPiece(PartialUpload partial, long pieceBytes, byte* chain)
    {
        long sent = 0;
        while (!partial.Done && sent < pieceBytes)
        {
            long rowBytes = 4L * partial.LevelWidth;
            int rows = (int)Math.Clamp((pieceBytes - sent) / rowBytes, 1, partial.LevelHeight - partial.Row);
            GlTextureCalls.FillRows(partial.Id, partial.Level, partial.LevelWidth, partial.Row, rows, chain + partial.Offset);
            partial.Offset += rows * rowBytes;
            partial.Row += rows;
            sent += rows * rowBytes;
            if (partial.Row == partial.LevelHeight)
            {
                partial.Level++;
                partial.Row = 0;
                partial.LevelWidth = Math.Max(1, partial.LevelWidth / 2);
                partial.LevelHeight = Math.Max(1, partial.LevelHeight / 2);
            }
        }
    }

    private uint FinishPartial(PartialUpload partial)
    {
        UploadPiece(partial, long.MaxValue);
        return CompletePartial(partial);
    }

    private uint CompletePartial(PartialUpload partial)
    {
        _partial = null;
        return Adopt(partial.Texture, HandleOf(partial.Texture, partial.Id, partial.Levels), Stopwatch.GetTimestamp());
    }

    private static Texture2D HandleOf(EngineTexture texture, uint id, int levels) => new()
    {
        Id = id,
        Width = texture.Width,
        Height = texture.Height,
        Mipmaps = levels,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    // Textures of released pictures, kept for the next picture of the same size: the software
    // renderer clears the memory of a new texture, which costs ten times what filling one does
    // (4-5 ms for a 1000 x 1000 picture with its levels). The days' pictures share a few sizes.
    private readonly List<Texture2D> _spares = [];
    private const long SpareCapBytes = 48L << 20;

    // A day's animation frames share one size and would fill the room the stage pictures' size needs.
    private const int SparesPerSize = 6;

    private int SparesOfSize(Texture2D handle)
    {
        int n = 0;
        foreach (var spare in _spares)
            if (spare.Width == handle.Width && spare.Height == handle.Height) n++;
        return n;
    }

    /// <summary>Bytes of the textures kept for reuse, for measurements.</summary>
    public long SpareBytes { get; private set; }

    private static long ChainBytes(Texture2D handle) => MipChain.ByteCount(handle.Width, handle.Height);

    private uint TakeSpare(int width, int height, int levels)
    {
        for (int i = _spares.Count - 1; i >= 0; i--)
        {
            var spare = _spares[i];
            if (spare.Width != width || spare.Height != height || spare.Mipmaps != levels) continue;
            _spares.RemoveAt(i);
            SpareBytes -= ChainBytes(spare);
            return spare.Id;
        }
        return 0;
    }

    private void KeepOrUnload(Texture2D handle)
    {
        long bytes = ChainBytes(handle);
        bool worth = handle.Mipmaps > 1 && handle.Mipmaps == MipChain.LevelCount(handle.Width, handle.Height) && bytes > 2 * PieceBytes;
        if (!worth || !GlTextureCalls.Available || bytes > SpareCapBytes || SparesOfSize(handle) >= SparesPerSize)
        {
            Raylib.UnloadTexture(handle);
            return;
        }
        _spares.Add(handle);
        SpareBytes += bytes;
        while (SpareBytes > SpareCapBytes)
        {
            var oldest = _spares[0];
            _spares.RemoveAt(0);
            SpareBytes -= ChainBytes(oldest);
            Raylib.UnloadTexture(oldest);
        }
    }

    private void AbandonPartial()
    {
        if (_partial is null) return;
        Rlgl.UnloadTexture(_partial.Id);
        _partial = null;
    }

    private int _framesWaited;

    /// <summary>Frees the copies of textures released since the last call. Main thread only.</summary>
    public void FreeReleased()
    {
        while (_released.TryDequeue(out var texture)) Free(texture);
    }

    /// <summary>
    /// Frees released copies while the frame, counted from <paramref name="frameStart"/>, has used
    /// less than <paramref name="budgetTicks"/>: a day let go gives back a score of pictures, which
    /// freed in one frame would stall it. One goes every frame however busy, so that copies let go
    /// are never kept for good.
    /// </summary>
    public void FreeReleased(long frameStart, long budgetTicks)
    {
        if (_released.TryDequeue(out var first)) Free(first);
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
            uint spare = TakeSpare(texture.Width, texture.Height, levels);
            if (spare != 0)
            {
                var partial = PartialUpload.Start(texture, spare, levels);
                FillPiece(partial, long.MaxValue, chain!.Pointer);
                handle = HandleOf(texture, spare, levels);
            }
            else handle = Raylib.LoadTextureFromImage(ImageOf(texture, chain!.Pointer, levels));
            if (ownChain) chain!.Dispose();
        }
        return Adopt(texture, handle, start);
    }

    // Takes a texture's new copy on the card into the cache.
    private uint Adopt(EngineTexture texture, Texture2D handle, long start)
    {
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
        KeepOrUnload(gpu.Handle);
        Bytes -= CardBytes(texture);
        texture.HostData = null;
        texture.Released -= _onReleased;
        _uploaded.Remove(texture);
    }

    /// <summary>Frees every copy; call before the window closes.</summary>
    public void Dispose()
    {
        AbandonPartial();
        FreeReleased();
        for (int i = _uploaded.Count - 1; i >= 0; i--) Free(_uploaded[i]);
        foreach (var spare in _spares) Raylib.UnloadTexture(spare);
        _spares.Clear();
        SpareBytes = 0;
    }
}
