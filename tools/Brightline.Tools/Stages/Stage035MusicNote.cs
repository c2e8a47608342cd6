/*
 * Draws a large note with a face that lacks its stem and flag, then the finished note, and
 * supplies the line that solves it. StemAndFlag computes that line and Scene strokes it when
 * solved, before the head is painted. SmallNote draws the finished notes in the background on its
 * own, with the same order of stem, flag and head.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 35: the big note of her song is only a head. Straight up for the stem, then a curl down for the flag.</summary>
public sealed class Stage035MusicNote : StageDefinition
{
    /// <summary>
    /// The stem's foot at (640, 624) lies inside the tilted head, so the head covers the joint.
    /// Moving either one needs a check that they still overlap.
    /// </summary>
    private const float HeadX = 560, HeadY = 650, StemX = 640, StemBottom = 624, StemTop = 250;

    public override int Id => 35;
    public override string Title => "music note's stem and flag";
    public override StageCaption Question => new("Finish the music note!", "音符をしあげてあげて！", "把音符画完整吧！");
    public override StageCaption Cheer => new("La la la!", "ラララ！", "啦啦啦！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = StemAndFlag();

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false);

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true);
        Decorations.Sparkle(art, 820, 230, 32);
        Decorations.Sparkle(art, 290, 110, 22);
        Decorations.Heart(art, 860, 560, 54);
    }

    private static IReadOnlyList<SKPoint> StemAndFlag()
    {
        var points = new List<SKPoint> { new(StemX, StemBottom) };
        // Only the flag is smoothed. The stem's foot is added separately, which keeps the stem
        // straight and the turn at the top sharp.
        IReadOnlyList<SKPoint> flag = Polyline.Smooth(
            [new SKPoint(StemX, StemTop), new SKPoint(StemX + 62, StemTop + 56), new SKPoint(StemX + 108, StemTop + 130), new SKPoint(StemX + 84, StemTop + 224)], 10f);
        foreach (SKPoint p in flag) points.Add(p);
        return points;
    }

    /// <summary>A small finished note floating in the song.</summary>
    private static void SmallNote(ArtCanvas art, float x, float y, float tilt, SKColor color)
    {
        // Turns the note about the centre of its head, so the points inside can be written as if
        // it stood upright.
        art.Rotated(tilt, x, y, () =>
        {
            art.Band([new SKPoint(x + 30, y - 6), new SKPoint(x + 30, y - 120)], 12, Palette.Outline, smooth: false);
            art.Band(Polyline.Smooth([new SKPoint(x + 30, y - 120), new SKPoint(x + 58, y - 96), new SKPoint(x + 62, y - 56)]), 12, Palette.Outline, smooth: false);
            // Painted last to cover the foot of the stem, which starts 30 to the right within a
            // head 36 wide on each side.
            art.Ellipse(x, y, 36, 26, color, -20);
        });
    }

    private void Scene(ArtCanvas art, bool solved)
    {
        art.Wash(Palette.WashCream, Palette.Lighter(Palette.Teal, 0.8f));
        // The song's staff waves across the picture behind everything.
        for (int i = 0; i < 5; i++)
        {
            float y = 300 + i * 34;
            art.Line(Polyline.Smooth([new SKPoint(-20, y + 60), new SKPoint(300, y - 20), new SKPoint(650, y + 70), new SKPoint(1020, y - 10)]),
                6, color: Palette.Lighter(Palette.Outline, 0.7f));
        }
        SmallNote(art, 140, 200, -12, Palette.Sun);
        SmallNote(art, 400, 300, 8, Palette.Teal);
        SmallNote(art, 880, 420, -8, Palette.Lilac);
        // Comes after the staff and the small notes, and before the girl so that she stands in
        // front of it.
        art.RoundRect(-20, 840, 1040, 200, 0, Palette.Lighter(Palette.Leaf, 0.45f));

        var girl = new Heroine
        {
            X = 210, Y = 618, HeadRadius = 80, Dress = Palette.Lilac,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
            Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        };
        girl.Draw(art);
        if (!solved) Decorations.QuestionMark(art, 330, 490, 76);

        // The big note: a round head with a face; the stem and flag it lacks rise from its right side.
        if (solved) art.Band(AnswerLine, 26, Palette.Outline, smooth: false);
        // Hides the lower end of the stem, so it must stay after the band above.
        art.Ellipse(HeadX, HeadY, 100, 74, Palette.Coral, -18);
        Face.Draw(art, HeadX - 6, HeadY - 2, 0.72f, solved ? Expression.Beaming : Expression.Sad);
    }
}
