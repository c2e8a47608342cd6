using SkiaSharp;

namespace Brightline.Tools.Art;

/// <summary>A woolly sheep facing right on <c>groundY</c>, 1 is about 300 tall; without wool it is a thin shorn one.</summary>
public static class Sheep
{
    public static readonly SKColor Skin = Palette.Lighter(Palette.Hair, 0.55f);

    public static void Draw(ArtCanvas art, float x, float groundY, float scale, Expression expression, bool blink = false, bool wool = true)
    {
        float s = scale;
        foreach (float dx in new[] { -90f, -40f, 50f, 95f })
            art.Line(x + dx * s, groundY - 90 * s, x + dx * s, groundY - 6 * s, 18 * s, Palette.Outline);
        if (wool) Fleece(art, x, groundY - 150 * s, s);
        else art.Ellipse(x, groundY - 140 * s, 130 * s, 62 * s, Palette.Lighter(Skin, 0.5f));
        art.Ellipse(x + 150 * s, groundY - 210 * s, 30 * s, 16 * s, Skin, 30);
        art.Ellipse(x + 150 * s, groundY - 180 * s, 58 * s, 68 * s, Skin);
        art.Circle(x + 150 * s, groundY - 245 * s, 30 * s, Palette.White);
        Face.Draw(art, x + 150 * s, groundY - 175 * s, 0.5f * s, expression, blink);
    }

    /// <summary>The bumpy wool over a body centred at (x, cy).</summary>
    public static void Fleece(ArtCanvas art, float x, float cy, float s) => art.SmoothShape(FleeceEdge(x, cy, s, 0, 14), Palette.White);

    /// <summary>Points <paramref name="from"/> to <paramref name="to"/> of the wool's 14 edge points (7 to 14 is the top half, left to right).</summary>
    public static IReadOnlyList<SKPoint> FleeceEdge(float x, float cy, float s, int from, int to)
    {
        var points = new List<SKPoint>();
        for (int i = from; i < to + (to == 14 && from > 0 ? 1 : 0); i++)
        {
            float a = i / 14f * MathF.PI * 2;
            float r = i % 2 == 0 ? 1f : 0.88f;
            points.Add(new SKPoint(x + MathF.Cos(a) * 160 * s * r, cy + MathF.Sin(a) * 95 * s * r));
        }
        return points;
    }

    public static SKRectI EyesRect(float x, float groundY, float scale) => Face.EyesRect(x + 150 * scale, groundY - 175 * scale, 0.5f * scale);
}
