/*
 * Draws a puzzle in which a snail's shell is blank, with a spiral as its answer. Spiral computes
 * the points once per instance from the shell's centre and radius, and Scene paints them as a pale
 * band on the shell when solved. Scene also takes a blink flag, which the still pictures leave off
 * and the unsolved animation sets through a callback. EyesRect gives that animation its area from
 * the same head position and scale that Scene passes to Face.Draw, so these must change together.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 27: the snail's shell is a plain blank disc. A spiral winding out from its middle.</summary>
public sealed class Stage027SnailShell : StageDefinition
{
    private const float ShellX = 580, ShellY = 475, ShellR = 215;
    private const float HeadX = 262, HeadY = 548, FaceScale = 0.78f;
    private static readonly SKColor ShellColor = Palette.Lilac;
    private static readonly SKColor BodyColor = Palette.Mix(Palette.Sun, Palette.White, 0.55f);

    public override int Id => 27;
    public override string Title => "snail's shell spiral";
    public override StageCaption Question => new("Give the shell a swirl!", "カタツムリのからにうずまきを！", "给蜗牛壳画个旋涡吧！");
    public override StageCaption Cheer => new("What a swirl!", "すてきなうずまき！", "好漂亮的旋涡！");

    // Two and a bit turns from the middle, ending close to the rim at the lower right.
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Spiral();

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false, blink: false);

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true, blink: false);
        Decorations.Sparkle(art, 870, 280, 34);
        Decorations.Sparkle(art, 390, 220, 22);
        Decorations.Heart(art, 140, 330, 56);
    }

    public override IReadOnlyList<StageAnimation> Animations =>
    [
        Blink.Animation(afterSolving: false, EyesRect(), (art, closed) => Scene(art, solved: false, blink: closed)),
    ];

    private static IReadOnlyList<SKPoint> Spiral()
    {
        // The outer radius is 177. A band 28 wide reaches 14 further, which leaves 24 clear inside
        // the rim of 215.
        const float turns = 2.25f, inner = 14f, outer = ShellR - 38f;
        var points = new List<SKPoint>();
        int steps = 120;
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            // Subtracting a quarter turn starts the line straight above the centre, at (580, 461).
            // With y growing downward, a rising angle runs clockwise: halfway, at 315 degrees and
            // radius 95.5, the point is about (647.5, 407.5), and the last one is (757, 475).
            float angle = MathF.PI * 2f * turns * t - MathF.PI / 2f;
            // The radius grows evenly with the angle, about 72 per turn, so neighbouring turns of
            // the band keep roughly 44 between them.
            float r = inner + (outer - inner) * t;
            points.Add(new SKPoint(ShellX + r * MathF.Cos(angle), ShellY + r * MathF.Sin(angle)));
        }
        return points;
    }

    private static SKRectI EyesRect()
    {
        float s = FaceScale, eyeY = HeadY - 4 * s;
        // Rounding down at the left and top and up at the right and bottom keeps fractions of a
        // pixel inside. With the present values the result is 215, 527, 309, 559.
        return new SKRectI((int)MathF.Floor(HeadX - 60 * s), (int)MathF.Floor(eyeY - 22 * s),
            (int)MathF.Ceiling(HeadX + 60 * s), (int)MathF.Ceiling(eyeY + 18 * s));
    }

    private void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashMint, Palette.WashCream);
        Decorations.Cloud(art, 800, 130, 190);
        Decorations.Ground(art, 770, Palette.Lighter(Palette.Leaf, 0.3f), 10);
        // A big leaf behind and a little flower make it a garden corner.
        art.Rotated(-30, 120, 760, () => art.Ellipse(120, 640, 70, 140, Palette.Leaf));
        // The vein uses the leaf's angle and pivot, so it stays along the leaf's middle.
        art.Rotated(-30, 120, 760, () => art.Line(120, 760, 120, 540, 6));
        art.Band([new SKPoint(900, 770), new SKPoint(905, 640)], 14, Palette.Leaf);
        for (int i = 0; i < 5; i++)
        {
            float a = (i * 72f - 90f) * MathF.PI / 180f;
            art.Circle(905 + MathF.Cos(a) * 30, 620 + MathF.Sin(a) * 30, 24, Palette.Lighter(Palette.Coral, 0.35f));
        }
        art.Circle(905, 620, 20, Palette.Sun);

        // The foot runs along the ground; the neck rises to the head at the left.
        art.SmoothShape([
            new SKPoint(870, 770), new SKPoint(600, 782), new SKPoint(260, 780), new SKPoint(178, 720),
            new SKPoint(190, 600), new SKPoint(300, 610), new SKPoint(360, 690), new SKPoint(620, 700),
        ], BodyColor);

        // Feelers with round tips.
        art.Band([new SKPoint(HeadX - 40, HeadY - 70), new SKPoint(HeadX - 70, HeadY - 170)], 14, BodyColor);
        art.Band([new SKPoint(HeadX + 30, HeadY - 75), new SKPoint(HeadX + 50, HeadY - 180)], 14, BodyColor);
        art.Circle(HeadX - 70, HeadY - 176, 18, BodyColor);
        art.Circle(HeadX + 50, HeadY - 186, 18, BodyColor);
        art.Circle(HeadX, HeadY, 92, BodyColor);
        Face.Draw(art, HeadX, HeadY, FaceScale, solved ? Expression.Beaming : Expression.Sad, blink);

        // The shell goes over the body, hiding the part of the back beneath it, and the spiral
        // must follow or the disc would cover it.
        art.Circle(ShellX, ShellY, ShellR, ShellColor);
        if (solved) art.Band(AnswerLine, 28, Palette.Lighter(ShellColor, 0.45f));
        else Decorations.QuestionMark(art, 400, 250, 80);
    }
}
