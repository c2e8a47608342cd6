/*
 * Paints a tree whose trunk is present only in the solved state, with a girl watching beside it.
 * The trunk is the answer line itself, drawn as a broad band, so moving the line moves the trunk
 * too. It has to be painted between the ground and the crown for its two ends to join up with
 * them.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 102: the apple tree's leafy crown floats above the grass. Its trunk, from the crown down to the ground.</summary>
public sealed class Stage102TreeTrunk : SceneStage
{
    private const float TreeX = 620, Ground = 840, CrownBottom = 470;
    /// <summary>
    /// Worked out once from a throwaway figure; X, Y and HeadRadius must equal those of the heroine
    /// drawn in Scene, or the blink area leaves her eyes.
    /// </summary>
    private static readonly SKRectI Eyes = new Heroine { X = 230, Y = 560, HeadRadius = 80 }.EyesRect;

    public override int Id => 102;
    public override string Title => "tree's trunk";
    public override StageCaption Question => new("What holds the tree up?", "木はどうしてうかんでるの？", "大树怎么飘起来了？");
    public override StageCaption Cheer => new("Standing tall!", "りっぱな木！", "站得稳稳的！");

    /// <summary>
    /// Runs from (620, 460) to (610, 850): it overshoots the crown's bottom and the ground line by
    /// 10 each, so no gap shows at either end.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = [new SKPoint(TreeX, CrownBottom - 10), new SKPoint(TreeX - 10, Ground + 10)];

    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Eyes)];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 340, 330, 56);
        Decorations.Sparkle(art, 880, 560, 30);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        Decorations.Ground(art, Ground, Palette.Leaf);
        art.Ellipse(TreeX, Ground + 20, 170, 30, Palette.Darker(Palette.Leaf, 0.2f), outline: 0);
        // Goes before the crown, which then covers the trunk's top end.
        if (solved) art.Band(AnswerLine, 80, Palette.Lighter(Palette.Hair, 0.2f), smooth: false);
        Decorations.Cloud(art, TreeX, 280, 460, Palette.Leaf);
        foreach ((float x, float y) in new[] { (520f, 300f), (640f, 240f), (730f, 340f), (590f, 380f) })
            art.Circle(x, y, 22, Palette.Coral, 6);
        new Heroine
        {
            X = 230, Y = 560, HeadRadius = 80, Dress = Palette.Lilac, Blink = blink,
            Expression = solved ? Expression.Beaming : Expression.Surprised,
            Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
        if (!solved) Decorations.QuestionMark(art, 380, 380, 70);
    }
}
