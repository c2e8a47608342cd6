/*
 * Paints a nest scene in two states, and the solved one adds the worm to the mother's beak. The
 * worm's centre line is computed once per stage object, and Scene paints those same points, so the
 * published answer and the picture stay in step. Shapes go down back to front, so the order of the
 * calls decides what covers what.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 101: the chick in the nest waits with its beak open, but mother bird came back with nothing. A wiggly worm hanging from her beak.</summary>
public sealed class Stage101WormForChick : SceneStage
{
    private const float MumX = 690, MumY = 320, ChickX = 360, NestTop = 700;

    public override int Id => 101;
    public override string Title => "worm for the chick";
    public override StageCaption Question => new("The chick is hungry!", "ひなどりがおなかぺこぺこ！", "小鸟饿坏啦！");
    public override StageCaption Cheer => new("Yum, lunch!", "いただきます！", "开饭啦！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Wiggle();

    /// <summary>
    /// Static because a property initialiser can't call instance methods.
    /// </summary>
    private static IReadOnlyList<SKPoint> Wiggle()
    {
        var points = new List<SKPoint>();
        // Takes 21 samples; the limit sits just above 1 so that rounding in the repeated 0.05
        // steps can't drop the last one. The sine runs through three half waves: t = 0 gives (560,
        // 390) by the beak tip, t = 1/6 swings left to x = 530, t = 0.5 right to x = 590, and t =
        // 1 ends at (560, 620).
        for (float t = 0; t <= 1.0001f; t += 0.05f)
            points.Add(new SKPoint(560 - 30 * MathF.Sin(t * MathF.PI * 3), 390 + t * 230));
        return Polyline.Smooth(points, 10f);
    }

    /// <summary>
    /// Position and scale must match the Chick.Draw call in Scene, or the blink area misses the
    /// drawn eyes.
    /// </summary>
    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Chick.EyesRect(ChickX, NestTop, 1.4f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 200, 420, 56);
        Decorations.Sparkle(art, 880, 560, 28);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        Decorations.Cloud(art, 220, 140, 180);
        art.Band([new SKPoint(-20, 820), new SKPoint(500, 790), new SKPoint(1020, 820)], 56, Palette.Lighter(Palette.Hair, 0.2f));
        Chick.Draw(art, ChickX, NestTop, 1.4f, solved ? Expression.Beaming : Expression.Sad, blink, beakOpen: true);
        // Painted after the chick so that the front of the nest covers its lower part.
        art.ArcShape(ChickX, NestTop - 30, 170, 110, 0, 180, Palette.Lighter(Palette.Hair, 0.45f));
        art.Line(ChickX - 100, NestTop + 20, ChickX - 40, NestTop + 40, 5);
        art.Line(ChickX + 30, NestTop + 30, ChickX + 90, NestTop + 14, 5);
        // Mother bird flies in from the right, beak down towards the chick.
        SKColor feather = Palette.Teal;
        art.Ellipse(MumX + 110, MumY + 40, 120, 70, feather, -15);
        art.Ellipse(MumX + 150, MumY - 40, 90, 40, Palette.Darker(feather, 0.15f), -40);
        art.Circle(MumX, MumY, 75, feather);
        art.Polygon([new SKPoint(MumX - 60, MumY + 10), new SKPoint(MumX - 140, MumY + 60), new SKPoint(MumX - 50, MumY + 48)], Palette.Sun, 6);
        Face.Draw(art, MumX, MumY - 6, 0.6f, solved ? Expression.Beaming : Expression.Sad, mouth: false);
        if (solved)
        {
            art.Band(AnswerLine, 30, Palette.Lighter(Palette.Cheek, 0.2f));
            SKPoint end = AnswerLine[^1];
            // The worm's eye, set just inside the lower end: about (560, 620) gives (556, 610).
            art.Circle(end.X - 4, end.Y - 10, 3, Palette.Outline, 0);
        }
    }
}
