using SkiaSharp;

namespace Brightline.Tools.Art;

/// <summary>
/// The book's heroine: a round face with dot eyes and rosy cheeks, brown hair with a bun on top, a
/// simple dress. Placed by the centre of her head; every size follows <see cref="HeadRadius"/>.
/// </summary>
public sealed class Heroine
{
    public float X { get; init; }
    public float Y { get; init; }
    public float HeadRadius { get; init; } = 100;
    public Expression Expression { get; init; } = Expression.Happy;
    public bool Blink { get; init; }
    public bool Bun { get; init; } = true;
    public bool Body { get; init; } = true;

    /// <summary>False leaves the legs to the stage (sitting, pedalling).</summary>
    public bool Legs { get; init; } = true;
    public HeroineArms Arms { get; init; } = HeroineArms.Down;
    public SKColor Dress { get; init; } = Palette.Coral;

    /// <summary>Centre and radius of the hair bun, for stages that are about it.</summary>
    public SKPoint BunCentre => new(X, Y - HeadRadius * 1.02f);
    public float BunRadius => HeadRadius * 0.42f;

    private float FaceY => Y + HeadRadius * 0.22f;
    private float FaceScale => HeadRadius / 100f * 0.88f;

    /// <summary>Where the shoulders are, for arms a stage draws itself.</summary>
    public SKPoint LeftShoulder => new(X - HeadRadius * 0.42f, Y + HeadRadius * 1.12f);
    public SKPoint RightShoulder => new(X + HeadRadius * 0.42f, Y + HeadRadius * 1.12f);

    /// <summary>A box around both eyes, for blink frames.</summary>
    public SKRectI EyesRect => Face.EyesRect(X, FaceY, FaceScale);

    /// <summary>Bottom of the feet.</summary>
    public float FeetY => Y + HeadRadius * 2.75f;

    public void Draw(ArtCanvas art)
    {
        if (Body) DrawBody(art);
        DrawHead(art);
    }

    public void DrawBody(ArtCanvas art)
    {
        float r = HeadRadius;
        // Legs first so the dress's hem overlaps them.
        if (Legs)
        {
            float legTop = Y + r * 2.0f, legBottom = FeetY - r * 0.12f;
            Leg(art, new SKPoint(X - r * 0.3f, legTop), new SKPoint(X - r * 0.3f, legBottom));
            Leg(art, new SKPoint(X + r * 0.3f, legTop), new SKPoint(X + r * 0.3f, legBottom));
        }

        if (Arms == HeroineArms.Down)
        {
            Arm(art, LeftShoulder, new SKPoint(X - r * 0.95f, Y + r * 1.85f));
            Arm(art, RightShoulder, new SKPoint(X + r * 0.95f, Y + r * 1.85f));
        }
        else if (Arms == HeroineArms.Up)
        {
            Arm(art, LeftShoulder, new SKPoint(X - r * 1.4f, Y + r * 0.05f));
            Arm(art, RightShoulder, new SKPoint(X + r * 1.4f, Y + r * 0.05f));
        }

        art.RoundedPolygon([
            new SKPoint(X - r * 0.5f, Y + r * 0.92f), new SKPoint(X + r * 0.5f, Y + r * 0.92f),
            new SKPoint(X + r * 0.9f, Y + r * 2.15f), new SKPoint(X - r * 0.9f, Y + r * 2.15f),
        ], r * 0.25f, Dress);
        // A white collar ties the dress to the face.
        art.ArcShape(X, Y + r * 0.92f, r * 0.34f, r * 0.22f, 0, 180, Palette.White);
    }

    /// <summary>A leg from the hip to a shoe at <paramref name="foot"/>, bent at <paramref name="knee"/> if given.</summary>
    public void Leg(ArtCanvas art, SKPoint hip, SKPoint foot, SKPoint? knee = null)
    {
        float r = HeadRadius;
        art.Band(knee is { } k ? [hip, k, foot] : [hip, foot], r * 0.2f, Palette.Skin, smooth: false);
        float side = foot.X < X ? -1 : 1;
        art.Ellipse(foot.X + side * r * 0.06f, foot.Y + r * 0.02f, r * 0.2f, r * 0.12f, Palette.Outline, outline: 0);
    }

    /// <summary>Where the legs start under the dress.</summary>
    public SKPoint LeftHip => new(X - HeadRadius * 0.3f, Y + HeadRadius * 2.0f);
    public SKPoint RightHip => new(X + HeadRadius * 0.3f, Y + HeadRadius * 2.0f);

    /// <summary>An arm from the shoulder to a hand at <paramref name="hand"/>.</summary>
    public void Arm(ArtCanvas art, SKPoint shoulder, SKPoint hand)
    {
        float r = HeadRadius;
        art.Band([shoulder, hand], r * 0.2f, Palette.Skin);
        art.Circle(hand.X, hand.Y, r * 0.14f, Palette.Skin);
    }

    public void DrawHead(ArtCanvas art)
    {
        float r = HeadRadius;
        // Back hair frames the face like a bob, ending beside the cheeks.
        art.RoundRect(X - r * 1.18f, Y - r * 1.1f, r * 2.36f, r * 1.85f, r * 0.95f, Palette.Hair);
        if (Bun) DrawBun(art);

        using SKPath head = Paths.Circle(X, Y, r);
        art.Shape(head, Palette.Skin);

        // The fringe covers the top of the head's outline too, so hair reads as one mass.
        using SKPath fringe = FringePath();
        using SKPath clip = Paths.Circle(X, Y, r + ArtCanvas.OutlineWidth / 2f + 0.5f);
        art.Clipped(clip, () => art.Shape(fringe, Palette.Hair));

        Face.Draw(art, X, FaceY, FaceScale, Expression, Blink);
    }

    public void DrawBun(ArtCanvas art)
    {
        SKPoint c = BunCentre;
        art.Circle(c.X, c.Y, BunRadius, Palette.Hair);
        // The little curl shows it is wound hair, not a hat.
        art.Arc(c.X, c.Y, BunRadius * 0.55f, BunRadius * 0.5f, 200, 200, ArtCanvas.OutlineWidth * 0.75f,
            Palette.Lighter(Palette.Hair, 0.35f));
    }

    private SKPath FringePath()
    {
        float r = HeadRadius;
        var points = new List<SKPoint>();
        foreach (SKPoint p in Polyline.Arc(X, Y, r + 12, r + 12, 170, 200)) points.Add(p);
        points.Add(new SKPoint(X + r * 0.97f, Y + r * 0.05f));
        points.Add(new SKPoint(X + r * 0.62f, Y - r * 0.28f));
        points.Add(new SKPoint(X + r * 0.12f, Y - r * 0.36f));
        points.Add(new SKPoint(X - r * 0.08f, Y - r * 0.18f));
        points.Add(new SKPoint(X - r * 0.3f, Y - r * 0.34f));
        points.Add(new SKPoint(X - r * 0.72f, Y - r * 0.26f));
        points.Add(new SKPoint(X - r * 0.97f, Y + r * 0.05f));
        return Paths.Polygon(points);
    }
}
