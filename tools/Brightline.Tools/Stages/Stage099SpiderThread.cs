/*
 * Draws a spider hanging below a branch, with its thread as the answer. AnswerLine is a vertical
 * line at SpiderX that begins in the branch and ends within the spider's body. Scene draws it only
 * when solved is true, after the branch and before the spider, so the body hides the lower end.
 * The heroine below changes her expression but takes no part in the blinking, which covers the
 * spider's eyes only.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 99: the little spider hangs in the air below the branch with nothing holding it. Its thread, straight up to the branch.</summary>
public sealed class Stage099SpiderThread : SceneStage
{
    private const float SpiderX = 640, SpiderY = 600, BranchY = 170;

    public override int Id => 99;
    public override string Title => "spider's thread";
    public override StageCaption Question => new("What holds the spider up?", "クモさんはどうしてうかんでるの？", "小蜘蛛怎么挂在空中？");
    public override StageCaption Cheer => new("Hanging in there!", "ぶらーん！", "稳稳挂住啦！");

    /// <summary>
    /// The line goes from y 180 to 540. The round body's top is at 600 - 70 = 530, so the thread
    /// runs 10 units into it and shows no gap.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = [new SKPoint(SpiderX, BranchY + 10), new SKPoint(SpiderX, SpiderY - 60)];

    /// <summary>
    /// The rectangle must be built from the same centre and scale as the spider's face further
    /// down.
    /// </summary>
    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Face.EyesRect(SpiderX, SpiderY, 0.6f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 520, 330, 26);
        Decorations.Heart(art, 800, 420, 56);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashMint, Palette.WashCream);
        art.Band([new SKPoint(-20, BranchY - 20), new SKPoint(400, BranchY), new SKPoint(1020, BranchY - 30)], 56, Palette.Lighter(Palette.Hair, 0.2f));
        art.Ellipse(250, BranchY + 40, 60, 26, Palette.Leaf, 20);
        art.Ellipse(860, BranchY + 30, 60, 26, Palette.Leaf, -20);
        Decorations.Ground(art, 880, Palette.Leaf);
        // The heroine looks up at the spider from below.
        new Heroine
        {
            X = 250, Y = 610, HeadRadius = 70, Dress = Palette.Teal,
            Expression = solved ? Expression.Happy : Expression.Surprised,
        }.Draw(art);
        // This has to stay ahead of the body circle, or the thread's end would show on the
        // spider's head.
        if (solved) art.Line(AnswerLine, 6);
        SKColor body = Palette.Lilac;
        // Multiplying the x offsets by -1 or 1 mirrors one set of four legs onto both sides.
        foreach (int side in new[] { -1, 1 })
            for (int leg = 0; leg < 4; leg++)
            {
                float y = SpiderY - 20 + leg * 20;
                // Each leg is hip, knee and foot. The first right leg goes (690, 580), (735, 550),
                // (755, 600). The hips lie inside the 70-unit radius, so the body drawn next
                // covers them.
                art.Line([new SKPoint(SpiderX + side * 50, y), new SKPoint(SpiderX + side * 95, y - 30 + leg * 8), new SKPoint(SpiderX + side * 115, y + 20 + leg * 10)], 8);
            }
        art.Circle(SpiderX, SpiderY, 70, body);
        Face.Draw(art, SpiderX, SpiderY, 0.6f, solved ? Expression.Beaming : Expression.Sad, blink);
        if (!solved) Decorations.QuestionMark(art, 820, 330, 70);
    }
}
