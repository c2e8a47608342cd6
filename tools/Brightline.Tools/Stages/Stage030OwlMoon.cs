/*
 * Draws a night scene in which an owl lacks its moon, supplies the arc that solves it, and
 * animates the stars in both states. Scene paints the shared picture and, when solved, adds the
 * shape from Crescent, which thickens the same arc that AnswerLine follows. The Stars table feeds
 * both Scene and Twinkle, so the still stars and their swelling copies stay in the same places.
 * DrawAfter adds the sleeping marks on top of the finished scene.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 30: a sleepy owl cannot settle without the moon. A C-shaped arc, the crescent's middle; the stars twinkle.</summary>
public sealed class Stage030OwlMoon : StageDefinition
{
    /// <summary>
    /// Angles are in degrees with y growing downwards. The arc runs from 112 to 248, so it starts
    /// near (681, 371), bulges left to (600, 250) at its middle and ends near (681, 129).
    /// </summary>
    private const float MoonX = 730, MoonY = 250, MoonR = 130, MoonStart = 112, MoonSweep = 136;
    private const float OwlX = 340, OwlY = 610;
    private static readonly SKColor Feathers = Palette.Lighter(Palette.Hair, 0.2f);
    private static readonly (float X, float Y, float Size)[] Stars =
        [(150, 110, 26), (330, 230, 20), (480, 90, 28), (900, 100, 22), (910, 400, 20), (560, 330, 18), (200, 350, 18)];

    public override int Id => 30;
    public override string Title => "moon for the owl";
    public override StageCaption Question => new("The owl needs the moon!", "フクロウにお月さまをかいて！", "给猫头鹰画个月亮吧！");
    public override StageCaption Cheer => new("Good night!", "おやすみなさい！", "晚安！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Arc(MoonX, MoonY, MoonR, MoonR, MoonStart, MoonSweep);

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false);

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true);
        Decorations.Heart(art, 560, 520, 50);
        Sleepy(art, OwlX + 170, OwlY - 200);
    }

    public override IReadOnlyList<StageAnimation> Animations => [Twinkle(afterSolving: false), Twinkle(afterSolving: true)];

    /// <summary>
    /// Each star swells in turn over its small self in the picture, so the frames only ever add to it
    /// and the loop needs nothing but the stars.
    /// </summary>
    private static StageAnimation Twinkle(bool afterSolving)
    {
        var frames = new List<AnimationFrame>();
        for (int f = 0; f < 8; f++)
        {
            // The delegate runs after the loop has moved on, and a for loop has one shared f.
            // Without this copy all frames would read 8 and draw the same picture as frame 0.
            int frame = f;
            frames.Add(new AnimationFrame(180, art =>
            {
                for (int i = 0; i < Stars.Length; i++)
                {
                    // Steps of 3 in a cycle of 8 give the seven stars different peak frames: 0, 5,
                    // 2, 7, 4, 1 and 6 in table order. Star 1, for example, reaches phase 0 at
                    // frame 5, since 5 + 3 is 8.
                    int phase = (frame + i * 3) % 8;
                    // Phases 7, 0 and 1 are neighbours across the loop's seam, so a star swells,
                    // peaks and shrinks over three frames. A zero skips drawing and leaves the
                    // still star from the scene showing.
                    float grow = phase switch { 0 => 1.7f, 1 => 1.35f, 7 => 1.35f, _ => 0f };
                    if (grow > 0) Decorations.Sparkle(art, Stars[i].X, Stars[i].Y, Stars[i].Size * grow, Palette.Lighter(Palette.Sun, 0.3f));
                }
            }));
        }
        // The area has to hold the stars at their largest. Their centres lie between y 90 and 400,
        // so a star added lower down may need a taller rectangle.
        return new StageAnimation { AfterSolving = afterSolving, Rect = new SKRectI(100, 40, StageFrame.Size, 460), Frames = frames };
    }

    /// <summary>A little "z z" rising from the sleeper.</summary>
    private static void Sleepy(ArtCanvas art, float x, float y)
    {
        foreach ((float dx, float dy, float s) in new[] { (0f, 0f, 14f), (40f, -40f, 20f) })
        {
            float cx = x + dx, cy = y + dy;
            // Four corners in the order top left, top right, bottom left, bottom right make one
            // stroke of the letter, 2s wide and high.
            art.Line([new SKPoint(cx - s, cy - s), new SKPoint(cx + s, cy - s), new SKPoint(cx - s, cy + s), new SKPoint(cx + s, cy + s)], 8,
                color: Palette.Lilac);
        }
    }

    /// <summary>The crescent: a band along the answer arc, fat in the middle and pointed at both tips.</summary>
    private SKPath Crescent()
    {
        // Only the number of points is taken from the answer; the positions are worked out again
        // from the moon constants. At least two points are needed, because t divides by the count
        // less one.
        IReadOnlyList<SKPoint> arc = AnswerLine;
        var outline = new List<SKPoint>(arc.Count * 2);
        for (int pass = 0; pass < 2; pass++)
        {
            for (int k = 0; k < arc.Count; k++)
            {
                // The first pass follows the outer edge forwards and the second returns along the
                // inner edge, so the outline goes round the band without crossing itself.
                int i = pass == 0 ? k : arc.Count - 1 - k;
                float t = i / (float)(arc.Count - 1);
                // At the tips half is 1, leaving a band 2 wide. At t = 0.5 it is 51, so the radii
                // are 181 and 79 and the band is 102 wide.
                float half = 1f + 50f * MathF.Sin(MathF.PI * t);
                float a = (MoonStart + MoonSweep * t) * MathF.PI / 180f;
                float r = pass == 0 ? MoonR + half : MoonR - half;
                outline.Add(new SKPoint(MoonX + r * MathF.Cos(a), MoonY + r * MathF.Sin(a)));
            }
        }
        return Paths.Polygon(outline);
    }

    private void Scene(ArtCanvas art, bool solved)
    {
        art.Wash(Palette.Lighter(Palette.Lilac, 0.5f), Palette.WashSky);
        foreach ((float x, float y, float size) in Stars) Decorations.Sparkle(art, x, y, size, Palette.Lighter(Palette.Sun, 0.3f));
        Decorations.Cloud(art, 860, 560, 170, Palette.Lighter(Palette.Lilac, 0.8f));

        if (solved)
        {
            using SKPath moon = Crescent();
            art.Shape(moon, Palette.Sun);
            // The spots lie about 122 and 115 from the moon's centre, inside the band there; a
            // change to the radius or thickness can push them off it.
            art.Circle(MoonX - 118, MoonY + 30, 9, Palette.Lighter(Palette.Sun, 0.5f), outline: 0);
            art.Circle(MoonX - 108, MoonY - 40, 6, Palette.Lighter(Palette.Sun, 0.5f), outline: 0);
        }

        // The tree: a trunk at the left edge, the owl's branch, a few leaves.
        art.RoundRect(-40, -20, 140, 1060, 30, Palette.Hair);
        Decorations.Ground(art, 900, Palette.Darker(Palette.Leaf, 0.1f), 24);
        // Starts at x 80, within the trunk that ends at x 100, so no gap shows at the joint.
        art.Band([new SKPoint(80, 810), new SKPoint(320, 790), new SKPoint(640, 762)], 44, Palette.Hair);
        art.Ellipse(660, 740, 60, 30, Palette.Leaf, -20);
        art.Ellipse(540, 810, 52, 26, Palette.Leaf, 25);
        art.Ellipse(150, 870, 56, 28, Palette.Leaf, 10);

        // Owl: tufts, round body, pale belly, wings, big eye discs, a beak, feet on the branch.
        art.RoundedPolygon([new SKPoint(OwlX - 120, OwlY - 80), new SKPoint(OwlX - 110, OwlY - 190), new SKPoint(OwlX - 40, OwlY - 140)], 14, Feathers);
        art.RoundedPolygon([new SKPoint(OwlX + 120, OwlY - 80), new SKPoint(OwlX + 110, OwlY - 190), new SKPoint(OwlX + 40, OwlY - 140)], 14, Feathers);
        // Covers the roots of both tufts, so they seem to grow out of the head.
        art.Ellipse(OwlX, OwlY, 135, 165, Feathers);
        art.Ellipse(OwlX, OwlY + 70, 82, 80, Palette.Lighter(Palette.Hair, 0.7f), outline: 0);
        foreach ((float dx, float dy) in new[] { (-30f, 40f), (30f, 40f), (0f, 80f), (-34f, 108f), (34f, 108f) })
            art.Arc(OwlX + dx, OwlY + dy, 14, 10, 20, 140, 5, Palette.Lighter(Palette.Hair, 0.35f));
        art.Ellipse(OwlX - 128, OwlY + 40, 40, 86, Palette.Darker(Feathers, 0.12f), 12);
        art.Ellipse(OwlX + 128, OwlY + 40, 40, 86, Palette.Darker(Feathers, 0.12f), -12);
        art.Circle(OwlX - 54, OwlY - 60, 48, Palette.White);
        art.Circle(OwlX + 54, OwlY - 60, 48, Palette.White);
        // Goes over the white discs, and without a mouth because the beak takes its place.
        Face.Draw(art, OwlX, OwlY - 52, 1.5f, solved ? Expression.Beaming : Expression.Sad, cheeks: false, mouth: false);
        art.Taper(new SKPoint(OwlX, OwlY - 30), new SKPoint(OwlX, OwlY + 10), 34, Palette.Sun);
        foreach (float dx in new[] { -44f, 44f })
            art.Ellipse(OwlX + dx, OwlY + 160, 30, 16, Palette.Sun, outline: 6);

        // Takes nearly the same spot that DrawAfter gives to the sleeping marks, so only one of
        // the two may appear.
        if (!solved) Decorations.QuestionMark(art, OwlX + 200, OwlY - 200, 80);
    }
}
