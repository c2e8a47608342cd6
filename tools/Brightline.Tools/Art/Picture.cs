/*
 * Rasterises a drawing callback with Skia and keeps the result as a plain byte array, so cropping,
 * alpha lookup and PNG encoding work without a Skia surface. The constructor is private, so
 * instances come from Render or Crop, and both pass an array of exactly Width * Height * 4 bytes,
 * which the index arithmetic relies on.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brightline.Tools.Art;

/// <summary>A rendered picture: unpremultiplied RGBA pixels, top row first.</summary>
public sealed class Picture
{
    private Picture(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    /// <summary>Draws on a transparent picture of the given size.</summary>
    public static Picture Render(int width, int height, Action<ArtCanvas> draw)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using SKSurface surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"Skia could not make a {width}x{height} surface.");
        surface.Canvas.Clear(SKColors.Transparent);
        // The ArtCanvas is disposed before the flush and the read-back, so anything it does on
        // disposal still reaches the pixels.
        using (var art = new ArtCanvas(surface.Canvas, width, height)) draw(art);
        surface.Canvas.Flush();

        var rgba = new byte[width * height * 4];
        var unpremul = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Skia writes through a raw address, so the array is pinned to stop the garbage collector
        // moving it; the finally block unpins it even when the read fails.
        GCHandle pin = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            if (!surface.ReadPixels(unpremul, pin.AddrOfPinnedObject(), width * 4, 0, 0))
                throw new InvalidOperationException("Skia could not read the picture back.");
        }
        finally
        {
            pin.Free();
        }
        return new Picture(width, height, rgba);
    }

    /// <summary>The part inside the rectangle (whole pixels, inside the picture).</summary>
    public Picture Crop(SKRectI rect)
    {
        if (rect.Left < 0 || rect.Top < 0 || rect.Right > Width || rect.Bottom > Height || rect.Width <= 0 || rect.Height <= 0)
            throw new ArgumentOutOfRangeException(nameof(rect), $"{rect} is not inside the {Width}x{Height} picture.");
        var rgba = new byte[rect.Width * rect.Height * 4];
        // Copies row by row: in a picture 10 wide, a rectangle at left 2, top 3 starts at byte (3
        // * 10 + 2) * 4 = 128.
        for (int y = 0; y < rect.Height; y++)
            Rgba.AsSpan(((rect.Top + y) * Width + rect.Left) * 4, rect.Width * 4).CopyTo(rgba.AsSpan(y * rect.Width * 4));
        return new Picture(rect.Width, rect.Height, rgba);
    }

    public byte AlphaAt(int x, int y) => Rgba[(y * Width + x) * 4 + 3];

    public byte[] ToPng() => PngWriter.WriteRgba(Width, Height, Rgba);
}
