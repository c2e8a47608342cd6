using Brightline.Game.Puzzle;
using Brightline.Platform;
using Brightline.Platform.Resources;

namespace Brightline.Tools.Check;

/// <summary>A check of a content folder's stages: the verdicts, and the errors that kept stages from being checked.</summary>
public sealed class CheckRun
{
    private CheckRun(string contentRoot, Rect frame, IReadOnlyList<string> errors, IReadOnlyList<StageVerdict> verdicts)
    {
        ContentRoot = contentRoot;
        Frame = frame;
        Errors = errors;
        Verdicts = verdicts;
    }

    public string ContentRoot { get; }
    public Rect Frame { get; }
    public IReadOnlyList<string> Errors { get; }
    public IReadOnlyList<StageVerdict> Verdicts { get; }

    public bool Passed => Errors.Count == 0 && Verdicts.Count > 0 && Verdicts.All(v => v.Fair);

    /// <summary>Checks every stage of the folder's stages.json, or only the one with <paramref name="stageId"/>.</summary>
    public static CheckRun Run(string contentRoot, int? stageId = null, int seed = HumanStrokes.DefaultSeed)
    {
        var catalog = StageCatalog.Load(new ResourceStore(contentRoot));
        var errors = new List<string>(catalog.Errors);
        var stages = catalog.Stages.Where(s => stageId is null || s.Id == stageId).ToList();
        if (stages.Count == 0)
            errors.Add(stageId is { } id ? $"{StageCatalog.Path}.json: there is no stage {id}" : $"{StageCatalog.Path}.json: there are no stages");

        // Each stage runs in its own engine, and an engine belongs to the thread it runs on.
        var verdicts = new StageVerdict?[stages.Count];
        var failures = new string?[stages.Count];
        Parallel.For(0, stages.Count, i =>
        {
            try
            {
                verdicts[i] = StageChecker.Check(catalog, stages[i], contentRoot, seed);
            }
            catch (InvalidOperationException e)
            {
                failures[i] = $"stage {stages[i].Id} could not be played: {e.Message}";
            }
        });
        foreach (var failure in failures)
            if (failure is not null) errors.Add(failure);
        return new CheckRun(contentRoot, catalog.Frame, errors, [.. verdicts.OfType<StageVerdict>()]);
    }
}
