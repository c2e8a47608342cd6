/*
 * Paints a duckling in the rain holding a bare umbrella handle, and adds the canopy when solved is
 * true. The canopy and AnswerLine are the same upper half ellipse around TopX and TopY, which also
 * place the handle, ribs and knob. The unsolved state is marked by drops near the duckling, and
 * the animation here is rain rather than a blink.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 124: it rains on the duckling, who holds up an umbrella handle with nothing on top. The round canopy over its head.</summary>
public sealed class Stage124DucklingUmbrella : SceneStage
{
    private const float DuckX = 440, Ground = 840, TopX = 520, TopY = 420;

    public override int Id => 124;
    public override string Title => "umbrella for the duckling";
    public override StageCaption Question => new("The duckling's umbrella is bare!", "アヒルの子のかさがないよ！", "小鸭子的伞面呢？");
    public override StageCaption Cheer => new("Pitter-patter, nice and dry!", "ぽつぽつ、へっちゃら！", "滴答滴答，不怕雨！");

    /// <summary>
    /// Runs from (290, 420) over (520, 250) to (750, 420). The ArcShape call in Scene repeats the
    /// radii and angles, so keep the two in step.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Arc(TopX, TopY, 230, 170, 180, 180);

    /// <summary>
    /// The rectangle's bottom edge, 840, equals Ground but is written as a literal, so moving the
    /// ground means changing it here too.
    /// </summary>
    public override IReadOnlyList<StageAnimation> Animations => [RainBefore(new SKRectI(0, 0, 1000, 840), seed: 124)];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 840, 600, 56);
        Decorations.Sparkle(art, 180, 620, 28);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.Lighter(Palette.Lilac, 0.75f), Palette.WashMint);
        Decorations.Cloud(art, 220, 100, 240, Palette.Lighter(Palette.Lilac, 0.55f));
        Decorations.Cloud(art, 780, 80, 220, Palette.Lighter(Palette.Lilac, 0.55f));
        Decorations.Ground(art, Ground, Palette.Leaf);
        art.Ellipse(760, Ground + 60, 150, 40, Palette.Lighter(Palette.Teal, 0.3f));
        // The handle, held in the wing.
        art.Band([new SKPoint(TopX, TopY - 4), new SKPoint(TopX, 690)], 14, Palette.Hair, smooth: false);
        // Half a circle centred 24 left of the shaft, so it begins exactly at the shaft's foot and
        // hooks round below to the left.
        art.Arc(TopX - 24, 690, 24, 24, 0, 180, 14);
        if (solved)
        {
            art.ArcShape(TopX, TopY, 230, 170, 180, 180, Palette.Coral);
            foreach (float dx in new[] { -115f, 0f, 115f })
                art.Line([new SKPoint(TopX + dx * 0.4f, TopY - 165), new SKPoint(TopX + dx, TopY)], 6, smooth: false);
            art.Circle(TopX, TopY - 170, 12, Palette.Sun, 6);
        }
        Duckling.Draw(art, DuckX, Ground, 1.3f, solved ? Expression.Beaming : Expression.Sad, blink);
        if (!solved)
        {
            Decorations.Drop(art, DuckX + 20, 500, 26, Palette.Teal);
            Decorations.Drop(art, DuckX + 110, 540, 22, Palette.Teal);
        }
    }
}
