using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 131: the little monkey wants to swing across to the other tree, but there's nothing to hang from. A vine sagging from branch to branch.</summary>
public sealed class Stage131MonkeyVine : SceneStage
{
    private const float BranchY = 300, LeftX = 200, RightX = 800, Sag = 500;
    private static readonly SKColor Fur = Palette.Mix(Palette.Hair, Palette.Orange, 0.3f);

    public override int Id => 131;
    public override string Title => "monkey's vine";
    public override StageCaption Question => new("The monkey wants to swing!", "おサルさんがブランコしたいって！", "小猴子想荡秋千！");
    public override StageCaption Cheer => new("Wheee!", "わーい！", "呜呼——！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [new SKPoint(LeftX, BranchY + 10), new SKPoint(350, 440), new SKPoint(500, Sag), new SKPoint(650, 440), new SKPoint(RightX, BranchY + 10)], 10f);

    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Face.EyesRect(160, 220, 0.5f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.MotionLines(art, 500, 420, 190, 120, 60);
        Decorations.Sparkle(art, 500, 180, 30);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashMint, Palette.WashCream);
        Decorations.Ground(art, 900, Palette.Leaf);
        SKColor bark = Palette.Lighter(Palette.Hair, 0.2f);
        art.RoundRect(40, 200, 80, 720, 24, bark);
        art.RoundRect(880, 200, 80, 720, 24, bark);
        art.Band([new SKPoint(100, BranchY), new SKPoint(LeftX + 40, BranchY)], 36, bark, smooth: false);
        art.Band([new SKPoint(RightX - 40, BranchY), new SKPoint(900, BranchY)], 36, bark, smooth: false);
        Decorations.Cloud(art, 100, 120, 340, Palette.Leaf);
        Decorations.Cloud(art, 900, 120, 340, Palette.Leaf);
        if (solved)
        {
            art.Band(AnswerLine, 20, Palette.Darker(Palette.Leaf, 0.2f));
            foreach (float d in new[] { 120f, 300f, 500f, 650f })
            {
                SKPoint p = Polyline.PointAt(AnswerLine, d);
                art.Ellipse(p.X + 10, p.Y + 20, 26, 12, Palette.Leaf, 40);
            }
        }
        // The monkey: sitting on the left branch before, hanging from the vine's low point after.
        (float mx, float my) = solved ? (500f, Sag + 150) : (160f, 220f);
        if (solved)
        {
            art.Line(mx - 30, my - 60, 500 - 10, Sag, 16, Palette.Outline);
            art.Line(mx - 30, my - 60, 500 - 10, Sag, 8, Fur);
            art.Line(mx + 30, my - 60, 500 + 10, Sag, 16, Palette.Outline);
            art.Line(mx + 30, my - 60, 500 + 10, Sag, 8, Fur);
        }
        art.Band(Polyline.Smooth([new SKPoint(mx + 40, my + 110), new SKPoint(mx + 100, my + 140), new SKPoint(mx + 110, my + 90)]), 14, Fur);
        art.Ellipse(mx, my + 100, 56, 66, Fur);
        art.Circle(mx - 64, my, 22, Palette.Lighter(Fur, 0.5f));
        art.Circle(mx + 64, my, 22, Palette.Lighter(Fur, 0.5f));
        art.Circle(mx, my, 62, Fur);
        art.Ellipse(mx, my + 8, 44, 40, Palette.Lighter(Fur, 0.6f), outline: 0);
        Face.Draw(art, mx, my, 0.5f, solved ? Expression.Beaming : Expression.Sad, blink && !solved);
        if (!solved) Decorations.QuestionMark(art, 500, 360, 80);
    }
}
