/*
 * Paints a kite and a girl whose hand already reaches for the string; solving adds the string
 * along the answer line. The kite's lower corner and the hand are shared points, so the stroke,
 * the tail and the arm stay joined when one of them moves. Scene takes separate flags for solved
 * and blink, because the animation blinks the girl in the unsolved picture.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 4: the kite has no string and drifts off. A long gentle curve from kite to hand.</summary>
public sealed class Stage004KiteString : StageDefinition
{
    /// <summary>
    /// KiteBottom is a corner of the kite and the start of both the tail and the answer line.
    /// </summary>
    private static readonly SKPoint KiteTop = new(740, 90), KiteLeft = new(650, 220), KiteRight = new(830, 200), KiteBottom = new(720, 360);
    private static readonly SKPoint Hand = new(330, 560);

    /// <summary>
    /// Holds the girl's position, size and dress for two uses: EyesRect for the blink rectangle,
    /// and the copy made in Scene. Taking both from here keeps the rectangle over the eyes that are
    /// drawn.
    /// </summary>
    private static readonly Heroine Girl = new() { X = 210, Y = 590, HeadRadius = 80, Arms = HeroineArms.None, Dress = Palette.Leaf };

    public override int Id => 4;
    public override string Title => "kite's string";
    public override StageCaption Question => new("Hold on to the kite!", "たこに糸をつけてあげて！", "给风筝拴上线吧！");
    public override StageCaption Cheer => new("Up, up and away!", "たかく飛んだ！", "飞得好高！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [KiteBottom, new SKPoint(600, 420), new SKPoint(450, 480), Hand], 10f);

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false, blink: false);

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true, blink: false);
        Decorations.Sparkle(art, 560, 120, 30);
        Decorations.Sparkle(art, 900, 330, 22);
    }

    /// <summary>
    /// Every frame repaints the whole unsolved scene, so within the rectangle only the eyes change.
    /// </summary>
    public override IReadOnlyList<StageAnimation> Animations =>
    [
        Blink.Animation(afterSolving: false, Girl.EyesRect, (art, closed) => Scene(art, solved: false, blink: closed)),
    ];

    private void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        Decorations.Cloud(art, 260, 170, 210);
        Decorations.Cloud(art, 110, 380, 140);
        Decorations.Ground(art, 800, Palette.Lighter(Palette.Leaf, 0.3f));

        // The tail flutters off to the right, away from where the string goes.
        var tail = Polyline.Smooth([KiteBottom, new SKPoint(770, 420), new SKPoint(760, 490), new SKPoint(820, 560)]);
        art.Line(tail, 7);
        // Distances along the tail. Its given points are about 241 apart in total, so the bow at
        // 225 sits near the loose end. Each bow is two triangles that meet at the point found.
        foreach (float d in new[] { 70f, 150f, 225f })
        {
            SKPoint p = Polyline.PointAt(tail, d);
            art.Polygon([new SKPoint(p.X - 22, p.Y - 12), new SKPoint(p.X, p.Y), new SKPoint(p.X - 22, p.Y + 12)], Palette.Sun, 6);
            art.Polygon([new SKPoint(p.X + 22, p.Y - 12), new SKPoint(p.X, p.Y), new SKPoint(p.X + 22, p.Y + 12)], Palette.Sun, 6);
        }
        // The corners go round the outline; listing them in the order of the fields would make the
        // shape cross itself.
        art.Polygon([KiteTop, KiteRight, KiteBottom, KiteLeft], Palette.Coral);
        art.Line(KiteTop.X, KiteTop.Y, KiteBottom.X, KiteBottom.Y, 6);
        art.Line(KiteLeft.X, KiteLeft.Y, KiteRight.X, KiteRight.Y, 6);
        Face.Draw(art, 735, 235, 0.55f, solved ? Expression.Beaming : Expression.Surprised, cheeks: true);

        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Arms = HeroineArms.None, Dress = Girl.Dress,
            Expression = solved ? Expression.Beaming : Expression.Puzzled, Blink = blink,
        };
        // The parts are drawn one by one, not with Draw, because the right arm must end exactly at
        // Hand. The head comes last so that it lies over the body and arms.
        girl.DrawBody(art);
        girl.Arm(art, girl.LeftShoulder, new SKPoint(girl.X - 110, girl.Y + 150));
        girl.Arm(art, girl.RightShoulder, Hand);
        girl.DrawHead(art);
        if (solved)
        {
            art.Line(AnswerLine, 6);
            // Drawn over the end of the string, so the hand seems to hold it; the radius is 80 *
            // 0.14 = 11.2.
            art.Circle(Hand.X, Hand.Y, girl.HeadRadius * 0.14f, Palette.Skin);
        }
        else Decorations.QuestionMark(art, 120, 420, 80);
    }
}
