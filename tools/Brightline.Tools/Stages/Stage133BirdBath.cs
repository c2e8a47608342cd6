using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 133: the sparrow comes for its bath, but the stand in the garden has no bowl. A wide bowl on top of the stand.</summary>
public sealed class Stage133BirdBath : SceneStage
{
    private const float BathX = 500, RimY = 480, BowlRx = 220, BowlRy = 100, BirdX = 800, BirdY = 330;

    public override int Id => 133;
    public override string Title => "bird bath's bowl";
    public override StageCaption Question => new("Where can the sparrow splash?", "スズメさんの水あびは？", "小麻雀去哪里洗澡？");
    public override StageCaption Cheer => new("Splish, splash, so fresh!", "ぱちゃぱちゃ、きもちいい！", "扑腾扑腾，真凉快！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Arc(BathX, RimY, BowlRx, BowlRy, 0, 180);

    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Face.EyesRect(BirdX - 20, BirdY, 0.4f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Drop(art, BathX - 60, RimY - 110, 24);
        Decorations.Drop(art, BathX + 90, RimY - 120, 22);
        Decorations.Heart(art, 220, 300, 56);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        Decorations.Ground(art, 860, Palette.Leaf);
        foreach ((float x, SKColor c) in new[] { (120f, Palette.Coral), (200f, Palette.Sun), (860f, Palette.Lilac) })
        {
            art.Line(x, 870, x, 760, 10, Palette.Darker(Palette.Leaf, 0.2f));
            art.Circle(x, 750, 26, c, 6);
        }
        art.RoundedPolygon([new SKPoint(BathX - 40, RimY + 60), new SKPoint(BathX + 40, RimY + 60), new SKPoint(BathX + 60, 840), new SKPoint(BathX - 60, 840)], 10, Palette.Lighter(Palette.Lilac, 0.6f));
        art.RoundRect(BathX - 110, 830, 220, 40, 14, Palette.Lighter(Palette.Lilac, 0.5f));
        // The sparrow: waiting on the fence post before, splashing in the bowl after.
        (float bx, float by) = solved ? (BathX + 20, RimY - 60) : (BirdX, BirdY);
        if (!solved) art.RoundRect(BirdX - 30, BirdY + 60, 60, 520, 8, Palette.Lighter(Palette.Hair, 0.3f));
        if (solved)
        {
            art.ArcShape(BathX, RimY, BowlRx, BowlRy, 0, 180, Palette.Lighter(Palette.Lilac, 0.6f));
            art.Ellipse(BathX, RimY, BowlRx, 26, Palette.Lighter(Palette.Teal, 0.3f));
        }
        SKColor feather = Palette.Mix(Palette.Hair, Palette.Orange, 0.4f);
        art.Ellipse(bx + 30, by + 40, 70, 46, feather, -15);
        art.Circle(bx - 20, by, 46, feather);
        art.Polygon([new SKPoint(bx - 60, by - 4), new SKPoint(bx - 92, by + 8), new SKPoint(bx - 60, by + 16)], Palette.Sun, 5);
        Face.Draw(art, bx - 20, by, 0.4f, solved ? Expression.Beaming : Expression.Sad, blink && !solved, mouth: false);
        if (solved) art.ArcShape(BathX, RimY, BowlRx, BowlRy, 0, 180, Palette.Lighter(Palette.Lilac, 0.6f));
        if (!solved) Decorations.QuestionMark(art, BathX, 360, 80);
    }
}
