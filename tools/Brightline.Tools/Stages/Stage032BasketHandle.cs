/*
 * Draws a picnic scene in which a basket lacks its handle, and supplies the arch that solves it.
 * DrawBefore and DrawAfter share Scene, which strokes AnswerLine as the handle when solved, and
 * DrawAfter adds decorations around it. The handle is painted before the cloth, body and rim, so
 * its ends vanish into the basket. Patterns that overrun their shapes, the checks and the weave,
 * are cut off by clipping.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 32: the picnic basket cannot be carried without its handle. An arch from rim to rim.</summary>
public sealed class Stage032BasketHandle : StageDefinition
{
    private const float BasketX = 630, Rim = 560, HandleHalf = 128, HandleRise = 170;
    private static readonly SKColor Wicker = Palette.Mix(Palette.Sun, Palette.Hair, 0.35f);

    public override int Id => 32;
    public override string Title => "picnic basket's handle";
    public override StageCaption Question => new("The basket needs a handle!", "バスケットに持ち手をつけて！", "给篮子加个提手吧！");
    public override StageCaption Cheer => new("Picnic time!", "ピクニックに行こう！", "去野餐啦！");

    /// <summary>
    /// Half an ellipse from the left end at (502, 560) over the top at (630, 390) to the right end
    /// at (758, 560). Both ends lie within the basket's mouth, which spans x 455 to 805.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Arc(BasketX, Rim, HandleHalf, HandleRise, 180, 180);

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false);

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true);
        // Sits 80 above the top of the handle, so it rises with HandleRise.
        Decorations.Sparkle(art, BasketX, Rim - HandleRise - 80, 30);
        Decorations.Sparkle(art, 850, 420, 22);
        Decorations.Heart(art, 330, 300, 56);
    }

    private void Scene(ArtCanvas art, bool solved)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        art.Circle(880, 120, 64, Palette.Sun);
        Decorations.Cloud(art, 330, 150, 200);
        Decorations.Ground(art, 640, Palette.Lighter(Palette.Leaf, 0.3f), 14);

        // A checked blanket on the grass.
        using SKPath blanket = Paths.Polygon([new SKPoint(300, 700), new SKPoint(960, 680), new SKPoint(1040, 900), new SKPoint(220, 930)]);
        art.Shape(blanket, Palette.White);
        // The stripes run well past the blanket on all sides, and the clip trims them to its
        // slanted edges.
        art.Clipped(blanket, () =>
        {
            for (int i = 0; i < 10; i++)
            {
                art.Line(260 + i * 90, 660, 300 + i * 90, 960, 26, Palette.Lighter(Palette.Coral, 0.55f));
                art.Line(180, 720 + i * 50, 1060, 700 + i * 50, 26, Palette.Lighter(Palette.Coral, 0.55f));
            }
        });
        // The stripes reach right up to the edge and would lie over the outline, so it is stroked
        // after them.
        art.Stroke(blanket, ArtCanvas.OutlineWidth, Palette.Outline);

        if (solved) art.Band(AnswerLine, 30, Wicker);

        // The basket: a woven body, a cloth peeking out, apples beside it.
        using SKPath cloth = Paths.ArcShape(BasketX - 20, Rim + 10, HandleHalf + 10, 72, 180, 180);
        art.Shape(cloth, Palette.Teal);
        using SKPath body = Paths.RoundedPolygon([new SKPoint(BasketX - 175, Rim), new SKPoint(BasketX + 175, Rim),
            new SKPoint(BasketX + 140, 770), new SKPoint(BasketX - 140, 770)], 24);
        art.Shape(body, Wicker);
        art.Clipped(body, () =>
        {
            for (int row = 0; row < 4; row++)
                for (int col = 0; col < 8; col++)
                {
                    // Odd rows shift by 23, half of the 46 spacing, like bricks. The last mark of
                    // an odd row is centred at x 815, outside the body's widest point at 805, so
                    // the weave relies on the clip.
                    float x = BasketX - 160 + col * 46 + (row % 2) * 23, y = Rim + 40 + row * 48;
                    art.Arc(x, y, 18, 10, 20, 140, 6, Palette.Darker(Wicker, 0.3f));
                }
        });
        // The rim strip covers y 544 to 580, hiding the handle's ends at 560, the flat base of the
        // cloth at 570 and the body's top edge.
        art.RoundRect(BasketX - 188, Rim - 16, 376, 36, 18, Palette.Darker(Wicker, 0.15f));
        art.Circle(880, 760, 40, Palette.Coral);
        art.Circle(840, 800, 36, Palette.Leaf);
        art.Line(880, 722, 888, 700, 7);

        var girl = new Heroine
        {
            X = 220, Y = 500, HeadRadius = 84, Dress = Palette.Lilac,
            Expression = solved ? Expression.Beaming : Expression.Sad,
            Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        };
        girl.Draw(art);
        if (!solved) Decorations.Drop(art, girl.X + 96, girl.Y - 40, 22);
    }
}
