/*
 * Draws a puzzle in which a mouse has lost its tail, with a looping line as its answer. Scene
 * paints every picture: solved adds the tail and a smile, and tailDegrees turns the tail about
 * TailBase. DrawAfter uses angle zero and adds decorations, while Animations calls Scene once per
 * angle to make the solved mouse swish its tail. The tail is AnswerLine drawn as a band, so
 * answer, still picture and frames share one shape.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 26: the little mouse has no tail. A curly line out from its back with a loop in it; once drawn, it swishes.</summary>
public sealed class Stage026MouseTail : StageDefinition
{
    private const float BodyX = 480, BodyY = 690, HeadX = 330, HeadY = 590, FloorY = 790;
    /// <summary>
    /// Both the first point of the answer line and the pivot of the swish, so the root stays still
    /// while the rest swings.
    /// </summary>
    private static readonly SKPoint TailBase = new(622, 735);
    private static readonly SKColor Fur = Palette.Lighter(Palette.Lilac, 0.55f);
    private static readonly SKColor Pink = Palette.Lighter(Palette.Cheek, 0.3f);

    public override int Id => 26;
    public override string Title => "mouse's tail";
    public override StageCaption Question => new("The mouse lost its tail!", "ネズミさんにしっぽをかいて！", "给小老鼠画条尾巴吧！");
    public override StageCaption Cheer => new("Swish, swish!", "くるりんしっぽ！", "卷卷尾巴真可爱！");

    // Out along the floor, up and round in a loop, then off to the right.
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
    [
        TailBase, new SKPoint(700, 760), new SKPoint(780, 730), new SKPoint(840, 660), new SKPoint(820, 580),
        new SKPoint(760, 570), new SKPoint(740, 630), new SKPoint(790, 690), new SKPoint(870, 700), new SKPoint(940, 650),
    ], 10f);

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false, tailDegrees: 0);

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true, tailDegrees: 0);
        Decorations.Heart(art, 560, 430, 56);
        Decorations.Sparkle(art, 700, 330, 30);
        Decorations.Sparkle(art, 160, 380, 22);
    }

    public override IReadOnlyList<StageAnimation> Animations
    {
        get
        {
            // The angles pass through zero twice and end at 4, next to the opening 0, so the swing
            // repeats smoothly. Starting at 0 makes the first frame's tail match the one in
            // DrawAfter.
            float[] angles = [0, -5, -9, -5, 0, 4, 7, 4];
            var frames = new List<AnimationFrame>();
            // Each pass has its own variable a, so the lambda still holds the right angle when the
            // frame is drawn later.
            foreach (float a in angles) frames.Add(new AnimationFrame(100, art => Scene(art, solved: true, tailDegrees: a)));
            // The tail's end lies about 329 from the pivot and so moves by some 52 at 9 degrees,
            // which this rectangle leaves room for. The frames call Scene alone, without the
            // decorations of DrawAfter; those are centred outside the rectangle, and one placed
            // inside would be missing from the frames.
            return [new StageAnimation { AfterSolving = true, Rect = new SKRectI(600, 470, 1000, 850), Frames = frames }];
        }
    }

    private void Scene(ArtCanvas art, bool solved, float tailDegrees)
    {
        art.Wash(Palette.WashCream, Palette.Lighter(Palette.Sun, 0.75f));
        // Skirting board, floor and the mouse's front door in the wall.
        art.RoundRect(-20, FloorY, 1040, 260, 0, Palette.Lighter(Palette.Darker(Palette.Sun, 0.3f), 0.35f));
        art.RoundRect(-20, FloorY - 40, 1040, 40, 0, Palette.White);
        // A framed flower on the wall.
        art.RoundRect(600, 110, 220, 180, 18, Palette.Teal);
        art.RoundRect(624, 134, 172, 132, 10, Palette.White, 6);
        art.Band([new SKPoint(710, 250), new SKPoint(710, 200)], 10, Palette.Leaf, smooth: false);
        foreach (int i in new[] { 0, 1, 2, 3, 4 })
        {
            // Five petals 72 degrees apart; subtracting 90 puts the first one straight above the
            // middle, at (710, 166).
            float a = (i * 72 - 90) * MathF.PI / 180f;
            art.Circle(710 + 24 * MathF.Cos(a), 190 + 24 * MathF.Sin(a), 16, Palette.Coral, 6);
        }
        art.Circle(710, 190, 14, Palette.Sun, 6);

        using (var b = new SKPathBuilder())
        {
            b.MoveTo(90, FloorY - 40);
            b.LineTo(90, 560);
            // The oval's box is 160 square, so the arc is a half circle from (90, 560) over the
            // top to (250, 560). It starts where the previous line ended, and passing false
            // continues that outline instead of beginning a new one.
            b.ArcTo(new SKRect(90, 480, 250, 640), 180, 180, false);
            b.LineTo(250, FloorY - 40);
            b.Close();
            using SKPath hole = b.Detach();
            art.Shape(hole, Palette.Darker(Palette.Hair, 0.3f));
        }

        // The tail is painted before the body, which therefore covers any part of its root that
        // overlaps. The line is smooth already, so the band need not smooth it again.
        if (solved) art.Rotated(tailDegrees, TailBase.X, TailBase.Y, () => art.Band(AnswerLine, 20, Pink, smooth: false));

        // Body, feet, ears, head.
        art.Ellipse(BodyX, BodyY, 150, 105, Fur);
        art.Ellipse(BodyX + 70, FloorY - 6, 46, 20, Pink);
        art.Ellipse(BodyX - 40, FloorY - 6, 46, 20, Pink);
        foreach (float dx in new[] { -78f, 78f })
        {
            art.Circle(HeadX + dx, HeadY - 92, 58, Fur);
            art.Circle(HeadX + dx, HeadY - 92, 36, Pink, outline: 0);
        }
        art.Circle(HeadX, HeadY, 110, Fur);
        Face.Draw(art, HeadX, HeadY - 6, 0.95f, solved ? Expression.Beaming : Expression.Sad, mouth: false);
        art.Circle(HeadX, HeadY + 32, 14, Palette.Coral, 6);
        if (solved)
        {
            // Two lower half-ovals side by side form the smile; the unsolved branch draws the top
            // part of one oval instead, with the corners down.
            art.Arc(HeadX - 13, HeadY + 52, 13, 11, 0, 180, 6);
            art.Arc(HeadX + 13, HeadY + 52, 13, 11, 0, 180, 6);
        }
        else art.Arc(HeadX, HeadY + 78, 18, 11, 210, 120, 6);
        // The sign mirrors the whiskers, two to each side of the head.
        foreach (int side in new[] { -1, 1 })
        {
            art.Line(HeadX + side * 40, HeadY + 36, HeadX + side * 118, HeadY + 22, 5);
            art.Line(HeadX + side * 40, HeadY + 46, HeadX + side * 118, HeadY + 56, 5);
        }

        // A wedge of cheese to share.
        art.RoundedPolygon([new SKPoint(600, 860), new SKPoint(760, 860), new SKPoint(760, 930), new SKPoint(600, 930)], 8, Palette.Sun);
        art.RoundedPolygon([new SKPoint(600, 860), new SKPoint(760, 860), new SKPoint(740, 820)], 8, Palette.Lighter(Palette.Sun, 0.4f));
        foreach ((float x, float y, float r) in new[] { (640f, 890f, 12f), (700f, 905f, 9f), (730f, 880f, 7f) })
            art.Circle(x, y, r, Palette.Darker(Palette.Sun, 0.2f), 0);

        // The mark stands where the loop of the tail will go.
        if (!solved) Decorations.QuestionMark(art, 780, 600, 80);
    }
}
