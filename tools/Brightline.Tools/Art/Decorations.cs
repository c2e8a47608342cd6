using SkiaSharp;

namespace Brightline.Tools.Art;

/// <summary>The small things that say "solved" or set a scene: sparkles, hearts, snow, clouds, ground.</summary>
public static class Decorations
{
    /// <summary>A four-pointed star of outer radius <paramref name="size"/>.</summary>
    public static void Sparkle(ArtCanvas art, float cx, float cy, float size, SKColor? fill = null)
    {
        var points = new SKPoint[8];
        for (int i = 0; i < 8; i++)
        {
            float a = (i * 45f - 90f) * MathF.PI / 180f;
            float r = i % 2 == 0 ? size : size * 0.36f;
            points[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        art.Polygon(points, fill ?? Palette.Sun, outline: size < 30 ? 6 : ArtCanvas.OutlineWidth);
    }

    /// <summary>A heart about <paramref name="size"/> wide, centred on the point.</summary>
    public static void Heart(ArtCanvas art, float cx, float cy, float size, SKColor? fill = null)
    {
        float s = size;
        using var b = new SKPathBuilder();
        b.MoveTo(cx, cy + 0.4f * s);
        b.CubicTo(cx - 0.62f * s, cy + 0.02f * s, cx - 0.42f * s, cy - 0.56f * s, cx, cy - 0.22f * s);
        b.CubicTo(cx + 0.42f * s, cy - 0.56f * s, cx + 0.62f * s, cy + 0.02f * s, cx, cy + 0.4f * s);
        b.Close();
        using SKPath heart = b.Detach();
        art.Shape(heart, fill ?? Palette.Coral, size < 50 ? 6 : ArtCanvas.OutlineWidth);
    }

    public static void Snowflake(ArtCanvas art, float cx, float cy, float r) =>
        art.Circle(cx, cy, r, Palette.White, outline: 5);

    /// <summary>A puffy cloud about <paramref name="width"/> wide whose flat bottom sits at <paramref name="cy"/> + height/2.</summary>
    public static void Cloud(ArtCanvas art, float cx, float cy, float width, SKColor? fill = null)
    {
        float w = width;
        using var b = new SKPathBuilder();
        b.AddCircle(cx - w * 0.26f, cy + w * 0.04f, w * 0.2f, SKPathDirection.Clockwise);
        b.AddCircle(cx, cy - w * 0.06f, w * 0.26f, SKPathDirection.Clockwise);
        b.AddCircle(cx + w * 0.27f, cy + w * 0.05f, w * 0.19f, SKPathDirection.Clockwise);
        b.AddRoundRect(new SKRect(cx - w * 0.45f, cy, cx + w * 0.45f, cy + w * 0.24f), w * 0.12f, w * 0.12f, SKPathDirection.Clockwise);
        using SKPath parts = b.Detach();
        using SKPath cloud = parts.Simplify() ?? new SKPath(parts);
        art.Shape(cloud, fill ?? Palette.White);
    }

    /// <summary>A gently rolling ground from <paramref name="top"/> down to the picture's bottom edge.</summary>
    public static void Ground(ArtCanvas art, float top, SKColor fill, float wave = 18f)
    {
        float w = art.Width, h = art.Height;
        using var b = new SKPathBuilder();
        b.MoveTo(-20, top + wave * 0.5f);
        b.CubicTo(w * 0.25f, top - wave, w * 0.5f, top + wave, w * 0.75f, top);
        b.CubicTo(w * 0.88f, top - wave * 0.5f, w * 0.95f, top, w + 20, top - wave * 0.3f);
        b.LineTo(w + 20, h + 20);
        b.LineTo(-20, h + 20);
        b.Close();
        using SKPath ground = b.Detach();
        art.Shape(ground, fill);
    }

    /// <summary>A question mark drawn as a thick outlined stroke, about <paramref name="height"/> tall.</summary>
    public static void QuestionMark(ArtCanvas art, float cx, float cy, float height, SKColor? fill = null)
    {
        float h = height;
        SKColor color = fill ?? Palette.Lilac;
        var hook = new List<SKPoint>(Polyline.Arc(cx, cy - h * 0.22f, h * 0.22f, h * 0.2f, 180, 250));
        hook.Add(new SKPoint(cx, cy + h * 0.1f));
        art.Band(hook, h * 0.16f, color, smooth: false);
        art.Circle(cx, cy + h * 0.38f, h * 0.1f, color);
    }

    /// <summary>A drop (a tear, sweat) hanging from its tip at the top.</summary>
    public static void Drop(ArtCanvas art, float cx, float cy, float size, SKColor? fill = null)
    {
        float s = size;
        using var b = new SKPathBuilder();
        b.MoveTo(cx, cy - s);
        b.CubicTo(cx + s * 0.3f, cy - s * 0.4f, cx + s * 0.62f, cy, cx + s * 0.62f, cy + s * 0.3f);
        b.CubicTo(cx + s * 0.62f, cy + s * 0.75f, cx - s * 0.62f, cy + s * 0.75f, cx - s * 0.62f, cy + s * 0.3f);
        b.CubicTo(cx - s * 0.62f, cy, cx - s * 0.3f, cy - s * 0.4f, cx, cy - s);
        b.Close();
        using SKPath drop = b.Detach();
        art.Shape(drop, fill ?? Palette.Lighter(Palette.Teal, 0.35f), 6);
    }

    /// <summary>Short motion lines fanning out from a point (a jump, a wag, a gust).</summary>
    public static void MotionLines(ArtCanvas art, float cx, float cy, float radius, float startDegrees, float sweepDegrees, int count = 3)
    {
        for (int i = 0; i < count; i++)
        {
            float a = (startDegrees + sweepDegrees * (count == 1 ? 0.5f : i / (float)(count - 1))) * MathF.PI / 180f;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            art.Line(cx + c * radius, cy + s * radius, cx + c * (radius + 40), cy + s * (radius + 40), 7);
        }
    }
}
