/*
 * Gathers the outcomes of one stage's strokes and decides whether the stage is fair. The
 * constructor stores the outcomes and then derives the list of problems once; fairness is simply
 * that list being empty. The report prints those problems, and the sheet uses the same outcomes
 * for its counts and strokes.
 */
using System.Globalization;
using Brightline.Game.Puzzle;

namespace Brightline.Tools.Check;

/// <summary>Everything the checker found for one stage, and why it is unfair if it is.</summary>
public sealed class StageVerdict
{
    /// <summary>
    /// StageChecker generates this many variants, and the needed number below is a count and not a
    /// percentage, so the two must change together.
    /// </summary>
    public const int VariantCount = 100;
    public const int VariantsNeeded = 95;

    public StageVerdict(StageRecord stage, bool areaShown, StrokeOutcome answer, IReadOnlyList<StrokeOutcome> variants, IReadOnlyList<StrokeOutcome> cheats)
    {
        Stage = stage;
        AreaShown = areaShown;
        Answer = answer;
        Variants = variants;
        Cheats = cheats;
        // Has to come last, because FindProblems reads the properties assigned above.
        Problems = FindProblems();
    }

    public StageRecord Stage { get; }

    /// <summary>The answer-area picture was found and shown; without it nothing can be on the area.</summary>
    public bool AreaShown { get; }

    public StrokeOutcome Answer { get; }
    public IReadOnlyList<StrokeOutcome> Variants { get; }
    public IReadOnlyList<StrokeOutcome> Cheats { get; }

    public int VariantsAccepted => Variants.Count(v => v.Accepted);
    public int CheatsRejected => Cheats.Count(c => !c.Accepted);
    public IEnumerable<StrokeOutcome> CheatsPassed => Cheats.Where(c => c.Accepted);

    /// <summary>One line per reason the stage is unfair; empty for a fair stage.</summary>
    public IReadOnlyList<string> Problems { get; }

    public bool Fair => Problems.Count == 0;

    private List<string> FindProblems()
    {
        var problems = new List<string>();
        if (!AreaShown)
            problems.Add($"the answer area picture '{Stage.PictureArea}' is missing or unreadable");
        if (!Answer.Accepted)
            problems.Add($"the answer line itself is rejected: {Answer.Failure} ({StrokeDiagnosis.Describe(Answer.Result)})");
        // 95 accepted strokes are enough, and the rejected ones then go unmentioned; 94 make the
        // stage unfair.
        if (VariantsAccepted < VariantsNeeded)
        {
            // Groups the rejections by failed condition, largest group first. The rate group
            // quotes its lowest rate, the others the failure of their earliest stroke.
            var reasons = Variants.Where(v => !v.Accepted)
                .GroupBy(v => v.Condition)
                .OrderByDescending(g => g.Count())
                .Select(g => g.Key == StrokeDiagnosis.Rate
                    ? $"{g.Count()} by {g.Key} (lowest {g.Min(v => v.Result.CorrectRate).ToString("0.00", CultureInfo.InvariantCulture)})"
                    : $"{g.Count()} by {g.Key} (e.g. {g.First().Failure})");
            problems.Add($"only {VariantsAccepted}/{Variants.Count} human-like strokes are accepted (needs {VariantsNeeded}); rejected: {string.Join(", ", reasons)}");
        }
        // Cheats have no allowance: a single accepted one makes the stage unfair.
        foreach (var cheat in CheatsPassed)
            problems.Add($"the cheat '{cheat.Stroke.Name}' is accepted ({StrokeDiagnosis.Describe(cheat.Result)})");
        return problems;
    }
}
