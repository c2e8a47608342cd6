/*
 * Draws a girl whose hoop, a flat ellipse round her waist, is the answer. AnswerLine is the whole
 * ellipse, while Scene builds the same ellipse as two half arcs so that she can be painted between
 * them. The shared constants and Waist place the girl, the hoop and the motion marks, so they move
 * together. Until solved is true, only motion marks show at her sides.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 91: she wiggles her hips with all her might, but nothing spins. The hoop, an ellipse round her waist.</summary>
public sealed class Stage091HulaHoop : SceneStage
{
    private const float X = 500, Y = 300, R = 110, HoopRx = 230, HoopRy = 60;
    /// <summary>
    /// The waist is taken as 1.6 head radii below the head centre: 300 + 110 * 1.6 = 476.
    /// </summary>
    private static readonly float Waist = Y + R * 1.6f;
    /// <summary>
    /// In X = X the left name is the heroine's property and the right one is this class's constant.
    /// Scene builds its own heroine from the same constants, so this one serves the blink
    /// rectangle.
    /// </summary>
    private static readonly Heroine Girl = new() { X = X, Y = Y, HeadRadius = R };

    public override int Id => 91;
    public override string Title => "hula hoop";
    public override StageCaption Question => new("What is she spinning?", "何をまわしているのかな？", "她在转什么呢？");
    public override StageCaption Cheer => new("Round and round she goes!", "くるくる、じょうず！", "转得真棒！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Arc(X, Waist, HoopRx, HoopRy, 0, 360);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        Decorations.Cloud(art, 180, 140, 200);
        Decorations.Ground(art, 580, Palette.Lighter(Palette.Leaf, 0.3f), 12);
        // Both halves take this colour and the same width, 26, so that they read as one hoop.
        SKColor hoop = Palette.Coral;
        // The back half goes behind her, the front half in front.
        if (solved) art.Band(Polyline.Arc(X, Waist, HoopRx, HoopRy, 180, 180), 26, hoop, smooth: false);
        new Heroine
        {
            X = X, Y = Y, HeadRadius = R, Blink = blink, Dress = Palette.Sun, Arms = HeroineArms.Up,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
        }.Draw(art);
        // Sweeping 0 to 180 degrees gives the lower half, since y grows downwards. It must come
        // after the heroine, or her body would hide it.
        if (solved) art.Band(Polyline.Arc(X, Waist, HoopRx, HoopRy, 0, 180), 26, hoop, smooth: false);
        else
        {
            // These marks sit one head radius from her centre, at x 390 and 610, close to her
            // hips.
            Decorations.MotionLines(art, X - R * 1.0f, Waist, 20, 150, 60);
            Decorations.MotionLines(art, X + R * 1.0f, Waist, 20, -30, 60);
        }
    }

    protected override void Celebrate(ArtCanvas art)
    {
        // Here the marks move out to the hoop's ends, at x 270 and 730.
        Decorations.MotionLines(art, X - HoopRx, Waist, 30, 150, 60);
        Decorations.MotionLines(art, X + HoopRx, Waist, 30, -30, 60);
        Decorations.Sparkle(art, 820, 240, 30);
        Decorations.Heart(art, 200, 380, 56);
    }
}
