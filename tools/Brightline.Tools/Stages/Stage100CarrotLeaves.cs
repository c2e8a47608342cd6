/*
 * Draws a bunny beside a carrot that is seen through the soil, with the leafy stem as the answer.
 * AnswerLine is a smooth curve that starts at the middle of the carrot's top. When solved is true,
 * Scene paints the curve as a green band and then measures distances along it to attach leaves.
 * The carrot and stem are placed from Soil and CarrotX, while the bunny mostly uses fixed numbers.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 100: the bunny can't find the carrot, whose top has no leaves to show where it grows. A leafy sprig from its top.</summary>
public sealed class Stage100CarrotLeaves : SceneStage
{
    private const float Soil = 620, CarrotX = 560;

    public override int Id => 100;
    public override string Title => "carrot's leaves";
    public override StageCaption Question => new("Give the carrot its leaves!", "にんじんに葉っぱをかいてあげて！", "给胡萝卜画上叶子吧！");
    public override StageCaption Cheer => new("Found it!", "みーつけた！", "找到啦！");

    /// <summary>
    /// The curve passes from (560, 600) up to (620, 320), bending left and then right on the way.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [new SKPoint(CarrotX, Soil - 20), new SKPoint(CarrotX - 30, Soil - 130), new SKPoint(CarrotX + 10, Soil - 240), new SKPoint(CarrotX + 60, Soil - 300)], 10f);

    /// <summary>
    /// The bunny's face centre (240, 480) and scale 0.7 are repeated in Scene, so moving the bunny
    /// means changing both.
    /// </summary>
    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Face.EyesRect(240, 480, 0.7f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 400, 250, 56);
        Decorations.Sparkle(art, 760, 300, 30);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashCream);
        art.Circle(860, 140, 70, Palette.Sun);
        SKColor soil = Palette.Lighter(Palette.Hair, 0.25f);
        // The ground goes down before the carrot; otherwise the soil would bury all but its top 20
        // units.
        Decorations.Ground(art, Soil, soil, wave: 10);
        // The carrot under the soil shows through a cut-away, only its shoulder above ground.
        art.Polygon([new SKPoint(CarrotX - 50, Soil - 20), new SKPoint(CarrotX + 50, Soil - 20), new SKPoint(CarrotX + 6, Soil + 300)], Palette.Orange);
        art.Line(CarrotX - 30, Soil + 60, CarrotX, Soil + 60, 6);
        art.Line(CarrotX, Soil + 140, CarrotX + 24, Soil + 140, 6);
        if (solved)
        {
            art.Band(AnswerLine, 24, Palette.Leaf);
            // These are distances along the stem, whose length is a little over 300, so the last
            // leaf sits close to the tip.
            foreach (float d in new[] { 80f, 150f, 220f, 290f })
            {
                SKPoint p = Polyline.PointAt(AnswerLine, d);
                // The remainders are 80, 10, 80 and 10, so the leaves alternate right, left,
                // right, left. The test relies on the 70-unit spacing.
                float side = d % 140 < 70 ? -1 : 1;
                art.Ellipse(p.X + side * 40, p.Y - 10, 42, 18, Palette.Leaf, side * -30);
            }
        }
        // The bunny sits on the left and waits.
        SKColor fur = Palette.White;
        // The ears reach down to y 410 and the head begins at 390. Drawing them first lets the
        // head cover their bases.
        art.Ellipse(210, 330, 26, 80, fur, -10);
        art.Ellipse(280, 330, 26, 80, fur, 12);
        art.Ellipse(240, Soil - 60, 100, 80, fur);
        art.Circle(240, 480, 90, fur);
        Face.Draw(art, 240, 480, 0.7f, solved ? Expression.Beaming : Expression.Puzzled, blink);
        if (!solved) Decorations.QuestionMark(art, 430, 320, 70);
    }
}
