/*
 * Paints a plane that lacks its wing until solved, and supplies the line that stands for the wing.
 * The solved branch of Scene draws along AnswerLine itself, so wing and answer can't drift apart.
 * Scene paints back to front, so call order decides what hides what. Pilot is only a template:
 * BlinkEyes reads its eye box, and Scene copies its position into a new Heroine that carries the
 * blink and expression.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 157: her little plane has only its tail fins. The wing, sloping down and back from the middle of the body.</summary>
public sealed class Stage157PlaneWing : SceneStage
{
    /// <summary>
    /// Stripe, portholes, nose and propeller are offsets from this centre, but the tail fins,
    /// Pilot, Root and Tip are absolute and must be moved by hand with it.
    /// </summary>
    private const float BodyX = 480, BodyY = 430;
    private static readonly SKPoint Root = new(540, 450), Tip = new(400, 700);
    private static readonly Heroine Pilot = new() { X = 640, Y = 285, HeadRadius = 56, Body = false };

    public override int Id => 157;
    public override string Title => "airplane's wing";
    public override StageCaption Question => new("Her plane needs a wing!", "飛行機につばさをかいて！", "给飞机画上翅膀！");
    public override StageCaption Cheer => new("Up, up and away!", "空をとんでる！", "飞上天啦！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(Root.X, Root.Y, Tip.X, Tip.Y);

    protected override SKRectI? BlinkEyes => Pilot.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.Lighter(Palette.Teal, 0.7f));
        Decorations.Cloud(art, 180, 200, 200);
        Decorations.Cloud(art, 820, 760, 240);
        Decorations.Cloud(art, 240, 820, 160);
        // Tail fins, then the body with the cockpit and the pilot.
        art.RoundedPolygon([new SKPoint(200, 420), new SKPoint(130, 260), new SKPoint(210, 260), new SKPoint(300, 400)], 16, Palette.Coral);
        art.RoundedPolygon([new SKPoint(210, 450), new SKPoint(110, 510), new SKPoint(180, 530), new SKPoint(280, 470)], 14, Palette.Coral);
        art.ArcShape(Pilot.X, BodyY - 40, 92, 110, 180, 180, Palette.Lighter(Palette.WashSky, 0.3f));
        new Heroine
        {
            X = Pilot.X, Y = Pilot.Y, HeadRadius = Pilot.HeadRadius, Body = false, Blink = blink,
            Expression = solved ? Expression.Beaming : Expression.Sad,
        }.Draw(art);
        // The body goes on after the canopy and pilot so that it covers their lower parts and she
        // seems to sit inside.
        art.Ellipse(BodyX, BodyY, 320, 86, Palette.White);
        art.Line(BodyX - 200, BodyY + 10, BodyX + 240, BodyY + 10, 14, Palette.Teal);
        art.Circle(BodyX - 70, BodyY - 24, 20, Palette.WashSky, 6);
        art.Circle(BodyX - 140, BodyY - 24, 20, Palette.WashSky, 6);
        art.Circle(BodyX + 318, BodyY, 24, Palette.Sun);
        art.Ellipse(BodyX + 330, BodyY, 16, 90, Palette.Lighter(Palette.Outline, 0.5f));
        // The width function gives 90 at t = 0, 70 at 0.5 and 50 at 1, so AnswerLine has to start
        // at Root for the broad end to meet the body.
        if (solved) VaryingBand.Draw(art, AnswerLine, t => 90 - 40 * t, Palette.Coral, smooth: false);
        if (!solved) Decorations.QuestionMark(art, 620, 640, 80);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.MotionLines(art, 140, 380, 20, 150, 60);
        Decorations.Sparkle(art, 860, 260, 30);
        Decorations.Heart(art, 760, 160, 56);
    }
}
