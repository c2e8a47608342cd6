/*
 * Paints a giraffe whose body and head stand apart until the solved state joins them with a
 * patched neck. Scene works from the background to the body, then the neck, then the head, so the
 * head hides the neck's upper end. The neck's path is fixed in canvas coordinates, while body and
 * head hang on their own constants; moving either of them means moving the path's end points as
 * well.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 103: the giraffe's head floats high by the treetop, far from its body. Its long neck, up from the shoulders to the head.</summary>
public sealed class Stage103GiraffeNeck : SceneStage
{
    private const float HeadX = 700, HeadY = 230, BodyX = 330, BodyY = 640;
    private static readonly SKColor Coat = Palette.Sun;
    private static readonly SKColor Patch = Palette.Darker(Palette.Orange, 0.2f);

    public override int Id => 103;
    public override string Title => "giraffe's neck";
    public override StageCaption Question => new("The giraffe needs its neck!", "キリンさんの首はどこ？", "长颈鹿的脖子呢？");
    public override StageCaption Cheer => new("Leaves for lunch!", "葉っぱがおいしい！", "树叶真好吃！");

    /// <summary>
    /// The lower end (460, 600) lies inside the body ellipse and the upper end (650, 290) just
    /// inside the head ellipse, so the band meets both without a gap.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [new SKPoint(460, 600), new SKPoint(560, 440), new SKPoint(650, 290)], 10f);

    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Face.EyesRect(HeadX, HeadY, 0.6f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 560, 120, 56);
        Decorations.Sparkle(art, 860, 420, 30);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashCream);
        Decorations.Ground(art, 900, Palette.Leaf);
        art.RoundRect(880, 300, 60, 620, 20, Palette.Lighter(Palette.Hair, 0.2f));
        Decorations.Cloud(art, 900, 200, 300, Palette.Leaf);
        foreach (float dx in new[] { -110f, -50f, 70f, 130f })
            art.RoundRect(BodyX + dx - 18, BodyY + 40, 36, 900 - BodyY - 30, 14, Coat);
        art.Ellipse(BodyX, BodyY, 190, 100, Coat);
        art.Line([new SKPoint(BodyX - 180, BodyY - 20), new SKPoint(BodyX - 230, BodyY + 60)], 12);
        foreach ((float x, float y) in new[] { (-90f, -30f), (10f, 30f), (90f, -40f), (-20f, -60f) })
            art.Ellipse(BodyX + x, BodyY + y, 26, 20, Patch, outline: 0);
        if (solved)
        {
            art.Band(AnswerLine, 76, Coat, smooth: false);
            // Distances along the neck, not coordinates. The straight legs between its three
            // points add up to about 364, so 270 still falls on the line; a shorter neck would
            // need smaller values.
            foreach (float d in new[] { 70f, 170f, 270f })
            {
                SKPoint p = Polyline.PointAt(AnswerLine, d);
                art.Ellipse(p.X, p.Y, 18, 14, Patch, outline: 0);
            }
        }
        // Head with its little horns and ears; it nibbles the tree once the neck is there.
        art.Line(HeadX - 24, HeadY - 60, HeadX - 30, HeadY - 110, 12);
        art.Line(HeadX + 24, HeadY - 60, HeadX + 30, HeadY - 110, 12);
        art.Circle(HeadX - 30, HeadY - 114, 14, Palette.Hair, 6);
        art.Circle(HeadX + 30, HeadY - 114, 14, Palette.Hair, 6);
        art.Ellipse(HeadX - 80, HeadY - 40, 34, 16, Coat, -20);
        art.Ellipse(HeadX + 80, HeadY - 40, 34, 16, Coat, 20);
        // Covers the neck's end and the inner ends of the horns and ears, so it must come after
        // them.
        art.Ellipse(HeadX, HeadY, 76, 84, Coat);
        art.Ellipse(HeadX + 10, HeadY + 50, 56, 36, Palette.Lighter(Coat, 0.5f));
        Face.Draw(art, HeadX, HeadY - 10, 0.6f, solved ? Expression.Beaming : Expression.Sad, blink, mouth: false);
        if (!solved) Decorations.QuestionMark(art, 480, 280, 80);
    }
}
