/*
 * Paints a kitten and a ball of yarn, joined by a thread when solved is true. AnswerLine winds
 * from the ball to the raised paw, and Scene paints it before both, so that ball and paw cover its
 * ends. The ball's constants fix the start of the line and the cat's constants fix its end, while
 * the bends between them are plain numbers that don't follow if either moves.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 125: the kitten bats at a yarn thread that isn't there; the ball sits far away. The loose thread winding from the ball to its paw.</summary>
public sealed class Stage125KittenYarn : SceneStage
{
    private const float BallX = 220, BallY = 730, CatX = 730, CatY = 520;
    private static readonly SKColor Fur = Palette.Lighter(Palette.Hair, 0.7f);

    public override int Id => 125;
    public override string Title => "yarn trail to the kitten";
    public override StageCaption Question => new("What is the kitten playing with?", "こねこはなにであそんでるの？", "小猫在玩什么？");
    public override StageCaption Cheer => new("Tangle time!", "じゃれじゃれ！", "玩得团团转！");

    /// <summary>
    /// The start is about 67 from the ball's centre, inside its radius of 90. The end, (630, 630),
    /// lies 10 above the tip of the reaching paw.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [new SKPoint(BallX + 60, BallY + 30), new SKPoint(360, 820), new SKPoint(470, 750), new SKPoint(560, 820), new SKPoint(640, 740), new SKPoint(CatX - 100, CatY + 110)], 10f);

    /// <summary>
    /// Repeats the centre and scale of Face.Draw in Scene, including the 10 taken off CatY.
    /// </summary>
    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Face.EyesRect(CatX, CatY - 10, 0.8f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 870, 300, 56);
        Decorations.Sparkle(art, 420, 420, 30);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashCream, Palette.Lighter(Palette.Coral, 0.8f));
        art.RoundRect(80, 100, 280, 220, 24, Palette.WashSky);
        art.Line(220, 104, 220, 316);
        art.Ellipse(500, 860, 460, 90, Palette.Lighter(Palette.Teal, 0.5f));
        // Has to stay ahead of the ball and kitten; painted later, the thread would lie across the
        // ball and over the paw.
        if (solved) art.Band(AnswerLine, 14, Palette.Lilac);
        art.Circle(BallX, BallY, 90, Palette.Lilac);
        art.Arc(BallX, BallY, 60, 80, 200, 120, 6, Palette.Lighter(Palette.Lilac, 0.4f));
        art.Arc(BallX, BallY, 80, 40, 20, 140, 6, Palette.Lighter(Palette.Lilac, 0.4f));
        // The kitten crouches with one paw reaching forward.
        art.Band(Polyline.Smooth([new SKPoint(CatX + 110, CatY + 200), new SKPoint(CatX + 200, CatY + 140), new SKPoint(CatX + 190, CatY + 60)]), 36, Fur);
        art.Ellipse(CatX + 40, CatY + 190, 140, 80, Fur);
        // The paw comes after the body, so it reads as reaching forward. Its tip, (630, 640), is
        // what the thread's end is aimed at.
        art.Band([new SKPoint(CatX - 20, CatY + 190), new SKPoint(CatX - 100, CatY + 120)], 44, Fur, smooth: false);
        // The ears mirror each other around CatX. Their base corners fall inside the head ellipse
        // painted next, so the tips alone stick out.
        art.Polygon([new SKPoint(CatX - 100, CatY - 40), new SKPoint(CatX - 90, CatY - 150), new SKPoint(CatX - 20, CatY - 90)], Fur);
        art.Polygon([new SKPoint(CatX + 100, CatY - 40), new SKPoint(CatX + 90, CatY - 150), new SKPoint(CatX + 20, CatY - 90)], Fur);
        art.Ellipse(CatX, CatY, 120, 100, Fur);
        Face.Draw(art, CatX, CatY - 10, 0.8f, solved ? Expression.Beaming : Expression.Puzzled, blink);
        if (!solved) Decorations.QuestionMark(art, 470, 560, 80);
    }
}
