/*
 * Paints a pelican whose caught fish hangs in the air until solved, then lies in a pouch under the
 * beak. AnswerLine is the pouch's lower curve, and Scene closes it along the beak to fill it. The
 * look depends on layering: fish, pouch, a paler fish on top, then beak and head over the joins.
 * The fish's position is chosen once as fx and fy, and both paintings of it use that point.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 144: the pelican caught a fish but its long beak has no pouch, and the fish wriggles in the air. The pouch, a deep curve under the beak.</summary>
public sealed class Stage144PelicanPouch : SceneStage
{
    private const float HeadX = 430, HeadY = 340, BeakY = 380, TipX = 860;
    private static readonly SKColor Feather = Palette.White;
    private static readonly SKColor Beak = Palette.Sun;

    public override int Id => 144;
    public override string Title => "pelican's pouch";
    public override StageCaption Question => new("Where will the pelican keep its fish?", "ペリカンさん、おさかなをどこに入れる？", "鹈鹕把鱼装在哪里？");
    public override StageCaption Cheer => new("A lunch bag with a beak!", "くちばしがおべんとうばこ！", "嘴巴就是饭盒！");

    /// <summary>
    /// Both ends sit at or just below the beak's lower edge, y 400, and the middle sags to about
    /// 560, leaving room for the fish centred at (660, 480).
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [new SKPoint(HeadX + 70, BeakY + 30), new SKPoint(560, 540), new SKPoint(700, 560), new SKPoint(800, 470), new SKPoint(TipX - 30, BeakY + 20)], 10f);

    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Face.EyesRect(HeadX, HeadY, 0.7f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 260, 170, 50);
        Decorations.Sparkle(art, 880, 250, 28);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashCream);
        art.RoundRect(-30, 820, 1060, 300, 30, Palette.Teal);
        art.Line(600, 900, 680, 900, 6, Palette.White);
        art.RoundRect(80, 700, 420, 140, 20, Palette.Lighter(Palette.Hair, 0.3f));
        // Body, neck and head.
        art.Line(250, 650, 240, 720, 14, Palette.Orange);
        art.Line(320, 650, 330, 720, 14, Palette.Orange);
        art.Ellipse(280, 560, 170, 110, Feather);
        art.Ellipse(240, 560, 100, 60, Palette.Lighter(Palette.Lilac, 0.7f), -10);
        art.Band([new SKPoint(380, 520), new SKPoint(HeadX, HeadY + 40)], 70, Feather, smooth: false);
        // The fish: wriggling in the air before, inside the pouch after.
        SKColor fish = Palette.Coral;
        (float fx, float fy) = solved ? (660f, 480f) : (700f, 640f);
        art.Polygon([new SKPoint(fx + 50, fy), new SKPoint(fx + 100, fy - 30), new SKPoint(fx + 100, fy + 30)], fish);
        art.Ellipse(fx, fy, 70, 36, fish);
        art.Circle(fx - 34, fy - 6, 6, Palette.Outline, 0);
        if (solved)
        {
            // The curve ends near the beak's tip, so the two added points lead back towards the
            // head. They lie at y 384 and 390, within the beak's thickness, and the beak painted
            // later hides that closing edge.
            var pouch = new List<SKPoint>(AnswerLine) { new SKPoint(TipX - 60, BeakY + 4), new SKPoint(HeadX + 80, BeakY + 10) };
            art.Polygon(pouch, Palette.Lighter(Beak, 0.4f), 0);
            // The filled shape above has zero outline, so this band along the curve is what gives
            // the pouch its visible rim.
            art.Band(AnswerLine, 16, Palette.Lighter(Beak, 0.4f));
            // The fish shows through the stretchy pouch.
            art.Polygon([new SKPoint(fx + 50, fy), new SKPoint(fx + 100, fy - 30), new SKPoint(fx + 100, fy + 30)], Palette.Mix(fish, Beak, 0.6f), 0);
            // The pouch has covered the first fish, eye included; this second one repeats its body
            // in a colour mixed with the beak's and without an outline, so it reads as a shape
            // behind skin.
            art.Ellipse(fx, fy, 70, 36, Palette.Mix(fish, Beak, 0.6f), outline: 0);
        }
        else Decorations.MotionLines(art, fx, fy, 110, 160, 60);
        // Must follow the pouch to hide its upper edge, and come before the head, whose circle
        // covers the beak's left end at x 460.
        art.RoundedPolygon([new SKPoint(HeadX + 30, BeakY - 20), new SKPoint(TipX, BeakY), new SKPoint(TipX - 20, BeakY + 20), new SKPoint(HeadX + 30, BeakY + 20)], 10, Beak);
        art.Circle(HeadX, HeadY, 80, Feather);
        Face.Draw(art, HeadX, HeadY, 0.7f, solved ? Expression.Beaming : Expression.Sad, blink, mouth: false);
        if (!solved) Decorations.QuestionMark(art, 620, 230, 70);
    }
}
