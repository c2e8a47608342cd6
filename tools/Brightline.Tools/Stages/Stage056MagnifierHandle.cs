/*
 * Draws a garden scene in which a magnifying lens lacks its handle. AnswerLine holds the missing
 * stroke, and Scene paints that same line once solved is true, so answer and picture stay in step.
 * Scene works from back to front: the handle goes in before the girl's arm and the ring, which
 * then cover its two ends.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 56: a lens ring floats over the ladybird in the garden. Its handle, from the ring down to her hand.</summary>
public sealed class Stage056MagnifierHandle : SceneStage
{
    private const float LensX = 420, LensY = 520, LensR = 110;
    private static readonly SKPoint Hand = new(700, 760);
    /// <summary>
    /// Shared placement for BlinkEyes and Scene. Scene draws a fresh Heroine, as blink and
    /// expression vary by call, and she must copy these values or the eye rectangle no longer fits
    /// her face.
    /// </summary>
    private static readonly Heroine Girl = new() { X = 800, Y = 480, HeadRadius = 84 };

    public override int Id => 56;
    public override string Title => "magnifying glass's handle";
    public override StageCaption Question => new("The magnifier has no handle!", "虫めがねに持ち手をつけて！", "给放大镜画上手柄！");
    public override StageCaption Cheer => new("Hello, little ladybird!", "てんとう虫さん、こんにちは！", "你好，小瓢虫！");

    /// <summary>
    /// The factor 0.72 is just above cos 45° (0.707), so the line starts near (499, 599), 112 from
    /// the lens centre against a radius of 110. The ring's 30-wide stroke hides the joint.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(LensX + LensR * 0.72f, LensY + LensR * 0.72f, Hand.X, Hand.Y);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        Decorations.Cloud(art, 220, 140, 220);
        Decorations.Ground(art, 700, Palette.Lighter(Palette.Leaf, 0.3f), 12);
        // A leaf with the ladybird, under where the lens hovers.
        art.Ellipse(LensX, LensY + 40, 140, 60, Palette.Leaf, -10);
        art.Circle(LensX, LensY + 20, 40, Palette.Coral);
        art.Line(LensX, LensY - 18, LensX, LensY + 58, 5);
        art.Circle(LensX - 18, LensY + 10, 8, Palette.Outline, outline: 0);
        art.Circle(LensX + 18, LensY + 32, 8, Palette.Outline, outline: 0);

        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Sun, Arms = HeroineArms.None,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
        };
        girl.DrawBody(art);
        girl.Arm(art, girl.RightShoulder, new SKPoint(Girl.X + 80, Girl.Y + 160));
        girl.DrawHead(art);

        if (solved) art.Band(AnswerLine, 34, Palette.Coral, smooth: false);
        girl.Arm(art, girl.LeftShoulder, Hand);
        // The ring, a pale lens with a shine.
        using SKPath lens = Paths.Circle(LensX, LensY, LensR);
        // Alpha 0x70 is about 44% opaque, so the ladybird painted earlier still shows through the
        // glass.
        art.Fill(lens, new SKColor(0xE8, 0xF6, 0xFF, 0x70));
        art.Arc(LensX, LensY, LensR - 30, LensR - 30, 200, 50, 10, Palette.White);
        art.Stroke(lens, 30, Palette.Outline);
        art.Stroke(lens, 16, Palette.Lilac);
        if (!solved) Decorations.QuestionMark(art, 620, 300, 80);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 560, 330, 56);
        Decorations.Sparkle(art, 250, 360, 30);
    }
}
