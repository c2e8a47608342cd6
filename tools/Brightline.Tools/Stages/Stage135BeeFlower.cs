using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 135: the bee by its hive can't see the flower behind the tall fence. Its flight path up over the fence and down to the flower.</summary>
public sealed class Stage135BeeFlower : SceneStage
{
    private const float BeeX = 170, BeeY = 560, FlowerX = 840, FlowerY = 700, FenceTop = 440;

    public override int Id => 135;
    public override string Title => "bee's way to the flower";
    public override StageCaption Question => new("Show the bee the way!", "ハチさんに道をおしえて！", "给小蜜蜂指指路！");
    public override StageCaption Cheer => new("Buzz, found it!", "ブンブン、見つけた！", "嗡嗡，找到啦！");

    // Any flight that clears the fence will do, so the arc may run a little lower or higher.
    public override float Tolerance => 60;

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [new SKPoint(BeeX + 60, BeeY - 30), new SKPoint(340, 380), new SKPoint(500, 320), new SKPoint(660, 380), new SKPoint(FlowerX - 30, FlowerY - 70)], 10f);

    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Face.EyesRect(BeeX - 20, BeeY, 0.4f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 880, 520, 50);
        Decorations.Sparkle(art, 500, 220, 28);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashMint);
        Decorations.Cloud(art, 760, 140, 180);
        Decorations.Ground(art, 860, Palette.Leaf);
        // The hive hangs from a branch at the left.
        art.Band([new SKPoint(-20, 260), new SKPoint(220, 250)], 30, Palette.Lighter(Palette.Hair, 0.2f), smooth: false);
        art.Ellipse(110, 380, 80, 110, Palette.Sun);
        foreach (float y in new[] { 330f, 380f, 430f }) art.Line(40, y, 180, y, 6);
        art.Circle(110, 450, 16, Palette.Outline, 0);
        // The tall fence.
        for (float x = 410; x <= 600; x += 64)
            art.RoundedPolygon([new SKPoint(x - 26, 880), new SKPoint(x - 26, FenceTop + 20), new SKPoint(x, FenceTop - 10), new SKPoint(x + 26, FenceTop + 20), new SKPoint(x + 26, 880)], 6, Palette.White);
        art.RoundRect(380, 560, 250, 26, 8, Palette.White);
        // The flower behind it.
        art.Band([new SKPoint(FlowerX, 880), new SKPoint(FlowerX, FlowerY)], 18, Palette.Leaf, smooth: false);
        foreach (float a in new[] { 0f, 72f, 144f, 216f, 288f })
            art.Circle(FlowerX + 44 * MathF.Cos(a * MathF.PI / 180f), FlowerY + 44 * MathF.Sin(a * MathF.PI / 180f), 30, Palette.Lilac);
        art.Circle(FlowerX, FlowerY, 28, Palette.Sun);
        if (solved)
        {
            for (float d = 0; d < Polyline.Length(AnswerLine); d += 40)
            {
                SKPoint p = Polyline.PointAt(AnswerLine, d);
                art.Circle(p.X, p.Y, 9, Palette.Outline, 0);
            }
        }
        // The bee: by the hive before, arrived on the flower after.
        (float bx, float by) = solved ? (FlowerX - 10, FlowerY - 90) : (BeeX, BeeY);
        art.Ellipse(bx - 10, by - 56, 26, 34, Palette.White, -20);
        art.Ellipse(bx + 22, by - 52, 24, 30, Palette.White, 20);
        art.Ellipse(bx, by, 66, 52, Palette.Sun);
        art.Line(bx + 20, by - 46, bx + 20, by + 46, 10);
        art.Line(bx + 44, by - 34, bx + 44, by + 34, 10);
        Face.Draw(art, bx - 20, by, 0.4f, solved ? Expression.Beaming : Expression.Puzzled, blink && !solved);
        if (!solved) Decorations.QuestionMark(art, 300, 480, 60);
    }
}
