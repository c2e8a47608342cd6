/*
 * Draws an archer with a bent bow facing a target and defines the arrow missing from her string.
 * Aim is the shared height of arrow, hands, bow centre and bullseye, so changing it moves the
 * whole shot. Scene layers body, bow, arrow, arms and head in that order, which puts her hands
 * over the arrow and her head over the string.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 184: she draws her bow at the target, but there is no arrow on the string. The arrow, from her hand past the bow.</summary>
public sealed class Stage184BowArrow : SceneStage
{
    private const float Aim = 660, StringX = 230, BowX = 330, TargetX = 820;
    private static readonly Heroine Girl = new() { X = 140, Y = 620, HeadRadius = 80 };

    public override int Id => 184;
    public override string Title => "arrow for the bow";
    public override StageCaption Question => new("Aim for the middle!", "ゆみに矢をつがえて！", "给弓搭上箭！");
    public override StageCaption Cheer => new("Bullseye!", "まんなかに命中！", "正中靶心！");

    /// <summary>
    /// Ends at 580 although the arrow's tip is at 610: the head painted over it starts at 570 and
    /// hides the shaft's end.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(StringX, Aim, 580, Aim);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        Decorations.Cloud(art, 560, 200, 170);
        Decorations.Ground(art, 840, Palette.Leaf, 10);
        // The target on its easel.
        art.Line(TargetX - 70, 850, TargetX, Aim - 100, 14);
        art.Line(TargetX + 70, 850, TargetX, Aim - 100, 14);
        SKColor[] rings = [Palette.White, Palette.Coral, Palette.White, Palette.Coral];
        // Radii shrink by 36, giving 150, 114, 78 and 42, so the largest must be painted first or
        // it would cover the rest.
        for (int i = 0; i < 4; i++) art.Circle(TargetX, Aim, 150 - i * 36, rings[i]);
        art.Circle(TargetX, Aim, 24, Palette.Sun);

        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Leaf, Arms = HeroineArms.None,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
        };
        girl.DrawBody(art);
        // The bow, its string pulled back to her hand.
        art.Band(Polyline.Arc(BowX - 60, Aim, 80, 150, -70, 140), 18, Palette.Lighter(Palette.Hair, 0.2f), smooth: false);
        // Both tips reuse the centre and radii of the bow above; if one call changes, the string
        // comes loose. The first point at -70 degrees is about (297, 519) and at 70 degrees about
        // (297, 801). The sweep of 1 is there only to obtain that starting point.
        SKPoint top = Polyline.Arc(BowX - 60, Aim, 80, 150, -70, 140)[0], bottom = Polyline.Arc(BowX - 60, Aim, 80, 150, 70, 1)[0];
        art.Line([top, new SKPoint(StringX, Aim), bottom], 4);
        if (solved)
        {
            art.Band(AnswerLine, 12, Palette.Lighter(Palette.Hair, 0.3f), smooth: false);
            art.Polygon([new SKPoint(610, Aim), new SKPoint(570, Aim - 24), new SKPoint(570, Aim + 24)], Palette.Lighter(Palette.Outline, 0.5f));
            // The two feathers mirror each other about Aim, 26 above and below the shaft.
            art.Polygon([new SKPoint(StringX + 10, Aim), new SKPoint(StringX + 50, Aim - 26), new SKPoint(StringX + 70, Aim)], Palette.Coral, 6);
            art.Polygon([new SKPoint(StringX + 10, Aim), new SKPoint(StringX + 50, Aim + 26), new SKPoint(StringX + 70, Aim)], Palette.Coral, 6);
        }
        // The bow's furthest point is at 270 + 80 = 350, so a hand at 348 grips its middle, while
        // the other holds the string at 230.
        girl.Arm(art, girl.RightShoulder, new SKPoint(BowX + 18, Aim));
        girl.Arm(art, girl.LeftShoulder, new SKPoint(StringX, Aim + 4));
        girl.DrawHead(art);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, TargetX - 150, 400, 28);
        Decorations.Sparkle(art, TargetX + 130, 420, 24);
        Decorations.Heart(art, 450, 440, 56);
    }
}
