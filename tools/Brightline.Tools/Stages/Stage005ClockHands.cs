/*
 * Paints a clock whose two hands are cut from one three-point answer line. The stroke starts at
 * the twelve o'clock tip (540, 230), comes down to the centre (540, 420) and ends at (680, 420).
 * Scene draws both pictures and adds the hands only when solved, while DrawAfter puts sparkles on
 * top. Nearly all of the clock is placed relative to Cx and Cy, so it moves as a whole with its
 * answer.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 5: the clock has no hands. One stroke draws both: up to twelve, back, across to three.</summary>
public sealed class Stage005ClockHands : StageDefinition
{
    private const float Cx = 540, Cy = 420, R = 270;

    public override int Id => 5;
    public override string Title => "clock's hands";
    public override StageCaption Question => new("The clock lost its hands!", "時計に針をかいてあげて！", "给时钟画上指针吧！");
    public override StageCaption Cheer => new("Three o'clock, snack time!", "3時のおやつ！", "三点了，吃点心！");

    // Twelve o'clock tip, the centre, three o'clock tip: the minute and hour hands in one stroke.
    public override IReadOnlyList<SKPoint> AnswerLine { get; } =
        [new SKPoint(Cx, Cy - 190), new SKPoint(Cx, Cy), new SKPoint(Cx + 140, Cy)];

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false);

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true);
        Decorations.Sparkle(art, 870, 170, 32);
        Decorations.Sparkle(art, 200, 120, 24);
    }

    private void Scene(ArtCanvas art, bool solved)
    {
        art.Wash(Palette.WashCream, Palette.Lighter(Palette.Lilac, 0.75f));
        art.RoundRect(-20, 820, 1040, 200, 0, Palette.Lighter(Palette.Hair, 0.55f));

        // Little bells on top, then the face.
        art.Circle(Cx - 190, Cy - 225, 62, Palette.Sun);
        art.Circle(Cx + 190, Cy - 225, 62, Palette.Sun);
        art.Band([new SKPoint(Cx - 150, Cy + 230), new SKPoint(Cx - 200, Cy + 320)], 26, Palette.Darker(Palette.Coral, 0.2f));
        art.Band([new SKPoint(Cx + 150, Cy + 230), new SKPoint(Cx + 200, Cy + 320)], 26, Palette.Darker(Palette.Coral, 0.2f));
        // Covers the inner edges of the bells and feet drawn before it: a bell's centre is about
        // 294 away with radius 62, so it reaches inside the 270 disc. The white disc then leaves a
        // rim 40 wide.
        art.Circle(Cx, Cy, R, Palette.Coral);
        art.Circle(Cx, Cy, R - 40, Palette.White);
        for (int i = 0; i < 12; i++)
        {
            // Angles start at three o'clock and run clockwise, since y grows downwards: i = 3 is
            // six o'clock. Multiples of three give the quarter marks, from 178 to 208 out from the
            // centre; the others start at 192 and are thinner.
            float a = i * 30f * MathF.PI / 180f;
            float inner = i % 3 == 0 ? R - 92 : R - 78, outer = R - 62;
            art.Line(Cx + MathF.Cos(a) * inner, Cy + MathF.Sin(a) * inner, Cx + MathF.Cos(a) * outer, Cy + MathF.Sin(a) * outer, i % 3 == 0 ? 12 : 8);
        }
        // The clock's own little face sits low, clear of the hands.
        Face.Draw(art, Cx - 10, Cy + 120, 0.7f, solved ? Expression.Beaming : Expression.Sad);

        if (solved)
        {
            // The centre point belongs to both hands: the first two points make the 190 long
            // minute hand, and the last two the shorter, thicker hour hand of 140. This relies on
            // AnswerLine having exactly these three points in this order; a further point would
            // end up in the hour hand.
            art.Band(AnswerLine.Take(2).ToArray(), 22, Palette.Outline, smooth: false);
            art.Band(AnswerLine.Skip(1).ToArray(), 28, Palette.Outline, smooth: false);
        }
        // Painted after the hands to cover their joint, and shown on the unsolved clock too.
        art.Circle(Cx, Cy, 20, Palette.Sun);

        var heroine = new Heroine
        {
            X = 150, Y = 640, HeadRadius = 70,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
            Arms = solved ? HeroineArms.Up : HeroineArms.Down,
            Dress = Palette.Teal,
        };
        heroine.Draw(art);
        if (!solved) Decorations.QuestionMark(art, 250, 560, 70);
    }
}
