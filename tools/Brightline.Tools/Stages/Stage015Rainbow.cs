/*
 * Draws the rainy cloud puzzle, with Scene painting both states from its solved flag. DrawBefore
 * shows a grey, sad cloud, and Animations adds falling rain for that state; DrawAfter shows the
 * rainbow and adds sparkles and a heart. The arc constants feed both AnswerLine and the coloured
 * stripes, so the expected line stays on the middle of the painted band.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 15: the little cloud keeps raining because there is no rainbow. A big arc over it.</summary>
public sealed class Stage015Rainbow : StageDefinition
{
    private const float ArcX = 600, ArcY = 610, ArcR = 280, RainbowWidth = 100;
    private const float CloudX = 600, CloudY = 510, CloudWidth = 280;

    private static readonly SKColor[] Stripes = [Palette.Coral, Palette.Orange, Palette.Sun, Palette.Leaf, Palette.Teal, Palette.Lilac];

    public override int Id => 15;
    public override string Title => "rainbow";
    public override StageCaption Question => new("Cheer up the rainy cloud!", "くもさんに虹をかけてあげて！", "给云朵画一道彩虹吧！");
    public override StageCaption Cheer => new("What a rainbow!", "きれいな虹！", "好美的彩虹！");

    /// <summary>
    /// Half a circle from (320, 610) over the top at (600, 330) to (880, 610).
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Arc(ArcX, ArcY, ArcR, ArcR, 180, 180);

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false);

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true);
        Decorations.Sparkle(art, 330, 240, 32);
        Decorations.Sparkle(art, 900, 250, 26);
        Decorations.Heart(art, 250, 440, 50);
    }

    /// <summary>
    /// Built anew on each read, unlike AnswerLine, which is computed once per instance. The drops'
    /// range of 500 to 710 keeps 10 units inside the rectangle on both sides, so change the two
    /// together.
    /// </summary>
    public override IReadOnlyList<StageAnimation> Animations =>
    [
        // Rain only under the cloud, down to the grass.
        new StageAnimation
        {
            AfterSolving = false,
            Rect = new SKRectI(490, 590, 720, 790),
            Frames = Rainfall.Frames(frameCount: 8, delayMs: 90, seed: 15, dropsPerRow: 30, left: 500, right: 710),
        },
    ];

    private void Scene(ArtCanvas art, bool solved)
    {
        art.Wash(Palette.WashSky, Palette.Lighter(Palette.WashSky, 0.5f));
        Decorations.Ground(art, 800, Palette.Lighter(Palette.Leaf, 0.3f));
        foreach (float x in new[] { 420f, 760f, 950f })
        {
            art.Band([new SKPoint(x, 850), new SKPoint(x, 820)], 10, Palette.Leaf);
            art.Circle(x, 810, 16, x > 800 ? Palette.Coral : Palette.Sun, 6);
        }

        if (solved)
        {
            // One outlined band, then the colours laid inside it.
            art.Band(AnswerLine, RainbowWidth, Palette.White, smooth: false);
            // The stripes share the band's width less one outline width, which leaves half an
            // outline width of the band's edge showing on either side.
            float stripe = (RainbowWidth - ArtCanvas.OutlineWidth) / Stripes.Length;
            for (int i = 0; i < Stripes.Length; i++)
            {
                // Gives the middle radius of stripe i, counted from the outside in. With U for the
                // usable width, i = 0 gives 280 + 5U/12 and i = 5 gives 280 - 5U/12, so the six
                // sit evenly about ArcR. The extra 0.6 in the stroke width makes neighbours
                // overlap slightly, so no white seam shows between them.
                float r = ArcR + (RainbowWidth - ArtCanvas.OutlineWidth) / 2f - stripe * (i + 0.5f);
                art.Arc(ArcX, ArcY, r, r, 180, 180, stripe + 0.6f, Stripes[i]);
            }
        }
        // Little clouds where the rainbow's feet rest.
        Decorations.Cloud(art, ArcX - ArcR, ArcY + 20, 200, Palette.White);
        Decorations.Cloud(art, ArcX + ArcR, ArcY + 20, 200, Palette.White);

        Decorations.Cloud(art, CloudX, CloudY, CloudWidth, solved ? Palette.White : Palette.Lighter(Palette.Outline, 0.78f));
        Face.Draw(art, CloudX, CloudY + 20, 0.85f, solved ? Expression.Beaming : Expression.Sad);
        if (!solved) Decorations.Drop(art, CloudX - 80, CloudY + 40, 18);

        var heroine = new Heroine
        {
            X = 130, Y = 600, HeadRadius = 68,
            Expression = solved ? Expression.Beaming : Expression.Sad,
            Arms = solved ? HeroineArms.Up : HeroineArms.Down,
            Dress = Palette.Teal,
        };
        heroine.Draw(art);
    }
}
