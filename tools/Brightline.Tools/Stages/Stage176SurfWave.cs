/*
 * Draws a surfer on her board in the air above a flat sea. AnswerLine rises from sea level to just
 * under the board and falls back, and when solved is true Scene fills the shape below it and
 * strokes a white crest along it. Otherwise a question mark stands in the gap. The sea is painted
 * first and the board and girl last, so the wave joins the water and passes behind the board.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 176: she stands on her surfboard high above a flat sea. The wave under her board, rising from the sea and falling back.</summary>
public sealed class Stage176SurfWave : SceneStage
{
    private const float Sea = 720, BoardX = 560, BoardY = 470;
    /// <summary>
    /// Tied to the board, so she moves along with it; 236 is the distance from Y to the board's
    /// centre.
    /// </summary>
    private static readonly Heroine Girl = new() { X = BoardX, Y = BoardY - 236, HeadRadius = 72 };

    public override int Id => 176;
    public override string Title => "wave for the surfer";
    public override StageCaption Question => new("She needs a wave to ride!", "なみをつくってあげて！", "给她一个浪头吧！");
    public override StageCaption Cheer => new("Surf's up!", "なみにのったー！", "冲浪啦！");

    /// <summary>
    /// Both ends lie on Sea, and the peak at y 496 is just beneath the board's lower edge at y 494.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Curve(
        new SKPoint(90, Sea), new SKPoint(300, 610), new SKPoint(BoardX, BoardY + 26), new SKPoint(760, 560), new SKPoint(920, Sea));

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashCream);
        art.Circle(860, 150, 80, Palette.Sun);
        Decorations.Cloud(art, 220, 160, 180);
        art.RoundRect(-20, Sea, 1040, 340, 0, Palette.Teal);
        art.Line(600, Sea + 80, 700, Sea + 80, 6, Palette.White);
        art.Line(200, Sea + 150, 300, Sea + 150, 6, Palette.White);

        if (solved)
        {
            // Closing the shape joins the last point to the first along the sea's surface. The
            // same teal and a zero outline leave no seam there.
            art.Polygon(AnswerLine, Palette.Teal, 0);
            art.Band(AnswerLine, 26, Palette.White, smooth: false);
        }

        // The board, then the girl standing on it.
        art.Ellipse(BoardX, BoardY, 170, 24, Palette.Coral);
        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Sun, Arms = HeroineArms.Up,
            Expression = solved ? Expression.Beaming : Expression.Sad,
        };
        girl.Draw(art);
        if (!solved) Decorations.QuestionMark(art, BoardX, BoardY + 130, 80, Palette.Teal);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 300, 380, 30);
        Decorations.Sparkle(art, 820, 400, 24);
        Decorations.MotionLines(art, BoardX - 190, BoardY, 10, 160, 40);
    }
}
