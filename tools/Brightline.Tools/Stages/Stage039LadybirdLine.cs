/*
 * Draws a tilted ladybird on a leaf, with the line down her back added once solved. Scene works in
 * two coordinate systems: the body is laid out upright and turned as a whole by the canvas, while
 * the answer line and the tear are turned beforehand by Turned and painted in plain stage pixels.
 * Both turns use Tilt, Cx and Cy, so the line stays on the shell's axis if these change.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 39: the ladybird's back is one red dome and she cannot open her wings. A slanting line down the middle of it.</summary>
public sealed class Stage039LadybirdLine : StageDefinition
{
    // The ladybird is drawn upright about its centre and turned by Tilt degrees clockwise.
    private const float Cx = 520, Cy = 560, Tilt = 28;
    private const float ShellRx = 190, ShellRy = 228, ShellDy = 40, HeadDy = -236, HeadR = 90;
    private static readonly SKColor Shell = Palette.Coral;
    private static readonly SKColor Dark = Palette.Mix(Palette.Outline, Palette.Lilac, 0.25f);

    public override int Id => 39;
    public override string Title => "ladybird's middle line";
    public override StageCaption Question => new("Her back needs a line!", "せなかに線をかいてあげて！", "给瓢虫背上画条线吧！");
    public override StageCaption Cheer => new("Ready to fly!", "これで飛べるね！", "可以飞啦！");

    /// <summary>
    /// The shell spans offsets -188 to 268 on its axis; the line starts 26 inside the top and stops
    /// 12 inside the bottom. Turned, that is from about (596, 417) to (400, 786).
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = [Turned(0, ShellDy - ShellRy + 26), Turned(0, ShellDy + ShellRy - 12)];

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false);

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true);
        Decorations.Sparkle(art, 840, 180, 32);
        Decorations.Sparkle(art, 180, 700, 24);
        Decorations.Heart(art, 250, 200, 58);
    }

    /// <summary>An upright offset from the centre, turned by <see cref="Tilt"/> into stage pixels.</summary>
    private static SKPoint Turned(float x, float y)
    {
        float a = Tilt * MathF.PI / 180f;
        return new SKPoint(Cx + x * MathF.Cos(a) - y * MathF.Sin(a), Cy + x * MathF.Sin(a) + y * MathF.Cos(a));
    }

    private void Scene(ArtCanvas art, bool solved)
    {
        art.Wash(Palette.WashMint, Palette.Lighter(Palette.Leaf, 0.7f));
        // A big leaf she walks on, with its midrib and veins.
        art.Rotated(-38, 500, 560, () =>
        {
            art.Ellipse(500, 560, 520, 300, Palette.Leaf);
            art.Line(0, 560, 1000, 560, 8, Palette.Darker(Palette.Leaf, 0.2f));
            foreach (float x in new[] { 250f, 420f, 590f, 760f })
            {
                art.Line(x, 560, x + 90, 400, 6, Palette.Darker(Palette.Leaf, 0.2f));
                art.Line(x, 560, x + 90, 720, 6, Palette.Darker(Palette.Leaf, 0.2f));
            }
        });
        art.Circle(140, 140, 20, Palette.Lighter(Palette.Teal, 0.4f), outline: 6);
        art.Circle(880, 860, 26, Palette.Lighter(Palette.Teal, 0.4f), outline: 6);

        art.Rotated(Tilt, Cx, Cy, () =>
        {
            // Legs peek out from under the shell.
            foreach (float side in new[] { -1f, 1f })
                foreach (float y in new[] { -60f, 40f, 140f })
                    art.Band([new SKPoint(Cx + side * 150, Cy + y), new SKPoint(Cx + side * 232, Cy + y + 30)], 16, Dark);

            // Head with feelers and a face.
            art.Band(Polyline.Smooth([new SKPoint(Cx - 40, Cy + HeadDy - 70), new SKPoint(Cx - 70, Cy + HeadDy - 120), new SKPoint(Cx - 110, Cy + HeadDy - 136)]), 12, Dark);
            art.Band(Polyline.Smooth([new SKPoint(Cx + 40, Cy + HeadDy - 70), new SKPoint(Cx + 70, Cy + HeadDy - 120), new SKPoint(Cx + 110, Cy + HeadDy - 136)]), 12, Dark);
            art.Circle(Cx - 112, Cy + HeadDy - 138, 16, Dark);
            art.Circle(Cx + 112, Cy + HeadDy - 138, 16, Dark);
            art.Circle(Cx, Cy + HeadDy, HeadR, Dark);
            art.Circle(Cx - 34, Cy + HeadDy - 30, 24, Palette.White, outline: 0);
            art.Circle(Cx + 34, Cy + HeadDy - 30, 24, Palette.White, outline: 0);
            // The mouth is left out here and painted below in white, so that it shows on the dark
            // head.
            Face.Draw(art, Cx, Cy + HeadDy - 22, 0.94f, solved ? Expression.Beaming : Expression.Sad, mouth: false);
            // Angles run clockwise from the right: 25 to 155 is the bottom of an ellipse, a smile,
            // and 210 to 330 the top, a frown. The frown's centre is 32 lower so that both mouths
            // sit at nearly the same height.
            if (solved) art.Arc(Cx, Cy + HeadDy - 6, 28, 22, 25, 130, 8, Palette.White);
            else art.Arc(Cx, Cy + HeadDy + 26, 22, 13, 210, 120, 8, Palette.White);

            // The shell: a red dome with spots kept clear of the middle.
            using SKPath shell = Paths.Ellipse(Cx, Cy + ShellDy, ShellRx, ShellRy);
            art.Shape(shell, Shell);
            using SKPath shine = Paths.Ellipse(Cx - 110, Cy + ShellDy - 110, 24, 48, 30);
            art.Fill(shine, Palette.Lighter(Shell, 0.55f));
            foreach (float side in new[] { -1f, 1f })
            {
                // The spots are mirrored about the axis. The closest pair, at 62 with radius 28,
                // still leaves 34 pixels free on each side of the line.
                art.Circle(Cx + side * 92, Cy - 50, 34, Dark, outline: 0);
                art.Circle(Cx + side * 120, Cy + 90, 30, Dark, outline: 0);
                art.Circle(Cx + side * 62, Cy + 190, 28, Dark, outline: 0);
            }
        });

        // Outside the rotated block on purpose: these points are already in stage pixels and would
        // be turned twice inside it.
        if (solved) art.Line(AnswerLine, 12);
        else
        {
            SKPoint tear = Turned(118, HeadDy + 10);
            Decorations.Drop(art, tear.X, tear.Y, 22);
        }
    }
}
