/*
 * Draws a duckling on a high step, its mother in a pond below, and a plank between them as the
 * answer. StepTop, StepEdge and Ground place the step and the water, and AnswerLine is derived
 * from them. Scene lays a band along that line when solved is true and walks the same line to
 * space the cross marks. The plank is painted before the duckling, so the bird stays in front.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 94: the duckling is stuck on a high step above the pond. A plank sloping down to the water's edge.</summary>
public sealed class Stage094DucklingRamp : SceneStage
{
    private const float StepTop = 520, StepEdge = 420, Ground = 820, DuckX = 230;

    public override int Id => 94;
    public override string Title => "ramp for the duckling";
    public override StageCaption Question => new("Help the duckling down!", "アヒルの子をおろしてあげて！", "帮小鸭子下来吧！");
    public override StageCaption Cheer => new("Splash time!", "ぱしゃっ！", "扑通，下水啦！");

    /// <summary>
    /// The plank runs from (390, 528), 30 units in from the step's edge, to (660, 816). The pond's
    /// rim at x 660 is near y 833, so the plank ends just above the water.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = [new SKPoint(StepEdge - 30, StepTop + 8), new SKPoint(660, Ground - 4)];

    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Duckling.EyesRect(DuckX, StepTop, 1f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 150, 230, 60);
        Decorations.Sparkle(art, 560, 560, 28);
        Decorations.Sparkle(art, 880, 640, 24);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        Decorations.Cloud(art, 760, 160, 200);
        Decorations.Ground(art, Ground, Palette.Leaf);
        art.Ellipse(830, Ground + 60, 230, 70, Palette.Teal);
        art.Line(760, Ground + 60, 820, Ground + 60, 6, Palette.White);
        // The high step, a block of earth with grass on top.
        art.RoundRect(-30, StepTop, StepEdge + 30, Ground - StepTop + 60, 24, Palette.Lighter(Palette.Hair, 0.4f));
        // The grass is 10 wider than the earth, so it reaches x 430 and hangs over the edge at
        // 420.
        art.RoundRect(-30, StepTop - 10, StepEdge + 40, 40, 18, Palette.Leaf);
        // Mother duck waits in the pond.
        art.Ellipse(840, Ground + 10, 110, 60, Palette.White);
        art.Circle(900, Ground - 80, 50, Palette.White);
        art.Ellipse(955, Ground - 70, 30, 12, Palette.Orange);
        // The mouth is left out because the orange ellipse above serves as the beak.
        Face.Draw(art, 900, Ground - 85, 0.4f, solved ? Expression.Beaming : Expression.Surprised, mouth: false);

        if (solved)
        {
            art.Band(AnswerLine, 36, Palette.Lighter(Palette.Hair, 0.45f), smooth: false);
            // The line is about 395 long, so marks fall at 40, 90 and so on up to 340, seven in
            // all. The margins keep them off both ends.
            for (float d = 40; d < Polyline.Length(AnswerLine) - 20; d += 50)
            {
                SKPoint p = Polyline.PointAt(AnswerLine, d);
                // The offsets slope up to the right while the plank falls to the right, so each
                // mark lies nearly square across it.
                art.Line(p.X - 10, p.Y + 12, p.X + 10, p.Y - 12, 5);
            }
        }
        Duckling.Draw(art, DuckX, StepTop + 10, 1f, solved ? Expression.Beaming : Expression.Sad, blink);
        if (!solved) Decorations.QuestionMark(art, 420, 260, 80);
    }
}
