/*
 * Draws a kennel without a roof and a puppy in its doorway. AnswerLine is a three-point line that
 * rises from beyond one wall to a peak and falls beyond the other. When solved is true, Scene
 * fills the gable between the walls and lays the roof band along that line; otherwise it adds
 * drops near the puppy's head. The rain comes from Animations and not from Scene.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 96: rain falls into the puppy's kennel, which has no roof. A pointed roof from wall to wall.</summary>
public sealed class Stage096KennelRoof : SceneStage
{
    private const float Left = 300, Right = 700, WallTop = 480, Ground = 820, PeakY = 320;

    public override int Id => 96;
    public override string Title => "roof for the kennel";
    public override StageCaption Question => new("The puppy is getting wet!", "わんちゃんがぬれちゃう！", "小狗要淋湿啦！");
    public override StageCaption Cheer => new("Warm and dry!", "ぽかぽかだね！", "暖暖和和！");

    /// <summary>
    /// The points are (260, 490), (500, 320) and (740, 490), so the eaves stick out 40 units past
    /// each wall. The peak's x, 500, is midway between Left and Right and must be changed with
    /// them.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } =
        [new SKPoint(Left - 40, WallTop + 10), new SKPoint(500, PeakY), new SKPoint(Right + 40, WallTop + 10)];

    public override IReadOnlyList<StageAnimation> Animations => [RainBefore(new SKRectI(0, 0, 1000, 700), seed: 96)];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 820, 560, 60);
        Decorations.Sparkle(art, 180, 560, 30);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.Lighter(Palette.Lilac, 0.75f), Palette.WashMint);
        Decorations.Cloud(art, 250, 110, 260, Palette.Lighter(Palette.Lilac, 0.55f));
        Decorations.Cloud(art, 760, 90, 240, Palette.Lighter(Palette.Lilac, 0.55f));
        Decorations.Ground(art, Ground, Palette.Leaf);
        SKColor wall = Palette.Lighter(Palette.Coral, 0.35f);
        art.RoundRect(Left, WallTop, Right - Left, Ground - WallTop + 20, 14, wall);
        // This upper half ellipse is the doorway, from x 390 to 610 and up to y 640. It has to
        // precede the puppy, whose head fills it.
        art.ArcShape(500, Ground + 20, 110, 200, 180, 180, Palette.Darker(wall, 0.55f));
        // The puppy looks out of the door.
        SKColor fur = Palette.Lighter(Palette.Hair, 0.5f);
        art.Circle(500, 700, 85, fur);
        art.Ellipse(430, 690, 26, 55, Palette.Hair, 15);
        art.Ellipse(570, 690, 26, 55, Palette.Hair, -15);
        art.Ellipse(500, 735, 20, 14, Palette.Outline, outline: 0);
        // Before the answer the puppy has no mouth at all; the sad look comes from the eyes alone.
        Face.Draw(art, 500, 695, 0.6f, solved ? Expression.Beaming : Expression.Sad, blink, mouth: solved);
        // Painted last of the doorway pieces, this strip covers the opening's lower edge.
        art.RoundRect(380, Ground - 10, 240, 40, 18, Palette.Lighter(Palette.Hair, 0.4f));
        if (solved)
        {
            // The gable's top is 20 below the roof line's peak. The 50-wide band is painted next
            // and covers both sloping edges, leaving plain wall beneath the roof.
            art.Polygon([new SKPoint(Left, WallTop), new SKPoint(500, PeakY + 20), new SKPoint(Right, WallTop)], wall);
            art.Band(AnswerLine, 50, Palette.Coral, smooth: false);
        }
        else
        {
            Decorations.Drop(art, 470, 610, 26, Palette.Teal);
            Decorations.Drop(art, 560, 630, 22, Palette.Teal);
        }
    }
}
