/*
 * Draws a round cake between a girl and a bunny, waiting to be shared. AnswerLine runs straight
 * down through CakeX, and when solved is true Scene strokes it as a pale cut over the finished
 * cake. The cake is built up from a wall, a curved base and a top, and its toppings are mirrored
 * about CakeX, so the cut leaves two equal halves.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 177: one cake, two friends on either side. A cut straight down the middle, so each gets the same.</summary>
public sealed class Stage177FairCake : SceneStage
{
    private const float CakeX = 460, CakeTop = 440, CakeBottom = 640, CakeRx = 230, CakeRy = 90;
    private static readonly Heroine Girl = new() { X = 130, Y = 520, HeadRadius = 70 };

    public override int Id => 177;
    public override string Title => "fair cut of the cake";
    public override StageCaption Question => new("How can they share it fairly?", "なかよくはんぶんこするには？", "怎么分才公平呢？");
    public override StageCaption Cheer => new("Half for you, half for me!", "はんぶんこ！", "一人一半！");

    /// <summary>
    /// Starts at the far edge of the top, y 350, and ends at the front of the base, y 680, where
    /// the lower ellipse reaches 40 below CakeBottom. The cut thus crosses the top and the whole
    /// side.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(CakeX, CakeTop - CakeRy, CakeX, CakeBottom + 40);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashCream, Palette.Lighter(Palette.Lilac, 0.7f));
        // The table, the plate and a round cake seen a little from above.
        art.RoundRect(-20, 700, 1040, 340, 0, Palette.Lighter(Palette.Hair, 0.45f));
        art.Ellipse(CakeX, CakeBottom, CakeRx + 60, 60, Palette.White);
        art.RoundRect(CakeX - CakeRx, CakeTop, CakeRx * 2, CakeBottom - CakeTop, 0, Palette.Lighter(Palette.Coral, 0.4f));
        art.Ellipse(CakeX, CakeBottom, CakeRx, 40, Palette.Lighter(Palette.Coral, 0.4f));
        // Paints over the upper half of the base ellipse, y 600 to 640, whose outline would
        // otherwise cross the wall. The inset of 4 on both sides spares the wall's own side
        // outlines.
        art.Canvas.DrawRect(CakeX - CakeRx + 4, CakeTop, CakeRx * 2 - 8, CakeBottom - CakeTop, new SKPaint { Color = Palette.Lighter(Palette.Coral, 0.4f) });
        // Covers the straight upper edge of the wall with the round top.
        art.Ellipse(CakeX, CakeTop, CakeRx, CakeRy, Palette.Lighter(Palette.Coral, 0.7f));
        art.Line(CakeX - CakeRx + 8, CakeTop + 70, CakeX + CakeRx - 8, CakeTop + 70, 10, Palette.White);
        // One strawberry and one candle on each side, the same on both.
        foreach (float side in new[] { -1f, 1f })
        {
            art.Ellipse(CakeX + side * 120, CakeTop + 6, 34, 38, Palette.Coral);
            // Subtracting 10, half the width, centres the candles on x 400 and 520, well clear of
            // the cut, which takes up x 451 to 469.
            art.RoundRect(CakeX + side * 60 - 10, CakeTop - 90, 20, 80, 8, Palette.Sun, 6);
            art.Ellipse(CakeX + side * 60, CakeTop - 112, 12, 20, Palette.Orange, outline: 5);
        }

        if (solved) art.Band(AnswerLine, 18, Palette.Lighter(Palette.Coral, 0.85f), smooth: false);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Teal,
            Expression = solved ? Expression.Beaming : Expression.Puzzled, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
        // Takes no blink value, in line with BlinkEyes, which reports the girl's eyes alone.
        Bunny.Draw(art, 830, 720, 1f, solved ? Expression.Beaming : Expression.Puzzled);
        if (!solved) Decorations.QuestionMark(art, CakeX, 170, 80);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, CakeX - 120, 180, 56);
        Decorations.Heart(art, CakeX + 120, 180, 56);
        Decorations.Sparkle(art, CakeX, 140, 30);
    }
}
