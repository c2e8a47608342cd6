/*
 * Draws a zip line puzzle whose missing stroke is the cable from High to Low. Pulley is a point
 * worked out on that cable, and the heroine, the handle bar, her hands and the motion lines are
 * all placed from it, so she hangs correctly once the cable appears. Scene draws trees and
 * platforms first, then the cable if solved, then the pulley, the bar and the heroine.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 193: she holds the pulley between the two tree platforms, hanging from nothing. The zip line from tree to tree.</summary>
public sealed class Stage193ZipLine : SceneStage
{
    private static readonly SKPoint High = new(160, 250), Low = new(870, 620);
    /// <summary>
    /// The cable's height at x = 470 is 250 + 370 × 310 / 710, about 411.5. The f on 870 makes this
    /// a float division; whole numbers would cut 161.5 to 161. The figures repeat those of High and
    /// Low, so change them together.
    /// </summary>
    private static readonly SKPoint Pulley = new(470, 250 + (620 - 250) * (470 - 160) / (870f - 160));
    /// <summary>
    /// Static fields are set in the order they are written. Girl must stay below Pulley, or she
    /// would be placed from a Pulley still at (0, 0).
    /// </summary>
    private static readonly Heroine Girl = new() { X = Pulley.X, Y = Pulley.Y + 190, HeadRadius = 60, Legs = true };

    public override int Id => 193;
    public override string Title => "zip line";
    public override StageCaption Question => new("She's hanging on nothing!", "ジップラインをはって！", "她挂在空中啦！");
    public override StageCaption Cheer => new("Zoooom!", "びゅーん！", "嗖——！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(High.X, High.Y, Low.X, Low.Y);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        Decorations.Cloud(art, 620, 130, 180);
        Decorations.Ground(art, 900, Palette.Leaf, 10);
        Tree.Draw(art, 90, 910, 900, Palette.Darker(Palette.Leaf, 0.1f));
        Tree.Draw(art, 910, 910, 560, Palette.Darker(Palette.Leaf, 0.1f));
        // Both platform tops are measured from the cable's ends and lie 10 below them, so they
        // follow a change to High or Low.
        art.RoundRect(20, High.Y + 10, 180, 30, 10, Palette.Lighter(Palette.Hair, 0.3f));
        art.RoundRect(830, Low.Y + 10, 170, 30, 10, Palette.Lighter(Palette.Hair, 0.3f));

        // Before the pulley, so that the pulley covers the cable where it rides.
        if (solved) art.Band(AnswerLine, 10, Palette.Lighter(Palette.Outline, 0.3f), smooth: false);
        // The pulley and its handle bar.
        art.Circle(Pulley.X, Pulley.Y, 22, Palette.Sun, 6);
        art.Line(Pulley.X, Pulley.Y, Pulley.X, Pulley.Y + 70, 8);
        art.Band([new SKPoint(Pulley.X - 70, Pulley.Y + 70), new SKPoint(Pulley.X + 70, Pulley.Y + 70)], 18, Palette.Coral, smooth: false);

        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Teal, Arms = HeroineArms.None,
            Expression = solved ? Expression.Beaming : Expression.Surprised,
        };
        girl.Draw(art);
        // The hands go 50 to either side at the bar's own height, inside its half length of 70,
        // and are drawn after the bar so that they lie over it.
        girl.Arm(art, girl.LeftShoulder, new SKPoint(Pulley.X - 50, Pulley.Y + 70));
        girl.Arm(art, girl.RightShoulder, new SKPoint(Pulley.X + 50, Pulley.Y + 70));
        art.ArcShape(Girl.X, Girl.Y - 36, 72, 60, 180, 180, Palette.Sun);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.MotionLines(art, Pulley.X - 110, Pulley.Y + 200, 10, 170, 60);
        Decorations.Sparkle(art, 660, 320, 28);
        Decorations.Heart(art, 700, 700, 56);
    }
}
