/*
 * Draws a girl reaching for a pinwheel that has no stick, and spins it once solved. The
 * three-argument Scene passes on to the private one with a turn of 0, and Animations calls the
 * private one with four other turns, so still and moving pictures share one drawing routine.
 * AnswerLine is the stick from below the hub to her hand, painted before her arm and the blades so
 * that both cover its ends.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 65: the pinwheel hangs in the breeze above her empty hand. Its stick, from the hub down to her hand; then it spins.</summary>
public sealed class Stage065PinwheelStick : SceneStage
{
    private static readonly SKPoint Hub = new(650, 320), Hand = new(480, 580);
    // Two colours in turn, so a half turn looks the same and four frames loop.
    private static readonly SKColor[] Blades = [Palette.Coral, Palette.Sun, Palette.Coral, Palette.Sun];
    private static readonly Heroine Girl = new() { X = 330, Y = 480, HeadRadius = 84 };

    public override int Id => 65;
    public override string Title => "pinwheel's stick";
    public override StageCaption Question => new("Give the pinwheel a stick!", "かざぐるまに棒をつけて！", "给风车画上小棍！");
    public override StageCaption Cheer => new("Spin, spin, spin!", "くるくるまわる！", "转呀转呀转！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(Hub.X, Hub.Y + 30, Hand.X, Hand.Y);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    public override IReadOnlyList<StageAnimation> Animations
    {
        get
        {
            var frames = new List<AnimationFrame>();
            for (int i = 0; i < 4; i++)
            {
                // The frames are drawn later, so the callback needs its own turn. Capturing i
                // instead would give them all the final value, 4.
                float turn = i * 45f;
                frames.Add(new AnimationFrame(80, art => { Scene(art, solved: true, blink: false, turn); Celebrate(art); }));
            }
            // The rectangle must hold the blades at any turn. Their corners reach about 132 from
            // the hub, so they span x = 518 to 782 and y = 188 to 452. Move it along with Hub.
            return [.. base.Animations, new StageAnimation { AfterSolving = true, Rect = new SKRectI(490, 170, 790, 470), Frames = frames }];
        }
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink) => Scene(art, solved, blink, 0);

    private void Scene(ArtCanvas art, bool solved, bool blink, float turn)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        Decorations.Cloud(art, 200, 150, 200);
        Decorations.Ground(art, 680, Palette.Lighter(Palette.Leaf, 0.3f), 12);
        Decorations.MotionLines(art, 880, 420, 20, 160, 40);

        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Coral, Arms = HeroineArms.None,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
        };
        girl.DrawBody(art);
        girl.Arm(art, girl.LeftShoulder, new SKPoint(Girl.X - 80, Girl.Y + 160));
        girl.DrawHead(art);
        if (solved) art.Band(AnswerLine, 18, Palette.Lighter(Table.Wood, 0.2f), smooth: false);
        girl.Arm(art, girl.RightShoulder, Hand);

        art.Rotated(turn, Hub.X, Hub.Y, () =>
        {
            // The blades are a quarter turn apart, on top of the turn for the whole wheel.
            // Blades[i] relies on Rotated running its callback before the loop moves on.
            for (int i = 0; i < 4; i++)
                art.Rotated(i * 90, Hub.X, Hub.Y, () =>
                    art.RoundedPolygon([Hub, new SKPoint(Hub.X + 20, Hub.Y - 130), new SKPoint(Hub.X + 120, Hub.Y - 20)], 16, Blades[i]));
        });
        art.Circle(Hub.X, Hub.Y, 16, Palette.White, outline: 6);
        if (!solved) Decorations.QuestionMark(art, 800, 560, 80);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 180, 330, 56);
        Decorations.Sparkle(art, 860, 620, 30);
    }
}
