/*
 * Draws the lion's crown puzzle. Scene paints either state from its solved flag, and After adds
 * three sparkles to the solved one. DrawAfter and the animation frames both go through After, so
 * the still picture equals the first frame, at twinkle 1. AnswerLine serves as the expected zigzag
 * and as the outline of the painted points, and Scene also picks the jewels' places from it by
 * index.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 20: the little lion's crown is only a band. A zigzag of three points along its top.</summary>
public sealed class Stage020LionCrown : StageDefinition
{
    private const float LionX = 600, LionY = 540, FaceR = 150, ManeR = 215;
    private const float BandTop = 322, BandLeft = 478, BandRight = 722;
    private static readonly SKColor Gold = Palette.Sun;

    public override int Id => 20;
    public override string Title => "lion's crown";
    public override StageCaption Question => new("Finish the lion's crown!", "王さまのかんむりをかいてあげて！", "给小狮子画顶王冠吧！");
    public override StageCaption Cheer => new("Long live the king!", "王さまばんざい！", "国王万岁！");
    public override float Tolerance => 44f;

    // Left end, three peaks with two dips between, right end.
    public override IReadOnlyList<SKPoint> AnswerLine { get; } =
    [
        new SKPoint(BandLeft + 14, BandTop), new SKPoint(520, 200), new SKPoint(560, 280), new SKPoint(600, 180),
        new SKPoint(640, 280), new SKPoint(680, 200), new SKPoint(BandRight - 14, BandTop),
    ];

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false);

    public override void DrawAfter(ArtCanvas art) => After(art, twinkle: 1f);

    public override IReadOnlyList<StageAnimation> Animations
    {
        get
        {
            // The sparkles round the crown grow and shrink out of step.
            float[] twinkles = [1f, 0.75f, 0.5f, 0.75f];
            var frames = new List<AnimationFrame>();
            // Each pass has its own t, so every frame's callback keeps its own value even if it
            // runs after the loop.
            foreach (float t in twinkles) frames.Add(new AnimationFrame(140, art => After(art, t)));
            return [new StageAnimation { AfterSolving = true, Rect = new SKRectI(380, 70, 840, 216), Frames = frames }];
        }
    }

    private void After(ArtCanvas art, float twinkle)
    {
        Scene(art, solved: true);
        Decorations.Sparkle(art, 440, 170, 28 * twinkle);
        // Runs against the first sparkle: at twinkle 1, 0.75 and 0.5 that one is 28, 21 and 14
        // while this one is 14, 21 and 28. The size would reach zero at twinkle 1.5.
        Decorations.Sparkle(art, 770, 140, 28 * (1.5f - twinkle));
        Decorations.Sparkle(art, 600, 110, 22 * (0.5f + twinkle * 0.5f));
    }

    private void Scene(ArtCanvas art, bool solved)
    {
        art.Wash(Palette.WashCream, Palette.Lighter(Palette.Sun, 0.7f));
        art.RoundRect(-20, 770, 1040, 260, 0, Palette.Lighter(Palette.Hair, 0.6f));
        // A rug and a little throne back behind him.
        art.Ellipse(560, 900, 420, 80, Palette.Lighter(Palette.Coral, 0.2f));
        art.RoundRect(380, 420, 440, 440, 60, Palette.Lilac);

        // Mane: a ring of puffs merged into one shape, then the body, paws and face.
        using (var b = new SKPathBuilder())
        {
            // The 14 puffs sit 175 from the middle and about 78 apart, so with a radius of 62
            // neighbours overlap; the circle added after the loop fills the centre.
            for (int i = 0; i < 14; i++)
            {
                float a = i * MathF.PI * 2f / 14f;
                b.AddCircle(LionX + MathF.Cos(a) * (ManeR - 40), LionY + MathF.Sin(a) * (ManeR - 40), 62, SKPathDirection.Clockwise);
            }
            b.AddCircle(LionX, LionY, ManeR - 40, SKPathDirection.Clockwise);
            using SKPath puffs = b.Detach();
            using SKPath mane = puffs.Simplify() ?? new SKPath(puffs);
            art.Shape(mane, Palette.Orange);
        }
        art.Ellipse(LionX, 800, 150, 90, Gold);
        art.Ellipse(LionX - 70, 860, 56, 34, Gold);
        art.Ellipse(LionX + 70, 860, 56, 34, Gold);
        art.Circle(LionX - 110, LionY - 120, 34, Gold);
        art.Circle(LionX + 110, LionY - 120, 34, Gold);
        art.Circle(LionX, LionY, FaceR, Gold);
        // The built-in mouth is turned off because the muzzle is painted over that area; the arcs
        // further down draw a smile or a frown on top of it.
        Face.Draw(art, LionX, LionY - 6, 1.0f, solved ? Expression.Beaming : Expression.Sad, mouth: false);
        art.Ellipse(LionX, LionY + 40, 46, 32, Palette.Lighter(Gold, 0.6f));
        art.RoundedPolygon([new SKPoint(LionX - 16, LionY + 20), new SKPoint(LionX + 16, LionY + 20), new SKPoint(LionX, LionY + 34)], 5, Palette.Hair, 6);
        if (solved)
        {
            art.Arc(LionX - 14, LionY + 42, 14, 12, 0, 180, 7);
            art.Arc(LionX + 14, LionY + 42, 14, 12, 0, 180, 7);
        }
        else art.Arc(LionX, LionY + 70, 20, 12, 210, 120, 7);

        if (solved)
        {
            // The points: a gold shape with a thick rim along the zigzag, and a jewel on each peak.
            var inside = new List<SKPoint>(AnswerLine) { new SKPoint(BandRight - 14, BandTop + 20), new SKPoint(BandLeft + 14, BandTop + 20) };
            using SKPath points = Paths.Polygon(inside);
            art.Fill(points, Palette.Lighter(Gold, 0.45f));
            art.Band(AnswerLine, 30, Gold, smooth: false);
            foreach (int i in new[] { 1, 3, 5 }) art.Circle(AnswerLine[i].X, AnswerLine[i].Y, i == 3 ? 18 : 14, i == 3 ? Palette.Coral : Palette.Teal, 6);
        }
        // The band he already has.
        art.RoundRect(BandLeft, BandTop - 4, BandRight - BandLeft, 56, 14, Gold);
        // The exact float comparison works because 600f comes straight from the list, with no
        // arithmetic in between.
        foreach (float x in new[] { 540f, 600f, 660f }) art.Circle(x, BandTop + 24, 10, x == 600f ? Palette.Coral : Palette.Teal, 5);

        var heroine = new Heroine
        {
            X = 170, Y = 560, HeadRadius = 72,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
            Arms = solved ? HeroineArms.Up : HeroineArms.Down,
            Dress = Palette.Teal,
        };
        heroine.Draw(art);
        if (!solved) Decorations.QuestionMark(art, 800, 250, 80);
    }
}
