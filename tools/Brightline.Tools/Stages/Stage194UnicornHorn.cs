/*
 * Draws a unicorn puzzle whose missing stroke is the horn, a straight line from Base on the
 * forehead to Tip. Scene builds the pony from overlapping shapes, so their order matters: tail,
 * legs, body, neck, head, mane, face and finally the horn if solved. The heroine stands beside it,
 * and the solved flag changes both faces, her arms and the question mark.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 194: the unicorn looks like any pony without its horn. The horn, a cone from its forehead up and forward.</summary>
public sealed class Stage194UnicornHorn : SceneStage
{
    /// <summary>
    /// The head, muzzle, ear, face and horn follow these two. The body, legs, tail and the lower
    /// ends of neck and mane are fixed numbers, so a large move of the head stretches the neck.
    /// </summary>
    private const float HeadX = 560, HeadY = 390;
    /// <summary>
    /// Base is (540, 316), straight above the head's centre at (540, 390), and Tip is (460, 140).
    /// The muzzle is on the left, so a smaller x leans the horn forward.
    /// </summary>
    private static readonly SKPoint Base = new(HeadX - 20, HeadY - 74), Tip = new(HeadX - 100, HeadY - 250);
    private static readonly Heroine Girl = new() { X = 170, Y = 600, HeadRadius = 70 };

    public override int Id => 194;
    public override string Title => "unicorn's horn";
    public override StageCaption Question => new("Is it a pony... or a unicorn?", "ユニコーンのつのはどこ？", "独角兽的角在哪儿？");
    public override StageCaption Cheer => new("A real unicorn!", "ほんもののユニコーン！", "真正的独角兽！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(Base.X, Base.Y, Tip.X, Tip.Y);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.Lighter(Palette.Lilac, 0.7f), Palette.WashMint);
        Decorations.Cloud(art, 150, 160, 170);
        Decorations.Ground(art, 830, Palette.Lighter(Palette.Leaf, 0.2f), 14);
        SKColor coat = Palette.White;

        // Body, legs and a rainbow tail.
        art.Band(Curve(new SKPoint(800, 560), new SKPoint(880, 600), new SKPoint(890, 700)), 40, Palette.Lighter(Palette.Coral, 0.3f));
        foreach (float x in new[] { 520f, 580f, 720f, 780f }) art.Band([new SKPoint(x, 600), new SKPoint(x, 820)], 36, coat, smooth: false);
        // After the legs, so that it hides their upper ends, which start at 600 near the body's
        // centre height of 590.
        art.Ellipse(650, 590, 170, 90, coat);
        // Neck and head.
        art.Band([new SKPoint(580, 560), new SKPoint(HeadX, HeadY + 40)], 110, coat, smooth: false);
        art.Ellipse(HeadX - 20, HeadY, 110, 80, coat, -20);
        art.Ellipse(HeadX - 110, HeadY + 40, 50, 40, Palette.Lighter(Palette.Coral, 0.6f), -20);
        art.RoundedPolygon([new SKPoint(HeadX + 30, HeadY - 60), new SKPoint(HeadX + 60, HeadY - 130), new SKPoint(HeadX + 80, HeadY - 50)], 8, coat);
        // Mane along the neck.
        art.Band(Curve(new SKPoint(HeadX + 50, HeadY - 60), new SKPoint(HeadX + 110, HeadY + 20), new SKPoint(HeadX + 110, HeadY + 140), new SKPoint(650, 520)), 44, Palette.Lilac);
        // The pony's face is not given blink. The blinking eyes are the heroine's, whose area
        // BlinkEyes returns.
        Face.Draw(art, HeadX - 40, HeadY + 4, 0.55f, solved ? Expression.Beaming : Expression.Sad);
        // Runs from Base to Tip, narrowing as it goes, so swapping the points would turn the horn
        // upside down.
        if (solved) art.Taper(Base, Tip, 64, Palette.Sun);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Lilac,
            Expression = solved ? Expression.Beaming : Expression.Puzzled, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
        // Celebrate puts its heart at almost the same spot, (340, 420), so the mark has to stay
        // out of the solved scene for the two not to overlap.
        if (!solved) Decorations.QuestionMark(art, 330, 420, 80);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 770, 160, 30);
        Decorations.Sparkle(art, 330, 200, 24);
        Decorations.Heart(art, 340, 420, 56);
    }
}
