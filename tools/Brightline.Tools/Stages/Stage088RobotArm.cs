/*
 * Draws a toy robot with one arm and supplies the stroke for the second. Shoulder, Elbow and Hand
 * are worked out from RX and Chest, as is most of the robot, and they feed the stroke, the solved
 * arm and the wave lines in Celebrate. Scene paints limbs before the body so that the body covers
 * where they join. The girl keeps her arms up in both states; only her expression and the robot's
 * change.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 88: her toy robot wants to wave back but has one arm. The second arm: out from its shoulder, then up at the elbow.</summary>
public sealed class Stage088RobotArm : SceneStage
{
    private const float RX = 560, Chest = 450;
    /// <summary>
    /// Gives (670, 450), (800, 450) and (800, 320): 130 outwards, then 130 up. The shoulder lies 10
    /// inside the body's right edge at 680, so the body hides the arm's end.
    /// </summary>
    private static readonly SKPoint Shoulder = new(RX + 110, Chest), Elbow = new(RX + 240, Chest), Hand = new(RX + 240, Chest - 130);
    private static readonly SKColor Tin = Palette.Lighter(Palette.Teal, 0.25f);
    private static readonly Heroine Girl = new() { X = 170, Y = 620, HeadRadius = 76 };

    public override int Id => 88;
    public override string Title => "toy robot's arm";
    public override StageCaption Question => new("The robot wants to wave!", "ロボットのうでをかいて！", "机器人也想挥手！");
    public override StageCaption Cheer => new("Beep boop, hello!", "ピポパ、こんにちは！", "哔哔，你好！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Resample([Shoulder, Elbow, Hand], 10f);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        Room.Draw(art, 840, Palette.Lighter(Palette.Sun, 0.8f), Palette.Lighter(Palette.Teal, 0.55f));
        // Legs, the arm it has, then the body and the head with its antenna.
        art.RoundRect(RX - 80, 600, 60, 220, 20, Palette.Lighter(Palette.Outline, 0.5f));
        art.RoundRect(RX + 20, 600, 60, 220, 20, Palette.Lighter(Palette.Outline, 0.5f));
        // The first arm also starts 10 inside the body, at x 450 against an edge of 440.
        art.Band([new SKPoint(RX - 110, Chest), new SKPoint(RX - 170, Chest + 160)], 44, Palette.Lighter(Palette.Outline, 0.5f), smooth: false);
        art.Circle(RX - 175, Chest + 185, 30, Palette.Coral);
        if (solved)
        {
            art.Band(AnswerLine, 44, Palette.Lighter(Palette.Outline, 0.5f), smooth: false);
            // The hand is centred 20 beyond the stroke's end, so it caps the arm; Celebrate uses
            // the same offset to centre its lines on it.
            art.Circle(Hand.X, Hand.Y - 20, 30, Palette.Coral);
        }
        art.RoundRect(RX - 120, Chest - 60, 240, 250, 30, Tin);
        art.RoundRect(RX - 60, Chest, 120, 80, 14, Palette.White);
        art.Circle(RX - 25, Chest + 40, 14, Palette.Coral, outline: 6);
        art.Circle(RX + 25, Chest + 40, 14, Palette.Sun, outline: 6);
        art.Line(RX, Chest - 230, RX, Chest - 280);
        art.Circle(RX, Chest - 290, 18, Palette.Coral, outline: 6);
        art.RoundRect(RX - 100, Chest - 230, 200, 160, 30, Tin);
        // The face goes on after the head plate, which would otherwise cover it.
        Face.Draw(art, RX, Chest - 150, 0.9f, solved ? Expression.Beaming : Expression.Sad, cheeks: true);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Coral,
            Expression = solved ? Expression.Beaming : Expression.Happy, Arms = HeroineArms.Up,
        }.Draw(art);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.MotionLines(art, Hand.X, Hand.Y - 20, 50, -120, 90);
        Decorations.Heart(art, 360, 300, 56);
    }
}
