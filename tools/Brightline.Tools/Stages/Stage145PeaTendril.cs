/*
 * Paints a potted pea plant beside a bamboo pole, with a tendril joining them when solved.
 * AnswerLine is the tendril, tied to the plant by PotX and PlantTopY and to the pole by PoleX,
 * though its two points in between are fixed. Stem, leaves and pot look the same in both states;
 * the flag changes the tendril, the expression on the pot's face and the question mark.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 145: the pea plant in its pot droops and can't reach the bamboo pole beside it. A curly tendril reaching out and winding round the pole.</summary>
public sealed class Stage145PeaTendril : SceneStage
{
    private const float PotX = 330, PoleX = 720, PlantTopY = 470;

    public override int Id => 145;
    public override string Title => "pea's tendril";
    public override StageCaption Question => new("The pea plant needs a hand!", "エンドウさんがつかまりたいって！", "豌豆苗想抓住竹竿！");
    public override StageCaption Cheer => new("Grow, grow, up it goes!", "ぐんぐんのびるよ！", "噌噌往上长！");

    /// <summary>
    /// Starts at (370, 470), exactly where the stem ends. The pole spans x 698 to 742, so the
    /// points at 690, 750, 730 and 690 cross it, rise and come back, which makes the loop round it.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [new SKPoint(PotX + 40, PlantTopY), new SKPoint(480, 400), new SKPoint(600, 420), new SKPoint(PoleX - 30, 380), new SKPoint(PoleX + 30, 330),
         new SKPoint(PoleX + 10, 290), new SKPoint(PoleX - 30, 320)], 10f);

    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Face.EyesRect(PotX, 790, 0.6f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 520, 280, 30);
        Decorations.Heart(art, 860, 520, 50);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        art.Circle(160, 150, 70, Palette.Sun);
        art.RoundRect(-30, 860, 1060, 200, 20, Palette.Lighter(Palette.Hair, 0.4f));
        // The bamboo pole in the ground.
        art.RoundRect(PoleX - 22, 160, 44, 720, 16, Palette.Mix(Palette.Sun, Palette.Leaf, 0.4f));
        foreach (float y in new[] { 320f, 520f, 720f }) art.Line(PoleX - 22, y, PoleX + 22, y, 6);
        // The plant: its stem up from the pot, a few leaves and pods.
        SKColor stem = Palette.Leaf;
        art.Band(Polyline.Smooth([new SKPoint(PotX, 700), new SKPoint(PotX - 20, 580), new SKPoint(PotX + 40, PlantTopY)]), 20, stem);
        art.Ellipse(PotX - 60, 600, 44, 22, stem, 20);
        art.Ellipse(PotX + 40, 540, 44, 22, stem, -20);
        art.Ellipse(PotX - 50, 660, 16, 40, Palette.Lighter(stem, 0.3f), 20);
        // Comes after the pole, so the whole loop lies in front of it, and uses the stem's colour
        // so that the two read as one plant.
        if (solved) art.Band(AnswerLine, 14, stem);
        // Painted after the stem, whose lower end at y 700 is hidden by the pot and its rim.
        art.RoundedPolygon([new SKPoint(PotX - 120, 690), new SKPoint(PotX + 120, 690), new SKPoint(PotX + 90, 880), new SKPoint(PotX - 90, 880)], 14, Palette.Coral);
        art.RoundRect(PotX - 135, 680, 270, 40, 12, Palette.Darker(Palette.Coral, 0.1f));
        Face.Draw(art, PotX, 790, 0.6f, solved ? Expression.Beaming : Expression.Sad, blink);
        if (!solved) Decorations.QuestionMark(art, 540, 520, 70);
    }
}
