/*
 * Draws a telescope puzzle whose missing stroke is the tube, a straight line from Eyepiece to
 * Lens. Mount lies on that line, and the tripod is built around it, so the tube rests on its stand
 * once it appears. Scene paints the night sky, the ground and the tripod, then the tube if solved,
 * and the heroine last, which puts her in front of anything she overlaps.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 196: a starry night, and the telescope's tripod holds nothing. The tube, from her eye up over the mount towards the moon.</summary>
public sealed class Stage196TelescopeTube : SceneStage
{
    private const float Ground = 860;
    /// <summary>
    /// Mount is the midpoint of the other two: (440 + 780) / 2 = 610 and (600 + 380) / 2 = 490. It
    /// is written out as its own number, so move it whenever an end of the tube moves.
    /// </summary>
    private static readonly SKPoint Eyepiece = new(440, 600), Lens = new(780, 380), Mount = new(610, 490);
    private static readonly Heroine Girl = new() { X = 300, Y = 640, HeadRadius = 76 };

    public override int Id => 196;
    public override string Title => "telescope's tube";
    public override StageCaption Question => new("She wants to see the moon up close!", "お月さまを近くで見たいな", "她想近看月亮！");
    public override StageCaption Cheer => new("Hello, moon!", "お月さま、こんにちは！", "月亮你好！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(Eyepiece.X, Eyepiece.Y, Lens.X, Lens.Y);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.Darker(Palette.Lilac, 0.5f), Palette.Darker(Palette.Teal, 0.15f));
        art.Circle(880, 170, 80, Palette.Lighter(Palette.Sun, 0.45f));
        art.Circle(850, 150, 14, Palette.Lighter(Palette.Sun, 0.15f), 0);
        art.Circle(900, 200, 10, Palette.Lighter(Palette.Sun, 0.15f), 0);
        foreach ((float x, float y) in new[] { (140f, 120f), (420f, 90f), (640f, 200f), (180f, 330f), (920f, 420f) })
            Star.Draw(art, x, y, 14, Palette.Lighter(Palette.Sun, 0.5f));
        Decorations.Ground(art, Ground, Palette.Darker(Palette.Leaf, 0.3f), 16);

        // The tripod and its mount.
        SKColor metal = Palette.Lighter(Palette.Outline, 0.45f);
        // Three legs spread from Mount to 130 left, straight down and 130 right. They end 10 below
        // Ground so that no gap shows at the feet.
        foreach (float x in new[] { Mount.X - 130, Mount.X, Mount.X + 130 }) art.Band([Mount, new SKPoint(x, Ground + 10)], 16, metal, smooth: false);
        art.Circle(Mount.X, Mount.Y + 10, 26, metal, 6);
        if (solved)
        {
            // The width grows with t from 40 at the eyepiece to 80 at the lens, and is 60 halfway,
            // at the mount. The order of AnswerLine's points therefore decides which end is wide.
            VaryingBand.Draw(art, AnswerLine, t => 40 + 40 * t, Palette.Teal, smooth: false);
            // A highlight roughly parallel to the tube: it rises 50 over 80, the tube 220 over
            // 340. It lies about 15 below the tube's middle line, well inside its width.
            art.Line(Mount.X - 40, Mount.Y + 40, Mount.X + 40, Mount.Y - 10, 10, Palette.White);
        }

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Coral,
            Expression = solved ? Expression.Beaming : Expression.Sad, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 760, 260, 28);
        Decorations.Heart(art, 140, 460, 56);
        Decorations.Sparkle(art, 960, 300, 22);
    }
}
