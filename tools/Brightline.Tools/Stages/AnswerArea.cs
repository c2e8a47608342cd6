using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>
/// The answer area: the answer line thickened by the tolerance on each side, with round ends, as a
/// hard-edged mask (alpha 255 inside, 0 outside) that the game hit-tests by alpha.
/// </summary>
public static class AnswerArea
{
    public static Picture Render(IReadOnlyList<SKPoint> line, float tolerance, int size = StageFrame.Size) =>
        Picture.Render(size, size, art =>
        {
            using var paint = new SKPaint
            {
                IsAntialias = false,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = 2f * tolerance,
                StrokeCap = SKStrokeCap.Round,
                StrokeJoin = SKStrokeJoin.Round,
                Color = SKColors.White,
            };
            using SKPath path = Paths.Polyline(line);
            art.Canvas.DrawPath(path, paint);
            // A one-point line has no length to stroke; its area is the round cap alone.
            if (line.Count == 1 || Polyline.Length(line) == 0)
            {
                paint.Style = SKPaintStyle.Fill;
                art.Canvas.DrawCircle(line[0], tolerance, paint);
            }
        });

    /// <summary>The alpha channel alone, one byte per pixel.</summary>
    public static byte[] Alpha(Picture mask)
    {
        var alpha = new byte[mask.Width * mask.Height];
        for (int i = 0; i < alpha.Length; i++) alpha[i] = mask.Rgba[i * 4 + 3];
        return alpha;
    }
}
