/*
 * Draws a girl riding a scooter whose handlebar has no stem until solved is true. Ground and Deck
 * set the heights, while Front and Bar place the two ends of the stem, which AnswerLine joins and
 * Scene paints. Scene relies on order to hide the joints: the stem goes under the deck and the
 * bar, her legs under her body, and her hands over the bar.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 75: she stands on her scooter holding a handlebar that is joined to nothing. The stem, from the front wheel up to the bar.</summary>
public sealed class Stage075ScooterStem : SceneStage
{
    private const float Ground = 850, Deck = 780;
    /// <summary>
    /// The front wheel shares only Front.X. Its height comes from Ground, so changing Front.Y moves
    /// the stem's foot but not the wheel.
    /// </summary>
    private static readonly SKPoint Front = new(760, Deck + 20), Bar = new(700, 430);
    private static readonly Heroine Girl = new() { X = 470, Y = 380, HeadRadius = 80 };

    public override int Id => 75;
    public override string Title => "scooter's handlebar stem";
    public override StageCaption Question => new("Her scooter won't steer!", "キックボードの棒をかいて！", "给滑板车画上车把杆！");
    public override StageCaption Cheer => new("Whoosh, off she goes!", "シューッ、しゅっぱつ！", "嗖——出发啦！");

    /// <summary>
    /// Runs from (760, 780) to (700, 440). The first end lies within the deck, which covers y 770
    /// to 806, and the second within the bar, which covers 418 to 442, so both ends are hidden once
    /// those are painted.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(Front.X, Front.Y - 20, Bar.X, Bar.Y + 10);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        Decorations.Cloud(art, 220, 140, 200);
        Tree.Draw(art, 880, Ground, 380);
        art.RoundRect(-20, Ground, 1040, 200, 0, Palette.Lighter(Palette.Outline, 0.75f));

        if (solved) art.Band(AnswerLine, 26, Palette.Teal, smooth: false);
        art.RoundRect(300, Deck - 10, 480, 36, 16, Palette.Teal);
        // The centre is one radius above Ground, so the wheel just touches it.
        art.Circle(340, Ground - 36, 36, Palette.Outline);
        art.Circle(340, Ground - 36, 14, Palette.White, outline: 0);
        art.Circle(Front.X, Ground - 36, 36, Palette.Outline);
        art.Circle(Front.X, Ground - 36, 14, Palette.White, outline: 0);

        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Coral, Arms = HeroineArms.None, Legs = false,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
        };
        // Legs and arms are switched off on this Heroine and drawn singly, so that her feet can be
        // aimed at the deck and her hands at the bar.
        girl.Leg(art, girl.LeftHip, new SKPoint(Girl.X - 30, Deck - 20));
        girl.Leg(art, girl.RightHip, new SKPoint(Girl.X + 30, Deck - 20));
        girl.DrawBody(art);
        art.Band([new SKPoint(Bar.X - 70, Bar.Y), new SKPoint(Bar.X + 70, Bar.Y)], 24, Palette.Sun, smooth: false);
        girl.Arm(art, girl.LeftShoulder, new SKPoint(Bar.X - 60, Bar.Y));
        girl.Arm(art, girl.RightShoulder, new SKPoint(Bar.X + 50, Bar.Y));
        // The head comes last so that no arm crosses her face.
        girl.DrawHead(art);
        if (!solved) Decorations.QuestionMark(art, 200, 420, 80);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.MotionLines(art, 260, 650, 30, 150, 60);
        Decorations.Heart(art, 200, 380, 56);
        Decorations.Sparkle(art, 640, 220, 30);
    }
}
