/*
 * Draws a run's verdicts as a grid of square pictures with two label lines under each, and saves
 * it as a PNG. Write prepares the folder and stores the bytes that Render returns. Render sizes
 * the grid, then has each cell painted from the back forwards: before picture, area tint, strokes,
 * border, labels. Pictures are read from the run's content folder, and strokes are mapped from the
 * run's frame onto the same square that the pictures fill, which is what keeps them lined up.
 */
using System.Numerics;
using Brightline.Platform;
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Check;

/// <summary>
/// One picture of every checked stage: the before picture with the answer area tinted and the
/// answer line over it, framed green when fair and red when not, labelled with the id and the
/// verdict. On an unfair stage the rejected human-like strokes and the accepted cheats are drawn too.
/// </summary>
public static class CheckSheet
{
    /// <summary>
    /// Side of the square picture in pixels, and also the width that labels are squeezed to.
    /// </summary>
    public const int Cell = 280;
    private const int Columns = 5;
    private const int Gap = 14;
    /// <summary>
    /// Has to hold both text baselines, which Render puts 18 and 38 pixels below the picture.
    /// </summary>
    private const int LabelHeight = 46;

    private static readonly SKColor Background = new(0xE6, 0xE2, 0xE8);
    /// <summary>
    /// The fourth value is alpha: 0x60 is 96 of 255, about 38 percent, so the before picture shows
    /// through the tint.
    /// </summary>
    private static readonly SKColor AreaTint = new(0x20, 0x70, 0xFF, 0x60);
    private static readonly SKColor AnswerColour = new(0xE0, 0x20, 0x40);
    private static readonly SKColor RejectedColour = new(0xFF, 0x90, 0x00, 0xC0);
    private static readonly SKColor CheatColour = new(0xC0, 0x00, 0xC0);
    private static readonly SKColor FairColour = new(0x20, 0x9A, 0x50);
    private static readonly SKColor UnfairColour = new(0xD0, 0x10, 0x20);
    private static readonly SKColor Ink = new(0x3B, 0x31, 0x42);

    public static void Write(CheckRun run, string path)
    {
        // The full path is taken first so that a bare file name still yields a folder. The result
        // is null only for a root path, and creating a folder that exists does nothing.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, Render(run));
    }

    public static byte[] Render(CheckRun run)
    {
        // Counting at least one cell keeps the divisor below above zero and gives an empty run a
        // blank sheet. Seven verdicts give 5 columns and (7 + 4) / 5 = 2 rows, so 14 + 5 * 294 =
        // 1484 pixels wide and 14 + 2 * 340 = 694 high.
        int count = Math.Max(1, run.Verdicts.Count);
        int columns = Math.Min(Columns, count);
        int rows = (count + columns - 1) / columns;
        int width = Gap + columns * (Cell + Gap);
        int height = Gap + rows * (Cell + LabelHeight + Gap);

        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(Background);
        // Falls back to the default typeface when the font file cannot be loaded, so the labels
        // are still drawn.
        using var typeface = SKTypeface.FromFile(CaptionFonts.DejaVuSansBold) ?? SKTypeface.Default;
        using var font = new SKFont(typeface, 15f);
        using var text = new SKPaint { IsAntialias = true, Color = Ink };

        for (int i = 0; i < run.Verdicts.Count; i++)
        {
            var verdict = run.Verdicts[i];
            // Cells fill row by row. With 5 columns, index 6 lands in column 1 of row 1: left 14 +
            // 294 = 308, top 14 + 340 = 354.
            float left = Gap + i % columns * (Cell + Gap);
            float top = Gap + i / columns * (Cell + LabelHeight + Gap);
            DrawStage(canvas, run, verdict, left, top);

            string verdictText = $"{(verdict.Fair ? "fair" : "UNFAIR")}  strokes {verdict.VariantsAccepted}/{verdict.Variants.Count}  cheats {verdict.CheatsRejected}/{verdict.Cheats.Count}";
            Label(canvas, $"{verdict.Stage.Id}  {verdict.Stage.Title}", left, top + Cell + 18, font, text);
            using var verdictPaint = new SKPaint { IsAntialias = true, Color = verdict.Fair ? FairColour : UnfairColour };
            Label(canvas, verdictText, left, top + Cell + 38, font, verdictPaint);
        }

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>A line of text, squeezed to the cell's width when it is longer.</summary>
    private static void Label(SKCanvas canvas, string line, float left, float baseline, SKFont font, SKPaint paint)
    {
        float width = font.MeasureText(line);
        canvas.Save();
        canvas.Translate(left, baseline);
        // Scaling after the move to the text's start pins the left edge, and only the width
        // shrinks: a line of 350 pixels is drawn at 280 / 350 = 0.8.
        if (width > Cell) canvas.Scale(Cell / width, 1);
        canvas.DrawText(line, 0, 0, SKTextAlign.Left, font, paint);
        canvas.Restore();
    }

    private static void DrawStage(SKCanvas canvas, CheckRun run, StageVerdict verdict, float left, float top)
    {
        var cell = new SKRect(left, top, left + Cell, top + Cell);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        // A picture that cannot be loaded leaves a white cell, so the strokes and the verdict
        // still appear.
        using (var before = Load(run.ContentRoot, verdict.Stage.PictureBefore))
        {
            if (before is not null) canvas.DrawImage(before, cell, sampling);
            else
            {
                using var blank = new SKPaint { Color = SKColors.White };
                canvas.DrawRect(cell, blank);
            }
        }
        using (var area = Load(run.ContentRoot, verdict.Stage.PictureArea))
        {
            // SrcIn keeps the tint's colour and takes only the opacity from the area picture, so
            // the picture's own colours have no effect.
            using var tint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(AreaTint, SKBlendMode.SrcIn) };
            if (area is not null) canvas.DrawImage(area, cell, sampling, tint);
        }

        // Strokes may run outside the frame, and the clip keeps them off the labels and the
        // neighbouring cells. It is lifted before the border, whose 4 pixel line is centred on the
        // cell's edge and lies half outside it.
        canvas.Save();
        canvas.ClipRect(cell);
        // A fair stage can have a few rejected strokes as well; they show only in its label's
        // count.
        if (!verdict.Fair)
        {
            foreach (var v in verdict.Variants.Where(v => !v.Accepted)) DrawStroke(canvas, run.Frame, cell, v.Stroke.Points, RejectedColour, 1.2f);
            foreach (var c in verdict.CheatsPassed) DrawStroke(canvas, run.Frame, cell, c.Stroke.Points, CheatColour, 2f);
        }
        // Drawn last and widest, so the answer line stays visible over the other strokes.
        DrawStroke(canvas, run.Frame, cell, verdict.Stage.AnswerLine, AnswerColour, 3f);
        canvas.Restore();

        using var border = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = verdict.Fair ? FairColour : UnfairColour };
        canvas.DrawRect(cell, border);
    }

    private static void DrawStroke(SKCanvas canvas, Rect frame, SKRect cell, IReadOnlyList<Vector2> points, SKColor colour, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = colour,
            StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        };
        // A tap has no segment to stroke, so it becomes a filled disc of twice the line width in
        // radius: 4 pixels for an accepted cheat. The list must hold at least one point.
        if (points.Count == 1)
        {
            var p = ToCell(frame, cell, points[0]);
            paint.Style = SKPaintStyle.Fill;
            canvas.DrawCircle(p, width * 2, paint);
            return;
        }
        using var builder = new SKPathBuilder();
        builder.MoveTo(ToCell(frame, cell, points[0]));
        for (int i = 1; i < points.Count; i++) builder.LineTo(ToCell(frame, cell, points[i]));
        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
    }

    // Canvas units run up from the frame's lower edge; the sheet's pixels run down from the cell's top.
    private static SKPoint ToCell(Rect frame, SKRect cell, Vector2 p)
        => new(cell.Left + (p.X - frame.X) / frame.Width * cell.Width, cell.Top + (frame.YMax - p.Y) / frame.Height * cell.Height);

    /// <summary>
    /// Returns null for a file that is missing or does not decode, and each caller carries on
    /// without the picture. The caller disposes the image it gets.
    /// </summary>
    private static SKImage? Load(string contentRoot, string contentPath)
    {
        var file = Path.Combine(contentRoot, contentPath + ".png");
        if (!File.Exists(file)) return null;
        try
        {
            using var bitmap = SKBitmap.Decode(File.ReadAllBytes(file));
            return bitmap is null ? null : SKImage.FromBitmap(bitmap);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
