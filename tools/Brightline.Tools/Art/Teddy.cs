using SkiaSharp;

namespace Brightline.Tools.Art;

/// <summary>Her teddy bear sitting up, placed by the centre of its head; every size follows <see cref="HeadRadius"/>.</summary>
public sealed class Teddy
{
    public static readonly SKColor Fur = Palette.Mix(Palette.Sun, Palette.Hair, 0.4f);

    public float X { get; init; }
    public float Y { get; init; }
    public float HeadRadius { get; init; } = 90;
    public Expression Expression { get; init; } = Expression.Happy;
    public bool LeftArm { get; init; } = true;
    public bool RightArm { get; init; } = true;

    /// <summary>Where the right arm joins the body and where its paw ends, for stages that are about it.</summary>
    public SKPoint RightShoulder => new(X + HeadRadius * 0.75f, Y + HeadRadius * 1.2f);
    public SKPoint RightPaw => new(X + HeadRadius * 1.8f, Y + HeadRadius * 2.0f);
    public SKRectI EyesRect => Face.EyesRect(X, Y + HeadRadius * 0.1f, HeadRadius / 100f * 0.8f);

    public static IReadOnlyList<SKPoint> ArmLine(SKPoint shoulder, SKPoint paw) =>
        Polyline.Smooth([shoulder, new SKPoint((shoulder.X + paw.X) / 2 + 8, (shoulder.Y + paw.Y) / 2 - 14), paw], 10f);

    public void Draw(ArtCanvas art)
    {
        float r = HeadRadius;
        // Legs and body, then the arms over the body, then the head.
        art.Ellipse(X - r * 0.6f, Y + r * 2.45f, r * 0.42f, r * 0.32f, Fur);
        art.Ellipse(X + r * 0.6f, Y + r * 2.45f, r * 0.42f, r * 0.32f, Fur);
        art.Ellipse(X, Y + r * 1.6f, r * 0.85f, r * 0.95f, Fur);
        art.Ellipse(X, Y + r * 1.7f, r * 0.5f, r * 0.6f, Palette.Lighter(Fur, 0.5f), outline: 0);
        var leftShoulder = new SKPoint(X - r * 0.75f, Y + r * 1.2f);
        if (LeftArm) Arm(art, ArmLine(leftShoulder, new SKPoint(X - r * 1.8f, Y + r * 2.0f)));
        if (RightArm) Arm(art, ArmLine(RightShoulder, RightPaw));
        art.Circle(X - r * 0.72f, Y - r * 0.7f, r * 0.34f, Fur);
        art.Circle(X + r * 0.72f, Y - r * 0.7f, r * 0.34f, Fur);
        art.Circle(X, Y, r, Fur);
        art.Ellipse(X, Y + r * 0.42f, r * 0.42f, r * 0.3f, Palette.Lighter(Fur, 0.5f));
        art.Ellipse(X, Y + r * 0.26f, r * 0.1f, r * 0.07f, Palette.Outline, outline: 0);
        Face.Draw(art, X, Y + r * 0.1f, r / 100f * 0.8f, Expression);
    }

    /// <summary>One arm along its centre line, the way the stage draws a missing one back.</summary>
    public void Arm(ArtCanvas art, IReadOnlyList<SKPoint> line) => art.Band(line, HeadRadius * 0.52f, Fur, smooth: false);
}
