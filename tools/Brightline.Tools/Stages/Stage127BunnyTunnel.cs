using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 127: under the ground the bunny sits in its burrow, and a carrot's root hangs down far away, past a big stone that reaches up to the grass. A tunnel that winds under the stone to the carrot.</summary>
public sealed class Stage127BunnyTunnel : SceneStage
{
    private const float Surface = 330, BunnyX = 190, BunnyY = 780, CarrotX = 790;
    private static readonly SKColor Soil = Palette.Lighter(Palette.Hair, 0.3f);

    public override int Id => 127;
    public override string Title => "bunny's tunnel to the carrot";
    public override StageCaption Question => new("How can the bunny reach the carrot?", "うさぎさん、にんじんまでどう行く？", "小兔子怎么才能吃到胡萝卜？");
    public override StageCaption Cheer => new("Dig, dig, crunch!", "ほりほり、ぽりぽり！", "挖呀挖，咔嚓咔嚓！");

    public override float Tolerance => 52;

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [new SKPoint(BunnyX + 100, BunnyY - 30), new SKPoint(420, 820), new SKPoint(560, 800), new SKPoint(680, 680), new SKPoint(CarrotX - 10, 600)], 10f);

    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Face.EyesRect(BunnyX, BunnyY - 60, 0.6f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 360, 480, 56);
        Decorations.Sparkle(art, 880, 680, 28);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashSky);
        art.Circle(160, 130, 70, Palette.Sun);
        art.RoundRect(-30, Surface, 1060, 720, 0, Soil);
        // The stone reaches up to the grass, so the only way is underneath it.
        art.SmoothShape([new SKPoint(370, 360), new SKPoint(520, 320), new SKPoint(660, 380), new SKPoint(620, 700), new SKPoint(440, 720)], Palette.Lighter(Palette.Lilac, 0.4f));
        art.RoundRect(-30, Surface - 30, 1060, 50, 20, Palette.Leaf);
        // The carrot's leaves above the ground and its root below.
        art.Ellipse(CarrotX - 30, Surface - 80, 20, 60, Palette.Leaf, -20);
        art.Ellipse(CarrotX + 30, Surface - 80, 20, 60, Palette.Leaf, 20);
        art.Polygon([new SKPoint(CarrotX - 60, Surface), new SKPoint(CarrotX + 60, Surface), new SKPoint(CarrotX, 590)], Palette.Orange);
        // Pebbles in the soil.
        art.Ellipse(260, 470, 30, 20, Palette.Lighter(Palette.Lilac, 0.5f));
        art.Ellipse(880, 880, 40, 24, Palette.Lighter(Palette.Lilac, 0.5f));
        if (solved) art.Band(AnswerLine, 80, Palette.Darker(Soil, 0.3f));
        art.Ellipse(BunnyX, BunnyY + 10, 150, 110, Palette.Darker(Soil, 0.3f));
        SKColor fur = Palette.White;
        art.Ellipse(BunnyX - 30, BunnyY - 170, 20, 60, fur, -10);
        art.Ellipse(BunnyX + 30, BunnyY - 170, 20, 60, fur, 10);
        art.Ellipse(BunnyX, BunnyY + 40, 80, 60, fur);
        art.Circle(BunnyX, BunnyY - 60, 70, fur);
        Face.Draw(art, BunnyX, BunnyY - 60, 0.6f, solved ? Expression.Beaming : Expression.Sad, blink);
        if (!solved) Decorations.QuestionMark(art, 370, 620, 70);
    }
}
