/*
 * Formats a finished run as plain text and judges nothing itself: all counts and reasons come from
 * the verdicts. Write prints the run's errors first, then the aligned table, then a block of
 * reasons for each unfair stage. Summary builds the closing line separately and leaves printing it
 * to the caller, so that the caller can add to it.
 */
using System.Text;

namespace Brightline.Tools.Check;

/// <summary>The checker's table, one row per stage, and the reasons behind every unfair stage.</summary>
public static class CheckReport
{
    private const int TitleWidth = 32;

    public static void Write(CheckRun run, TextWriter output)
    {
        foreach (var error in run.Errors) output.WriteLine($"error: {error}");

        // The header is an ordinary first row: it takes part in the width calculation and sets the
        // number of columns, so each row added below needs the same eight cells in the same order.
        var rows = new List<string[]> { new[] { "id", "title", "variants", "cheats", "distance", "width", "height", "verdict" } };
        foreach (var v in run.Verdicts)
        {
            // Counts rejections, so a full score is the good one: with 8 cheats and one accepted,
            // the cell reads "7/8 (name passed)".
            string cheats = $"{v.CheatsRejected}/{v.Cheats.Count}";
            var passed = v.CheatsPassed.Select(c => c.Stroke.Name).ToList();
            if (passed.Count > 0) cheats += $" ({string.Join(", ", passed)} passed)";
            rows.Add(
            [
                v.Stage.Id.ToString(System.Globalization.CultureInfo.InvariantCulture),
                Clip(v.Stage.Title),
                $"{v.VariantsAccepted}/{v.Variants.Count}",
                cheats,
                v.Stage.DistanceRange.ToString(),
                v.Stage.WidthRange.ToString(),
                v.Stage.HeightRange.ToString(),
                v.Fair ? "fair" : "UNFAIR",
            ]);
        }
        if (run.Verdicts.Count > 0) WriteTable(rows, output);

        foreach (var v in run.Verdicts.Where(v => !v.Fair))
        {
            output.WriteLine();
            output.WriteLine($"stage {v.Stage.Id} ({v.Stage.Title}) is unfair:");
            foreach (var problem in v.Problems) output.WriteLine($"  - {problem}");
        }
    }

    /// <summary>The last line: how many stages were checked and which are unfair.</summary>
    public static string Summary(CheckRun run)
    {
        var unfair = run.Verdicts.Where(v => !v.Fair).Select(v => v.Stage.Id).ToList();
        var text = new StringBuilder("stage check: ");
        text.Append(run.Verdicts.Count == 1 ? "1 stage" : $"{run.Verdicts.Count} stages");
        // Errors are counted apart from unfair stages, so the text can say "all fair" and still
        // end with errors; such a run does not pass.
        text.Append(unfair.Count == 0 ? ", all fair" : $", {unfair.Count} unfair ({string.Join(", ", unfair)})");
        if (run.Errors.Count > 0) text.Append(run.Errors.Count == 1 ? ", 1 error" : $", {run.Errors.Count} errors");
        return text.ToString();
    }

    /// <summary>
    /// The ellipsis counts towards the limit: a title of 40 characters keeps its first 31 and comes
    /// out 32 long, while one of exactly 32 is left whole.
    /// </summary>
    private static string Clip(string title) => title.Length <= TitleWidth ? title : title[..(TitleWidth - 1)] + "…";

    private static void WriteTable(List<string[]> rows, TextWriter output)
    {
        int columns = rows[0].Length;
        var widths = new int[columns];
        // Widths need a full pass over the rows before the first line can be written, because a
        // later row may hold the longest cell.
        foreach (var row in rows)
            for (int c = 0; c < columns; c++) widths[c] = Math.Max(widths[c], row[c].Length);
        foreach (var row in rows)
        {
            var line = new StringBuilder();
            for (int c = 0; c < columns; c++)
            {
                // Numbers line up on the right, words on the left.
                bool right = c is 0 or 2;
                line.Append(right ? row[c].PadLeft(widths[c]) : row[c].PadRight(widths[c]));
                if (c < columns - 1) line.Append("  ");
            }
            // The last column is padded like the others, and trimming takes those trailing spaces
            // off again.
            output.WriteLine(line.ToString().TrimEnd());
        }
    }
}
