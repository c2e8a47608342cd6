/*
 * Paints a tow truck and a stuck car, and supplies the rope between them as the answer. Hook and
 * Bumper fix the rope's ends and also place the hook ring and the car body, so picture and answer
 * share their coordinates. Scene layers truck, rope, mud, car and driver in that order, then adds
 * more mud and a drop while unsolved. Driver is a template for the blink box and for the Heroine
 * that Scene creates.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 158: her little car is stuck in the mud and the tow truck has nothing to pull with. A rope from hook to bumper.</summary>
public sealed class Stage158TowRope : SceneStage
{
    /// <summary>
    /// Bumper.X is also the left edge of the car body; the cabin, window, wheels and Driver have
    /// absolute positions and don't follow it.
    /// </summary>
    private static readonly SKPoint Hook = new(370, 640), Bumper = new(610, 650);
    private static readonly Heroine Driver = new() { X = 760, Y = 480, HeadRadius = 56, Body = false };

    public override int Id => 158;
    public override string Title => "tow rope for the little car";
    public override StageCaption Question => new("Help pull her car out!", "くるまをひっぱってあげて！", "帮她把车拉出来！");
    public override StageCaption Cheer => new("Out of the mud!", "ぬけだせた！", "拉出来啦！");

    /// <summary>
    /// The middle point is 60 below Hook and 50 below Bumper, as y grows downward, and that makes
    /// the rope sag.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Curve(Hook, new SKPoint(490, 700), Bumper);

    protected override SKRectI? BlinkEyes => Driver.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        Decorations.Cloud(art, 540, 170, 200);
        Decorations.Ground(art, 760, Palette.Lighter(Palette.Leaf, 0.3f), 10);

        // The friendly tow truck.
        art.RoundRect(50, 480, 180, 200, 26, Palette.Sun);
        art.RoundRect(80, 510, 110, 80, 14, Palette.WashSky);
        art.RoundRect(210, 580, 150, 100, 14, Palette.Sun);
        art.Band([new SKPoint(250, 580), new SKPoint(340, 470), new SKPoint(370, 620)], 16, Palette.Lighter(Palette.Outline, 0.5f), smooth: false);
        art.Circle(Hook.X, Hook.Y, 14, Palette.Lighter(Palette.Outline, 0.5f), 6);
        art.Circle(110, 690, 42, Palette.Lighter(Palette.Outline, 0.2f));
        art.Circle(290, 690, 42, Palette.Lighter(Palette.Outline, 0.2f));
        Face.Draw(art, 135, 550, 0.45f, solved ? Expression.Beaming : Expression.Puzzled);

        // Drawn after the hook ring but before the car, so the rope lies over the ring and its far
        // end goes under the car body.
        if (solved) art.Band(AnswerLine, 14, Palette.Coral);

        art.Ellipse(770, 745, 230, 40, Palette.Lighter(Palette.Hair, 0.2f));
        // Her car, sunk to the hubs.
        art.RoundRect(680, 430, 170, 110, 40, Palette.Coral);
        art.RoundRect(Bumper.X, 520, 320, 150, 40, Palette.Coral);
        art.RoundRect(700, 450, 130, 80, 20, Palette.WashSky);
        new Heroine { X = Driver.X, Y = Driver.Y, HeadRadius = Driver.HeadRadius, Body = false, Blink = blink,
            Expression = solved ? Expression.Beaming : Expression.Sad }.Draw(art);
        art.Circle(680, 690, 42, Palette.Lighter(Palette.Outline, 0.2f));
        art.Circle(860, 690, 42, Palette.Lighter(Palette.Outline, 0.2f));
        if (!solved)
        {
            // A second layer of mud over the wheels makes the car look sunk. The wheels span y 648
            // to 732 and this ellipse starts at 693, so their lower part is hidden; solving leaves
            // it out and the wheels show whole.
            art.Ellipse(770, 725, 200, 32, Palette.Lighter(Palette.Hair, 0.2f));
            Decorations.Drop(art, 930, 420, 40);
        }
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 480, 500, 28);
        Decorations.Heart(art, 880, 320, 56);
        Decorations.MotionLines(art, 940, 600, 20, -30, 60);
    }
}
