using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 138: the sheep was shorn just before the snow came and shivers. Its fluffy wool back again, a bumpy line over its back.</summary>
public sealed class Stage138SheepWool : SceneStage
{
    private const float SheepX = 420, Ground = 800, Scale = 1.6f;

    public override int Id => 138;
    public override string Title => "sheep's wool";
    public override StageCaption Question => new("Brr! The sheep is so cold!", "ヒツジさん、さむそう！", "小绵羊好冷啊！");
    public override StageCaption Cheer => new("Warm and woolly!", "もこもこ、あったか！", "毛茸茸，暖洋洋！");

    // The top half of the fleece's edge, tail side to head side, smoothed as the fleece is drawn.
    public override IReadOnlyList<SKPoint> AnswerLine { get; } =
        Polyline.Smooth(Sheep.FleeceEdge(SheepX, Ground - 150 * Scale, Scale, 7, 14), 10f);

    public override IReadOnlyList<StageAnimation> Animations =>
    [
        new StageAnimation { AfterSolving = false, Rect = new SKRectI(0, 0, 1000, 560), Frames = Snowfall.Frames(4, 150, seed: 138) },
    ];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 830, 230, 56);
        Decorations.Sparkle(art, 180, 300, 28);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.White);
        Decorations.Ground(art, Ground - 20, Palette.White);
        Sheep.Draw(art, SheepX, Ground, Scale, solved ? Expression.Beaming : Expression.Sad, blink, wool: solved);
        if (!solved)
        {
            // Shivering lines either side.
            art.Line(SheepX - 300, Ground - 260, SheepX - 280, Ground - 220, 7);
            art.Line(SheepX - 310, Ground - 200, SheepX - 290, Ground - 160, 7);
            art.Line(SheepX + 380, Ground - 420, SheepX + 400, Ground - 380, 7);
            Decorations.QuestionMark(art, SheepX, 300, 80);
        }
    }
}
