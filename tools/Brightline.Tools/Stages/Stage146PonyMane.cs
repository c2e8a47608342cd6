using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 146: the brush is ready but the pony's neck is bare. A wavy mane down the back of its neck, from the ears to the withers.</summary>
public sealed class Stage146PonyMane : SceneStage
{
    private const float HeadX = 420, HeadY = 330;
    private static readonly SKColor Coat = Palette.Lighter(Palette.Orange, 0.4f);
    private static readonly SKColor Hair = Palette.Lilac;

    public override int Id => 146;
    public override string Title => "pony's mane";
    public override StageCaption Question => new("Give the pony a mane to brush!", "ポニーにたてがみをかいてあげて！", "给小马画上鬃毛吧！");
    public override StageCaption Cheer => new("So pretty!", "とってもきれい！", "真漂亮！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Wave();

    private static IReadOnlyList<SKPoint> Wave()
    {
        // Along the neck's back edge, with a gentle wave across it.
        SKPoint from = new(HeadX + 80, HeadY - 70), to = new(670, 540);
        float dx = to.X - from.X, dy = to.Y - from.Y, length = MathF.Sqrt(dx * dx + dy * dy);
        var points = new List<SKPoint>();
        for (float t = 0; t <= 1.0001f; t += 0.05f)
        {
            float w = 24 * MathF.Sin(t * MathF.PI * 3);
            points.Add(new SKPoint(from.X + dx * t - dy / length * w, from.Y + dy * t + dx / length * w));
        }
        return Polyline.Smooth(points, 10f);
    }

    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Face.EyesRect(HeadX - 20, HeadY + 10, 0.6f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 640, 260, 56);
        Decorations.Sparkle(art, 200, 160, 28);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashCream, Palette.WashMint);
        Decorations.Ground(art, 900, Palette.Leaf);
        foreach (float x in new[] { 440f, 520f, 700f, 770f })
            art.RoundRect(x - 20, 660, 40, 250, 14, Coat);
        art.Ellipse(610, 650, 200, 110, Coat);
        art.Band(Polyline.Smooth([new SKPoint(800, 620), new SKPoint(870, 680), new SKPoint(880, 800)]), 36, Hair);
        // The neck rises from the body to the head.
        // The mane lies behind the neck's back edge, so the neck hides its inner half.
        if (solved) art.Band(AnswerLine, 56, Hair);
        art.RoundedPolygon([new SKPoint(HeadX + 70, HeadY - 40), new SKPoint(660, 540), new SKPoint(600, 700), new SKPoint(460, 640), new SKPoint(HeadX - 30, HeadY + 60)], 40, Coat);
        art.Ellipse(HeadX + 30, HeadY - 100, 24, 50, Coat, 15);
        art.Ellipse(HeadX - 20, HeadY, 110, 90, Coat, -25);
        art.Ellipse(HeadX - 100, HeadY + 60, 60, 46, Palette.Lighter(Coat, 0.5f), -25);
        art.Circle(HeadX - 120, HeadY + 60, 7, Palette.Outline, 0);
        Face.Draw(art, HeadX - 20, HeadY + 10, 0.6f, solved ? Expression.Beaming : Expression.Sad, blink, mouth: false);
        // The brush waits in the grass.
        art.RoundRect(150, 850, 150, 44, 16, Palette.Coral);
        for (float x = 165; x < 300; x += 22) art.Line(x, 894, x, 916, 6);
        if (!solved) Decorations.QuestionMark(art, 620, 250, 70);
    }
}
