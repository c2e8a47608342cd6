/*
 * Draws a girl holding half a key to a front door and supplies the shaft as a level stroke. In
 * Scene, solved swaps the closed door and its lock plate for a narrow panel beside a lit opening,
 * and adds the shaft and teeth. The girl is painted in pieces, her right arm last, so that her
 * hand lies over the key while the key lies over her body. Girl's placement is shared with the eye
 * box.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 87: she holds the key's round bow up to the lock, but the key has no shaft. The shaft with its teeth, from the bow to the keyhole.</summary>
public sealed class Stage087KeyShaft : SceneStage
{
    private const float KeyY = 520, BowX = 400, HoleX = 620;
    private static readonly SKColor Brass = Palette.Sun;
    private static readonly Heroine Girl = new() { X = 200, Y = 600, HeadRadius = 84 };

    public override int Id => 87;
    public override string Title => "key's shaft";
    public override StageCaption Question => new("The key won't open the door!", "かぎをしあげて！", "把钥匙补完整吧！");
    public override StageCaption Cheer => new("Click! We're home!", "カチャ！ただいま！", "咔嗒！到家啦！");

    /// <summary>
    /// Runs from x 450 to 610. The start is 10 inside the bow's edge at 460, and the end reaches
    /// past the lock plate's left edge at 590.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(BowX + 50, KeyY, HoleX - 10, KeyY);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        Decorations.Ground(art, 820, Palette.Lighter(Palette.Leaf, 0.3f), 8);
        // The front door, ajar once opened.
        art.RoundRect(560, 120, 380, 760, 40, Palette.Lighter(Palette.Outline, 0.7f));
        if (solved) art.RoundRect(700, 140, 230, 730, 30, Palette.Lighter(Palette.Sun, 0.55f), outline: 0);
        // The closed door spans x 580 to 920. Open, it shrinks to 560 to 710, overlapping the lit
        // opening by 10 so no gap shows between them.
        art.RoundRect(solved ? 560 : 580, 140, solved ? 150 : 340, 730, 30, Palette.Coral);
        art.Circle(solved ? 690 : HoleX + 40, KeyY - 120, 22, Palette.Sun, outline: 6);
        if (!solved)
        {
            art.RoundRect(HoleX - 30, KeyY - 50, 100, 100, 20, Palette.Sun);
            art.Circle(HoleX + 20, KeyY - 10, 14, Palette.Outline, outline: 0);
            art.Polygon([new SKPoint(HoleX + 12, KeyY - 6), new SKPoint(HoleX + 28, KeyY - 6), new SKPoint(HoleX + 32, KeyY + 30), new SKPoint(HoleX + 8, KeyY + 30)],
                Palette.Outline, outline: 0);
        }

        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Lilac, Arms = HeroineArms.None,
            Expression = solved ? Expression.Beaming : Expression.Sad,
        };
        girl.DrawBody(art);
        girl.Arm(art, girl.LeftShoulder, new SKPoint(Girl.X - 80, Girl.Y + 160));
        girl.DrawHead(art);
        if (solved)
        {
            art.Band(AnswerLine, 22, Brass, smooth: false);
            // The teeth begin at y 526, inside the shaft's lower edge at 531, so they join it
            // without a gap.
            art.RoundedPolygon([new SKPoint(HoleX - 70, KeyY + 6), new SKPoint(HoleX - 30, KeyY + 6), new SKPoint(HoleX - 30, KeyY + 40),
                new SKPoint(HoleX - 50, KeyY + 40), new SKPoint(HoleX - 50, KeyY + 28), new SKPoint(HoleX - 70, KeyY + 28)], 4, Brass);
        }
        // Painted after the shaft, so the bow hides the shaft's left end.
        art.Circle(BowX, KeyY, 60, Brass);
        // This is not a real hole but a disc in the sky colour, so it has to follow any change to
        // the backdrop.
        art.Circle(BowX, KeyY, 22, Palette.WashSky);
        // The hand at (370, 570) is about 58 from the bow's centre, just within its radius of 60,
        // so it grips the rim.
        girl.Arm(art, girl.RightShoulder, new SKPoint(BowX - 30, KeyY + 50));
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 820, 300, 56);
        Decorations.Sparkle(art, 420, 300, 30);
    }
}
