/*
 * Paints the heroine and a bunny on two cliffs and supplies the sagging deck that joins them.
 * Scene draws the picture for both states; solved adds the bridge and cheers up both faces, while
 * blink is set by the animation of the unsolved picture. CliffTop is the common level: girl,
 * bunny, cliffs and bridge are placed from it, and LeftEdge and RightEdge fix the gap and the
 * bridge's span.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 11: a gap in the path keeps the heroine from her friend. A sagging line from cliff to cliff.</summary>
public sealed class Stage011Bridge : StageDefinition
{
    private const float CliffTop = 600, LeftEdge = 330, RightEdge = 680;
    private const float GirlX = 190, GirlY = CliffTop - 208, GirlR = 76;
    private static readonly SKRectI Eyes = new Heroine { X = GirlX, Y = GirlY, HeadRadius = GirlR }.EyesRect;

    public override int Id => 11;
    public override string Title => "bridge across the gap";
    public override StageCaption Question => new("Build a bridge!", "橋をかけてあげて！", "架一座桥吧！");
    public override StageCaption Cheer => new("Together again!", "また会えたね！", "又见面啦！");

    /// <summary>
    /// The ends lie 20 inside each cliff, so the deck rests on land: from (310, 608) down to (505,
    /// 640) and up to (700, 608).
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [new SKPoint(LeftEdge - 20, CliffTop + 8), new SKPoint((LeftEdge + RightEdge) / 2, CliffTop + 40), new SKPoint(RightEdge + 20, CliffTop + 8)], 10f);

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false, blink: false);

    public override IReadOnlyList<StageAnimation> Animations =>
    [
        Blink.Animation(afterSolving: false, Eyes, (art, closed) => Scene(art, solved: false, blink: closed)),
    ];

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true, blink: false);
        Decorations.Heart(art, 500, 330, 70);
        Decorations.Sparkle(art, 420, 250, 24);
        Decorations.Sparkle(art, 590, 240, 28);
    }

    private void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashCream);
        Decorations.Cloud(art, 200, 160, 190);
        Decorations.Cloud(art, 800, 120, 160);
        // The river deep in the gap.
        art.RoundRect(LeftEdge - 40, 860, RightEdge - LeftEdge + 80, 200, 30, Palette.Teal);
        art.Line(LeftEdge + 60, 910, LeftEdge + 120, 910, 6, Palette.White);
        art.Line(RightEdge - 140, 950, RightEdge - 70, 950, 6, Palette.White);

        // Painted after the river, which runs 40 past each edge, so the cliffs' slanting sides
        // cover its ends and no gap shows at the banks.
        art.RoundedPolygon([new SKPoint(-20, CliffTop), new SKPoint(LeftEdge, CliffTop), new SKPoint(LeftEdge - 40, 1020), new SKPoint(-20, 1020)], 24, Palette.Leaf);
        art.RoundedPolygon([new SKPoint(RightEdge, CliffTop), new SKPoint(1020, CliffTop), new SKPoint(1020, 1020), new SKPoint(RightEdge + 40, 1020)], 24, Palette.Leaf);
        art.Line(60, 700, 130, 690, 6, Palette.Darker(Palette.Leaf, 0.3f));
        art.Line(860, 760, 930, 750, 6, Palette.Darker(Palette.Leaf, 0.3f));

        if (solved)
        {
            art.Band(AnswerLine, 34, Palette.Lighter(Palette.Hair, 0.35f), smooth: false);
            // Planks across the deck.
            for (float d = 40; d < Polyline.Length(AnswerLine) - 20; d += 42)
            {
                // d is distance along the curve and not x, so planks stay evenly spaced on the
                // slopes. Starting at 40 and stopping 20 short keeps them off the ends, and their
                // length of 24 stays inside the 34-wide deck.
                SKPoint p = Polyline.PointAt(AnswerLine, d);
                art.Line(p.X, p.Y - 12, p.X, p.Y + 12, 5);
            }
        }

        var girl = new Heroine
        {
            X = GirlX, Y = GirlY, HeadRadius = GirlR, Blink = blink, Dress = Palette.Coral,
            Expression = solved ? Expression.Beaming : Expression.Sad,
            Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        };
        girl.Draw(art);
        Bunny(art, 830, CliffTop, solved);
    }

    /// <summary>The heroine's friend, a small lilac bunny waiting on the far side.</summary>
    private static void Bunny(ArtCanvas art, float x, float groundY, bool happy)
    {
        SKColor fur = Palette.Lighter(Palette.Lilac, 0.35f);
        // Parts are measured up from groundY. The ears' lower ends, about 188 up, lie behind the
        // head, which spans 97 to 253 up, so they must be drawn before it; the head likewise
        // overlaps the body's top at 146.
        art.Ellipse(x - 30, groundY - 250, 22, 62, fur, -10);
        art.Ellipse(x + 30, groundY - 250, 22, 62, fur, 10);
        art.Ellipse(x, groundY - 70, 80, 76, fur);
        art.Circle(x, groundY - 175, 78, fur);
        art.Ellipse(x - 40, groundY - 6, 34, 16, fur);
        art.Ellipse(x + 40, groundY - 6, 34, 16, fur);
        Face.Draw(art, x, groundY - 172, 0.68f, happy ? Expression.Beaming : Expression.Sad);
    }
}
