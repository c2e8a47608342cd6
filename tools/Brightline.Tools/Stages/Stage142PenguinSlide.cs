/*
 * Paints a penguin on an ice cliff above the sea, adding a slide down to the water when solved.
 * The slide is AnswerLine painted as a wide band, and its ends are tied to CliffTop, CliffEdge and
 * Sea, while its two middle points are fixed and need moving by hand if the cliff changes. Scene
 * layers sea, friend, cliff, slide and penguin in that order. The animation here is snowfall shown
 * after solving, not a blink.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 142: the penguin stands on a high ice cliff and its friends swim in the sea below. A curving ice slide from the cliff's edge down into the water.</summary>
public sealed class Stage142PenguinSlide : SceneStage
{
    private const float CliffTop = 420, CliffEdge = 380, Sea = 820, PenX = 200;

    public override int Id => 142;
    public override string Title => "penguin's slide";
    public override StageCaption Question => new("How will the penguin get down?", "ペンギンさん、どうやっておりる？", "小企鹅怎么下去呢？");
    public override StageCaption Cheer => new("Wheee! Splash!", "すべりだい、ざぶーん！", "滑呀滑，扑通！");

    /// <summary>
    /// Begins at (360, 430), 20 units inside the cliff's edge and 10 below its top, so the slide
    /// overlaps the ice and leaves no gap. It ends at (790, 810), just above the water line at 820.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [new SKPoint(CliffEdge - 20, CliffTop + 10), new SKPoint(480, 560), new SKPoint(600, 720), new SKPoint(790, Sea - 10)], 10f);

    public override IReadOnlyList<StageAnimation> Animations =>
    [
        new StageAnimation { AfterSolving = true, Rect = new SKRectI(0, 0, 1000, 400), Frames = Snowfall.Frames(4, 150, seed: 142) },
    ];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 560, 480, 28);
        Decorations.Drop(art, 850, 740, 26);
        Decorations.Drop(art, 900, 760, 22);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.White);
        art.RoundRect(-30, Sea, 1060, 300, 30, Palette.Teal);
        art.Line(500, Sea + 80, 580, Sea + 80, 6, Palette.White);
        // A friend in the water waves.
        art.Circle(880, Sea - 10, 50, Palette.Darker(Palette.Lilac, 0.5f));
        art.Ellipse(880, Sea, 34, 30, Palette.White, outline: 0);
        Face.Draw(art, 880, Sea - 14, 0.4f, Expression.Happy);
        // The left corners lie off the canvas, which keeps that edge and its rounding out of view.
        // The foot goes 40 units below the water line, and since the cliff is painted after the
        // sea, it covers the water there.
        art.RoundedPolygon([new SKPoint(-30, CliffTop), new SKPoint(CliffEdge, CliffTop), new SKPoint(CliffEdge - 40, Sea + 40), new SKPoint(-30, Sea + 40)], 20, Palette.Lighter(Palette.Teal, 0.75f));
        art.Line(80, 520, 160, 520, 6, Palette.Lighter(Palette.Teal, 0.3f));
        art.Line(200, 660, 280, 660, 6, Palette.Lighter(Palette.Teal, 0.3f));
        if (solved) art.Band(AnswerLine, 40, Palette.Lighter(Palette.Teal, 0.55f));
        // The penguin on the cliff top.
        SKColor black = Palette.Darker(Palette.Lilac, 0.5f);
        // The feet go first so that the body, whose lowest point is y 415, overlaps their upper
        // part and only the toes show.
        art.Ellipse(PenX - 30, CliffTop - 6, 26, 12, Palette.Orange);
        art.Ellipse(PenX + 30, CliffTop - 6, 26, 12, Palette.Orange);
        art.Ellipse(PenX, CliffTop - 120, 90, 115, black);
        // White patches go over the black shapes and are smaller than them, so a black rim stays
        // visible; swapping the order would hide the white.
        art.Ellipse(PenX, CliffTop - 100, 62, 85, Palette.White, outline: 0);
        art.Ellipse(PenX - 92, CliffTop - 120, 20, 55, black, 20);
        art.Ellipse(PenX + 92, CliffTop - 120, 20, 55, black, -20);
        art.Circle(PenX, CliffTop - 250, 70, black);
        art.Ellipse(PenX, CliffTop - 240, 50, 44, Palette.White, outline: 0);
        art.Polygon([new SKPoint(PenX - 14, CliffTop - 226), new SKPoint(PenX + 14, CliffTop - 226), new SKPoint(PenX, CliffTop - 206)], Palette.Orange, 5);
        Face.Draw(art, PenX, CliffTop - 250, 0.5f, solved ? Expression.Beaming : Expression.Sad, blink, mouth: false);
        if (!solved) Decorations.QuestionMark(art, 560, 320, 80);
    }
}
