/*
 * Paints a mountain top with a flag whose pole appears when solved is true. The peak, snow cap,
 * cloth and AnswerLine are all placed from PeakX, PeakY and PoleTop, so they shift together. The
 * cloth and its star stay in the same place in both states, and the pole, the heroine's expression
 * and her arms are what change. Scene paints the mountains first, then the pole, the cloth and the
 * heroine.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 152: she has climbed the mountain and her flag flutters with no pole. The pole, up from the peak.</summary>
public sealed class Stage152MountainFlag : SceneStage
{
    private const float PeakX = 600, PeakY = 330, PoleTop = 100;
    /// <summary>
    /// Plain numbers, not taken from PeakX or PeakY: if the peak moves, she has to be moved by hand
    /// to stay on its left slope.
    /// </summary>
    private static readonly Heroine Girl = new() { X = 470, Y = 362, HeadRadius = 58 };

    public override int Id => 152;
    public override string Title => "flag on the mountain top";
    public override StageCaption Question => new("Plant her flag on the top!", "てっぺんに旗を立てよう！", "把旗子插在山顶上！");
    public override StageCaption Cheer => new("We made it!", "のぼったぞー！", "登顶啦！");

    /// <summary>
    /// Runs upwards from (600, 324), just above the peak, to (600, 100), level with the cloth's top
    /// left corner.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(PeakX, PeakY - 6, PeakX, PoleTop);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashCream);
        Decorations.Cloud(art, 180, 160, 180);
        Decorations.Cloud(art, 870, 300, 150);
        art.RoundedPolygon([new SKPoint(-40, 900), new SKPoint(240, 560), new SKPoint(480, 900)], 30, Palette.Lighter(Palette.Lilac, 0.5f));
        art.RoundedPolygon([new SKPoint(120, 1030), new SKPoint(PeakX, PeakY), new SKPoint(1080, 1030)], 16, Palette.Lilac);
        // The cap reaches 98 and 100 to the sides at y 450, where the rock is only about 82 wide
        // each way, so the snow overlaps both slopes. The three inner points, at y 425, 460 and
        // 430, make its lower edge ragged.
        art.Polygon([new SKPoint(PeakX - 98, PeakY + 120), new SKPoint(PeakX, PeakY - 3), new SKPoint(PeakX + 100, PeakY + 120),
            new SKPoint(PeakX + 40, PeakY + 95), new SKPoint(PeakX - 10, PeakY + 130), new SKPoint(PeakX - 50, PeakY + 100)], Palette.White);
        Decorations.Ground(art, 910, Palette.Leaf, 12);

        // The pole is 14 wide, so its right side is at x 607, and the cloth begins at 608,
        // directly beside it.
        if (solved) art.Band(AnswerLine, 14, Palette.Lighter(Palette.Hair, 0.2f), smooth: false);
        // The flag cloth, at the top of where its pole belongs.
        art.SmoothShape([new SKPoint(PeakX + 8, PoleTop), new SKPoint(PeakX + 110, PoleTop + 20), new SKPoint(PeakX + 170, PoleTop + 10),
            new SKPoint(PeakX + 160, PoleTop + 60), new SKPoint(PeakX + 100, PoleTop + 80), new SKPoint(PeakX + 8, PoleTop + 90)], Palette.Coral);
        Star.Draw(art, PeakX + 88, PoleTop + 48, 24, Palette.Sun);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Teal,
            Expression = solved ? Expression.Beaming : Expression.Sad, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 760, 220, 30);
        Decorations.Sparkle(art, 300, 180, 26);
        Decorations.Heart(art, 820, 420, 56);
    }
}
