/*
 * Paints a girl on a bicycle, with the front wheel left out until the stage is solved and both
 * wheels turning afterwards. DrawBefore calls Scene directly; DrawAfter and the animation frames
 * go through Solved, which adds the decorations and passes the spoke angle on. Wheel draws one
 * wheel and is called once per hub. AnswerLine uses the same centre and radius as the front wheel,
 * so the answer matches the painted tyre.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 10: the bicycle has lost its front wheel. A circle round the hub.</summary>
public sealed class Stage010BicycleWheel : StageDefinition
{
    private const float WheelR = 150, WheelY = 640, RearX = 270, FrontX = 730;
    private static readonly SKPoint Pedal = new(480, 640), Seat = new(420, 400), Bars = new(660, 380);

    public override int Id => 10;
    public override string Title => "bicycle's front wheel";
    public override StageCaption Question => new("The bike needs a wheel!", "自転車にタイヤをかいてあげて！", "给自行车画个轮子吧！");
    public override StageCaption Cheer => new("Let's ride!", "しゅっぱーつ！", "出发啦！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Arc(FrontX, WheelY, WheelR, WheelR, -90, 360);

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false);

    public override void DrawAfter(ArtCanvas art) => Solved(art, spokeDegrees: 0);

    // Six spokes repeat every 30 degrees, so three 10-degree steps make a seamless turn.
    public override IReadOnlyList<StageAnimation> Animations =>
    [
        new StageAnimation
        {
            // The rectangle holds both wheels: x 100 to 900 and y 470 to 810. The 20 added to the
            // radius leaves room for the tyre, whose 30-wide stroke reaches 15 past it.
            AfterSolving = true,
            Rect = new SKRectI((int)(RearX - WheelR - 20), (int)(WheelY - WheelR - 20), (int)(FrontX + WheelR + 20), (int)(WheelY + WheelR + 20)),
            Frames = [.. new[] { 0f, 10f, 20f }.Select(a => new AnimationFrame(80, art => Solved(art, a)))],
        },
    ];

    private void Solved(ArtCanvas art, float spokeDegrees)
    {
        Scene(art, solved: true, spokeDegrees);
        Decorations.Sparkle(art, 900, 420, 30);
        Decorations.Heart(art, 250, 170, 56);
        Decorations.MotionLines(art, RearX, WheelY, WheelR + 20, 150, 60);
    }

    private void Scene(ArtCanvas art, bool solved, float spokeDegrees = 0)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        Decorations.Cloud(art, 820, 160, 200);
        Decorations.Ground(art, 790, Palette.Lighter(Palette.Leaf, 0.3f), 8);

        Wheel(art, RearX, spokeDegrees);
        // Both wheels come before the frame, so the fork and hubs lie on top. Fork and front hub
        // are drawn in both states and mark the centre of the missing wheel.
        if (solved) Wheel(art, FrontX, spokeDegrees);

        // Frame: a teal triangle from the rear hub to the pedals and up to seat and bars; the fork ends at the front hub.
        SKColor frame = Palette.Teal;
        art.Band([new SKPoint(RearX, WheelY), Pedal], 20, frame, smooth: false);
        art.Band([new SKPoint(RearX, WheelY), new SKPoint(Seat.X + 10, Seat.Y + 60)], 20, frame, smooth: false);
        art.Band([Pedal, new SKPoint(Seat.X + 10, Seat.Y + 60)], 20, frame, smooth: false);
        art.Band([Pedal, new SKPoint(Bars.X - 10, Bars.Y + 70)], 20, frame, smooth: false);
        art.Band([new SKPoint(Seat.X + 10, Seat.Y + 60), new SKPoint(Bars.X - 10, Bars.Y + 70)], 20, frame, smooth: false);
        art.Band([new SKPoint(Bars.X - 20, Bars.Y + 10), new SKPoint(FrontX, WheelY)], 20, frame, smooth: false);
        art.Band([new SKPoint(Bars.X - 50, Bars.Y - 20), new SKPoint(Bars.X + 20, Bars.Y - 10), new SKPoint(Bars.X - 20, Bars.Y + 10)], 16, Palette.Outline, smooth: false);
        art.Circle(Pedal.X, Pedal.Y, 30, Palette.Sun);
        art.Circle(FrontX, WheelY, 14, Palette.Sun);
        art.Circle(RearX, WheelY, 14, Palette.Sun);

        // The heroine sits on the saddle, hands on the bars, a foot on the pedal.
        var girl = new Heroine
        {
            X = Seat.X - 10, Y = Seat.Y - 196, HeadRadius = 92, Arms = HeroineArms.None, Legs = false, Dress = Palette.Coral,
            Expression = solved ? Expression.Beaming : Expression.Sad,
        };
        // Left arm and legs go first, so that the saddle and then the body cover their upper ends;
        // the right arm follows Draw and lies in front. Arms None and Legs false keep Draw from
        // adding limbs of its own.
        girl.Arm(art, girl.LeftShoulder, new SKPoint(Bars.X - 50, Bars.Y - 20));
        girl.Leg(art, girl.LeftHip, new SKPoint(Pedal.X - 36, Pedal.Y - 34), new SKPoint(girl.X + 70, Seat.Y + 90));
        girl.Leg(art, girl.RightHip, new SKPoint(Pedal.X + 40, Pedal.Y + 30), new SKPoint(girl.X + 90, Seat.Y + 130));
        art.RoundRect(Seat.X - 60, Seat.Y - 6, 110, 30, 15, Palette.Outline);
        girl.Draw(art);
        girl.Arm(art, girl.RightShoulder, new SKPoint(Bars.X - 40, Bars.Y - 16));
        if (!solved) Decorations.Drop(art, girl.X + 115, girl.Y - 30, 22);
    }

    private void Wheel(ArtCanvas art, float x, float spokeDegrees)
    {
        for (int i = 0; i < 6; i++)
        {
            float a = (i * 30f + spokeDegrees) * MathF.PI / 180f;
            // Each spoke is a full diameter, so 0 to 150 degrees fill the wheel. The ends stop at
            // radius 140, under the tyre painted next, which covers 135 to 165.
            float dx = MathF.Cos(a) * (WheelR - 10), dy = MathF.Sin(a) * (WheelR - 10);
            art.Line(x - dx, WheelY - dy, x + dx, WheelY + dy, 5, Palette.Lighter(Palette.Outline, 0.3f));
        }
        using SKPath tyre = Paths.Circle(x, WheelY, WheelR);
        art.Stroke(tyre, 30, Palette.Outline);
        // The narrow light stroke on the same path leaves a dark edge of 9 on each side: (30 - 12)
        // / 2.
        art.Stroke(tyre, 12, Palette.Lighter(Palette.Outline, 0.35f));
    }
}
