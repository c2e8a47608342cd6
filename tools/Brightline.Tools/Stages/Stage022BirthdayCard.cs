/*
 * Draws one drawing puzzle, a birthday card with its heart missing, as a picture before solving, a
 * picture after it, and the line that answers it. DrawBefore and DrawAfter both go through Scene,
 * which paints from back to front and branches on solved; DrawAfter then adds its decorations on
 * top. HeartEdge computes the line once per instance for AnswerLine, and Scene fills that same
 * line as the finished heart, so changing the curve changes both the answer and the picture.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 22: her birthday card for Mum is still blank. A heart drawn in one loop, from its point round both bumps.</summary>
public sealed class Stage022BirthdayCard : StageDefinition
{
    private const float CardX = 400, CardY = 200, CardW = 430, CardH = 500;
    /// <summary>
    /// HeartX is 615, the middle of the card front. The curve reaches 16 units to each side, so at
    /// scale 8.2 the heart runs from about x 484 to 746, inside the inner panel's 430 to 800.
    /// </summary>
    private const float HeartX = CardX + CardW / 2f, HeartY = 440, HeartScale = 8.2f;

    public override int Id => 22;
    public override string Title => "heart on the card";
    public override StageCaption Question => new("Draw a heart on the card!", "カードにハートをかいてあげて！", "在卡片上画颗爱心吧！");
    public override StageCaption Cheer => new("Happy birthday, Mum!", "ママ、おたんじょうびおめでとう！", "妈妈，生日快乐！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = HeartEdge();

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false);

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true);
        Decorations.Sparkle(art, 880, 230, 32);
        Decorations.Sparkle(art, 340, 160, 24);
        Decorations.Heart(art, 900, 420, 50, Palette.Lilac);
    }

    /// <summary>The classic heart curve, starting and ending at the bottom point and going up the left side first.</summary>
    private static IReadOnlyList<SKPoint> HeartEdge()
    {
        var points = new List<SKPoint>();
        const int steps = 120;
        for (int i = 0; i <= steps; i++)
        {
            // Starting at pi puts the first point at the bottom tip: i = 0 gives (615, 579.4).
            // Sine then goes negative, so i = 30 is the far left (483.8, 407.2) and i = 60 the
            // notch (615, 399). Because the loop includes i = steps, a 121st point lands back on
            // the tip and closes the outline.
            float t = MathF.PI + MathF.PI * 2f * i / steps;
            float s = MathF.Sin(t);
            float x = 16f * s * s * s;
            float y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2 * t) - 2f * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            // The curve's y grows upward but the canvas y grows downward, hence the minus; with a
            // plus the heart would stand on its head.
            points.Add(new SKPoint(HeartX + x * HeartScale, HeartY - y * HeartScale));
        }
        return points;
    }

    private void Scene(ArtCanvas art, bool solved)
    {
        art.Wash(Palette.WashCream, Palette.Lighter(Palette.Cheek, 0.7f));
        // Bunting across the top.
        var bunting = Polyline.Smooth([new SKPoint(-20, 60), new SKPoint(500, 130), new SKPoint(1020, 60)]);
        art.Line(bunting, 6);
        SKColor[] flags = [Palette.Coral, Palette.Sun, Palette.Teal, Palette.Leaf, Palette.Lilac];
        for (int i = 0; i < 9; i++)
        {
            // The nine flags sit at 60, 178 and so on up to 1004, and the modulo below restarts
            // the five colours at the sixth flag.
            SKPoint p = Polyline.PointAt(bunting, 60 + i * 118);
            art.RoundedPolygon([new SKPoint(p.X - 30, p.Y - 2), new SKPoint(p.X + 30, p.Y - 2), new SKPoint(p.X, p.Y + 54)], 6, flags[i % flags.Length], 6);
        }
        var heroine = new Heroine
        {
            X = 190, Y = 540, HeadRadius = 82,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
            Arms = HeroineArms.None,
            Dress = Palette.Teal,
        };
        heroine.DrawBody(art);
        heroine.Arm(art, heroine.LeftShoulder, new SKPoint(heroine.X - 100, heroine.Y + 160));
        // The crayon she holds up, ready to draw.
        SKPoint hand = new(heroine.X + 120, heroine.Y + 50);
        // The crayon is painted before the arm that ends at the same hand point, so the hand lies
        // over its lower end.
        art.Taper(new SKPoint(hand.X + 26, hand.Y - 96), new SKPoint(hand.X + 40, hand.Y - 146), 30, Palette.Coral);
        art.Band([new SKPoint(hand.X, hand.Y), new SKPoint(hand.X + 26, hand.Y - 96)], 30, Palette.Coral, smooth: false);
        heroine.Arm(art, heroine.RightShoulder, hand);
        heroine.DrawHead(art);
        // The table, a present and the crayon box.
        art.RoundRect(-20, 760, 1040, 300, 20, Palette.Lighter(Palette.Teal, 0.35f));
        art.RoundRect(860, 600, 120, 170, 14, Palette.Lilac);
        art.Band([new SKPoint(920, 600), new SKPoint(920, 770)], 24, Palette.Sun, smooth: false);
        art.Ellipse(895, 590, 30, 18, Palette.Sun, -20);
        art.Ellipse(945, 590, 30, 18, Palette.Sun, 20);

        // The card stands open on the table: the back leaf and the front.
        art.RoundedPolygon([new SKPoint(CardX + 40, CardY + 30), new SKPoint(CardX + CardW + 60, CardY + 60),
            new SKPoint(CardX + CardW + 60, CardY + CardH + 60), new SKPoint(CardX + 40, CardY + CardH + 30)], 18, Palette.Lighter(Palette.Sun, 0.6f));
        // The extra 60 brings the bottom edge to y 760, exactly the top of the table.
        art.RoundRect(CardX, CardY, CardW, CardH + 60, 24, Palette.White);
        art.RoundRect(CardX + 30, CardY + 30, CardW - 60, CardH, 16, Palette.Lighter(Palette.Cheek, 0.85f), 5);
        if (solved)
        {
            using SKPath heart = Paths.Polygon(AnswerLine);
            art.Shape(heart, Palette.Coral);
            using SKPath shine = Paths.Ellipse(HeartX - 62, HeartY - 40, 18, 28, 30);
            art.Fill(shine, Palette.Lighter(Palette.Coral, 0.55f));
        }

        if (!solved) Decorations.QuestionMark(art, HeartX, HeartY, 90);
    }
}
