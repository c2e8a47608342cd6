/*
 * Draws a bubble wand puzzle whose missing stroke is the ring, a full circle around RingX and
 * RingY. The stick is painted in both states and runs from Hand to a point on that circle, so the
 * ring joins it without a gap when it appears. Scene draws the heroine, the stick and then her
 * right arm over it; the solved flag adds the ring and bubbles, and otherwise a question mark is
 * shown.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 199: she puffs at her bubble wand, but it is only a stick. The ring at its top, where the bubbles come from.</summary>
public sealed class Stage199BubbleWand : SceneStage
{
    private const float RingX = 560, RingY = 400, RingR = 78;
    private static readonly SKPoint Hand = new(440, 600);
    private static readonly Heroine Girl = new() { X = 330, Y = 560, HeadRadius = 80 };

    public override int Id => 199;
    public override string Title => "bubble wand's ring";
    public override StageCaption Question => new("No bubbles come out!", "シャボン玉が出ないよ！", "吹不出泡泡！");
    public override StageCaption Cheer => new("Bubbles everywhere!", "シャボン玉いっぱい！", "好多泡泡！");

    /// <summary>
    /// Starts at 125 degrees and sweeps all 360, so the stroke ends where it began, at the top of
    /// the stick.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Arc(RingX, RingY, RingR, RingR, 125, 360);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        Decorations.Cloud(art, 170, 150, 170);
        Decorations.Ground(art, 800, Palette.Leaf, 12);
        foreach (float x in new[] { 120f, 800f, 900f }) art.Circle(x, 830, 22, Palette.Lighter(Palette.Coral, 0.3f), 6);

        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Sun, Arms = HeroineArms.None,
            Expression = solved ? Expression.Beaming : Expression.Surprised,
        };
        girl.Draw(art);
        girl.Arm(art, girl.LeftShoulder, new SKPoint(Girl.X - 90, Girl.Y + 170));
        // The stick up to where the ring belongs.
        SKPoint ringFoot = new(RingX + RingR * MathF.Cos(125 * MathF.PI / 180f), RingY + RingR * MathF.Sin(125 * MathF.PI / 180f));
        // The foot is the ring's point at 125 degrees: 560 - 45 = 515 across and 400 + 64 = 464
        // down, to the lower left because y grows downwards. The angle is the same as in
        // AnswerLine, so change both together to keep the stroke starting at the stick.
        art.Band([Hand, ringFoot], 14, Palette.Lilac, smooth: false);
        // After the stick, so that her hand covers its lower end.
        girl.Arm(art, girl.RightShoulder, Hand);
        if (solved)
        {
            art.Band(AnswerLine, 16, Palette.Lilac, smooth: false);
            foreach ((float x, float y, float r) in new[] { (720f, 300f, 60f), (840f, 200f, 44f), (700f, 140f, 34f), (880f, 380f, 30f) })
            {
                // An alpha of 180 out of 255 leaves the fill about 70 percent opaque, so the
                // background shows through the bubble.
                art.Circle(x, y, r, Palette.Lighter(Palette.Teal, 0.75f).WithAlpha(180), 6);
                // The glint scales with its bubble, at 0.6 of the radius: 36 for the largest, 60.
                // From 200 degrees it sweeps 60, which puts it at the upper left.
                art.Arc(x, y, r * 0.6f, r * 0.6f, 200, 60, 6, Palette.White);
            }
        }
        else Decorations.QuestionMark(art, 760, 320, 80);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 600, 200, 26);
        Decorations.Heart(art, 140, 420, 56);
    }
}
