/*
 * Draws a metronome on a piano and, once solved, gives it an arm that can swing. The override of
 * Scene passes a swing of 0 to the private overload, which does all the painting, and Animations
 * calls that overload directly with other angles. AnswerLine is the upright arm, and the swing is
 * made by rotating the drawing about the pivot, so the line itself never changes. Each animation
 * frame calls Scene first and Celebrate second, because the decorations belong on top.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 72: the metronome on the piano has no arm to keep time. The arm, straight up from the pivot; then it ticks.</summary>
public sealed class Stage072MetronomeArm : SceneStage
{
    private const float MX = 600, Base = 720, Pivot = 650, ArmTop = 330;
    private static readonly SKColor Wood = Palette.Mix(Palette.Coral, Palette.Hair, 0.5f);
    private static readonly Heroine Girl = new() { X = 220, Y = 640, HeadRadius = 84 };

    public override int Id => 72;
    public override string Title => "metronome's arm";
    public override StageCaption Question => new("Tick... tock? Nothing!", "メトロノームのはりをかいて！", "给节拍器画上摆杆！");
    public override StageCaption Cheer => new("Tick, tock, tick, tock!", "カチ、コチ、カチ、コチ！", "嘀嗒，嘀嗒！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(MX, Pivot, MX, ArmTop);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    public override IReadOnlyList<StageAnimation> Animations
    {
        get
        {
            // Each step is 20 degrees, and so is the one from the last angle back to the first, so
            // the frames can repeat without a jump.
            float[] angles = [0, 20, 0, -20];
            var frames = new List<AnimationFrame>();
            // C# gives each pass of foreach its own variable, so every stored lambda keeps its own
            // angle even when it runs later.
            foreach (float a in angles) frames.Add(new AnimationFrame(250, art => { Scene(art, true, false, a); Celebrate(art); }));
            // The inherited animations are kept and this one is added. The arm is 320 long, so at
            // 20 degrees its tip moves about 109 sideways, to between 491 and 709, which the
            // rectangle from 440 to 760 holds.
            return [.. base.Animations, new StageAnimation { AfterSolving = true, Rect = new SKRectI(440, 290, 760, 660), Frames = frames }];
        }
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink) => Scene(art, solved, blink, 0);

    private void Scene(ArtCanvas art, bool solved, bool blink, float swing)
    {
        Room.Draw(art, 880, Palette.Lighter(Palette.Lilac, 0.8f), Palette.Lighter(Table.Wood, 0.3f));
        // The piano top it stands on, keys below.
        art.RoundRect(380, Base, 620, 300, 20, Palette.Darker(Palette.Outline, 0.1f));
        art.RoundRect(400, Base + 60, 580, 80, 6, Palette.White);
        for (float x = 440; x < 980; x += 50) art.RoundRect(x, Base + 60, 24, 46, 4, Palette.Outline, outline: 0);

        art.Polygon([new SKPoint(MX - 110, Base), new SKPoint(MX - 40, 280), new SKPoint(MX + 40, 280), new SKPoint(MX + 110, Base)], Wood);
        art.Polygon([new SKPoint(MX - 60, Pivot + 20), new SKPoint(MX - 28, 320), new SKPoint(MX + 28, 320), new SKPoint(MX + 60, Pivot + 20)],
            Palette.Lighter(Palette.Sun, 0.5f), outline: 6);
        // Marks run from 360 to 640 and stop short of the pivot at 650.
        for (float y = 360; y < Pivot; y += 40) art.Line(MX - 16, y, MX + 16, y, 4);
        if (solved)
            art.Rotated(swing, MX, Pivot, () =>
            {
                // Arm and weight are both drawn inside the rotation, so they turn as one piece
                // while the lower end stays at the pivot.
                art.Band(AnswerLine, 12, Palette.Lighter(Palette.Outline, 0.6f), smooth: false);
                art.RoundRect(MX - 24, 420, 48, 40, 8, Palette.Coral, outline: 6);
            });
        // Painted after the arm to cover its lower end.
        art.Circle(MX, Pivot, 14, Palette.Sun, outline: 6);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Teal,
            Expression = solved ? Expression.Beaming : Expression.Puzzled, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
        if (!solved) Decorations.QuestionMark(art, 820, 300, 80);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        MusicNote.Draw(art, 820, 300, 90);
        Decorations.Heart(art, 220, 290, 56);
    }
}
