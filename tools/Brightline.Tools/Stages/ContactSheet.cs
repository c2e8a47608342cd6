/*
 * Draws one row per stage into a single PNG, mixing two sources: the pictures are read back from
 * under the content folder, while the answer line, captions and check result come from the stage
 * output in memory. The picture files must therefore be written before Render is called, or the
 * row shows empty cells or older pictures. Load turns a missing file into null and Draw skips
 * null, so an incomplete stage still gets its row and caption.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>
/// A review picture of built stages side by side: before, after, and the before picture with the
/// answer area tinted and the answer line drawn, and for an animated stage the picture with the
/// middle frame of its first animation laid over it; the English captions below, one row per stage.
/// </summary>
public static class ContactSheet
{
    public const int Cell = 300;
    private const int Gap = 12;
    private const int CaptionRow = 48;

    public static byte[] Render(IReadOnlyList<StageOutput> stages, string contentDir)
    {
        // Room for four columns is kept even if no stage is animated: 12 + 4 * (300 + 12) = 1260
        // pixels.
        int width = Gap + 4 * (Cell + Gap);
        int rowHeight = Cell + CaptionRow + Gap;
        // An empty list still gets the height of one row, 12 + 360 = 372, so the picture never
        // shrinks to a bare margin.
        int height = Gap + Math.Max(1, stages.Count) * rowHeight;
        float scale = Cell / (float)StageFrame.Size;

        Picture sheet = Picture.Render(width, height, art =>
        {
            art.Clear(new SKColor(0xDD, 0xD8, 0xE0));
            // FromFile gives null when the font cannot be loaded, and the default typeface then
            // keeps the captions readable.
            using var label = new SKFont(SKTypeface.FromFile(CaptionFonts.DejaVuSansBold) ?? SKTypeface.Default, 15f);
            using var text = new SKPaint { IsAntialias = true, Color = Palette.Outline };
            using var tint = new SKPaint { Color = new SKColor(0xFF, 0x30, 0x60, 0x60) };
            using var linePaint = new SKPaint
            {
                IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, Color = new SKColor(0xD0, 0x00, 0x40),
                StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
            };

            for (int row = 0; row < stages.Count; row++)
            {
                StageOutput stage = stages[row];
                int id = stage.Id;
                float top = Gap + row * rowHeight;
                using SKBitmap? before = Load(contentDir, StagePaths.Before(id));
                using SKBitmap? after = Load(contentDir, StagePaths.After(id));
                using SKBitmap? area = Load(contentDir, StagePaths.Area(id));
                Draw(art.Canvas, before, Gap, top);
                Draw(art.Canvas, after, Gap * 2 + Cell, top);
                float x3 = Gap * 3 + Cell * 2;
                Draw(art.Canvas, before, x3, top);
                if (area is not null)
                {
                    // SrcIn keeps the tint's colour and multiplies its alpha by the mask's: inside
                    // the area the result has alpha 0x60, and where the mask is 0 nothing is
                    // painted, so the before picture shows through.
                    using var tinted = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(tint.Color, SKBlendMode.SrcIn) };
                    using var areaImage = SKImage.FromBitmap(area);
                    art.Canvas.DrawImage(areaImage, new SKRect(x3, top, x3 + Cell, top + Cell), new SKSamplingOptions(SKFilterMode.Linear), tinted);
                }
                // The answer line is in stage coordinates, so the canvas is moved to the cell and
                // then scaled; scaling first would shrink x3 and top as well. The stroke width of
                // 3 is scaled along with the line. Restore returns to sheet coordinates for
                // everything drawn afterwards.
                art.Canvas.Save();
                art.Canvas.Translate(x3, top);
                art.Canvas.Scale(scale);
                using (SKPath line = Paths.Polyline(stage.Definition.AnswerLine)) art.Canvas.DrawPath(line, linePaint);
                art.Canvas.Restore();

                if (stage.Definition.Animations.Count > 0)
                {
                    StageAnimation animation = stage.Definition.Animations[0];
                    float x4 = Gap * 4 + Cell * 3;
                    Draw(art.Canvas, animation.AfterSolving ? after : before, x4, top);
                    // Integer division picks the later of two middle frames: 12 frames give index
                    // 6, and a two-frame blink gives index 1, the one with closed eyes.
                    int index = animation.Frames.Count / 2;
                    using SKBitmap? frame = Load(contentDir, StagePaths.AnimationFrame(id, animation.Suffix, index));
                    SKRectI r = animation.Rect;
                    if (frame is not null)
                    {
                        using var image = SKImage.FromBitmap(frame);
                        // The frame picture holds only the animation's rectangle, so it is placed
                        // at that rectangle's scaled offset within the cell.
                        art.Canvas.DrawImage(image, new SKRect(x4 + r.Left * scale, top + r.Top * scale, x4 + r.Right * scale, top + r.Bottom * scale),
                            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), null);
                    }
                }

                string caption = $"{id}: {stage.Definition.Question.English}  /  {stage.Definition.Cheer.English}" +
                    $"   L {stage.Check.Length:0}  {(stage.Check.Passed ? "ok" : "FAIL")}";
                art.Canvas.DrawText(caption, Gap, top + Cell + 30, SKTextAlign.Left, label, text);
            }
        });
        return sheet.ToPng();
    }

    /// <summary>
    /// Null means that the file is missing or could not be decoded. The caller owns the bitmap and
    /// disposes it.
    /// </summary>
    private static SKBitmap? Load(string contentDir, string contentPath)
    {
        string file = StagePaths.File(contentDir, contentPath, ".png");
        return File.Exists(file) ? SKBitmap.Decode(File.ReadAllBytes(file)) : null;
    }

    private static void Draw(SKCanvas canvas, SKBitmap? bitmap, float x, float y)
    {
        if (bitmap is null) return;
        using var paint = new SKPaint { IsAntialias = true };
        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, new SKRect(x, y, x + Cell, y + Cell), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }
}
