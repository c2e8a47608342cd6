/*
 * Draws a girl at her mirror without and with a bow, supplies the looping line that solves it, and
 * makes her blink while it is unsolved. Scene takes both a solved and a blink flag, so the still
 * pictures and the blink frames come from the same drawing code. Bow computes the line once for
 * each instance, and Scene reuses it for the ribbon's loops.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 33: the heroine is all dressed up but her bun has no bow. A figure of eight round the knot.</summary>
public sealed class Stage033HairBow : StageDefinition
{
    private const float GirlX = 430, GirlY = 500, GirlR = 160;
    private const float BowX = GirlX, BowY = 392, BowHalfWidth = 150, BowHalfHeight = 72;
    /// <summary>
    /// Serves only to give the area of the eyes for the blink. Scene builds its own girl, so both
    /// must keep using the same position and head size, or the blink would miss her eyes.
    /// </summary>
    private static readonly Heroine Girl = new() { X = GirlX, Y = GirlY, HeadRadius = GirlR };

    public override int Id => 33;
    public override string Title => "bow for her bun";
    public override StageCaption Question => new("Tie a bow on her bun!", "おだんごにリボンをむすんで！", "给她的头发系个蝴蝶结吧！");
    public override StageCaption Cheer => new("So pretty!", "かわいい！", "真漂亮！");

    // From the knot out round the left loop, across the knot and round the right loop, back to the knot.
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Bow();

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false, blink: false);

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true, blink: false);
        Decorations.Sparkle(art, BowX - 210, 200, 34);
        Decorations.Sparkle(art, BowX + 200, 170, 24);
        Decorations.Heart(art, 650, 440, 60);
    }

    public override IReadOnlyList<StageAnimation> Animations =>
    [
        Blink.Animation(afterSolving: false, Girl.EyesRect, (art, closed) => Scene(art, solved: false, blink: closed)),
    ];

    private static IReadOnlyList<SKPoint> Bow()
    {
        // Each loop swells towards its outer end like a tied ribbon; the line crosses itself at the knot.
        (float X, float Y)[] loop = [(-58, -52), (-125, -72), (-150, -8), (-128, 58), (-58, 50)];
        var points = new List<SKPoint> { new(BowX, BowY) };
        // The offsets are written for a bow 150 by 72 and scaled to the constants. At the present
        // sizes the factor is 1, so the first offset gives (372, 340).
        foreach ((float x, float y) in loop) points.Add(new SKPoint(BowX + x * BowHalfWidth / 150f, BowY + y * BowHalfHeight / 72f));
        points.Add(new SKPoint(BowX, BowY));
        // Changing both signs turns the left loop half a turn about the knot, so (-58, -52)
        // becomes (488, 444) and the right loop begins at its lower side.
        foreach ((float x, float y) in loop) points.Add(new SKPoint(BowX - x * BowHalfWidth / 150f, BowY - y * BowHalfHeight / 72f));
        points.Add(new SKPoint(BowX, BowY));
        return Polyline.Smooth(points, 8f);
    }

    private void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashCream, Palette.Lighter(Palette.Lilac, 0.75f));
        // A mirror on the wall and the edge of a dresser.
        art.Ellipse(820, 330, 130, 170, Palette.Sun);
        // The glass is 30 smaller than the gold ellipse each way, which leaves an even frame.
        art.Ellipse(820, 330, 100, 140, Palette.WashSky);
        art.Line(770, 260, 800, 230, 10, Palette.White);
        art.Line(770, 310, 840, 240, 10, Palette.White);
        art.RoundRect(640, 620, 420, 60, 18, Palette.Lighter(Palette.Hair, 0.35f));
        art.RoundRect(660, 670, 380, 360, 10, Palette.Lighter(Palette.Hair, 0.5f));
        art.Circle(760, 760, 14, Palette.Sun, outline: 6);
        art.RoundRect(780, 540, 70, 84, 14, Palette.Lighter(Palette.Teal, 0.4f));
        art.Circle(800, 510, 26, Palette.Coral);
        art.Circle(836, 526, 22, Palette.Lighter(Palette.Coral, 0.4f));

        var girl = new Heroine
        {
            X = GirlX, Y = GirlY, HeadRadius = GirlR, Dress = Palette.Teal, Blink = blink,
            Expression = solved ? Expression.Beaming : Expression.Sad,
        };
        girl.Draw(art);

        if (solved)
        {
            // The tails go down first, so the loops and the knot cover their upper ends.
            art.Band([new SKPoint(BowX - 10, BowY), new SKPoint(BowX - 40, BowY + 90)], 26, Palette.Coral);
            art.Band([new SKPoint(BowX + 10, BowY), new SKPoint(BowX + 44, BowY + 84)], 26, Palette.Coral);
            using SKPath loops = Paths.Polygon(AnswerLine);
            art.Fill(loops, Palette.Lighter(Palette.Coral, 0.35f));
            // The points were already smoothed in Bow, so they are joined as they stand.
            art.Band(AnswerLine, 34, Palette.Coral, smooth: false);
            // Centred on the knot and painted last, to cover the place where loops and tails meet.
            art.RoundRect(BowX - 26, BowY - 30, 52, 60, 20, Palette.Coral);
        }
        else Decorations.QuestionMark(art, GirlX + 230, GirlY - 150, 90);
    }
}
