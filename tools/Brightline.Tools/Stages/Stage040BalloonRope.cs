/*
 * Draws a hot-air balloon whose right-hand rope is missing until the stage is solved. Scene paints
 * both states from back to front: ropes, heroine, basket, then envelope and skirt, so each later
 * piece hides the ends of what hangs behind it. The four rope points are shared: the right pair is
 * also the answer line, and the basket takes its corners from the two feet.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 40: the hot-air balloon's basket hangs by one rope only. A straight line from the balloon's skirt down to the basket's corner.</summary>
public sealed class Stage040BalloonRope : StageDefinition
{
    private const float X = 500, SkirtTop = 478, SkirtBottom = 512, BasketTop = 730, BasketBottom = 850;
    /// <summary>
    /// The tops sit at the skirt's lower corners, 4 pixels above its edge, so that the skirt covers
    /// the rope ends. The feet are the basket's upper corners, under the rim.
    /// </summary>
    private static readonly SKPoint LeftTop = new(446, SkirtBottom - 4), LeftFoot = new(410, BasketTop);
    private static readonly SKPoint RightTop = new(554, SkirtBottom - 4), RightFoot = new(590, BasketTop);
    private static readonly SKColor Rope = Palette.Lighter(Palette.Hair, 0.2f);

    public override int Id => 40;
    public override string Title => "hot-air balloon's rope";
    public override StageCaption Question => new("Tie the basket on tight!", "気球にロープをつないで！", "给热气球系好绳子吧！");
    public override StageCaption Cheer => new("Up we go!", "空の旅へ出発！", "飞上天啦！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = [RightTop, RightFoot];

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false);

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true);
        Decorations.Sparkle(art, 820, 520, 32);
        Decorations.Sparkle(art, 170, 420, 24);
        Decorations.Heart(art, 700, 640, 54);
    }

    private void Scene(ArtCanvas art, bool solved)
    {
        art.Wash(Palette.WashSky, Palette.Lighter(Palette.Sun, 0.8f));
        Decorations.Cloud(art, 150, 180, 200);
        Decorations.Cloud(art, 870, 330, 170);
        Decorations.Cloud(art, 160, 700, 150);
        // Far below: hills and a little house.
        Decorations.Ground(art, 900, Palette.Lighter(Palette.Leaf, 0.3f), 30);
        art.RoundRect(790, 900, 60, 44, 6, Palette.White, outline: 6);
        art.Polygon([new SKPoint(780, 904), new SKPoint(820, 874), new SKPoint(860, 904)], Palette.Coral, 6);
        // Birds flying by.
        art.Arc(800, 150, 22, 16, 200, 130, 7);
        art.Arc(842, 150, 22, 16, 210, 130, 7);

        // Ropes behind the basket's rim; the right one is what is missing.
        art.Band([LeftTop, LeftFoot], 10, Rope, smooth: false);
        if (solved) art.Band(AnswerLine, 10, Rope, smooth: false);

        // The heroine rides in the basket, only her top half showing.
        var girl = new Heroine
        {
            X = X, Y = 640, HeadRadius = 66, Dress = Palette.Teal,
            Expression = solved ? Expression.Beaming : Expression.Surprised,
            Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        };
        // Must come after the ropes and before the basket, which hides her lower half.
        girl.Draw(art);

        // The basket, woven, with a rim.
        using SKPath basket = Paths.RoundedPolygon([new SKPoint(LeftFoot.X, BasketTop), new SKPoint(RightFoot.X, BasketTop),
            new SKPoint(RightFoot.X - 20, BasketBottom), new SKPoint(LeftFoot.X + 20, BasketBottom)], 16);
        SKColor wicker = Palette.Mix(Palette.Sun, Palette.Hair, 0.35f);
        art.Shape(basket, wicker);
        art.Clipped(basket, () =>
        {
            // The basket is 180 wide at the top, so steps of 30 give five strands from x 440 to
            // 560 and leave out both edges. The sides slope in by 20, and the clip trims what
            // would stick out.
            for (int i = 1; i < 6; i++) art.Line(LeftFoot.X + i * 30, BasketTop, LeftFoot.X + i * 30, BasketBottom, 6, Palette.Darker(wicker, 0.3f));
            art.Line(LeftFoot.X, BasketTop + 70, RightFoot.X, BasketTop + 70, 6, Palette.Darker(wicker, 0.3f));
        });
        // Reaches 14 pixels past the basket on each side and starts 12 above it, which covers the
        // feet of the ropes.
        art.RoundRect(LeftFoot.X - 14, BasketTop - 12, RightFoot.X - LeftFoot.X + 28, 30, 14, Palette.Darker(wicker, 0.15f));

        // The envelope: a teardrop with stripes, and a skirt at its mouth.
        using SKPath envelope = Paths.Smooth([
            new SKPoint(X, 40), new SKPoint(X + 180, 100), new SKPoint(X + 236, 270), new SKPoint(X + 140, 430),
            new SKPoint(X + 60, SkirtTop + 6), new SKPoint(X - 60, SkirtTop + 6), new SKPoint(X - 140, 430),
            new SKPoint(X - 236, 270), new SKPoint(X - 180, 100),
        ], closed: true);
        art.Shape(envelope, Palette.Coral);
        // The stripes are ellipses from y -60 to 540, taller than the envelope, so they need the
        // clip.
        art.Clipped(envelope, () =>
        {
            // The wide stripe goes first; in the other order it would cover the narrow white one.
            foreach (float rx in new[] { 150f, 56f })
            {
                using SKPath stripe = Paths.Ellipse(X, 240, rx, 300);
                art.Shape(stripe, rx > 100 ? Palette.Sun : Palette.White);
            }
        });
        // The stripes run right up to the envelope's edge and paint over the inner part of its
        // outline, so it is stroked again.
        art.Stroke(envelope, ArtCanvas.OutlineWidth, Palette.Outline);
        Face.Draw(art, X, 270, 0.9f, solved ? Expression.Happy : Expression.Sad);
        // Painted after the envelope to cover its mouth, which ends at about y 484, inside the
        // skirt's 478 to 512.
        art.RoundedPolygon([new SKPoint(X - 62, SkirtTop), new SKPoint(X + 62, SkirtTop), new SKPoint(X + 54, SkirtBottom), new SKPoint(X - 54, SkirtBottom)], 8, Palette.Lilac);

        if (!solved) Decorations.Drop(art, X + 90, 590, 20);
    }
}
