/*
 * Draws a canoe puzzle whose missing stroke is the paddle, a straight line from Grip to Blade. The
 * same two points place the answer, the painted paddle and both hands, so her hands are already in
 * position while the paddle is absent. Scene layers shore, water, heroine, paddle, arms and canoe
 * in that order, and the solved flag decides whether the paddle or a question mark appears.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 190: she sits in her canoe on the lake going nowhere. A paddle held in both hands, dipping into the water.</summary>
public sealed class Stage190CanoePaddle : SceneStage
{
    private const float Water = 720;
    private static readonly SKPoint Grip = new(590, 450), Blade = new(770, 800);
    private static readonly Heroine Girl = new() { X = 470, Y = 430, HeadRadius = 72, Legs = false };

    public override int Id => 190;
    public override string Title => "canoe's paddle";
    public override StageCaption Question => new("How will she get across?", "どうやってすすむの？", "怎么划过去呢？");
    public override StageCaption Cheer => new("Paddle, paddle!", "すいすいこげるよ！", "划呀划！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(Grip.X, Grip.Y, Blade.X, Blade.Y);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        Decorations.Cloud(art, 180, 150, 180);
        // Far shore with pines.
        art.RoundedPolygon([new SKPoint(700, Water - 60), new SKPoint(780, 380), new SKPoint(860, Water - 60)], 14, Palette.Darker(Palette.Leaf, 0.2f));
        art.RoundedPolygon([new SKPoint(820, Water - 60), new SKPoint(900, 430), new SKPoint(980, Water - 60)], 14, Palette.Darker(Palette.Leaf, 0.2f));
        // Covers the feet of both pines, which end at 660 while this bank starts at 640. The water
        // drawn next hides the bank's last 10 units.
        art.RoundRect(600, Water - 80, 440, 90, 30, Palette.Leaf);
        art.RoundRect(-20, Water, 1040, 320, 0, Palette.Teal);
        art.Line(80, Water + 140, 180, Water + 140, 6, Palette.White);
        art.Line(600, Water + 220, 700, Water + 220, 6, Palette.White);

        // Arms is None because the arms are drawn separately further down, and the figure is kept
        // in a variable because those calls need its shoulder points.
        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Legs = false, Dress = Palette.Sun, Arms = HeroineArms.None,
            Expression = solved ? Expression.Beaming : Expression.Sad,
        };
        girl.Draw(art);
        if (solved)
        {
            art.Band(AnswerLine, 18, Palette.Lighter(Palette.Hair, 0.25f), smooth: false);
            // The blade's centre, (750, 760), lies on the shaft, and -27 degrees matches the
            // shaft's lean: it goes 180 across for 350 down, and atan(180 / 350) is about 27.
            art.Ellipse(Blade.X - 20, Blade.Y - 40, 30, 70, Palette.Coral, -27);
        }
        // Arms come after the paddle so that the hands lie over the shaft. Both targets are on the
        // line from Grip to Blade: 40 down means 40 × 180 / 350, about 20 across, and 150 down
        // means about 77. A change in the paddle's slope needs new offsets.
        girl.Arm(art, girl.LeftShoulder, new SKPoint(Grip.X + 20, Grip.Y + 40));
        girl.Arm(art, girl.RightShoulder, new SKPoint(Grip.X + 77, Grip.Y + 150));
        // The canoe in front of her.
        art.SmoothShape([new SKPoint(150, 640), new SKPoint(470, 690), new SKPoint(800, 640), new SKPoint(700, 760), new SKPoint(240, 760)], Palette.Coral);
        art.Line(220, 680, 720, 680, 6, Palette.Darker(Palette.Coral, 0.3f));
        if (!solved) Decorations.QuestionMark(art, 650, 340, 80, Palette.Teal);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 300, 360, 28);
        Decorations.Heart(art, 650, 300, 56);
        Decorations.MotionLines(art, 140, 700, 10, 170, 40);
    }
}
