/*
 * Paints a tennis scene in which the racket's head is separate from the heroine's hand until
 * solved is true. Head and Hand fix the geometry: Throat is worked out from them, AnswerLine joins
 * Throat to Hand, and Scene paints the handle along that line. The heroine is drawn in pieces
 * rather than with one call, because her racket arm has to come after the handle. Tilt is a
 * separate number that must agree with the line from Head to Hand.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 150: the racket head floats out of her reach. The handle, from its throat down into her hand.</summary>
public sealed class Stage150RacketHandle : SceneStage
{
    private static readonly SKPoint Head = new(640, 330), Hand = new(330, 690);
    /// <summary>
    /// Tilt is in degrees and entered by hand. The line from Head to Hand leans atan(310 / 360),
    /// about 40.7 degrees from vertical, so moving either point calls for a new Tilt, or the head
    /// and handle stop lining up.
    /// </summary>
    private const float HeadAlong = 150, HeadAcross = 112, Tilt = 40.8f;
    private static readonly Heroine Girl = new() { X = 230, Y = 650, HeadRadius = 76 };

    public override int Id => 150;
    public override string Title => "tennis racket's handle";
    public override StageCaption Question => new("Give the racket a handle!", "ラケットに持ち手をつけて！", "给球拍画上手柄！");
    public override StageCaption Cheer => new("Nice shot!", "ナイスショット！", "好球！");

    private static SKPoint Throat
    {
        get
        {
            // Steps from Head towards Hand by HeadAlong less 4, which starts the handle just
            // inside the frame's edge. Here d is about 475, giving a throat near (544.7, 440.6).
            // Head and Hand must differ, as d would otherwise be zero.
            float dx = Hand.X - Head.X, dy = Hand.Y - Head.Y, d = MathF.Sqrt(dx * dx + dy * dy);
            return new SKPoint(Head.X + dx / d * (HeadAlong - 4), Head.Y + dy / d * (HeadAlong - 4));
        }
    }

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(Throat.X, Throat.Y, Hand.X, Hand.Y);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.Lighter(Palette.Teal, 0.6f));
        art.RoundRect(-20, 860, 1040, 180, 0, Palette.Lighter(Palette.Teal, 0.2f));
        art.Line(-20, 900, 1020, 900, 8, Palette.White);
        // The net along the back of the court.
        art.RoundRect(560, 700, 440, 120, 6, Palette.Lighter(Palette.Outline, 0.8f));
        for (float x = 600; x < 1000; x += 40) art.Line(x, 704, x, 816, 4, Palette.Lighter(Palette.Outline, 0.4f));
        art.RoundRect(550, 690, 460, 22, 8, Palette.White);

        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Coral, Arms = HeroineArms.None,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
        };
        // Body, left arm, then head, so that the head overlaps the shoulder. Arms is None because
        // both arms are placed by hand.
        girl.DrawBody(art);
        girl.Arm(art, girl.LeftShoulder, new SKPoint(Girl.X - 80, Girl.Y + 150));
        girl.DrawHead(art);

        using SKPath frame = Paths.Ellipse(Head.X, Head.Y, HeadAcross, HeadAlong, Tilt);
        art.Shape(frame, Palette.Lighter(Palette.Sun, 0.7f), 26);
        art.Stroke(frame, 10, Palette.Teal);
        // The clip goes outside the rotation because the frame path already carries Tilt; set
        // inside, it would be turned twice.
        art.Clipped(frame, () =>
        {
            art.Rotated(Tilt, Head.X, Head.Y, () =>
            {
                // Eight steps, from -100 to 96, each giving one string along the head and one
                // across. The strings overrun the frame, 160 against 150 and 120 against 112, and
                // the clip trims them.
                for (float o = -100; o <= 100; o += 28)
                {
                    art.Line(Head.X + o, Head.Y - 160, Head.X + o, Head.Y + 160, 3, Palette.Lighter(Palette.Outline, 0.3f));
                    art.Line(Head.X - 120, Head.Y + o * 1.3f, Head.X + 120, Head.Y + o * 1.3f, 3, Palette.Lighter(Palette.Outline, 0.3f));
                }
            });
        });

        if (solved)
        {
            art.Band(AnswerLine, 30, Palette.Teal, smooth: false);
            // The grip covers the 35% of the handle nearest the hand, starting near (405, 603). It
            // is wider than the handle, 38 against 30, so it hides the part beneath.
            art.Band(Straight(Hand.X + (Throat.X - Hand.X) * 0.35f, Hand.Y + (Throat.Y - Hand.Y) * 0.35f, Hand.X, Hand.Y), 38, Palette.Coral, smooth: false);
        }
        // Comes last so that the hand lies over the grip.
        girl.Arm(art, girl.RightShoulder, Hand);

        // The ball, waiting to be hit.
        art.Circle(860, 200, 46, Palette.Mix(Palette.Leaf, Palette.Sun, 0.6f));
        art.Arc(860, 200, 30, 46, 110, 140, 6, Palette.White);
        if (!solved) Decorations.QuestionMark(art, 440, 500, 80);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.MotionLines(art, 860, 200, 70, -40, 80);
        Decorations.Sparkle(art, 420, 200, 30);
        Decorations.Heart(art, 100, 300, 56);
    }
}
