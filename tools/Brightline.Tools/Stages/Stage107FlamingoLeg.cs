/*
 * Paints a flamingo with a folded leg in both states and a standing leg only when solved. Legs are
 * painted before the body, which covers their tops; neck, head and beak follow on top. The body
 * hangs on constants, but the head's centre (680, 210) is written out in the blink area, the head
 * circle and the face, and these must change together, along with the neck's end and the beak.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 107: the flamingo hovers over the water with one leg tucked up and none to stand on. One long leg is all it needs.</summary>
public sealed class Stage107FlamingoLeg : SceneStage
{
    private const float BodyX = 540, BodyY = 440, Water = 860;
    private static readonly SKColor Pink = Palette.Lighter(Palette.Coral, 0.35f);

    public override int Id => 107;
    public override string Title => "flamingo's leg";
    public override StageCaption Question => new("A flamingo needs just one leg!", "フラミンゴは一本足で立つよ！", "火烈鸟只要一条腿！");
    public override StageCaption Cheer => new("Perfect balance!", "バランスばっちり！", "站得真稳！");

    /// <summary>
    /// Runs straight down from (540, 510), inside the body, to (540, 870), below the water's top
    /// edge at 840.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = [new SKPoint(BodyX, BodyY + 70), new SKPoint(BodyX, Water + 10)];

    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Face.EyesRect(680, 210, 0.5f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 300, 260, 56);
        Decorations.Sparkle(art, 780, 640, 28);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashCream, Palette.WashSky);
        art.Circle(200, 160, 70, Palette.Sun);
        art.RoundRect(-30, Water - 20, 1060, 200, 30, Palette.Lighter(Palette.Teal, 0.3f));
        art.Line(200, Water + 50, 270, Water + 50, 6, Palette.White);
        if (solved)
        {
            art.Band(AnswerLine, 18, Pink, smooth: false);
            // A flat ellipse around the foot, centred 2 above the end of the leg.
            art.Ellipse(BodyX, Water + 8, 30, 10, Pink);
        }
        // The tucked leg, folded at the knee.
        art.Line([new SKPoint(BodyX - 10, BodyY + 60), new SKPoint(BodyX - 30, BodyY + 190), new SKPoint(BodyX + 40, BodyY + 140)], 18, smooth: false, color: Palette.Outline);
        art.Line([new SKPoint(BodyX - 10, BodyY + 60), new SKPoint(BodyX - 30, BodyY + 190), new SKPoint(BodyX + 40, BodyY + 140)], 10, smooth: false, color: Pink);
        art.Ellipse(BodyX, BodyY, 140, 80, Pink, -10);
        art.Ellipse(BodyX - 20, BodyY - 10, 80, 40, Palette.Lighter(Pink, 0.3f), -20);
        // The neck's last point is about 14 from the head's centre, so the head circle painted
        // next hides its end.
        art.Band(Polyline.Smooth([new SKPoint(BodyX + 110, BodyY - 40), new SKPoint(720, 330), new SKPoint(640, 250), new SKPoint(670, 220)]), 30, Pink);
        art.Circle(680, 210, 46, Pink);
        art.Polygon([new SKPoint(716, 200), new SKPoint(770, 230), new SKPoint(740, 270), new SKPoint(712, 232)], Palette.Outline, 6);
        Face.Draw(art, 680, 210, 0.5f, solved ? Expression.Beaming : Expression.Surprised, blink, mouth: false);
        if (!solved) Decorations.QuestionMark(art, 780, 600, 70);
    }
}
