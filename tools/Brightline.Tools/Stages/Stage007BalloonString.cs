/*
 * Paints a girl reaching for a loose balloon and supplies the string that ties it to her hand.
 * Scene draws the whole picture from two flags: solved adds the string and changes both faces, and
 * blink closes the girl's eyes for the animation of the unsolved picture. Knot and Hand fix the
 * ends of the string as well as the painted knot and her arm, so these stay joined if either point
 * moves.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 7: the balloon has no string to hold. A wavy line from the knot down to her hand.</summary>
public sealed class Stage007BalloonString : StageDefinition
{
    private const float BalloonX = 610, BalloonY = 250;
    private static readonly SKPoint Knot = new(BalloonX, 402);
    private static readonly SKPoint Hand = new(452, 640);
    private const float GirlX = 330, GirlY = 590, GirlR = 82;
    /// <summary>
    /// Taken from a throwaway Heroine with the same position and head radius as the one in Scene;
    /// all three must match, or the rectangle would miss the eyes that Scene draws.
    /// </summary>
    private static readonly SKRectI Eyes = new Heroine { X = GirlX, Y = GirlY, HeadRadius = GirlR }.EyesRect;

    public override int Id => 7;
    public override string Title => "balloon's string";
    public override StageCaption Question => new("Don't let it fly away!", "風船にひもをつけてあげて！", "给气球系上绳子吧！");
    public override StageCaption Cheer => new("Got it!", "つかまえた！", "抓住啦！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [Knot, new SKPoint(585, 470), new SKPoint(560, 540), new SKPoint(500, 600), Hand], 10f);

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false, blink: false);

    public override IReadOnlyList<StageAnimation> Animations =>
    [
        Blink.Animation(afterSolving: false, Eyes, (art, closed) => Scene(art, solved: false, blink: closed)),
    ];

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true, blink: false);
        Decorations.Sparkle(art, 790, 150, 32);
        Decorations.Heart(art, 200, 430, 56);
    }

    private void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashMint, Palette.WashCream);
        Decorations.Cloud(art, 200, 150, 200);
        Decorations.Cloud(art, 880, 420, 140);
        Decorations.Ground(art, 810, Palette.Lighter(Palette.Leaf, 0.3f));
        // Bushes so the park has edges.
        art.SmoothShape([new SKPoint(700, 820), new SKPoint(730, 740), new SKPoint(800, 720), new SKPoint(860, 750), new SKPoint(900, 720),
            new SKPoint(960, 760), new SKPoint(980, 830)], Palette.Leaf);

        var girl = new Heroine
        {
            X = GirlX, Y = GirlY, HeadRadius = GirlR, Arms = HeroineArms.None, Dress = Palette.Teal,
            Expression = solved ? Expression.Beaming : Expression.Sad, Blink = blink,
        };
        girl.DrawBody(art);
        girl.Arm(art, girl.LeftShoulder, new SKPoint(girl.X - 110, girl.Y + 150));
        girl.Arm(art, girl.RightShoulder, Hand);
        girl.DrawHead(art);

        if (solved)
        {
            // Painted before the knot, which then covers the string's upper end; the small skin
            // circle, 82 * 0.14 or about 11 in radius, hides the lower end in her hand.
            art.Line(AnswerLine, 7);
            art.Circle(Hand.X, Hand.Y, girl.HeadRadius * 0.14f, Palette.Skin);
        }
        else Decorations.Drop(art, girl.X - 52, girl.Y + 40, 18);

        // The tip at y 386 lies inside the balloon, whose bottom is at 250 + 140 = 390, so the
        // balloon painted next covers it and no gap shows.
        art.Polygon([new SKPoint(Knot.X, Knot.Y - 16), new SKPoint(Knot.X + 16, Knot.Y + 6), new SKPoint(Knot.X - 16, Knot.Y + 6)], Palette.Coral, 7);
        using SKPath balloon = Paths.Ellipse(BalloonX, BalloonY, 115, 140);
        art.Shape(balloon, Palette.Coral);
        using SKPath shine = Paths.Ellipse(BalloonX - 52, BalloonY - 62, 20, 36, 30);
        art.Fill(shine, Palette.Lighter(Palette.Coral, 0.6f));
        Face.Draw(art, BalloonX, BalloonY + 10, 0.8f, solved ? Expression.Happy : Expression.Surprised);
        if (!solved) Decorations.MotionLines(art, BalloonX, BalloonY, 160, -120, 60);
    }
}
