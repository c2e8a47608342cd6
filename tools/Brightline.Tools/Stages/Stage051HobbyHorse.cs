/*
 * Paints the heroine holding a toy horse's head, with the missing stick as the answer line from
 * Neck to Foot. OnStick places both hands on that line in either state, so her pose already fits
 * when the stick appears. The horse's head is laid out in offsets from Neck and moves with it.
 * Paint order makes the grip: body, stick, arms, her head, then the horse over the stick's upper
 * end.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 51: she holds the toy horse's head but there is nothing to ride. The stick, from under its head to the floor behind her.</summary>
public sealed class Stage051HobbyHorse : SceneStage
{
    private const float Floor = 860;
    /// <summary>
    /// Foot lies 30 below the height given to Room.Draw (850 against 820), so the stick ends on the
    /// floor and not on the wall.
    /// </summary>
    private static readonly SKPoint Neck = new(660, 700), Foot = new(300, Floor - 10);
    private static readonly SKColor Pony = Palette.Lighter(Palette.Sun, 0.3f);
    private static readonly Heroine Girl = new() { X = 470, Y = 560, HeadRadius = 84 };

    public override int Id => 51;
    public override string Title => "hobby horse's stick";
    public override StageCaption Question => new("Her pony needs a stick!", "おうまさんに棒をつけて！", "给木马画上一根棍子！");
    public override StageCaption Cheer => new("Giddy-up!", "パカパカ！", "驾！驾！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(Neck.X, Neck.Y, Foot.X, Foot.Y);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    /// <summary>
    /// Linear mix of the two ends: t = 0 gives Neck and t = 1 gives Foot. OnStick(0.2f) is (588,
    /// 730), one fifth of the way down.
    /// </summary>
    private static SKPoint OnStick(float t) => new(Neck.X + (Foot.X - Neck.X) * t, Neck.Y + (Foot.Y - Neck.Y) * t);

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        Room.Draw(art, Floor - 40, Palette.Lighter(Palette.Coral, 0.8f), Palette.Lighter(Palette.Leaf, 0.45f));
        Room.Window(art, 90, 100, 240, 200);

        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Teal, Arms = HeroineArms.None,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
        };
        girl.DrawBody(art);
        // Goes between body and arms; drawn later, it would cover her hands.
        if (solved) art.Band(AnswerLine, 26, Palette.Coral, smooth: false);
        // Her hands close round where the stick runs.
        girl.Arm(art, girl.LeftShoulder, OnStick(0.2f));
        girl.Arm(art, girl.RightShoulder, OnStick(0.08f));
        girl.DrawHead(art);

        // The horse's head: a long face, an ear, a mane and a smile.
        art.SmoothShape([new SKPoint(Neck.X - 40, Neck.Y + 10), new SKPoint(Neck.X - 30, Neck.Y - 120), new SKPoint(Neck.X + 30, Neck.Y - 170),
            new SKPoint(Neck.X + 150, Neck.Y - 120), new SKPoint(Neck.X + 150, Neck.Y - 70), new SKPoint(Neck.X + 40, Neck.Y + 10)], Pony);
        art.Polygon([new SKPoint(Neck.X, Neck.Y - 160), new SKPoint(Neck.X + 10, Neck.Y - 220), new SKPoint(Neck.X + 50, Neck.Y - 168)], Pony);
        // Four discs of radius 24 set about 40 apart overlap into one mane, running down from
        // (620, 570) to (632, 690).
        for (int i = 0; i < 4; i++) art.Circle(Neck.X - 40 + i * 4, Neck.Y - 130 + i * 40, 24, Palette.Coral);
        art.Circle(Neck.X + 60, Neck.Y - 120, 9, Palette.Outline, outline: 0);
        art.Arc(Neck.X + 110, Neck.Y - 70, 24, 14, 20, 120, 6);
        if (!solved) Decorations.QuestionMark(art, 860, 330, 80);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.MotionLines(art, 240, 640, 30, 150, 60);
        Decorations.Sparkle(art, 880, 300, 30);
        Decorations.Heart(art, 250, 380, 56);
    }
}
