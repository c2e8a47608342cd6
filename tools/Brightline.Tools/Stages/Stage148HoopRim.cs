/*
 * Paints a basketball scene whose ring is left out until solved is true. AnswerLine holds the ring
 * as a closed ellipse, and Scene strokes those same points over the net to show the finished hoop.
 * The net, board and pole, the solved ball and the Celebrate marks take their x positions from
 * HoopX, while several heights are plain numbers that do not follow HoopY. Ball is shared by both
 * states and differs only in where Scene places it.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 148: the backboard has a net but no ring. A flat loop where the net starts.</summary>
public sealed class Stage148HoopRim : SceneStage
{
    private const float HoopX = 560, HoopY = 390, HoopRx = 105, HoopRy = 30;
    private static readonly Heroine Girl = new() { X = 300, Y = 650, HeadRadius = 78 };

    public override int Id => 148;
    public override string Title => "basketball hoop's rim";
    public override StageCaption Question => new("Where did the hoop go?", "ゴールのわっかがないよ！", "篮筐去哪儿了？");
    public override StageCaption Cheer => new("Swish! Two points!", "シュート成功！", "空心入网！");

    /// <summary>
    /// A full turn around (560, 390) with radii 105 and 30, so the loop covers x 455 to 665 and y
    /// 360 to 420.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Arc(HoopX, HoopY, HoopRx, HoopRy, 0, 360);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashCream, Palette.Lighter(Palette.Sun, 0.75f));
        art.RoundRect(-20, 870, 1040, 160, 0, Palette.Lighter(Palette.Hair, 0.55f));
        // The pole and the board the ring hangs from.
        art.RoundRect(HoopX + 230, 200, 40, 690, 14, Palette.Lighter(Palette.Outline, 0.55f));
        // The arm runs from x 710 to 830, joining the board's right edge at 730 to the pole at
        // 790. The board is painted next and hides the overlap.
        art.RoundRect(HoopX + 150, 250, 120, 30, 10, Palette.Lighter(Palette.Outline, 0.55f));
        art.RoundRect(HoopX - 170, 130, 340, 230, 22, Palette.White);
        using (SKPath square = Paths.RoundRect(HoopX - 70, 230, 140, 100, 10)) art.Stroke(square, 10, Palette.Coral);

        // The net, hanging from where the ring should be.
        for (int i = -3; i <= 3; i++)
        {
            // Dividing by 3.3 rather than 3 keeps the outer strands inside the ring: at i = 3 the
            // offset is about 95, against a radius of 105. At the bottom the offset is 66, which
            // tapers the net.
            float top = HoopX + i * HoopRx / 3.3f;
            art.Line(top, HoopY + 12, HoopX + i * 22, HoopY + 160, 6, Palette.Outline);
        }
        art.Line([new SKPoint(HoopX - 90, HoopY + 60), new SKPoint(HoopX + 90, HoopY + 60)], 5, color: Palette.Outline);
        art.Line([new SKPoint(HoopX - 75, HoopY + 115), new SKPoint(HoopX + 75, HoopY + 115)], 5, color: Palette.Outline);
        // Painted after the net so that the ring passes over the strands.
        if (solved) art.Band(AnswerLine, 18, Palette.Orange, smooth: false);

        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Lilac, Arms = HeroineArms.Up,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
        };
        girl.Draw(art);
        // Her ball, held high, or already through the hoop.
        if (solved) Ball(art, HoopX, HoopY + 230);
        else Ball(art, Girl.X - 110, Girl.Y - 100);
    }

    /// <summary>
    /// Takes the ball's centre; the seams run 60 each way to match the radius.
    /// </summary>
    private static void Ball(ArtCanvas art, float x, float y)
    {
        art.Circle(x, y, 60, Palette.Orange);
        art.Line(x - 60, y, x + 60, y, 6);
        art.Line(x, y - 60, x, y + 60, 6);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, HoopX - 180, 450, 30);
        Decorations.Sparkle(art, HoopX + 170, 480, 24);
        // Centred on the solved ball's position, so it must move with the ball in Scene.
        Decorations.MotionLines(art, HoopX, HoopY + 230, 80, 150, 60);
    }
}
