/*
 * Paints a house made of stars and lines with one roof line missing, and supplies that line as the
 * answer. The five corner points feed the lines, the large stars and AnswerLine, so moving a
 * corner moves them together. Scene draws the sky, the lines, the corner stars and then the girl,
 * whose arms are placed by hand.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 165: the stars draw a little house in the sky with one roof line missing. The line from the top star down to the right corner.</summary>
public sealed class Stage165StarLine : SceneStage
{
    /// <summary>
    /// Left and right corners lie 170 to each side of Apex, which keeps the house symmetric about x
    /// = 500.
    /// </summary>
    private static readonly SKPoint Apex = new(500, 150), TopLeft = new(330, 330), TopRight = new(670, 330),
        BottomLeft = new(330, 560), BottomRight = new(670, 560);
    private static readonly Heroine Girl = new() { X = 780, Y = 690, HeadRadius = 66 };
    private static readonly SKColor Glow = Palette.Lighter(Palette.Sun, 0.55f);

    public override int Id => 165;
    public override string Title => "line between the stars";
    public override StageCaption Question => new("What do the stars draw?", "星をつなぐと何になる？", "星星连起来是什么？");
    public override StageCaption Cheer => new("A house in the sky!", "お空のおうちだ！", "天上的小房子！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(Apex.X, Apex.Y, TopRight.X, TopRight.Y);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.Darker(Palette.Lilac, 0.5f), Palette.Lighter(Palette.Lilac, 0.1f));
        // Size 10 against 34 for the corners keeps these background stars from looking like part
        // of the figure, even the one at (560, 430) inside the house.
        foreach ((float x, float y) in new[] { (120f, 120f), (880f, 160f), (160f, 450f), (880f, 480f), (560f, 430f) })
            Star.Draw(art, x, y, 10, Palette.Lighter(Palette.Sun, 0.6f));
        Decorations.Ground(art, 860, Palette.Darker(Palette.Leaf, 0.3f), 24);

        // Apex to TopRight is left out on purpose of the puzzle: listing it here would show the
        // answer before it is solved.
        SKPoint[][] lines = [[TopLeft, Apex], [TopLeft, TopRight], [TopLeft, BottomLeft], [BottomLeft, BottomRight], [BottomRight, TopRight]];
        foreach (SKPoint[] l in lines) art.Line(l[0].X, l[0].Y, l[1].X, l[1].Y, 10, Glow);
        if (solved) art.Line(Apex.X, Apex.Y, TopRight.X, TopRight.Y, 10, Glow);
        // Drawn after the lines to cover the ends where they meet.
        foreach (SKPoint p in new[] { Apex, TopLeft, TopRight, BottomLeft, BottomRight }) Star.Draw(art, p.X, p.Y, 34, Palette.Sun);
        if (solved) Decorations.Heart(art, 500, 450, 70);

        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Coral, Arms = HeroineArms.None,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
        };
        // Body, arms, then head, so that the arms lie over the dress and under the head.
        girl.DrawBody(art);
        // This hand ends at (670, 670), 20 above her head's centre, so the arm is raised towards
        // the sky; the other hangs down to (840, 850).
        girl.Arm(art, girl.LeftShoulder, new SKPoint(Girl.X - 110, Girl.Y - 20));
        girl.Arm(art, girl.RightShoulder, new SKPoint(Girl.X + 60, Girl.Y + 160));
        girl.DrawHead(art);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 230, 240, 28);
        Decorations.Sparkle(art, 800, 260, 26);
    }
}
