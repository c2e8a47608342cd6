using System.Runtime.InteropServices;

namespace Brightline.Platform.Resources;

/// <summary>
/// Pixel bytes outside the managed heap, for pictures that live only until the graphics card has
/// its copy. Managed arrays of this size sit in the collector's large-object regions, which stay
/// committed long after the pictures are gone; this memory goes back the moment it is freed.
/// Freed by <see cref="Dispose"/>, or by the finalizer for a picture dropped before its upload.
/// </summary>
internal sealed unsafe class NativePixels : IDisposable
{
    private byte* _pointer;

    public NativePixels(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        _pointer = (byte*)NativeMemory.Alloc((nuint)length);
        Length = length;
        // So that the collector runs the finalizers of dropped pictures when this memory adds up.
        GC.AddMemoryPressure(length);
    }

    public int Length { get; }

    public byte* Pointer => _pointer != null ? _pointer : throw new ObjectDisposedException(nameof(NativePixels));

    public Span<byte> Span => new(Pointer, Length);

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Frees on a pool thread: giving a picture's megabytes back to the system takes the window's
    /// thread a millisecond or more.
    /// </summary>
    public void DisposeElsewhere()
    {
        GC.SuppressFinalize(this);
        ThreadPool.UnsafeQueueUserWorkItem(static pixels => pixels.Free(), this, preferLocal: false);
    }

    ~NativePixels() => Free();

    private void Free()
    {
        var pointer = _pointer;
        _pointer = null;
        if (pointer == null) return;
        NativeMemory.Free(pointer);
        GC.RemoveMemoryPressure(Length);
    }
}
