using Brightline.Game.Puzzle;
using Brightline.Platform;
using Brightline.Platform.Hosting;
using R3;

namespace Brightline.Tools.Check;

/// <summary>
/// Plays one stage in a headless host the way a player would: each stroke is pointer events at
/// canvas positions, one frame per sample, through the engine's event system into the game's
/// drawer, and each finished stroke is judged by the game's acceptance rule.
/// </summary>
public static class StageChecker
{
    /// <summary>The window's frame rate, which sets how far the pointer moves between samples.</summary>
    public const double FrameSeconds = 1 / 60.0;

    public static StageVerdict Check(StageCatalog catalog, StageRecord stage, string contentRoot, int seed = HumanStrokes.DefaultSeed)
    {
        var host = new HeadlessHost(FrameSeconds, contentRoot: contentRoot);
        var screen = new StagePlayScreen(catalog, stage);
        host.LoadScene(screen);
        host.RunFrame();
        screen.View.Init(screen.Model);
        host.RunFrame();
        bool areaShown = screen.Model.AnswerArea is { Sprite: not null, Enabled: true };

        LineDrawer.DrawResult? last = null;
        using var results = screen.Drawer.OnDrawEnd.Subscribe(r => last = r);

        StrokeOutcome Play(Stroke stroke)
        {
            last = null;
            if (stroke.IsTap) host.Click(stroke.Points[0]);
            else host.Drag(stroke.Points);
            if (!host.RunUntil(() => last is not null, 5))
                throw new InvalidOperationException($"the drawer gave no result for '{stroke.Name}'");
            var result = last!;
            bool accepted = StrokeJudge.IsSuccess(screen.View, result);
            var (condition, failure) = accepted ? ("", "") : StrokeDiagnosis.FirstFailure(screen.View, result, StageFlowSeam.CorrectRateBorder());
            return new StrokeOutcome(stroke, result, accepted, condition, failure);
        }

        var answer = Play(HumanStrokes.AnswerLine(stage.AnswerLine));
        var variants = new List<StrokeOutcome>(StageVerdict.VariantCount);
        foreach (var stroke in HumanStrokes.Variants(stage.AnswerLine, StageVerdict.VariantCount, seed)) variants.Add(Play(stroke));
        var cheats = new List<StrokeOutcome>();
        foreach (var stroke in CheatStrokes.For(stage.AnswerLine, stage.Tolerance, catalog.Frame)) cheats.Add(Play(stroke));

        // The stage view listens to a static notice until it is destroyed.
        screen.Root.Destroy();
        host.RunFrame();

        return new StageVerdict(stage, areaShown, answer, variants, cheats);
    }
}
