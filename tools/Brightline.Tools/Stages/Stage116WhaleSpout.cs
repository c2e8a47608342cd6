/*
 * Paints a whale at sea and, when solved is true, a fountain along AnswerLine with a side spray
 * that starts from the line's last point. The whale is built from overlapping shapes, so Scene
 * depends on paint order: back and tail first, then the sea over their lower edge, then water and
 * face. HoleX and HoleY tie the spout to the blowhole, and WhaleX and WhaleY place the face and
 * its blink area.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 116: the whale puffs out its cheeks to breathe out, but no water comes. A tall spout rising from its blowhole.</summary>
public sealed class Stage116WhaleSpout : SceneStage
{
    private const float WhaleX = 480, WhaleY = 680, HoleX = 520, HoleY = 560;
    private static readonly SKColor Skin = Palette.Lighter(Palette.Lilac, 0.2f);

    public override int Id => 116;
    public override string Title => "whale's spout";
    public override StageCaption Question => new("The whale wants to blow!", "クジラさんの潮ふきは？", "鲸鱼要喷水啦！");
    public override StageCaption Cheer => new("Whoosh! What a fountain!", "ぷしゅーっ！", "噗——好大的喷泉！");

    /// <summary>
    /// The first point is 10 above the blowhole's centre and the last is the top of the fountain.
    /// Keep that bottom-to-top order, because Scene reads the last point as the place where the
    /// spray begins.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [new SKPoint(HoleX, HoleY - 10), new SKPoint(HoleX - 10, 440), new SKPoint(HoleX + 10, 300)], 10f);

    /// <summary>
    /// Same centre and scale as the Face.Draw call in Scene; the two must move together.
    /// </summary>
    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Face.EyesRect(WhaleX - 150, WhaleY - 10, 0.7f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Drop(art, HoleX - 90, 300, 30);
        Decorations.Drop(art, HoleX + 100, 290, 30);
        Decorations.Drop(art, HoleX - 130, 380, 24);
        Decorations.Drop(art, HoleX + 140, 370, 24);
        Decorations.Sparkle(art, 220, 300, 30);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashCream);
        art.Circle(840, 170, 70, Palette.Sun);
        // The whale's back above the waves.
        art.SmoothShape([new SKPoint(180, 780), new SKPoint(240, 600), new SKPoint(480, 540), new SKPoint(700, 600), new SKPoint(800, 720),
            new SKPoint(600, 800), new SKPoint(330, 810)], Skin);
        art.Ellipse(300, 760, 100, 40, Palette.Lighter(Skin, 0.5f), outline: 0);
        art.Polygon([new SKPoint(760, 700), new SKPoint(900, 580), new SKPoint(920, 700), new SKPoint(880, 760)], Skin);
        art.Ellipse(HoleX, HoleY, 18, 8, Palette.Outline, outline: 0);
        // Painted after the back and tail so that it hides what lies below y 760, such as the hull
        // points at 780 to 810. Moving it earlier would leave the whale floating on top of the
        // water.
        art.RoundRect(-30, 760, 1060, 300, 40, Palette.Teal);
        art.Line(120, 850, 200, 850, 6, Palette.White);
        art.Line(640, 900, 720, 900, 6, Palette.White);
        if (solved)
        {
            art.Band(AnswerLine, 44, Palette.Lighter(Palette.Teal, 0.5f));
            SKPoint top = AnswerLine[^1];
            // The spray falls back on both sides like a fountain.
            foreach (int side in new[] { -1, 1 })
                art.Band(Polyline.Smooth([top, new SKPoint(top.X + side * 70, top.Y - 40), new SKPoint(top.X + side * 120, top.Y + 40)]), 24, Palette.Lighter(Palette.Teal, 0.5f));
        }
        Face.Draw(art, WhaleX - 150, WhaleY - 10, 0.7f, solved ? Expression.Beaming : Expression.Puzzled, blink);
        if (!solved) Decorations.QuestionMark(art, 700, 380, 80);
    }
}
