using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 141: the honey pot on the branch is tipped over, and the bear waits below with its mouth open, but nothing comes. A golden stream of honey from the pot to the bear.</summary>
public sealed class Stage141BearHoney : SceneStage
{
    private const float BearX = 600, BearY = 640;
    private static readonly SKPoint Lip = new(390, 330);
    private static readonly SKColor Fur = Palette.Mix(Palette.Hair, Palette.Orange, 0.35f);

    public override int Id => 141;
    public override string Title => "honey for the bear";
    public override StageCaption Question => new("The bear is waiting for honey!", "クマさんがハチミツをまってる！", "小熊在等蜂蜜！");
    public override StageCaption Cheer => new("Mmm, sweet!", "あまーい！", "真甜呀！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [Lip, new SKPoint(470, 360), new SKPoint(540, 460), new SKPoint(575, 580)], 10f);

    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Face.EyesRect(BearX, BearY - 40, 0.9f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 820, 420, 56);
        Decorations.Sparkle(art, 700, 300, 28);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashMint, Palette.WashCream);
        Decorations.Ground(art, 900, Palette.Leaf);
        SKColor bark = Palette.Lighter(Palette.Hair, 0.2f);
        art.RoundRect(60, 120, 90, 820, 24, bark);
        art.Band([new SKPoint(100, 360), new SKPoint(420, 380)], 36, bark, smooth: false);
        Decorations.Cloud(art, 110, 120, 320, Palette.Leaf);
        // The pot lying on its side on the branch, mouth towards the bear.
        art.Rotated(-70, 330, 330, () =>
        {
            art.RoundRect(270, 270, 120, 120, 40, Palette.Sun);
            art.RoundRect(280, 250, 100, 30, 12, Palette.Lighter(Palette.Sun, 0.3f));
        });
        // The bear, sitting, head up, mouth open.
        art.Ellipse(BearX, BearY + 170, 170, 120, Fur);
        art.Circle(BearX - 110, BearY - 140, 40, Fur);
        art.Circle(BearX + 110, BearY - 140, 40, Fur);
        art.Circle(BearX, BearY - 40, 140, Fur);
        art.Ellipse(BearX, BearY + 30, 60, 46, Palette.Lighter(Fur, 0.5f));
        art.Ellipse(BearX, BearY + 10, 18, 12, Palette.Outline, outline: 0);
        art.Ellipse(BearX - 10, BearY + 50, 22, 16, Palette.Darker(Palette.Coral, 0.5f), outline: 6);
        Face.Draw(art, BearX, BearY - 40, 0.9f, solved ? Expression.Beaming : Expression.Sad, blink, mouth: false);
        if (solved)
        {
            art.Band(AnswerLine, 30, Palette.Sun);
            art.Ellipse(BearX - 10, BearY + 50, 22, 12, Palette.Sun, outline: 6);
        }
        else Decorations.QuestionMark(art, 800, 380, 80);
    }
}
