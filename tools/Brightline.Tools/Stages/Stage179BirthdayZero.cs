/*
 * Draws a birthday scene whose cake shows only the 1 of a 10, and defines the closed loop that
 * completes it. Scene paints back to front, and solved decides whether the 0 and its flame appear
 * and how the girl looks. AnswerLine is both the answer and the path of the drawn candle, so the
 * two stay aligned. Girl holds the placement shared by Scene and BlinkEyes.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 179: she turns ten today, but the cake only says 1. The 0 candle beside the 1.</summary>
public sealed class Stage179BirthdayZero : SceneStage
{
    private const float OneX = 400, ZeroX = 560, CandleY = 330, CakeTop = 460;
    private static readonly Heroine Girl = new() { X = 830, Y = 600, HeadRadius = 74 };

    public override int Id => 179;
    public override string Title => "zero on the birthday candle";
    public override StageCaption Question => new("She is turning ten today!", "きょうで10さいになるよ！", "她今天满十岁啦！");
    public override StageCaption Cheer => new("Happy tenth birthday!", "10さいおめでとう！", "十岁生日快乐！");

    /// <summary>
    /// A full ellipse around (560, 330) with radii 58 and 96, so it spans y 234 to 426. Its top is
    /// level with the 1 (330 - 96 = 234), and half the 30-wide band brings its lower edge to 441,
    /// just clear of the cake at 460.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Arc(ZeroX, CandleY, 58, 96, -90, 360);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashCream, Palette.Lighter(Palette.Lilac, 0.7f));
        // Bunting across the top.
        for (int i = 0; i < 7; i++)
            art.Polygon([new SKPoint(40 + i * 140, 60), new SKPoint(160 + i * 140, 60), new SKPoint(100 + i * 140, 140)],
                i % 2 == 0 ? Palette.Teal : Palette.Sun, 6);
        art.RoundRect(-20, 820, 1040, 220, 0, Palette.Lighter(Palette.Hair, 0.45f));

        // The cake in two layers.
        art.RoundRect(260, CakeTop, 440, 200, 30, Palette.Lighter(Palette.Coral, 0.55f));
        // Starts at 630 while the upper layer ends at 660, so the overlap hides the joint.
        art.RoundRect(220, CakeTop + 170, 520, 170, 30, Palette.Lighter(Palette.Coral, 0.35f));
        art.Line([new SKPoint(260, CakeTop + 50), new SKPoint(330, CakeTop + 80), new SKPoint(400, CakeTop + 50), new SKPoint(480, CakeTop + 80),
            new SKPoint(560, CakeTop + 50), new SKPoint(630, CakeTop + 80), new SKPoint(700, CakeTop + 50)], 10, true, Palette.White);

        // The 1 candle and its flame.
        art.Band([new SKPoint(OneX - 40, CandleY - 50), new SKPoint(OneX, CandleY - 96), new SKPoint(OneX, CakeTop - 4)], 30, Palette.Teal, smooth: false);
        // The flame centre lands at y 200, which puts the foot of its wick at 236, just inside the
        // candle top at 234.
        Flame(art, OneX, CandleY - 130);
        if (solved)
        {
            art.Band(AnswerLine, 30, Palette.Teal, smooth: false);
            Flame(art, ZeroX, CandleY - 130);
        }

        // Placement is copied from Girl because BlinkEyes reads its rectangle there; moving only
        // this copy would part the two.
        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Lilac,
            Expression = solved ? Expression.Beaming : Expression.Sad, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
        // Her party hat.
        art.RoundedPolygon([new SKPoint(Girl.X - 50, Girl.Y - 84), new SKPoint(Girl.X + 20, Girl.Y - 230), new SKPoint(Girl.X + 60, Girl.Y - 76)], 10, Palette.Coral);
    }

    private static void Flame(ArtCanvas art, float x, float y)
    {
        art.Line(x, y + 36, x, y + 20, 6);
        art.SmoothShape([new SKPoint(x, y - 30), new SKPoint(x + 16, y), new SKPoint(x, y + 22), new SKPoint(x - 16, y)], Palette.Sun, 6);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 180, 300, 30);
        Decorations.Sparkle(art, 700, 260, 26);
        Decorations.Heart(art, 700, 400, 52);
    }
}
