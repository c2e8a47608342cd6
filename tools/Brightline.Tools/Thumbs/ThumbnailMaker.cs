using System.Runtime.InteropServices;
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Thumbs;

/// <summary>
/// Makes the album's small picture of a stage: the middle band of the stage picture, scaled to fill
/// the window of the album cell (ui/album_cell) just inside its outline, with the window's rounded
/// corners cut out so the cell's own outline still frames it.
/// </summary>
public static class ThumbnailMaker
{
    // The cell's window is (30, 24, 180 x 136) with corner radius 26 and a 6-unit outline; the
    // thumbnail sits inside the outline's inner edge.
    public const int Width = 174;
    public const int Height = 130;
    public const float CornerRadius = 23f;

    /// <summary>Where the thumbnail goes on the 240 x 240 cell, top-left corner in picture pixels (y down).</summary>
    public static readonly SKPointI OnCell = new(33, 27);

    /// <summary>The PNG of the thumbnail for a stage picture given as PNG bytes.</summary>
    public static byte[] Make(byte[] stagePng)
    {
        byte[] pixels = Brightline.Platform.Resources.PngDecoder.DecodePixels(stagePng, "stage", out int sourceWidth, out int sourceHeight);
        using var source = new SKBitmap(new SKImageInfo(sourceWidth, sourceHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        Marshal.Copy(pixels, 0, source.GetPixels(), pixels.Length);
        using SKImage image = SKImage.FromBitmap(source);

        // The widest band of the source with the thumbnail's shape, centred.
        float aspect = (float)Width / Height;
        float bandWidth = Math.Min(sourceWidth, sourceHeight * aspect);
        float bandHeight = bandWidth / aspect;
        var band = SKRect.Create((sourceWidth - bandWidth) / 2, (sourceHeight - bandHeight) / 2, bandWidth, bandHeight);

        Picture thumbnail = Picture.Render(Width, Height, art =>
        {
            using SKPath window = Paths.RoundRect(0, 0, Width, Height, CornerRadius);
            art.Clipped(window, () =>
            {
                using var paint = new SKPaint { IsAntialias = true };
                // Mipmaps keep thin outlines from breaking up at a sixth of the size.
                art.Canvas.DrawImage(image, band, SKRect.Create(0, 0, Width, Height),
                    new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
            });
        });
        return thumbnail.ToPng();
    }
}
