/*
 * Builds one PNG contact sheet for checking pictures by eye. Render keeps the PNG entries, sizes a
 * grid of eight columns and draws each cell's checkerboard, picture and caption in turn. The
 * pixels are read back from disk, so the pictures must be written under contentDir before the
 * call.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Ui;

/// <summary>
/// A review picture of every written picture, each shrunk into a cell over a checkerboard (so clear
/// parts show) with its path below. Not content.
/// </summary>
public static class ArtSheet
{
    private const int Cell = 220, Label = 26, Gap = 10, Columns = 8;

    public static byte[] Render(IReadOnlyList<ArtFile> files, string contentDir)
    {
        var pictures = files.Where(f => f.Path.EndsWith(".png", StringComparison.Ordinal)).ToList();
        // Rounds up, so 9 pictures give (9 + 7) / 8 = 2 rows; an empty list still gets one row.
        int rows = Math.Max(1, (pictures.Count + Columns - 1) / Columns);
        int width = Gap + Columns * (Cell + Gap), height = Gap + rows * (Cell + Label + Gap);
        Picture sheet = Picture.Render(width, height, art =>
        {
            art.Clear(new SKColor(0xEE, 0xEA, 0xF0));
            using var typeface = SKTypeface.FromFile(CaptionFonts.DejaVuSansBold) ?? SKTypeface.Default;
            using var font = new SKFont(typeface, 12f);
            using var ink = new SKPaint { IsAntialias = true, Color = Palette.Outline };
            using var light = new SKPaint { Color = new SKColor(0xFF, 0xFF, 0xFF) };
            using var dark = new SKPaint { Color = new SKColor(0xD6, 0xD0, 0xDC) };
            for (int i = 0; i < pictures.Count; i++)
            {
                float x = Gap + i % Columns * (Cell + Gap), y = Gap + i / Columns * (Cell + Label + Gap);
                for (int cy = 0; cy < Cell; cy += 20)
                    for (int cx = 0; cx < Cell; cx += 20)
                        art.Canvas.DrawRect(x + cx, y + cy, 20, 20, (cx + cy) / 20 % 2 == 0 ? light : dark);
                // A file that is missing or cannot be decoded leaves a bare checkerboard, but its
                // caption is still drawn.
                string file = Path.Combine(contentDir, pictures[i].Path.Replace('/', Path.DirectorySeparatorChar));
                using SKBitmap? bitmap = File.Exists(file) ? SKBitmap.Decode(File.ReadAllBytes(file)) : null;
                if (bitmap is not null)
                {
                    // The cap of 1 keeps small pictures at their own size; a 1080 x 1920 picture
                    // gets 220 / 1920, about 0.115, and is centred at roughly 124 x 220.
                    float scale = MathF.Min(1f, MathF.Min(Cell / (float)bitmap.Width, Cell / (float)bitmap.Height));
                    float w = bitmap.Width * scale, h = bitmap.Height * scale;
                    using var image = SKImage.FromBitmap(bitmap);
                    art.Canvas.DrawImage(image, new SKRect(x + (Cell - w) / 2, y + (Cell - h) / 2, x + (Cell + w) / 2, y + (Cell + h) / 2),
                        new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), null);
                }
                // Cutting four characters is sound because the filter above kept only paths ending
                // in ".png".
                string name = pictures[i].Path[..^4];
                art.Canvas.DrawText($"{name} {pictures[i].Width}x{pictures[i].Height}", x, y + Cell + 17, SKTextAlign.Left, font, ink);
            }
        });
        return sheet.ToPng();
    }
}
