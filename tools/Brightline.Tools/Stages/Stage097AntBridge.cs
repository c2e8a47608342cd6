/*
 * Draws ants at a puddle, with a twig across it as the answer. Every height is measured from Bank,
 * so the scene's water, twig, sugar and ants shift together. Scene picks one of two lists of ant
 * positions by solved, works out each ant's height and hands it to Ant, which draws one figure.
 * The picture has no blinking, and blink goes unread.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 97: a line of ants stops at a puddle with their sugar on the far side. A twig laid across the water.</summary>
public sealed class Stage097AntBridge : SceneStage
{
    private const float Bank = 640;

    public override int Id => 97;
    public override string Title => "twig bridge for the ants";
    public override StageCaption Question => new("The ants can't cross!", "ありさんがわたれないよ！", "小蚂蚁过不去！");
    public override StageCaption Cheer => new("March, march!", "いっちに、いっちに！", "一二一，出发！");

    /// <summary>
    /// The twig goes from (250, 620) to (750, 600), rising 20 over 500. The puddle's outline points
    /// lie between x 280 and 720, so both ends rest on land.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = [new SKPoint(250, Bank - 20), new SKPoint(750, Bank - 40)];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 500, 480, 30);
        Decorations.Heart(art, 880, 470, 50);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashCream, Palette.WashMint);
        Decorations.Ground(art, 500, Palette.Leaf);
        art.SmoothShape([new SKPoint(280, Bank - 40), new SKPoint(500, Bank - 80), new SKPoint(720, Bank - 50), new SKPoint(700, Bank + 90),
            new SKPoint(480, Bank + 120), new SKPoint(300, Bank + 70)], Palette.Teal);
        art.Line(420, Bank + 20, 480, Bank + 20, 6, Palette.White);
        art.Line(560, Bank + 50, 610, Bank + 50, 6, Palette.White);
        // A sugar cube waits on the far bank.
        art.RoundRect(800, Bank - 140, 110, 100, 14, Palette.White);
        art.Line(820, Bank - 120, 840, Bank - 120, 5);
        if (solved)
        {
            art.Band(AnswerLine, 30, Palette.Lighter(Palette.Hair, 0.3f), smooth: false);
            // A side shoot leaves the twig at x 380, where the twig's centre is about y 615, and
            // the leaf sits at its tip.
            art.Line(380, Bank - 26, 360, Bank - 70, 14, Palette.Lighter(Palette.Hair, 0.3f));
            art.Ellipse(352, Bank - 84, 22, 12, Palette.Leaf, -60);
        }
        // The ants: on the near bank before, marching over the twig after.
        float[] before = [70, 180], after = [150, 400, 620];
        float[] xs = solved ? after : before;
        for (int i = 0; i < xs.Length; i++)
        {
            float x = xs[i];
            // On the twig the height follows its slope, less 44 to stand the ant on top. For x =
            // 400 that is 620 - 6 - 44 = 570. A change to AnswerLine must be repeated in these
            // numbers.
            float y = solved ? Bank - 20 - (x - 250) / 500f * 20 - 44 : Bank - 70;
            // The ant at x 150 has not reached the twig, which starts at 250, so it keeps the
            // bank's height of 570. The slope formula would give 580.
            if (solved && x < 250) y = Bank - 70;
            Ant(art, x, y, solved);
        }
        if (!solved) Decorations.QuestionMark(art, 230, 420, 70);
    }

    /// <summary>
    /// Here x and y are the centre of the middle body circle, and the feet are 34 below it. The ant
    /// faces right, with its head at x + 40.
    /// </summary>
    private static void Ant(ArtCanvas art, float x, float y, bool happy)
    {
        SKColor body = Palette.Darker(Palette.Coral, 0.35f);
        // The legs fan out from -20, 0 and 20 to -28, 0 and 28, and are drawn first so the body
        // covers their tops.
        for (int leg = -1; leg <= 1; leg++) art.Line(x + leg * 20, y, x + leg * 28, y + 34, 6);
        art.Circle(x - 36, y, 24, body, 6);
        art.Circle(x, y, 19, body, 6);
        art.Circle(x + 40, y - 12, 22, body, 6);
        art.Line(x + 48, y - 32, x + 62, y - 56, 6);
        art.Circle(x + 46, y - 15, 5, Palette.White, 0);
        if (happy) art.Arc(x + 46, y - 6, 8, 5, 20, 140, 4, Palette.White);
    }
}
