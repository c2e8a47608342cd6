/*
 * Draws a shoe from above with four rows of eyelets and supplies the lace as one zigzag stroke.
 * LeftX, RightX, Low and Step place both the lace and the eyelets, so the two move together, but
 * the row count is written out separately in AnswerLine and in the loop. When solved, Scene closes
 * the shoe, lays the lace over the eyelets and ties a bow at its end. Girl only fixes the
 * placement that BlinkEyes and the painted heroine share.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 84: her new shoe has empty eyelets and flops open. The lace, zigzagging from eyelet to eyelet up the shoe.</summary>
public sealed class Stage084Shoelace : SceneStage
{
    /// <summary>
    /// Rows go upwards from Low, at y 700, 610, 520 and 430. The lace crosses each row from left to
    /// right, then slants back to the left of the next, ending at (570, 430).
    /// </summary>
    private const float LeftX = 430, RightX = 570, Low = 700, Step = 90;
    private static readonly Heroine Girl = new() { X = 830, Y = 450, HeadRadius = 72 };

    public override int Id => 84;
    public override string Title => "shoelace";
    public override StageCaption Question => new("Lace up her shoe!", "くつひもを通してあげて！", "帮她穿上鞋带！");
    public override StageCaption Cheer => new("Ready to run!", "これで走れる！", "可以跑步啦！");

    // Across each pair of eyelets, then up to the next pair: one lace, one stroke.
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Resample(
        [new SKPoint(LeftX, Low), new SKPoint(RightX, Low), new SKPoint(LeftX, Low - Step), new SKPoint(RightX, Low - Step),
            new SKPoint(LeftX, Low - Step * 2), new SKPoint(RightX, Low - Step * 2), new SKPoint(LeftX, Low - Step * 3),
            new SKPoint(RightX, Low - Step * 3)], 10f);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashCream, Palette.Lighter(Palette.Leaf, 0.6f));
        art.RoundRect(-20, 600, 1040, 500, 0, Palette.Lighter(Palette.Teal, 0.55f));
        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Lilac,
            Expression = solved ? Expression.Beaming : Expression.Sad, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);

        // The shoe seen from above, toe at the bottom; the tongue between the eyelet rows.
        art.SmoothShape([new SKPoint(500, 960), new SKPoint(330, 860), new SKPoint(320, 560), new SKPoint(380, 300), new SKPoint(500, 250),
            new SKPoint(620, 300), new SKPoint(680, 560), new SKPoint(670, 860)], Palette.Coral);
        art.Ellipse(500, 900, 130, 50, Palette.White);
        art.RoundRect(455, 330, 90, 440, 40, Palette.Lighter(Palette.Coral, 0.45f));
        // Open, the eyelets stand at x 414 and 586; closed, they move to 430 and 570, where the
        // lace's corners are. The stroke keeps the closed positions in both states.
        float spread = solved ? 0 : 16;
        // Four rows must match the four pairs in AnswerLine; adding a row means changing both.
        for (int i = 0; i < 4; i++)
        {
            art.Circle(LeftX - spread, Low - i * Step, 14, Palette.White, outline: 6);
            art.Circle(RightX + spread, Low - i * Step, 14, Palette.White, outline: 6);
        }
        if (solved)
        {
            art.Band(AnswerLine, 16, Palette.White, smooth: false);
            // The bow on top.
            SKPoint knot = new(RightX, Low - Step * 3 - 10);
            // The bow hangs on the lace's last point, raised by 10, so it sits over the top right
            // eyelet.
            art.Ellipse(knot.X - 50, knot.Y - 10, 46, 24, Palette.White, -20);
            art.Ellipse(knot.X + 50, knot.Y - 10, 46, 24, Palette.White, 20);
            art.Circle(knot.X, knot.Y, 16, Palette.White);
        }
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 200, 400, 30);
        Decorations.Heart(art, 820, 640, 56);
    }
}
