/*
 * Paints a mouse beside a mushroom stalk in the rain, with the cap added when solved. The answer
 * line and the filled cap are built from the same centre, radii and angles, so the line to be
 * drawn is exactly the cap's curved rim. The only animation is rain, in contrast to a blink, and
 * the drops over the mouse vanish in the solved state.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 112: rain in the forest and the mouse has only a bare mushroom stalk to hide under. The mushroom's round cap.</summary>
public sealed class Stage112MushroomCap : SceneStage
{
    private const float CapX = 520, CapY = 520, CapRx = 230, CapRy = 190, Ground = 830, MouseX = 360;

    public override int Id => 112;
    public override string Title => "mushroom's cap";
    public override StageCaption Question => new("The mouse needs a shelter!", "ネズミさんの雨やどりは？", "小老鼠去哪里躲雨？");
    public override StageCaption Cheer => new("Cosy under the cap!", "あまやどり、できたね！", "躲雨真舒服！");

    /// <summary>
    /// Half an ellipse from the left end (290, 520) over the top (520, 330) to the right end (750,
    /// 520); the flat underside isn't part of the line.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Arc(CapX, CapY, CapRx, CapRy, 180, 180);

    /// <summary>
    /// The rain area ends at 820, 10 above the ground line; the fixed seed is a plain constant
    /// rather than a value that changes per run.
    /// </summary>
    public override IReadOnlyList<StageAnimation> Animations => [RainBefore(new SKRectI(0, 0, 1000, 820), seed: 112)];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 800, 700, 28);
        Decorations.Heart(art, 200, 600, 50);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.Lighter(Palette.Lilac, 0.75f), Palette.WashMint);
        Decorations.Cloud(art, 200, 110, 240, Palette.Lighter(Palette.Lilac, 0.55f));
        Decorations.Cloud(art, 800, 100, 220, Palette.Lighter(Palette.Lilac, 0.55f));
        Decorations.Ground(art, Ground, Palette.Leaf);
        // The stalk starts 10 above the cap's base, where the cap covers it, and ends at 850, 20
        // below the ground line.
        art.RoundRect(CapX - 50, CapY - 10, 100, Ground - CapY + 30, 40, Palette.WashCream);
        if (solved)
        {
            art.ArcShape(CapX, CapY, CapRx, CapRy, 180, 180, Palette.Coral);
            // The spots' centres must stay inside the half ellipse: (410, 440) gives about 0.23 +
            // 0.18, well under 1.
            art.Circle(CapX - 110, CapY - 80, 30, Palette.White, 6);
            art.Circle(CapX + 20, CapY - 140, 34, Palette.White, 6);
            art.Circle(CapX + 130, CapY - 60, 26, Palette.White, 6);
        }
        // The mouse beside the stalk.
        SKColor fur = Palette.Lighter(Palette.Lilac, 0.5f);
        // The tail is painted before the body, which hides its root.
        art.Band(Polyline.Smooth([new SKPoint(MouseX + 40, Ground - 20), new SKPoint(MouseX + 90, Ground - 10), new SKPoint(MouseX + 110, Ground - 60)]), 12, Palette.Cheek);
        art.Ellipse(MouseX, Ground - 60, 70, 60, fur);
        art.Circle(MouseX - 50, Ground - 170, 36, fur);
        art.Circle(MouseX + 50, Ground - 170, 36, fur);
        art.Circle(MouseX, Ground - 130, 64, fur);
        Face.Draw(art, MouseX, Ground - 130, 0.55f, solved ? Expression.Beaming : Expression.Sad, blink);
        if (!solved)
        {
            Decorations.Drop(art, MouseX - 60, Ground - 240, 24, Palette.Teal);
            Decorations.Drop(art, MouseX + 40, Ground - 260, 20, Palette.Teal);
        }
    }
}
