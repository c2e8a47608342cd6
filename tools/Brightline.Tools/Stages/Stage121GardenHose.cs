/*
 * Paints a garden where the solved flag adds a hose and fills the pool. AnswerLine runs from the
 * tap to the pool's rim, and Scene paints the hose along it and fits a nozzle at its last point.
 * The puppy is painted between two layers of water, the pool's surface behind it and a smaller
 * patch in front, which makes it look seated in the pool.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 121: a hot day, the puppy sits in an empty paddling pool, and the hose is missing between the tap and the pool. A long loopy hose across the lawn.</summary>
public sealed class Stage121GardenHose : SceneStage
{
    private const float PoolX = 730, PoolY = 700, PupX = 730, PupY = 600;
    private static readonly SKPoint Tap = new(175, 420);

    public override int Id => 121;
    public override string Title => "garden hose";
    public override StageCaption Question => new("The pool is empty!", "プールにお水がないよ！", "泳池里没有水！");
    public override StageCaption Cheer => new("Splish, splash!", "じゃぶじゃぶ！", "哗啦哗啦！");

    /// <summary>
    /// Keep the order from tap to pool, because the nozzle goes on the last point. Tap falls inside
    /// the painted tap body, and (600, 680) lies on the pool's rim, within the outer ellipse but
    /// outside the inner one.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [Tap, new SKPoint(200, 620), new SKPoint(300, 760), new SKPoint(430, 700), new SKPoint(520, 800), new SKPoint(600, 680)], 10f);

    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Face.EyesRect(PupX, PupY, 0.6f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Drop(art, 640, 520, 28);
        Decorations.Drop(art, 840, 500, 24);
        Decorations.Heart(art, 880, 380, 56);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.Lighter(Palette.Sun, 0.7f), Palette.WashMint);
        art.Circle(820, 140, 80, Palette.Sun);
        art.RoundRect(-30, 120, 170, 560, 10, Palette.Lighter(Palette.Coral, 0.5f));
        // Painted after the house wall, which reaches down to y 680, so the grass covers its foot.
        Decorations.Ground(art, 600, Palette.Leaf);
        // The tap on the wall.
        art.RoundRect(110, 390, 80, 50, 16, Palette.Teal);
        art.RoundRect(140, 360, 20, 36, 6, Palette.Teal);
        art.Ellipse(150, 350, 40, 12, Palette.Coral);
        // The paddling pool, filled once the hose is there.
        art.Ellipse(PoolX, PoolY + 40, 230, 90, Palette.Coral);
        // One ellipse serves as the dry floor or as water, by colour alone.
        art.Ellipse(PoolX, PoolY + 30, 190, 62, solved ? Palette.Lighter(Palette.Teal, 0.3f) : Palette.Lighter(Palette.Coral, 0.5f));
        SKColor fur = Palette.White;
        art.Ellipse(PupX, PupY + 70, 70, 40, fur);
        art.Circle(PupX, PupY, 75, fur);
        art.Ellipse(PupX - 70, PupY, 24, 50, Palette.Hair, 15);
        art.Ellipse(PupX + 70, PupY, 24, 50, Palette.Hair, -15);
        art.Ellipse(PupX, PupY + 32, 16, 11, Palette.Outline, outline: 0);
        Face.Draw(art, PupX, PupY - 6, 0.6f, solved ? Expression.Beaming : Expression.Sad, blink, mouth: solved);
        if (solved)
        {
            // Covers the puppy's lower edge. It has no outline and repeats the pool's water
            // colour, so it blends in; if one colour changes, the other must follow or the patch
            // will show.
            art.Ellipse(PoolX, PoolY + 10, 120, 26, Palette.Lighter(Palette.Teal, 0.3f), outline: 0);
            art.Band(AnswerLine, 30, Palette.Leaf);
            SKPoint end = AnswerLine[^1];
            // Painted after the hose to cap its end, and placed from the line's last point so that
            // it follows if the route changes.
            art.RoundRect(end.X - 10, end.Y - 20, 40, 34, 8, Palette.Sun);
        }
        else Decorations.QuestionMark(art, 400, 520, 70);
    }
}
