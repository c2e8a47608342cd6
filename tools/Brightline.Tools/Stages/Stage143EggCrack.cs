/*
 * Paints a whole egg until solved, then the same egg split along a zigzag with a chick between the
 * halves. Crack builds the zigzag once for AnswerLine, and Scene uses it as the top edge of the
 * lower shell and, moved up by Lift, as the bottom edge of the cap, so the two halves match. The
 * chick exists only in the solved picture, which is why the blink animation redraws Scene with
 * solved set to true.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 143: tap, tap: the chick inside the big egg wants to come out. A zigzag crack across the shell, and out it pops.</summary>
public sealed class Stage143EggCrack : SceneStage
{
    /// <summary>
    /// Lift fits the cap to the head: the crack's middle point at y 570 rises to 340, which is also
    /// the top of the chick's head circle, 470 - 130. Change either and the cap floats or sinks.
    /// </summary>
    private const float EggX = 500, EggY = 560, EggRx = 200, EggRy = 250, CrackY = 540, Lift = 230;
    private static readonly SKColor Shell = Palette.WashCream;

    public override int Id => 143;
    public override string Title => "crack in the egg";
    public override StageCaption Question => new("Knock, knock! Who's inside?", "コンコン、だれかいるの？", "咚咚，里面是谁？");
    public override StageCaption Cheer => new("Hello, world!", "こんにちは！", "你好呀，世界！");

    // A crack can go a little higher or lower across the egg and still be the crack.
    public override float Tolerance => 60;

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Crack();

    private static IReadOnlyList<SKPoint> Crack()
    {
        var points = new List<SKPoint>();
        // Nine points, 49 apart, from x 304 to 696. Even ones sit at y 570 and odd ones at 510, so
        // both ends are low and lie just inside the shell's edge.
        for (int i = 0; i <= 8; i++)
            points.Add(new SKPoint(EggX - 196 + i * 49, CrackY + (i % 2 == 0 ? 30 : -30)));
        return points;
    }

    public override IReadOnlyList<StageAnimation> Animations =>
    [
        Blink.Animation(afterSolving: true, Face.EyesRect(EggX, CrackY - 90, 0.9f), (art, closed) => Scene(art, solved: true, blink: closed)),
    ];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 200, 300, 30);
        Decorations.Sparkle(art, 820, 260, 26);
        Decorations.Heart(art, 820, 480, 50);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashCream, Palette.Lighter(Palette.Sun, 0.6f));
        art.ArcShape(EggX, 800, 330, 140, 0, 180, Palette.Lighter(Palette.Hair, 0.45f));
        using SKPath egg = Paths.Ellipse(EggX, EggY, EggRx, EggRy);
        if (!solved)
        {
            art.Shape(egg, Shell);
            art.Circle(EggX - 80, EggY - 120, 20, Palette.Lighter(Palette.Sun, 0.5f), 0);
            art.Circle(EggX + 60, EggY + 120, 26, Palette.Lighter(Palette.Sun, 0.5f), 0);
            Decorations.MotionLines(art, EggX, EggY - 40, 260, 300, 50);
            Decorations.QuestionMark(art, 800, 300, 80);
        }
        else
        {
            // The lower shell keeps the crack's edge; the chick stands in it; the top shell sits on its head.
            var below = new List<SKPoint>(AnswerLine);
            // The crack ends at the right, so the curve continues from there: (700, 560) at i = 0,
            // the bottom (500, 810) at 6, and (300, 560) at 12, back beside the crack's start.
            for (int i = 0; i <= 12; i++)
            {
                float a = i / 12f * MathF.PI;
                below.Add(new SKPoint(EggX + MathF.Cos(a) * EggRx, EggY + MathF.Sin(a) * EggRy));
            }
            // The head reaches down to y 600, below the crack; the lower shell painted afterwards
            // covers that part, so the chick seems to stand inside.
            art.Circle(EggX, CrackY - 70, 130, Duckling.Down);
            Chick.Beak(art, EggX, CrackY - 50, 1.6f, open: true);
            Face.Draw(art, EggX, CrackY - 90, 0.9f, Expression.Beaming, blink, mouth: false);
            art.Polygon(below, Shell);
            var above = new List<SKPoint>(Polyline.Offset(AnswerLine, 0, -Lift));
            // Counts down so that the dome goes from right to left, (696, 310), (500, 190), (304,
            // 310), following on from the raised crack's right end. The factor 0.98 makes the
            // half-width 196, the same as the crack's.
            for (int i = 12; i >= 0; i--)
            {
                float a = MathF.PI + i / 12f * MathF.PI;
                above.Add(new SKPoint(EggX + MathF.Cos(a) * EggRx * 0.98f, CrackY - Lift + MathF.Sin(a) * 120));
            }
            art.Polygon(above, Shell);
        }
        // Repeats the earlier half-oval in front of the egg, covering the bottom of the shell so
        // that the egg rests in it.
        art.ArcShape(EggX, 800, 330, 140, 0, 180, Palette.Lighter(Palette.Hair, 0.45f));
        art.Line(EggX - 200, 860, EggX - 120, 880, 6);
        art.Line(EggX + 100, 890, EggX + 180, 870, 6);
    }
}
