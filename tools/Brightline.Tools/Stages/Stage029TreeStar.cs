/*
 * Draws a picture puzzle in an unsolved and a solved state: a tree without its star, then with it,
 * plus the line that solves it. DrawBefore and DrawAfter both go through Scene, whose solved flag
 * adds the star and changes the girl's mood. Scene fills the star from AnswerLine itself, so the
 * picture and the expected line share one set of corners. WindowSnow builds the animation for each
 * state and uses Panes to keep the flakes inside the window that Scene paints. Later calls in
 * Scene paint over earlier ones, so their order decides what hides what.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 29: the Christmas tree has nothing on top. A zigzag round the five points of a star; snow falls past the window.</summary>
public sealed class Stage029TreeStar : StageDefinition
{
    private const float TreeX = 480, StarY = 196, StarOuter = 112, StarInner = 48;
    /// <summary>
    /// Scene, Panes and WindowSnow all measure from this rectangle, so the painted window, the clip
    /// and the animated area move together. Its middle is x 795, y 240.
    /// </summary>
    private static readonly SKRectI Window = new(660, 110, 930, 370);
    private static readonly SKColor Needles = Palette.Darker(Palette.Leaf, 0.12f);

    public override int Id => 29;
    public override string Title => "star on the Christmas tree";
    public override StageCaption Question => new("Put a star on the tree!", "ツリーに星をかざってね！", "给圣诞树放颗星星吧！");
    public override StageCaption Cheer => new("Merry Christmas!", "メリークリスマス！", "圣诞快乐！");

    // From the top point round all ten corners and back to the top.
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Star();

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false);

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true);
        Decorations.Sparkle(art, TreeX - 170, 150, 30);
        Decorations.Sparkle(art, TreeX + 170, 260, 22);
        Decorations.Heart(art, 120, 420, 54);
    }

    /// <summary>
    /// A computed property: each read builds both animations again, and they differ only in the
    /// state they belong to.
    /// </summary>
    public override IReadOnlyList<StageAnimation> Animations =>
    [
        WindowSnow(afterSolving: false),
        WindowSnow(afterSolving: true),
    ];

    private static IReadOnlyList<SKPoint> Star()
    {
        var points = new SKPoint[11];
        // Angles step 36 degrees from -90, which points up because y grows downwards. Corner 0
        // lies on the outer radius at (480, 84); corner 1, at -54 degrees on the inner radius, is
        // near (508, 157). Corner 10 reaches 270 degrees, the same direction as corner 0, and so
        // closes the star.
        for (int i = 0; i <= 10; i++)
        {
            float a = (i * 36f - 90f) * MathF.PI / 180f;
            float r = i % 2 == 0 ? StarOuter : StarInner;
            points[i] = new SKPoint(TreeX + r * MathF.Cos(a), StarY + r * MathF.Sin(a));
        }
        return points;
    }

    /// <summary>Snow seen through the glass only: the flakes are clipped to the window's panes.</summary>
    private static StageAnimation WindowSnow(bool afterSolving)
    {
        // Two lattices of flakes, so a small window still shows a flurry.
        IReadOnlyList<AnimationFrame> near = Snowfall.Frames(frameCount: 12, delayMs: 160, seed: 29, flakesPerRow: 12);
        // Must have as many frames as near, because the loop counts near's frames and indexes both
        // lists. Only the seed differs, which gives the second lattice its own pattern.
        IReadOnlyList<AnimationFrame> far = Snowfall.Frames(frameCount: 12, delayMs: 160, seed: 30, flakesPerRow: 12);
        var frames = new List<AnimationFrame>();
        for (int i = 0; i < near.Count; i++)
        {
            // Declared inside the loop, so each drawing delegate keeps its own pair of frames when
            // it runs later. The pair is shown for near's delay.
            AnimationFrame a = near[i], b = far[i];
            frames.Add(new AnimationFrame(a.DelayMs, art =>
            {
                using SKPath glass = Panes();
                art.Clipped(glass, () =>
                {
                    a.Draw(art);
                    b.Draw(art);
                });
            }));
        }
        return new StageAnimation { AfterSolving = afterSolving, Rect = Window, Frames = frames };
    }

    private static SKPath Panes()
    {
        using var b = new SKPathBuilder();
        // Each pane stops half an outline plus one unit short of the frame and of the middle bars,
        // so the flakes don't paint over those lines.
        float inset = ArtCanvas.OutlineWidth / 2f + 1, midX = (Window.Left + Window.Right) / 2f, midY = (Window.Top + Window.Bottom) / 2f;
        float bar = ArtCanvas.OutlineWidth / 2f + 1;
        b.AddRect(new SKRect(Window.Left + inset, Window.Top + inset, midX - bar, midY - bar));
        b.AddRect(new SKRect(midX + bar, Window.Top + inset, Window.Right - inset, midY - bar));
        b.AddRect(new SKRect(Window.Left + inset, midY + bar, midX - bar, Window.Bottom - inset));
        b.AddRect(new SKRect(midX + bar, midY + bar, Window.Right - inset, Window.Bottom - inset));
        // Ownership of the path passes to the caller, which disposes it after drawing the frame.
        return b.Detach();
    }

    private void Scene(ArtCanvas art, bool solved)
    {
        art.Wash(Palette.WashCream, Palette.Lighter(Palette.Coral, 0.82f));
        // The night outside, a floor and a rug.
        art.RoundRect(Window.Left, Window.Top, Window.Width, Window.Height, 4, Palette.Mix(Palette.Lilac, Palette.Outline, 0.35f));
        art.Line((Window.Left + Window.Right) / 2f, Window.Top, (Window.Left + Window.Right) / 2f, Window.Bottom);
        art.Line(Window.Left, (Window.Top + Window.Bottom) / 2f, Window.Right, (Window.Top + Window.Bottom) / 2f);
        art.RoundRect(Window.Left - 16, Window.Bottom - 4, Window.Width + 32, 24, 10, Palette.White);
        art.RoundRect(-20, 840, 1040, 200, 0, Palette.Lighter(Palette.Hair, 0.5f));
        art.Ellipse(TreeX + 40, 880, 400, 50, Palette.Lighter(Palette.Teal, 0.5f));

        // The tree: a trunk and three tiers, baubles and a garland on each.
        art.RoundRect(TreeX - 38, 760, 76, 100, 12, Palette.Hair);
        (float Top, float Bottom, float Half)[] tiers = [(530, 790, 270), (400, 630, 210), (292, 480, 150)];
        // The widest, lowest tier comes first and each higher one overlaps it: the middle tier
        // reaches down to 630, past the lowest tier's tip at 530.
        foreach ((float top, float bottom, float half) in tiers)
        {
            art.RoundedPolygon([new SKPoint(TreeX, top), new SKPoint(TreeX + half, bottom), new SKPoint(TreeX - half, bottom)], 26, Needles);
            // The garland ends 62% of the way out, which keeps it on the needles. On the lowest
            // tier it runs from about x 313 to 647, where the tier is more than 200 wide on either
            // side.
            art.Line(Polyline.Smooth([new SKPoint(TreeX - half * 0.62f, bottom - 40), new SKPoint(TreeX, bottom - 18), new SKPoint(TreeX + half * 0.62f, bottom - 58)]),
                7, color: Palette.Sun);
        }
        (float X, float Y, SKColor Color)[] baubles =
        [
            (TreeX - 40, 420, Palette.Coral), (TreeX + 50, 455, Palette.Teal),
            (TreeX - 110, 585, Palette.Lilac), (TreeX + 20, 560, Palette.Sun), (TreeX + 130, 600, Palette.Coral),
            (TreeX - 180, 750, Palette.Teal), (TreeX - 50, 710, Palette.Coral), (TreeX + 90, 735, Palette.Lilac), (TreeX + 200, 760, Palette.Sun),
        ];
        // Drawn after the whole tree, since a bauble painted with its own tier could be covered by
        // the next one up.
        foreach ((float x, float y, SKColor color) in baubles) art.Circle(x, y, 20, color, outline: 6);

        // Presents beside the trunk.
        art.RoundRect(TreeX + 90, 790, 130, 90, 12, Palette.Coral);
        // The ribbon sits at the middle of the box: 90 plus half of 130 gives 155.
        art.Line(TreeX + 155, 790, TreeX + 155, 880, 14, Palette.Sun);
        art.RoundRect(TreeX - 230, 810, 110, 70, 12, Palette.Teal);
        art.Line(TreeX - 175, 810, TreeX - 175, 880, 14, Palette.White);

        if (solved)
        {
            using SKPath star = Paths.Polygon(AnswerLine);
            // The star's lower points end near y 287, just above the top tier's tip at 292, so a
            // change to StarY or StarOuter needs checking against the tiers.
            art.Shape(star, Palette.Sun);
            using SKPath shine = Paths.Circle(TreeX - 20, StarY - 14, 14);
            art.Fill(shine, Palette.Lighter(Palette.Sun, 0.6f));
        }

        var girl = new Heroine
        {
            X = 150, Y = 655, HeadRadius = 72, Dress = Palette.Coral,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
            Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        };
        girl.Draw(art);
        if (!solved) Decorations.QuestionMark(art, 250, 500, 76);
    }
}
