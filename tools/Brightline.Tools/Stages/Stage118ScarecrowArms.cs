/*
 * Paints a scarecrow whose arms appear when solved is true, and sends the crows from the ground
 * into the air in the same step. AnswerLine is both the expected stroke and the arm pole, and its
 * two end points also place the straw hands. The shirt is painted over the pole's middle, so the
 * arms seem to come out of the sleeves. Crow draws one bird in either pose and is called by Scene
 * with fixed positions.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 118: the crows peck at the seeds because the scarecrow has no arms to wave. The pole across its shoulders.</summary>
public sealed class Stage118ScarecrowArms : SceneStage
{
    private const float PostX = 500, ArmY = 450, HeadY = 300, Ground = 800;
    private static readonly SKColor Straw = Palette.Sun;

    public override int Id => 118;
    public override string Title => "scarecrow's arms";
    public override StageCaption Question => new("The crows aren't scared!", "カラスがこわがらないよ！", "乌鸦一点也不怕！");
    public override StageCaption Cheer => new("Shoo, shoo!", "しっしっ！", "嘘——飞走啦！");

    /// <summary>
    /// Runs from (260, 450) to (740, 440), a slight tilt. Scene puts straw at each point in this
    /// list, so an extra point in the middle would grow a hand there too.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = [new SKPoint(PostX - 240, ArmY), new SKPoint(PostX + 240, ArmY - 10)];

    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Face.EyesRect(PostX, HeadY, 0.7f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 230, 600, 28);
        Decorations.MotionLines(art, PostX, ArmY, 300, 200, 40);
        Decorations.MotionLines(art, PostX, ArmY, 300, 300, 40);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.Lighter(Palette.Sun, 0.6f));
        Decorations.Ground(art, Ground, Palette.Mix(Palette.Leaf, Palette.Sun, 0.35f));
        for (float x = 60; x < 1000; x += 130) art.Line(x, Ground + 80, x + 60, Ground + 70, 8, Palette.Darker(Palette.Leaf, 0.2f));
        // The height adds 40 to the distance from ArmY to Ground, which sinks the foot of the post
        // to y 840, below the ground line.
        art.RoundRect(PostX - 18, ArmY, 36, Ground - ArmY + 40, 10, Palette.Lighter(Palette.Hair, 0.3f));
        if (solved)
        {
            art.Band(AnswerLine, 30, Palette.Lighter(Palette.Hair, 0.3f), smooth: false);
            foreach (SKPoint end in AnswerLine)
                foreach (float dy in new[] { -20f, 0f, 20f }) art.Line(end.X, end.Y, end.X + (end.X < PostX ? -40 : 40), end.Y + dy, 8, Straw);
        }
        // A patched shirt and the sack head with a straw hat.
        art.RoundedPolygon([new SKPoint(PostX - 110, ArmY - 40), new SKPoint(PostX + 110, ArmY - 40), new SKPoint(PostX + 90, ArmY + 200), new SKPoint(PostX - 90, ArmY + 200)], 24, Palette.Teal);
        art.RoundRect(PostX + 20, ArmY + 60, 50, 50, 8, Palette.Coral);
        art.Circle(PostX, HeadY, 96, Palette.Lighter(Palette.Hair, 0.6f));
        art.Ellipse(PostX, HeadY - 90, 170, 30, Straw);
        // The crown shares its centre with the brim and is an upper half, so its flat base rests
        // on the brim.
        art.ArcShape(PostX, HeadY - 90, 90, 80, 180, 180, Straw);
        Face.Draw(art, PostX, HeadY, 0.7f, solved ? Expression.Beaming : Expression.Sad, blink);
        // The crows: pecking on the ground before, flapping off after.
        if (solved)
        {
            Crow(art, 130, 160, flying: true);
            Crow(art, 860, 200, flying: true);
        }
        else
        {
            Crow(art, 200, Ground + 20, flying: false);
            Crow(art, 780, Ground + 30, flying: false);
            Decorations.QuestionMark(art, 760, 300, 80);
        }
    }

    /// <summary>
    /// The meaning of y depends on the pose. In flight it is the centre height of the wing arcs; on
    /// the ground it is near the feet, with the body centred 50 above it.
    /// </summary>
    private static void Crow(ArtCanvas art, float x, float y, bool flying)
    {
        SKColor black = Palette.Darker(Palette.Lilac, 0.7f);
        if (flying)
        {
            // Each wing is an arc over the top from 200 to 340 degrees. With centres 40 to either
            // side, the inner ends nearly meet at x and form a shallow double curve.
            art.Arc(x - 40, y, 40, 30, 200, 140, 14, black);
            art.Arc(x + 40, y, 40, 30, 200, 140, 14, black);
            return;
        }
        art.Ellipse(x, y - 50, 60, 40, black);
        // The grounded bird faces left: head, beak and eye are offset to negative x, with the beak
        // tip at x - 110.
        art.Circle(x - 50, y - 80, 30, black);
        art.Polygon([new SKPoint(x - 76, y - 84), new SKPoint(x - 110, y - 70), new SKPoint(x - 76, y - 70)], Palette.Sun, 5);
        art.Circle(x - 56, y - 88, 5, Palette.White, 0);
    }
}
