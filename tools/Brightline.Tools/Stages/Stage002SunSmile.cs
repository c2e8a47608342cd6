/*
 * Paints a sun whose mouth is the answer: the unsolved scene leaves it out and adds a tear, the
 * solved one draws it along the answer arc. Scene holds everything common to both pictures, and
 * Solved adds the sparkles and heart on top. DrawAfter and the blink animation both go through
 * Solved, so the animation frames match the still picture except for the eyes.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 2: the sun has lost its smile. An arc under its eyes.</summary>
public sealed class Stage002SunSmile : StageDefinition
{
    private const float SunX = 590, SunY = 330, SunR = 165;

    public override int Id => 2;
    public override string Title => "the sun's smile";
    public override StageCaption Question => new("Give the sun a smile!", "お日さまを笑顔にしてあげて！", "让太阳笑一笑吧！");
    public override StageCaption Cheer => new("What a sunny day!", "いい天気！", "真是好天气！");
    /// <summary>
    /// Centred at (590, 340) and swept from 25 to 155 degrees, so its lowest point is (590, 402).
    /// Scene repeats these numbers for the drawn smile; change both together.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Arc(SunX, SunY + 10, 92, 62, 25, 130);
    public override bool Guide => true;

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false, blink: false);

    public override void DrawAfter(ArtCanvas art) => Solved(art, blink: false);

    /// <summary>
    /// The rectangle is computed from the same position and scale that Scene gives to Face.Draw. If
    /// they differed, the frames could cut through the eyes or miss them.
    /// </summary>
    public override IReadOnlyList<StageAnimation> Animations =>
    [
        Blink.Animation(afterSolving: true, Face.EyesRect(SunX, FaceY, FaceScale), Solved),
    ];

    private const float FaceY = SunY - 20, FaceScale = 1.5f;

    private static void Solved(ArtCanvas art, bool blink)
    {
        Scene(art, solved: true, blink);
        Decorations.Sparkle(art, 850, 140, 34);
        Decorations.Sparkle(art, 330, 120, 24);
        Decorations.Heart(art, 330, 560, 56);
    }

    private static void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashCream);
        Decorations.Cloud(art, 150, 300, 200);
        Decorations.Ground(art, 800, Palette.Lighter(Palette.Leaf, 0.35f));
        // A few tufts so the meadow is not bare.
        foreach (float x in new[] { 90f, 470f, 880f })
        {
            art.Line([new SKPoint(x - 16, 860), new SKPoint(x - 6, 836)], 7);
            art.Line([new SKPoint(x, 862), new SKPoint(x + 4, 828)], 7);
            art.Line([new SKPoint(x + 16, 860), new SKPoint(x + 12, 838)], 7);
        }

        // Rays first, so the disc covers their inner ends.
        for (int i = 0; i < 12; i++)
        {
            // Twelve rays stand 30 degrees apart, starting at the right. Each begins 183 from the
            // centre; even ones reach 243 and odd ones 223, so long and short alternate. For i = 3
            // the angle is 90 degrees and the ray ends at (590, 553), straight below the centre.
            float a = i * 30f * MathF.PI / 180f;
            float inner = SunR + 18, outer = SunR + (i % 2 == 0 ? 78 : 58);
            art.Band([new SKPoint(SunX + MathF.Cos(a) * inner, SunY + MathF.Sin(a) * inner),
                new SKPoint(SunX + MathF.Cos(a) * outer, SunY + MathF.Sin(a) * outer)], 30, Palette.Sun);
        }
        art.Circle(SunX, SunY, SunR, Palette.Sun);
        // Only the sun receives the blink flag; the heroine below is drawn the same in both
        // frames. The mouth is left to the answer arc.
        Face.Draw(art, SunX, FaceY, FaceScale, solved ? Expression.Happy : Expression.Sad, blink, mouth: false);
        if (solved) art.Line(Polyline.Arc(SunX, SunY + 10, 92, 62, 25, 130), 12);
        else Decorations.Drop(art, SunX - 95, SunY + 12, 22);

        var heroine = new Heroine
        {
            X = 210, Y = 600, HeadRadius = 80,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
            Arms = solved ? HeroineArms.Up : HeroineArms.Down,
            Dress = Palette.Lilac,
        };
        heroine.Draw(art);
        if (!solved) Decorations.QuestionMark(art, 320, 470, 80);
    }
}
