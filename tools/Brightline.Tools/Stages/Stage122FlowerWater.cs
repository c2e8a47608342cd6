/*
 * Paints a heroine watering a flower, with the stream and the upright flower appearing when solved
 * is true. AnswerLine starts at Spout, which is worked out by hand from the can's rotation and
 * shift, so the can's drawing and that constant depend on each other. Girl holds the shared
 * geometry for the blink area and the arm, while Scene builds a second Heroine with the same
 * position to carry the expression and blink.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 122: the heroine tips her watering can, but nothing pours out and the flower droops. A stream of water from the spout down to the flower.</summary>
public sealed class Stage122FlowerWater : SceneStage
{
    private const float FlowerX = 720, Ground = 840;
    /// <summary>
    /// Moves the can, Spout and the hand down together. The later points of AnswerLine are plain
    /// numbers and do not follow.
    /// </summary>
    private const float CanDy = 160;
    /// <summary>
    /// The spout's tip after rotation. In the can's own drawing it is (500, 340), which is (140,
    /// -60) from the pivot (360, 400); turning that by 25 degrees gives about (152, 5), hence (512,
    /// 405) before the shift.
    /// </summary>
    private static readonly SKPoint Spout = new(512, 405 + CanDy);
    private static readonly Heroine Girl = new() { X = 190, Y = Ground - 220, HeadRadius = 80 };

    public override int Id => 122;
    public override string Title => "water for the flower";
    public override StageCaption Question => new("The flower is thirsty!", "お花がのどかわいてる！", "花儿渴啦！");
    public override StageCaption Cheer => new("It's blooming!", "げんきになった！", "花开啦！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [Spout, new SKPoint(610, 585), new SKPoint(680, 625), new SKPoint(715, 668)], 10f);

    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Girl.EyesRect)];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 870, 620, 30);
        Decorations.Heart(art, 420, 330, 56);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        Decorations.Ground(art, Ground, Palette.Leaf);
        // The flower: drooping before, upright after, its head just below the stream's end.
        if (solved)
        {
            art.Band([new SKPoint(FlowerX, Ground + 10), new SKPoint(FlowerX, 760)], 20, Palette.Leaf, smooth: false);
            art.Ellipse(FlowerX + 40, 810, 40, 16, Palette.Leaf, -30);
            foreach (float a in new[] { 0f, 72f, 144f, 216f, 288f })
                art.Circle(FlowerX + 46 * MathF.Cos(a * MathF.PI / 180f), 745 + 46 * MathF.Sin(a * MathF.PI / 180f), 32, Palette.Coral);
            art.Circle(FlowerX, 745, 30, Palette.Sun);
        }
        else
        {
            art.Band(Polyline.Smooth([new SKPoint(FlowerX, Ground + 10), new SKPoint(FlowerX + 10, 770), new SKPoint(FlowerX + 60, 750), new SKPoint(FlowerX + 90, 790)]), 20, Palette.Leaf);
            art.Ellipse(FlowerX - 40, 815, 40, 16, Palette.Leaf, 30);
            art.Ellipse(FlowerX + 96, 810, 40, 28, Palette.Darker(Palette.Coral, 0.15f), 60);
        }
        if (solved)
        {
            art.Band(AnswerLine, 26, Palette.Lighter(Palette.Teal, 0.4f));
            Decorations.Drop(art, FlowerX - 70, 690, 20, Palette.Lighter(Palette.Teal, 0.4f));
        }
        // The watering can, tipped towards the flower, held out by the heroine.
        art.Canvas.Save();
        // The shift must stay between Save and Restore, or the heroine and question mark painted
        // afterwards would move down by 160 as well.
        art.Canvas.Translate(0, CanDy);
        art.Rotated(25, 360, 400, () =>
        {
            art.RoundRect(280, 340, 150, 120, 20, Palette.Teal);
            art.Band([new SKPoint(420, 440), new SKPoint(500, 340)], 22, Palette.Teal, smooth: false);
            art.Arc(300, 390, 50, 60, 90, 180, 14);
        });
        art.Canvas.Restore();
        // The hand's target is in scene coordinates, so it adds CanDy itself.
        Girl.Arm(art, Girl.RightShoulder, new SKPoint(300, 420 + CanDy));
        new Heroine
        {
            // Position and head size are copied from Girl so that the drawn eyes stay where
            // Girl.EyesRect expects them.
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Dress = Palette.Lilac, Blink = blink, Arms = HeroineArms.None,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
        }.Draw(art);
        if (!solved) Decorations.QuestionMark(art, 600, 420, 70);
    }
}
