/*
 * Draws a puzzle in which a small house lacks its roof, with the three-point V that answers it.
 * Scene paints both states from back to front, and its solved flag decides whether the roof, the
 * happy face or the leaking drops appear. The roof band follows AnswerLine itself, while the
 * filled triangle under it uses the same three corner points, so moving a corner moves answer and
 * roof together. Animations adds rain to the unsolved state.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 23: her little house has no roof and it is raining in. An upside-down V from eave to eave over the top.</summary>
public sealed class Stage023HouseRoof : StageDefinition
{
    private const float WallLeft = 330, WallRight = 720, WallTop = 430, GroundY = 800;
    /// <summary>
    /// The ridge stands at x 525, midway between the walls at 330 and 720. Each eave hangs 60
    /// outside its wall and 20 below WallTop.
    /// </summary>
    private static readonly SKPoint LeftEave = new(270, 450), Ridge = new(525, 200), RightEave = new(780, 450);

    /// <summary>
    /// Holds the girl's place and size; Scene copies them into a new Heroine so that it can set an
    /// expression for each state without altering this shared instance.
    /// </summary>
    private static readonly Heroine Girl = new() { X = 445, Y = 560, HeadRadius = 66, Body = false };

    public override int Id => 23;
    public override string Title => "house's roof";
    public override StageCaption Question => new("The rain is coming in!", "おうちに屋根をかいてあげて！", "给小房子盖个屋顶吧！");
    public override StageCaption Cheer => new("Cosy and dry!", "これでぬれないね！", "不怕下雨啦！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = [LeftEave, Ridge, RightEave];

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false);

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true);
        Decorations.Heart(art, 840, 560, 54);
        Decorations.Sparkle(art, 240, 300, 30);
        Decorations.Sparkle(art, 820, 330, 22);
    }

    public override IReadOnlyList<StageAnimation> Animations =>
    [
        new StageAnimation
        {
            // The rain goes with the unsolved picture, and its rectangle ends at the ground line.
            // SKRectI takes left, top, right and bottom, so the last number is an edge and not a
            // height.
            AfterSolving = false,
            Rect = new SKRectI(0, 150, StageFrame.Size, (int)GroundY),
            Frames = Rainfall.Frames(frameCount: 8, delayMs: 90, seed: 23, dropsPerRow: 10),
        },
    ];

    private void Scene(ArtCanvas art, bool solved)
    {
        art.Wash(Palette.Lighter(Palette.Teal, 0.75f), Palette.WashSky);
        Decorations.Cloud(art, 180, 90, 260, Palette.Lighter(Palette.Outline, 0.8f));
        Decorations.Cloud(art, 800, 80, 300, Palette.Lighter(Palette.Outline, 0.8f));
        Decorations.Ground(art, GroundY, Palette.Lighter(Palette.Leaf, 0.25f), 10);
        art.Ellipse(870, 860, 90, 22, Palette.Lighter(Palette.Teal, 0.4f));
        // A bush by the door.
        art.SmoothShape([new SKPoint(700, 810), new SKPoint(720, 740), new SKPoint(790, 720), new SKPoint(840, 760), new SKPoint(860, 815)], Palette.Leaf);

        if (solved)
        {
            // The roof's underside first, then the thick eaves along the V; a chimney pokes out.
            art.RoundRect(610, 250, 50, 110, 8, Palette.Darker(Palette.Coral, 0.25f));
            // The chimney goes down to y 360, but the right slope passes its outer side, x 660, at
            // about y 332, so this triangle hides its foot.
            art.Polygon([LeftEave, Ridge, RightEave], Palette.Lighter(Palette.Coral, 0.35f));
            art.Band(AnswerLine, 46, Palette.Coral, smooth: false);
        }

        // The walls, the window she looks out of, and the door.
        SKColor wall = Palette.Lighter(Palette.Sun, 0.55f);
        // Painted after the roof, the wall covers the triangle's lowest 20 units. Its height adds
        // 10 so that it ends just below the ground line.
        art.RoundRect(WallLeft, WallTop, WallRight - WallLeft, GroundY - WallTop + 10, 10, wall);
        using (SKPath window = Paths.RoundRect(370, 490, 150, 150, 20))
        {
            art.Fill(window, Palette.WashSky);
            var girl = new Heroine
            {
                X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Body = false,
                Expression = solved ? Expression.Beaming : Expression.Sad,
            };
            // Clipping cuts the girl off at the window's edge, and the outline is stroked
            // afterwards so that she cannot cover it.
            art.Clipped(window, () => girl.Draw(art));
            art.Stroke(window, ArtCanvas.OutlineWidth, Palette.Outline);
        }
        // The sill begins at the window's bottom edge, y 640, and sticks out 14 on both sides.
        art.RoundRect(356, 640, 178, 24, 10, Palette.Lighter(Palette.Hair, 0.3f));
        art.RoundRect(580, 560, 100, 250, 40, Palette.Teal);
        art.Circle(660, 690, 9, Palette.Sun, 5);
        if (!solved)
        {
            Decorations.Drop(art, 400, 520, 16);
            Decorations.Drop(art, 500, 540, 14);
            Decorations.QuestionMark(art, 525, 330, 80);
        }
    }
}
