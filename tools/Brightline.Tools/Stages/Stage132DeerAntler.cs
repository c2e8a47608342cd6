using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 132: the young deer has only one antler and its head feels lopsided. The other antler, mirroring the first, up and out to the right.</summary>
public sealed class Stage132DeerAntler : SceneStage
{
    private const float HeadX = 500, HeadY = 520;
    private static readonly SKColor Fur = Palette.Mix(Palette.Orange, Palette.Hair, 0.35f);
    private static readonly SKColor Horn = Palette.Lighter(Palette.Hair, 0.5f);

    private static IReadOnlyList<SKPoint> Beam(int side) => Polyline.Smooth(
        [new SKPoint(HeadX + side * 50, HeadY - 90), new SKPoint(HeadX + side * 110, HeadY - 200), new SKPoint(HeadX + side * 130, HeadY - 310), new SKPoint(HeadX + side * 100, HeadY - 390)], 10f);

    public override int Id => 132;
    public override string Title => "deer's antler";
    public override StageCaption Question => new("The deer feels lopsided!", "シカさんのツノがかたほうだけ！", "小鹿的角只有一只！");
    public override StageCaption Cheer => new("A royal pair!", "りっぱなツノ！", "一对漂亮的角！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Beam(1);

    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Face.EyesRect(HeadX, HeadY - 20, 0.9f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 820, 200, 30);
        Decorations.Heart(art, 180, 240, 56);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashMint, Palette.WashCream);
        Decorations.Ground(art, 900, Palette.Leaf);
        foreach (int side in solved ? new[] { -1, 1 } : new[] { -1 })
        {
            IReadOnlyList<SKPoint> beam = Beam(side);
            art.Band(beam, 26, Horn);
            // Two tines branching inwards off the beam.
            foreach (float d in new[] { 150f, 250f })
            {
                SKPoint p = Polyline.PointAt(beam, d);
                art.Band([p, new SKPoint(p.X - side * 70, p.Y - 60)], 22, Horn, smooth: false);
            }
        }
        art.Band([new SKPoint(HeadX, HeadY + 100), new SKPoint(HeadX, 930)], 150, Fur, smooth: false);
        art.Ellipse(HeadX - 140, HeadY - 40, 70, 28, Fur, -25);
        art.Ellipse(HeadX + 140, HeadY - 40, 70, 28, Fur, 25);
        art.Ellipse(HeadX, HeadY, 120, 130, Fur);
        art.Ellipse(HeadX, HeadY + 80, 60, 44, Palette.Lighter(Fur, 0.5f));
        art.Ellipse(HeadX, HeadY + 60, 18, 12, Palette.Outline, outline: 0);
        foreach ((float x, float y) in new[] { (-40f, 760f), (30f, 820f), (50f, 720f) })
            art.Circle(HeadX + x, y, 10, Palette.White, 0);
        Face.Draw(art, HeadX, HeadY - 20, 0.9f, solved ? Expression.Beaming : Expression.Sad, blink, mouth: false);
        if (!solved) Decorations.QuestionMark(art, 720, 220, 80);
    }
}
