/*
 * Draws a seesaw puzzle whose missing stroke is the tilted board from Low to High. Scene works out
 * where the board passes over PivotX and builds the pivot up to that height, so stand and board
 * still meet if the tilt changes. The solved flag adds the board and its bolt and changes the
 * expressions; the heroine and the bunny keep their places in both states.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 197: the heroine and the bunny stand at either side of a seesaw's pivot, with no board. The board, tilted over the pivot.</summary>
public sealed class Stage197SeesawBoard : SceneStage
{
    private const float Ground = 860, PivotX = 500;
    private static readonly SKPoint Low = new(250, 790), High = new(750, 630);
    private static readonly Heroine Girl = new() { X = 130, Y = 640, HeadRadius = 70 };

    public override int Id => 197;
    public override string Title => "seesaw's board";
    public override StageCaption Question => new("Let's play on the seesaw!", "シーソーであそぼう！", "一起玩跷跷板吧！");
    public override StageCaption Cheer => new("Up and down!", "ぎったんばっこん！", "一上一下！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(Low.X, Low.Y, High.X, High.Y);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        Decorations.Cloud(art, 250, 170, 200);
        Decorations.Cloud(art, 780, 240, 150);
        art.Circle(880, 100, 60, Palette.Sun);
        Decorations.Ground(art, Ground, Palette.Lighter(Palette.Leaf, 0.2f), 10);

        // Height of the board above the pivot, by proportion along its length: 790 + (630 - 790) ×
        // (500 - 250) / (750 - 250) = 710. Low and High need different x values, or this divides
        // by zero.
        float pivotTop = Low.Y + (High.Y - Low.Y) * (PivotX - Low.X) / (High.X - Low.X);
        // The tip is set 10 below the board's middle line. The board is 34 wide and so reaches
        // about 17 below that line, which hides the tip when solved.
        art.RoundedPolygon([new SKPoint(PivotX - 80, Ground + 10), new SKPoint(PivotX, pivotTop + 10), new SKPoint(PivotX + 80, Ground + 10)], 14, Palette.Coral);
        if (solved)
        {
            art.Band(AnswerLine, 34, Palette.Sun, smooth: false);
            // After the board, so that the bolt shows on top of it.
            art.Circle(PivotX, pivotTop, 14, Palette.Lighter(Palette.Outline, 0.5f), 6);
        }

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Teal,
            Expression = solved ? Expression.Beaming : Expression.Sad, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
        // Placed from Ground, so the bunny follows a change of ground level, while the heroine's
        // height is a fixed number in Girl.
        Bunny.Draw(art, 880, Ground, 0.95f, solved ? Expression.Beaming : Expression.Sad);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, PivotX, 480, 60);
        Decorations.Sparkle(art, 380, 420, 26);
        Decorations.Sparkle(art, 640, 400, 30);
    }
}
