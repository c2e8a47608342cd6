/*
 * Draws a picture puzzle in two states, chosen by the solved flag, around one shared curve.
 * AnswerLine is built once per instance by Wave, and Scene lays the tapered tail along that same
 * curve, so the expected answer and the painted one can't drift apart. BodyX and BodyY anchor the
 * body, its face, the blink area and the curve.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 114: a round little tadpole can't swim to its mother across the pond. A wavy tail that thins to a point.</summary>
public sealed class Stage114TadpoleTail : SceneStage
{
    private const float BodyX = 330, BodyY = 520;
    private static readonly SKColor Skin = Palette.Darker(Palette.Teal, 0.35f);

    public override int Id => 114;
    public override string Title => "tadpole's tail";
    public override StageCaption Question => new("The tadpole can't swim!", "おたまじゃくしがおよげない！", "小蝌蚪游不动！");
    public override StageCaption Cheer => new("Swish, swish, off it goes!", "すいすい！", "游得真快！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Wave();

    private static IReadOnlyList<SKPoint> Wave()
    {
        var points = new List<SKPoint>();
        // The bound sits just above 1 because repeated float additions of 0.05 may overshoot
        // slightly; with a plain 1 the last point could be lost. The points run from x 420 to x
        // 720 through one full sine period, 36 either side of BodyY.
        for (float t = 0; t <= 1.0001f; t += 0.05f)
            points.Add(new SKPoint(BodyX + 90 + t * 300, BodyY + 36 * MathF.Sin(t * MathF.PI * 2)));
        return Polyline.Smooth(points, 10f);
    }

    /// <summary>
    /// Takes the same centre and scale as the tadpole's Face.Draw call in Scene, so change both
    /// together.
    /// </summary>
    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Face.EyesRect(BodyX - 10, BodyY - 6, 0.75f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 600, 330, 56);
        Decorations.MotionLines(art, BodyX + 420, BodyY, 70, -30, 60);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.Lighter(Palette.Teal, 0.55f), Palette.Lighter(Palette.Teal, 0.3f));
        foreach ((float x, float y) in new[] { (160f, 220f), (600f, 760f), (780f, 180f) })
            art.Circle(x, y, 14, Palette.White, 6);
        // Mother frog on a lily pad across the pond.
        art.Ellipse(800, 800, 170, 60, Palette.Leaf);
        SKColor frog = Palette.Leaf;
        art.Ellipse(800, 720, 100, 70, Palette.Lighter(frog, 0.2f));
        art.Circle(760, 640, 30, Palette.Lighter(frog, 0.2f));
        art.Circle(840, 640, 30, Palette.Lighter(frog, 0.2f));
        Face.Draw(art, 800, 720, 0.6f, solved ? Expression.Beaming : Expression.Sad);
        // The width falls from 56 at t = 0 to 12 at t = 1. The tail goes down before the body
        // because it starts at x 420, inside the circle's edge at 430, and the body then hides the
        // blunt root.
        if (solved) VaryingBand.Draw(art, AnswerLine, t => 56 - 44 * t, Skin);
        art.Circle(BodyX, BodyY, 100, Skin);
        Face.Draw(art, BodyX - 10, BodyY - 6, 0.75f, solved ? Expression.Beaming : Expression.Sad, blink);
        if (!solved) Decorations.QuestionMark(art, 540, 360, 70);
    }
}
