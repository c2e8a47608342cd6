/*
 * Draws a girl in a one-sleeved jumper and supplies the stroke for the other sleeve. Unlike a
 * plain Heroine.Draw, Scene paints arms, sleeves, body and head in separate calls, because the
 * sleeves must lie over the arms but under the body. X, Y and R feed both Girl, which gives the
 * stroke and the eye box, and the heroine painted in Scene, so the two agree.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 80: her new jumper has one sleeve and her other arm is cold. The sleeve, along the bare arm from shoulder to wrist.</summary>
public sealed class Stage080SweaterSleeve : SceneStage
{
    private const float X = 500, Y = 300, R = 120;
    private static readonly Heroine Girl = new() { X = X, Y = Y, HeadRadius = R };
    /// <summary>
    /// Both hands mirror each other about X: 120 * 1.6 is 192, giving (692, 492) and (308, 492).
    /// </summary>
    private static readonly SKPoint Hand = new(X + R * 1.6f, Y + R * 1.6f), OtherHand = new(X - R * 1.6f, Y + R * 1.6f);

    public override int Id => 80;
    public override string Title => "sweater's sleeve";
    public override StageCaption Question => new("Brr! One arm is cold!", "セーターのそでをかいて！", "给毛衣画上袖子！");
    public override StageCaption Cheer => new("Toasty warm!", "ぬくぬく！", "暖乎乎的！");

    /// <summary>
    /// Stops at (672, 478), short of the hand at (692, 492), so the hand shows beyond the cuff.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(Girl.RightShoulder.X, Girl.RightShoulder.Y, Hand.X - 20, Hand.Y - 14);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        Room.Draw(art, 610, Palette.Lighter(Palette.Teal, 0.8f), Palette.Lighter(Palette.Lilac, 0.5f));
        Room.Window(art, 90, 100, 200, 170);
        var girl = new Heroine
        {
            X = X, Y = Y, HeadRadius = R, Blink = blink, Dress = Palette.Coral, Arms = HeroineArms.None,
            Expression = solved ? Expression.Beaming : Expression.Sad,
        };
        girl.Arm(art, girl.LeftShoulder, OtherHand);
        // Mirrors the answer's 20 and 14 offsets and its width of 56, so the finished sleeves
        // match.
        art.Band(Straight(girl.LeftShoulder.X, girl.LeftShoulder.Y, OtherHand.X + 20, OtherHand.Y - 14), 56, Palette.Coral, smooth: false);
        girl.Arm(art, girl.RightShoulder, Hand);
        if (solved) art.Band(AnswerLine, 56, Palette.Coral, smooth: false);
        // Comes after the arms and sleeves so that the body covers their shoulder ends.
        girl.DrawBody(art);
        // A heart knitted on the front.
        Decorations.Heart(art, X, Y + R * 1.5f, 70, Palette.White);
        girl.DrawHead(art);
        if (!solved)
        {
            Decorations.MotionLines(art, Hand.X, Hand.Y, 40, -60, 90);
            Decorations.Snowflake(art, Hand.X + 60, Hand.Y - 140, 12);
        }
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 160, 420, 56);
        Decorations.Sparkle(art, 840, 300, 30);
    }
}
