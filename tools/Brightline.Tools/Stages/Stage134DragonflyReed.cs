using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 134: a tired dragonfly hovers over open water with nowhere to rest. A tall reed rising from the water up to it.</summary>
public sealed class Stage134DragonflyReed : SceneStage
{
    private const float FlyX = 560, FlyY = 300, Water = 760;
    private static readonly SKColor Stem = Palette.Darker(Palette.Leaf, 0.2f);

    public override int Id => 134;
    public override string Title => "reed for the dragonfly";
    public override StageCaption Question => new("The dragonfly needs a rest!", "トンボさんがひと休みしたいって！", "蜻蜓想歇一歇！");
    public override StageCaption Cheer => new("Ahh, a nice perch!", "ふう、ひと休み！", "呼，歇歇脚！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [new SKPoint(500, Water + 60), new SKPoint(515, 600), new SKPoint(545, FlyY + 70)], 10f);

    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Face.EyesRect(FlyX - 80, FlyY - 10, 0.45f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 760, 220, 50);
        Decorations.Sparkle(art, 330, 250, 28);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.Lighter(Palette.Sun, 0.7f), Palette.WashSky);
        art.RoundRect(-30, Water, 1060, 300, 30, Palette.Lighter(Palette.Teal, 0.25f));
        art.Line(300, Water + 80, 370, Water + 80, 6, Palette.White);
        art.Line(640, Water + 140, 710, Water + 140, 6, Palette.White);
        // Reeds at both banks, far from the dragonfly.
        foreach ((float x, float top) in new[] { (80f, 480f), (130f, 540f), (880f, 500f), (930f, 560f) })
        {
            art.Band([new SKPoint(x, Water + 40), new SKPoint(x + 6, top)], 14, Stem, smooth: false);
            art.Ellipse(x + 6, top - 20, 16, 44, Palette.Hair);
        }
        if (solved)
        {
            art.Band(AnswerLine, 14, Stem);
            art.Ellipse(470, 620, 50, 14, Palette.Leaf, 60);
        }
        // The dragonfly, sideways, sitting on the tip once it's there.
        float y = solved ? FlyY + 50 : FlyY;
        SKColor wing = Palette.Lighter(Palette.Lilac, 0.7f);
        art.Ellipse(FlyX - 20, y - 60, 40, 90, wing, -30);
        art.Ellipse(FlyX + 30, y - 60, 36, 80, wing, 20);
        art.Band([new SKPoint(FlyX - 40, y), new SKPoint(FlyX + 170, y + 10)], 24, Palette.Lilac, smooth: false);
        art.Circle(FlyX - 80, y - 10, 48, Palette.Lighter(Palette.Lilac, 0.3f));
        Face.Draw(art, FlyX - 80, y - 10, 0.45f, solved ? Expression.Beaming : Expression.Sad, blink);
        if (!solved)
        {
            Decorations.Drop(art, FlyX - 150, FlyY - 60, 18, Palette.Lighter(Palette.Teal, 0.3f));
            Decorations.QuestionMark(art, 560, 560, 70);
        }
    }
}
