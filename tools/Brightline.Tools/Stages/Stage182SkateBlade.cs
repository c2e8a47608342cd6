/*
 * Draws a pair of ice skates of which the right one lacks its blade, and defines the curve that
 * supplies it. Boot paints either boot from its left edge, while Scene paints the blades, since
 * only the left one is present in both states. BladeY is the common height for the blades, the
 * boots and the answer.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 182: her new skates are ready, but one boot has no blade. The blade, along under the boot.</summary>
public sealed class Stage182SkateBlade : SceneStage
{
    private const float BladeY = 700;
    private static readonly Heroine Girl = new() { X = 820, Y = 560, HeadRadius = 74 };

    public override int Id => 182;
    public override string Title => "ice skate's blade";
    public override StageCaption Question => new("One skate has no blade!", "スケートぐつに刃をつけて！", "冰鞋少了冰刀！");
    public override StageCaption Cheer => new("Let's glide!", "すいすいすべろう！", "滑起来吧！");

    /// <summary>
    /// The same curve as the left blade in Scene, moved 280 right (150 to 430, 280 to 560, 370 to
    /// 650). That is also the distance between the boots at 180 and 460, so all of these must shift
    /// together.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Curve(new SKPoint(430, BladeY), new SKPoint(560, BladeY + 6), new SKPoint(650, BladeY - 10));

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.White);
        art.Ellipse(500, 920, 640, 190, Palette.Lighter(Palette.Teal, 0.6f));
        art.Line(160, 880, 320, 860, 6, Palette.White);
        art.Line(620, 950, 780, 930, 6, Palette.White);
        Tree.Draw(art, 120, 560, 300, Palette.Darker(Palette.Leaf, 0.2f));

        // Two boots side by side; only the left one has its blade.
        Boot(art, 180);
        art.Band(Curve(new SKPoint(150, BladeY), new SKPoint(280, BladeY + 6), new SKPoint(370, BladeY - 10)), 14, Palette.Lighter(Palette.Outline, 0.6f));
        // Painted before the right boot, whose mounts are then laid over it. The blade spans 430
        // to 650 and the boot 460 to 640, so it shows past both heel and toe.
        if (solved) art.Band(AnswerLine, 14, Palette.Lighter(Palette.Outline, 0.6f));
        Boot(art, 460);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Coral,
            Expression = solved ? Expression.Beaming : Expression.Sad, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
        art.ArcShape(Girl.X, Girl.Y - 40, 90, 66, 180, 180, Palette.Teal);
    }

    /// <summary>A white lace-up skate boot whose sole runs from <paramref name="x"/> to 170 further right.</summary>
    private static void Boot(ArtCanvas art, float x)
    {
        // The two mounts belong to the boot and not to the blade, so the unsolved boot still shows
        // where a blade attaches. They run from the blade's height up to 672, just under the sole
        // edge at 670, where the polygon painted next covers their tops.
        art.Band([new SKPoint(x + 30, BladeY - 8), new SKPoint(x + 30, BladeY - 28)], 12, Palette.Lighter(Palette.Outline, 0.6f), smooth: false);
        art.Band([new SKPoint(x + 140, BladeY - 10), new SKPoint(x + 140, BladeY - 28)], 12, Palette.Lighter(Palette.Outline, 0.6f), smooth: false);
        art.RoundedPolygon([new SKPoint(x, BladeY - 30), new SKPoint(x, BladeY - 250), new SKPoint(x + 90, BladeY - 250),
            new SKPoint(x + 100, BladeY - 120), new SKPoint(x + 180, BladeY - 90), new SKPoint(x + 180, BladeY - 30)], 26, Palette.White);
        // Four slanted laces, 40 apart: the first falls from y 480 to 500, the last from 600 to
        // 620.
        for (int i = 0; i < 4; i++) art.Line(x + 30, BladeY - 220 + i * 40, x + 80, BladeY - 200 + i * 40, 6, Palette.Coral);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 330, 340, 28);
        Decorations.Sparkle(art, 620, 380, 24);
        Decorations.Heart(art, 680, 300, 56);
    }
}
