/*
 * Paints a puzzle scene whose missing part is a straight two-point line, AnswerLine, running right
 * and slightly down from the head. When solved is true, Scene turns that line into a striped band
 * and then paints wings, thorax and head over its front end. The face, the blink area and the
 * start of the line hang on HeadX and HeadY, while the wings take their x from WingX.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 115: a dragonfly's head and wings hover over the pond with no body behind them. Its long thin body, straight back from the wings.</summary>
public sealed class Stage115DragonflyBody : SceneStage
{
    private const float HeadX = 300, HeadY = 420, WingX = 390;

    public override int Id => 115;
    public override string Title => "dragonfly's body";
    public override StageCaption Question => new("The dragonfly is missing a piece!", "トンボさん、なにか足りない？", "蜻蜓少了什么？");
    public override StageCaption Cheer => new("Zoom over the pond!", "すいーっ！", "飞得真快！");

    /// <summary>
    /// Runs from (360, 426) to (760, 480). The start lies just inside the head circle, whose right
    /// edge is at 364, so no gap shows at the neck.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = [new SKPoint(HeadX + 60, HeadY + 6), new SKPoint(760, HeadY + 60)];

    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Face.EyesRect(HeadX, HeadY, 0.55f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 820, 300, 30);
        Decorations.MotionLines(art, HeadX - 30, HeadY, 130, 150, 60);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.Lighter(Palette.Teal, 0.5f));
        art.RoundRect(-30, 760, 1060, 300, 30, Palette.Lighter(Palette.Teal, 0.25f));
        foreach (float x in new[] { 120f, 160f, 860f })
            art.Line(x, 780, x + 10, 600, 10, Palette.Darker(Palette.Leaf, 0.2f));
        art.Ellipse(600, 790, 120, 30, Palette.Leaf);
        if (solved)
        {
            art.Band(AnswerLine, 36, Palette.Teal, smooth: false);
            // Stripes are placed by distance along the line. Its length is about 403.6, so d takes
            // 60, 110 and so on up to 360, which gives seven stripes and leaves the tip bare.
            for (float d = 60; d < Polyline.Length(AnswerLine) - 20; d += 50)
            {
                SKPoint p = Polyline.PointAt(AnswerLine, d);
                // The small x shift of 2 each way tilts the stripe to sit nearly square to the
                // sloping body. Its height of 32 stays within the band's width of 36.
                art.Line(p.X + 2, p.Y - 16, p.X - 2, p.Y + 16, 5);
            }
        }
        SKColor wing = Palette.Lighter(Palette.Teal, 0.75f);
        // Wings come after the body and before the thorax and head, which cover the wing roots.
        art.Ellipse(WingX, HeadY - 110, 50, 130, wing, 20);
        art.Ellipse(WingX + 60, HeadY - 100, 44, 120, wing, 40);
        art.Ellipse(WingX, HeadY + 120, 50, 120, wing, -20);
        art.Ellipse(WingX + 60, HeadY + 110, 44, 110, wing, -40);
        art.Ellipse(WingX, HeadY + 4, 46, 34, Palette.Teal);
        art.Circle(HeadX, HeadY, 64, Palette.Lighter(Palette.Teal, 0.2f));
        Face.Draw(art, HeadX, HeadY, 0.55f, solved ? Expression.Beaming : Expression.Puzzled, blink);
        if (!solved) Decorations.QuestionMark(art, 700, 300, 80);
    }
}
