/*
 * Draws a girl eating noodles with one chopstick, or with two and a bundle held between them once
 * solved is true. The sticks' end points are shared fields, so AnswerLine, the painted sticks, the
 * noodles and her grip all follow them. Scene depends on its drawing order: the table hides her
 * lower body, the noodles go over the bowl, the sticks go over the noodles, and her holding hand
 * comes last.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 70: one chopstick, and the noodles keep slipping off it. The second chopstick, under the first, their tips meeting.</summary>
public sealed class Stage070Chopstick : SceneStage
{
    /// <summary>
    /// The two tips are 15 apart across and 32 down, so about 35 between centre lines. With sticks
    /// 18 wide, that leaves about 17 for the noodles to show through.
    /// </summary>
    private static readonly SKPoint Hand = new(630, 620), UpperTip = new(400, 720), LowerEnd = new(660, 680), LowerTip = new(415, 752);
    private static readonly SKColor Stick = Palette.Darker(Palette.Coral, 0.15f);
    private static readonly Heroine Girl = new() { X = 700, Y = 430, HeadRadius = 90, Legs = false };

    public override int Id => 70;
    public override string Title => "second chopstick";
    public override StageCaption Question => new("Why do the noodles slip?", "どうしてつかめないのかな？", "面条怎么夹不起来？");
    public override StageCaption Cheer => new("Slurp! Yummy!", "ずるずる、おいしい！", "吸溜吸溜，真香！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(LowerEnd.X, LowerEnd.Y, LowerTip.X, LowerTip.Y);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashCream, Palette.Lighter(Palette.Coral, 0.7f));
        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Teal, Arms = HeroineArms.None, Legs = false,
            Expression = solved ? Expression.Beaming : Expression.Sad,
        };
        // Body and head come before the table so that its top edge at y 620 cuts her off. The arms
        // are drawn after it, because they rest on it or reach over it.
        girl.DrawBody(art);
        girl.DrawHead(art);
        art.RoundRect(-20, 620, 1040, 400, 30, Palette.Lighter(Table.Wood, 0.2f));
        // Her other hand rests on the table.
        girl.Arm(art, girl.RightShoulder, new SKPoint(Girl.X + 110, 660));

        // The bowl of noodles with an egg half.
        const float bowlX = 340, rim = 740;
        art.ArcShape(bowlX, rim, 230, 170, 0, 180, Palette.Teal);
        // This ellipse has the same centre and width as the half bowl above, so it covers the flat
        // cut edge and reads as the opening.
        art.Ellipse(bowlX, rim, 230, 40, Palette.Lighter(Palette.Sun, 0.6f));
        for (int i = 0; i < 5; i++) art.Arc(bowlX - 110 + i * 45, rim, 24, 14, 200, 140, 6, Palette.Sun);
        art.Ellipse(bowlX + 120, rim - 8, 40, 26, Palette.White, outline: 6);
        art.Circle(bowlX + 120, rim - 8, 14, Palette.Sun, outline: 0);

        if (solved)
        {
            // Caught between the tips, a bundle of noodles.
            for (int i = 0; i < 3; i++)
                art.Line([new SKPoint(UpperTip.X - 6 + i * 10, UpperTip.Y + 10), new SKPoint(UpperTip.X - 12 + i * 12, rim - 10),
                    new SKPoint(UpperTip.X - 4 + i * 10, rim + 20)], 8, smooth: true, Palette.Sun);
            art.Band(AnswerLine, 18, Stick, smooth: false);
        }
        else
        {
            // The noodles slide off the single stick.
            art.Line([new SKPoint(UpperTip.X + 6, UpperTip.Y + 6), new SKPoint(UpperTip.X - 16, rim - 10), new SKPoint(UpperTip.X - 6, rim + 20)],
                8, smooth: true, Palette.Sun);
            Decorations.MotionLines(art, UpperTip.X - 20, UpperTip.Y + 10, 40, 150, 60);
            Decorations.QuestionMark(art, 520, 300, 80);
        }
        // The first stick is drawn in both states, after the noodles, so it always lies over them.
        art.Band([Hand, UpperTip], 18, Stick, smooth: false);
        // The hand goes to (646, 646), almost midway between the sticks' upper ends at (630, 620)
        // and (660, 680), so it appears to hold both.
        girl.Arm(art, girl.LeftShoulder, new SKPoint(Hand.X + 16, Hand.Y + 26));
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 880, 300, 56);
        Decorations.Sparkle(art, 300, 330, 30);
    }
}
