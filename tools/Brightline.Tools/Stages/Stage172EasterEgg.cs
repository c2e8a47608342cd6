/*
 * Draws a bunny painting an egg whose middle band is still blank. AnswerLine is a zigzag across
 * that band, and Scene strokes it when solved is true. All the egg's decoration is painted inside
 * a clip to the egg's shape, so plain rectangles and straight lines end at its curve. The egg's
 * outline follows once the clip is over.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 172: the bunny's Easter egg has a plain white band round its middle. A zigzag across the band.</summary>
public sealed class Stage172EasterEgg : SceneStage
{
    /// <summary>
    /// The egg covers x 200 to 660 and y 150 to 750. Band has the same value as EggY, so the zigzag
    /// crosses the egg at its widest.
    /// </summary>
    private const float EggX = 430, EggY = 450, EggRx = 230, EggRy = 300, Band = 450;

    public override int Id => 172;
    public override string Title => "zigzag on the Easter egg";
    public override StageCaption Question => new("Finish painting the egg!", "たまごにギザギザもようを！", "给彩蛋画上花纹！");
    public override StageCaption Cheer => new("Happy Easter!", "ハッピーイースター！", "复活节快乐！");

    /// <summary>
    /// Corners alternate 40 above and below Band, at y 410 and 490, inside the white strip from 390
    /// to 550. The ends stop 40 short of the egg's edge.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Resample([
        new SKPoint(EggX - 190, Band), new SKPoint(EggX - 125, Band - 40), new SKPoint(EggX - 60, Band + 40), new SKPoint(EggX, Band - 40),
        new SKPoint(EggX + 60, Band + 40), new SKPoint(EggX + 125, Band - 40), new SKPoint(EggX + 190, Band)], 10f);

    /// <summary>
    /// Takes the same position and scale as Bunny.Draw in Scene; keep the two in step or the area
    /// misses the eyes.
    /// </summary>
    protected override SKRectI? BlinkEyes => Bunny.EyesRect(820, 900, 0.95f);

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashMint, Palette.Lighter(Palette.Leaf, 0.45f));
        Decorations.Ground(art, 860, Palette.Leaf, 10);
        foreach (float x in new[] { 90f, 160f, 660f, 950f })
            art.Circle(x, 880, 20, x < 500 ? Palette.Sun : Palette.White, 6);

        using SKPath egg = Paths.Ellipse(EggX, EggY, EggRx, EggRy);
        art.Fill(egg, Palette.White);
        art.Clipped(egg, () =>
        {
            art.Canvas.DrawRect(EggX - EggRx, EggY - EggRy, EggRx * 2, 240, new SKPaint { Color = Palette.Lighter(Palette.Lilac, 0.3f) });
            art.Canvas.DrawRect(EggX - EggRx, EggY + 100, EggRx * 2, 300, new SKPaint { Color = Palette.Lighter(Palette.Teal, 0.2f) });
            art.Line(EggX - EggRx, EggY - 60, EggX + EggRx, EggY - 60, 8);
            art.Line(EggX - EggRx, EggY + 100, EggX + EggRx, EggY + 100, 8);
            // Five dots, at x 270 to 590, centred on the egg.
            for (float x = EggX - 160; x < EggX + 200; x += 80) art.Circle(x, EggY - 130, 18, Palette.Sun, 6);
            if (solved) art.Band(AnswerLine, 22, Palette.Coral, smooth: false);
        });
        // Stroked outside the clip, which would otherwise cut off the outer half of the line.
        art.Stroke(egg, ArtCanvas.OutlineWidth, Palette.Outline);

        Bunny.Draw(art, 820, 900, 0.95f, solved ? Expression.Beaming : Expression.Puzzled, blink);
        // The bunny's paintbrush.
        art.Band([new SKPoint(720, 700), new SKPoint(680, 600)], 14, Palette.Lighter(Palette.Hair, 0.3f), smooth: false);
        art.Ellipse(672, 580, 16, 26, Palette.Coral, -20);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 140, 200, 30);
        Decorations.Sparkle(art, 740, 200, 26);
        Decorations.Heart(art, 690, 420, 56);
    }
}
