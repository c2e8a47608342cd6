/*
 * Paints a rooster at sunrise and adds the red comb in the solved state. The comb is computed in
 * polar form around the head's centre and radius, so it follows if the head moves or grows. Tail,
 * body and comb are painted before the head, which therefore lies in front of them.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 108: the sun is rising but the rooster won't crow without his red comb. A bumpy comb over the top of his head.</summary>
public sealed class Stage108RoosterComb : SceneStage
{
    private const float HeadX = 480, HeadY = 470, HeadR = 120;

    public override int Id => 108;
    public override string Title => "rooster's comb";
    public override StageCaption Question => new("The rooster lost his comb!", "ニワトリのとさかはどこ？", "大公鸡的鸡冠呢？");
    public override StageCaption Cheer => new("Cock-a-doodle-doo!", "コケコッコー！", "喔喔喔！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Comb();

    private static IReadOnlyList<SKPoint> Comb()
    {
        // Three rounded humps along the top of the head.
        var points = new List<SKPoint>();
        for (float t = 0; t <= 1.0001f; t += 0.025f)
        {
            // Angles run from 200 to 340 degrees; since y grows downwards, 270 points straight up.
            float a = (200 + t * 140) * MathF.PI / 180f;
            // The absolute value turns the sine's three half waves into humps that all point
            // outwards. The radius is 150 at t = 0, 1/3, 2/3 and 1, and peaks at 184 in between: t
            // = 0.5 gives 270 degrees and the point (480, 286).
            float r = HeadR + 30 + 34 * MathF.Abs(MathF.Sin(t * MathF.PI * 3));
            points.Add(new SKPoint(HeadX + MathF.Cos(a) * r, HeadY + MathF.Sin(a) * r));
        }
        return Polyline.Smooth(points, 10f);
    }

    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Face.EyesRect(HeadX, HeadY, 0.9f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 720, 260, 30);
        Decorations.MotionLines(art, HeadX - 10, HeadY + 80, 250, 170, 40);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.Lighter(Palette.Sun, 0.7f), Palette.WashCream);
        // Centred on y = 760, the same height as the ground, so that a half sun stands on the
        // horizon.
        art.ArcShape(850, 760, 150, 150, 180, 180, Palette.Sun);
        Decorations.Ground(art, 760, Palette.Leaf);
        // Tail feathers and body behind the head.
        foreach ((SKColor c, float a) in new[] { (Palette.Teal, -50f), (Palette.Leaf, -30f), (Palette.Lilac, -10f) })
            art.Ellipse(HeadX + 230, HeadY + 130, 110, 34, c, a);
        art.Ellipse(HeadX + 110, HeadY + 210, 170, 120, Palette.White);
        art.Line(HeadX + 60, HeadY + 320, HeadX + 60, 780, 14, Palette.Orange);
        art.Line(HeadX + 150, HeadY + 320, HeadX + 150, 780, 14, Palette.Orange);
        if (solved) art.Band(AnswerLine, 56, Palette.Coral);
        art.Circle(HeadX, HeadY, HeadR, Palette.White);
        art.Ellipse(HeadX - 30, HeadY + 130, 26, 40, Palette.Coral);
        art.Polygon([new SKPoint(HeadX - 110, HeadY + 10), new SKPoint(HeadX - 190, HeadY + 40), new SKPoint(HeadX - 110, HeadY + 70)], Palette.Sun, 6);
        Face.Draw(art, HeadX, HeadY, 0.9f, solved ? Expression.Beaming : Expression.Sad, blink, mouth: false);
        if (!solved) Decorations.QuestionMark(art, 740, 260, 80);
    }
}
