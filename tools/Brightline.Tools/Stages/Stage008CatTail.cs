/*
 * Paints a sitting cat with or without its tail, and swings the tail once the stage is solved. The
 * still pictures and the animation frames all go through Scene, where solved switches the tail,
 * the face and the question mark, and tailDegrees turns the tail about TailBase. AnswerLine begins
 * at that same point, so the tail stays fixed to the cat while it swings. Scene layers the tail
 * behind the body and the ears behind the head.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 8: the cat has lost its tail. A curve from its back rising into a curl; once drawn, it wags.</summary>
public sealed class Stage008CatTail : StageDefinition
{
    private const float BodyX = 430, BodyY = 640, HeadX = 420, HeadY = 400;
    private static readonly SKPoint TailBase = new(560, 710);
    private static readonly SKColor Fur = Palette.Sun;

    public override int Id => 8;
    public override string Title => "cat's tail";
    public override StageCaption Question => new("Where is the kitty's tail?", "ねこにしっぽをかいてあげて！", "给小猫画条尾巴吧！");
    public override StageCaption Cheer => new("Wag, wag!", "ごきげんだね！", "摇摇尾巴！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [TailBase, new SKPoint(660, 690), new SKPoint(720, 610), new SKPoint(700, 520), new SKPoint(650, 490)], 10f);

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false, tailDegrees: 0);

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true, tailDegrees: 0);
        Decorations.Heart(art, 170, 260, 60);
        Decorations.Sparkle(art, 820, 420, 30);
    }

    public override IReadOnlyList<StageAnimation> Animations
    {
        get
        {
            // Swings about the base: out, back, in, back. The rectangle holds every position.
            float[] angles = [0, 8, 14, 8, 0, -6, -10, -6];
            var frames = new List<AnimationFrame>();
            // Each pass of foreach has its own a, so every stored lambda keeps its angle even when
            // it runs after the loop; a shared loop counter would leave all frames with the last
            // value.
            foreach (float a in angles) frames.Add(new AnimationFrame(90, art => Scene(art, solved: true, tailDegrees: a)));
            // The last angle, -6, lies one small step from the first, 0, so a repeat runs on
            // smoothly. The rectangle must contain the tail at all angles: at rest it reaches
            // about x 720 + 21 = 741, which leaves some 59 for the swing. Widen it when the angles
            // or the tail grow.
            return [new StageAnimation { AfterSolving = true, Rect = new SKRectI(540, 400, 800, 780), Frames = frames }];
        }
    }

    private void Scene(ArtCanvas art, bool solved, float tailDegrees)
    {
        art.Wash(Palette.WashCream, Palette.Lighter(Palette.Coral, 0.8f));
        // A rug and a window give the room.
        art.RoundRect(620, 90, 290, 230, 26, Palette.WashSky);
        art.Line(765, 94, 765, 316);
        art.Ellipse(480, 790, 400, 80, Palette.Lighter(Palette.Lilac, 0.45f));
        art.Ellipse(480, 790, 330, 56, Palette.Lighter(Palette.Lilac, 0.65f), outline: 0);

        // Painted before the body, which covers the tail's starting point at (560, 710); the pivot
        // is that hidden point, so turning opens no gap.
        if (solved) art.Rotated(tailDegrees, TailBase.X, TailBase.Y, () => art.Band(AnswerLine, 42, Fur, smooth: false));

        // Sitting body, front paws, head with ears.
        art.SmoothShape([new SKPoint(BodyX - 150, BodyY + 130), new SKPoint(BodyX - 120, BodyY - 40), new SKPoint(BodyX, BodyY - 130),
            new SKPoint(BodyX + 120, BodyY - 40), new SKPoint(BodyX + 150, BodyY + 130)], Fur);
        art.Ellipse(BodyX - 55, BodyY + 128, 50, 30, Fur);
        art.Ellipse(BodyX + 55, BodyY + 128, 50, 30, Fur);
        art.Ellipse(BodyX, BodyY + 30, 70, 80, Palette.Lighter(Fur, 0.6f), outline: 0);

        art.RoundedPolygon([new SKPoint(HeadX - 130, HeadY - 40), new SKPoint(HeadX - 110, HeadY - 170), new SKPoint(HeadX - 30, HeadY - 110)], 14, Fur);
        art.RoundedPolygon([new SKPoint(HeadX + 130, HeadY - 40), new SKPoint(HeadX + 110, HeadY - 170), new SKPoint(HeadX + 30, HeadY - 110)], 14, Fur);
        art.Ellipse(HeadX, HeadY, 150, 125, Fur);
        // Stripes on the forehead.
        art.Line(HeadX, HeadY - 122, HeadX, HeadY - 92, 8);
        art.Line(HeadX - 34, HeadY - 116, HeadX - 28, HeadY - 90, 8);
        art.Line(HeadX + 34, HeadY - 116, HeadX + 28, HeadY - 90, 8);
        Face.Draw(art, HeadX, HeadY + 6, 1.05f, solved ? Expression.Beaming : Expression.Sad, mouth: false);
        // A cat's mouth: a small nose and a w.
        art.Polygon([new SKPoint(HeadX - 10, HeadY + 24), new SKPoint(HeadX + 10, HeadY + 24), new SKPoint(HeadX, HeadY + 34)], Palette.Cheek, 6);
        if (solved)
        {
            // Two half arcs of radius 14, centred 14 to each side, meet at HeadX and form the w.
            // The unsolved mouth is one arc from 210 to 330 degrees, the top of an ellipse, so it
            // turns down.
            art.Arc(HeadX - 14, HeadY + 38, 14, 12, 0, 180, 7);
            art.Arc(HeadX + 14, HeadY + 38, 14, 12, 0, 180, 7);
        }
        else art.Arc(HeadX, HeadY + 64, 20, 12, 210, 120, 7);
        foreach (int side in new[] { -1, 1 })
        {
            art.Line(HeadX + side * 95, HeadY + 30, HeadX + side * 165, HeadY + 18, 6);
            art.Line(HeadX + side * 95, HeadY + 46, HeadX + side * 165, HeadY + 54, 6);
        }
        if (!solved) Decorations.QuestionMark(art, 200, 200, 80);
    }
}
