/*
 * Paints a starfish as a single closed outline that has four tips before solving and five after.
 * Tip and Inner turn an angle into a point on an outer or inner circle around the star's centre,
 * and Scene strings these points together in order of angle. The answer line isn't painted itself;
 * it shares Tip with the outline, so it ends exactly where the new arm does.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 113: a starfish on the beach has only four arms. The fifth arm, out from its middle to a point.</summary>
public sealed class Stage113StarfishArm : SceneStage
{
    private const float StarX = 480, StarY = 560, Reach = 250;
    private static readonly SKColor Skin = Palette.Orange;

    /// <summary>
    /// Angles are in degrees with y growing downwards, so -90 is straight up: Tip(-90) is (480,
    /// 310).
    /// </summary>
    private static SKPoint Tip(float degrees) =>
        new(StarX + Reach * MathF.Cos(degrees * MathF.PI / 180f), StarY + Reach * MathF.Sin(degrees * MathF.PI / 180f));

    /// <summary>
    /// The notches between arms lie 105 from the centre, against 250 for the tips.
    /// </summary>
    private static SKPoint Inner(float degrees) =>
        new(StarX + 105 * MathF.Cos(degrees * MathF.PI / 180f), StarY + 105 * MathF.Sin(degrees * MathF.PI / 180f));

    public override int Id => 113;
    public override string Title => "starfish's fifth arm";
    public override StageCaption Question => new("Count the starfish's arms!", "ヒトデの手、いくつ？", "数数海星有几条腿？");
    public override StageCaption Cheer => new("Five! A real star!", "五本そろった！", "五条齐啦！");

    /// <summary>
    /// Runs from about (537, 541), 60 from the centre and thus within the body, to the tip near
    /// (718, 483).
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = [new SKPoint(StarX + 60 * MathF.Cos(-18 * MathF.PI / 180f), StarY + 60 * MathF.Sin(-18 * MathF.PI / 180f)), Tip(-18)];

    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Face.EyesRect(StarX, StarY + 10, 0.6f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 840, 300, 32);
        Decorations.Sparkle(art, 200, 300, 24);
        Decorations.Heart(art, 820, 720, 50);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.Lighter(Palette.Sun, 0.6f));
        art.RoundRect(-30, -30, 1060, 250, 30, Palette.Lighter(Palette.Teal, 0.3f));
        art.Line(600, 120, 680, 120, 6, Palette.White);
        art.Line(160, 160, 230, 160, 6, Palette.White);
        art.Ellipse(160, 860, 50, 30, Palette.Lighter(Palette.Lilac, 0.5f));
        art.Arc(160, 880, 30, 30, 200, 140, 6);
        // One outlined star: a tip between two inner corners per arm, the missing arm only its inner corners.
        float[] arms = solved ? [-90, -18, 54, 126, 198] : [-90, 54, 126, 198];
        var outline = new List<SKPoint>();
        // Arms are 72 degrees apart, so a - 36 is the notch before each arm, and the next arm
        // supplies the one after it. Closing the shape links 198 back to the first notch. The
        // angles must stay in this order or the outline would cross itself.
        foreach (float a in new float[] { -90, -18, 54, 126, 198 })
        {
            outline.Add(Inner(a - 36));
            // Compares floats exactly, which works because both lists hold the same literals.
            // Without -18 the list has nine points instead of ten, and the notches at -54 and 18
            // are joined directly.
            if (Array.IndexOf(arms, a) >= 0) outline.Add(Tip(a));
        }
        art.RoundedPolygon(outline, 40, Skin);
        foreach (float a in arms)
        {
            SKPoint p = Tip(a);
            // Puts a dot at 60% of the way to the tip, 150 from the centre, for the arms present
            // in this state.
            art.Circle(StarX + (p.X - StarX) * 0.6f, StarY + (p.Y - StarY) * 0.6f, 10, Palette.Lighter(Skin, 0.5f), 0);
        }
        Face.Draw(art, StarX, StarY + 10, 0.6f, solved ? Expression.Beaming : Expression.Puzzled, blink);
        if (!solved) Decorations.QuestionMark(art, 780, 420, 80);
    }
}
