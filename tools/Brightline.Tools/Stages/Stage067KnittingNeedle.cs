/*
 * Paints a girl knitting in an armchair, from back to front, and adds the missing needle only when
 * solved is true. Scene builds a new Heroine on each call from the position held in Girl, and
 * BlinkEyes takes its rectangle from that same Girl, so one edit there moves both. AnswerLine is
 * also the centre line of the needle painted in the solved picture, which keeps the answer and the
 * drawing on one geometry.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 67: her scarf hangs from one knitting needle; the other hand is empty. The second needle, crossing the first at the top row.</summary>
public sealed class Stage067KnittingNeedle : SceneStage
{
    /// <summary>
    /// The centre lines of the two needles meet near (506, 491). Cross lies about 29 below that and
    /// only places the scarf, so it has to be moved by hand if either needle moves.
    /// </summary>
    private static readonly SKPoint Cross = new(500, 520), LeftHand = new(300, 600), RightHand = new(700, 600);
    private static readonly Heroine Girl = new() { X = 500, Y = 300, HeadRadius = 90, Legs = false };

    public override int Id => 67;
    public override string Title => "second knitting needle";
    public override StageCaption Question => new("She can't knit with one needle!", "もう一本のあみぼうをかいて！", "再画一根毛衣针！");
    public override StageCaption Cheer => new("Knit, purl, a scarf!", "マフラーができるよ！", "织出围巾啦！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(RightHand.X, RightHand.Y, 380, 420);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        Room.Draw(art, 900, Palette.Lighter(Palette.Sun, 0.8f), Palette.Lighter(Palette.Teal, 0.5f));
        // Her armchair behind her and the wool basket.
        art.RoundRect(240, 240, 520, 560, 80, Palette.Lilac);
        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Leaf, Arms = HeroineArms.None, Legs = false,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
        };
        // The body and head go down before the chair's front, the scarf and the needles, so all of
        // those can overlap her.
        girl.DrawBody(art);
        girl.DrawHead(art);
        art.RoundRect(150, 700, 700, 200, 50, Palette.Lilac);
        art.Circle(880, 820, 70, Palette.Coral);
        art.Arc(880, 820, 40, 40, 200, 200, 6);

        // The scarf hangs in stripes from the needle's knitted row.
        for (int i = 0; i < 5; i++)
            art.RoundRect(Cross.X - 90, Cross.Y + 10 + i * 46, 180, 50, 10, i % 2 == 0 ? Palette.Coral : Palette.White);
        SKColor needle = Palette.Lighter(Palette.Outline, 0.7f);
        art.Band([LeftHand, new SKPoint(640, 420)], 14, needle, smooth: false);
        art.Circle(640, 420, 16, Palette.Sun, outline: 6);
        if (solved)
        {
            art.Band(AnswerLine, 14, needle, smooth: false);
            // Repeats the end point of AnswerLine as literals, so the knob must be changed
            // together with it.
            art.Circle(380, 420, 16, Palette.Sun, outline: 6);
        }
        // Arms is None on this Heroine, so the arms are drawn here, after the needles, to put her
        // hands over the needles' lower ends.
        girl.Arm(art, girl.LeftShoulder, LeftHand);
        girl.Arm(art, girl.RightShoulder, RightHand);
        if (!solved) Decorations.QuestionMark(art, 820, 360, 80);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 160, 300, 56);
        Decorations.Sparkle(art, 840, 330, 30);
    }
}
