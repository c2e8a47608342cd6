/*
 * Builds the hedgehog from a spiny back polygon with a pale body laid over its lower part.
 * SpineLine computes the ridge and Draw closes it into a fill, so a caller can get the same edge
 * from the same position and scale. Draw and EyesRect repeat one face centre and size, which must
 * stay equal.
 */
using SkiaSharp;

namespace Brightline.Tools.Art;

/// <summary>A hedgehog facing right on <c>groundY</c>, 1 is about 200 tall; <see cref="SpineLine"/> is the zigzag of its back.</summary>
public static class Hedgehog
{
    public static readonly SKColor Spines = Palette.Hair;
    public static readonly SKColor Belly = Palette.Lighter(Palette.Hair, 0.6f);

    /// <summary>The zigzag spine ridge over the back, from the tail end to the neck.</summary>
    public static IReadOnlyList<SKPoint> SpineLine(float x, float groundY, float scale, int teeth = 5)
    {
        var points = new List<SKPoint>();
        // Even steps are valleys and odd steps tips, so 5 teeth give 11 points; teeth must be at
        // least 1, since 0 makes the angle 0/0.
        for (int i = 0; i <= teeth * 2; i++)
        {
            // The angle falls from about 171 to 6 degrees, so points run left to right.
            float a = MathF.PI * (1f - i / (teeth * 2f)) * 0.92f + 0.1f;
            float r = i % 2 == 1 ? 1.25f : 1f;
            points.Add(new SKPoint(x - 20 * scale + MathF.Cos(a) * 120 * scale * r, groundY - 40 * scale - MathF.Sin(a) * 100 * scale * r));
        }
        return points;
    }

    public static void Draw(ArtCanvas art, float x, float groundY, float scale, Expression expression, bool blink = false, bool spines = true)
    {
        float s = scale;
        if (spines)
        {
            // The ridge ends at the right, so the lower right corner comes first; swapping the two
            // would make the outline cross itself.
            var back = new List<SKPoint>(SpineLine(x, groundY, s)) { new(x + 40 * s, groundY - 30 * s), new(x - 140 * s, groundY - 30 * s) };
            art.Polygon(back, Spines);
        }
        art.Ellipse(x - 60 * s, groundY - 8 * s, 24 * s, 12 * s, Belly);
        art.Ellipse(x + 30 * s, groundY - 8 * s, 24 * s, 12 * s, Belly);
        art.SmoothShape([new SKPoint(x - 130 * s, groundY - 40 * s), new SKPoint(x - 10 * s, groundY - 110 * s), new SKPoint(x + 90 * s, groundY - 90 * s),
            new SKPoint(x + 150 * s, groundY - 50 * s), new SKPoint(x + 60 * s, groundY - 14 * s), new SKPoint(x - 100 * s, groundY - 12 * s)], Belly);
        art.Circle(x + 152 * s, groundY - 52 * s, 12 * s, Palette.Outline, 0);
        Face.Draw(art, x + 70 * s, groundY - 70 * s, 0.45f * s, expression, blink, mouth: false);
    }

    public static SKRectI EyesRect(float x, float groundY, float scale) => Face.EyesRect(x + 70 * scale, groundY - 70 * scale, 0.45f * scale);
}
