/*
 * Computes a star outline as ten alternating tips and notches, which Draw fills with rounded
 * corners.
 */
using SkiaSharp;

namespace Brightline.Tools.Art;

/// <summary>A five-pointed star with softened points, the book's star for skies and wands.</summary>
public static class Star
{
    public static IReadOnlyList<SKPoint> Points(float cx, float cy, float outer, float rotationDegrees = 0)
    {
        var points = new SKPoint[10];
        for (int i = 0; i < 10; i++)
        {
            // Starting at -90 puts the first tip straight up, since y points down; with outer 100,
            // point 1 is a notch at -54 degrees, radius 45.
            float a = (i * 36f - 90f + rotationDegrees) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : outer * 0.45f;
            points[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return points;
    }

    public static void Draw(ArtCanvas art, float cx, float cy, float outer, SKColor? fill = null, float rotationDegrees = 0) =>
        art.RoundedPolygon(Points(cx, cy, outer, rotationDegrees), outer * 0.08f, fill ?? Palette.Sun, outer < 30 ? 6 : ArtCanvas.OutlineWidth);
}
