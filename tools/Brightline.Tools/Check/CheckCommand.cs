/*
 * Turns the command line into a check run and its result into output and an exit code. Run stops
 * with a usage code before any stage is played when an option value does not parse or no content
 * folder is found. Otherwise CheckRun plays the stages, CheckReport prints the table, CheckSheet
 * draws the picture and a summary line with the elapsed seconds closes the output. Messages about
 * bad input go to the error writer, while the errors met during the run itself are printed with
 * the report.
 */
using System.Diagnostics;
using System.Globalization;

namespace Brightline.Tools.Check;

/// <summary>
/// `check`: plays every stage with the answer line, a hundred human-like strokes and a set of
/// cheats, and fails when a stage is unfair; prints the table and writes a contact sheet.
/// </summary>
public sealed class CheckCommand : ICommand
{
    public const string DefaultSheet = "/tmp/stage-check.png";

    private static readonly HashSet<string> s_valueOptions = new(StringComparer.Ordinal) { "--content", "--stage", "--sheet", "--seed" };
    private static readonly HashSet<string> s_flagOptions = new(StringComparer.Ordinal) { "--help" };

    public string Name => "check";

    public string Summary => "replays strokes through the game's drawer and fails on an unfair stage";

    public int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        // A null result means the command ends here, with the exit code that came back through the
        // out parameter.
        var options = CommandOptions.Read(Name, args, s_valueOptions, s_flagOptions, WriteUsage, output, error, out int exitCode);
        if (options is null) return exitCode;

        string? content = CommandOptions.ContentFolder(options);
        if (content is null)
        {
            error.WriteLine($"check: no working tree here (no {RepositoryPaths.MarkerFile} above); give --content DIR");
            return ExitCodes.Usage;
        }
        if (!Directory.Exists(content))
        {
            error.WriteLine($"check: no content folder at {content}");
            return ExitCodes.Usage;
        }

        int? stage = null;
        // Only the number format is tested here. An id that parses but matches no stage becomes an
        // error inside CheckRun, so it ends in Failure and not in Usage.
        if (options.Last("--stage") is { } stageText)
        {
            if (!int.TryParse(stageText, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
            {
                error.WriteLine($"check: --stage takes a stage id, not '{stageText}'");
                return ExitCodes.Usage;
            }
            stage = id;
        }
        int seed = HumanStrokes.DefaultSeed;
        // Without the option the && stops before TryParse, which keeps the default seed. A failed
        // parse sets seed to 0, but the method returns before that value is used.
        if (options.Last("--seed") is { } seedText && !int.TryParse(seedText, NumberStyles.Integer, CultureInfo.InvariantCulture, out seed))
        {
            error.WriteLine($"check: --seed takes a whole number, not '{seedText}'");
            return ExitCodes.Usage;
        }
        string sheet = options.Last("--sheet") ?? DefaultSheet;

        var clock = Stopwatch.StartNew();
        var run = CheckRun.Run(content, stage, seed);
        CheckReport.Write(run, output);
        // With no verdicts nothing is drawn, and a sheet already at that path stays as it was.
        if (run.Verdicts.Count > 0)
        {
            CheckSheet.Write(run, sheet);
            output.WriteLine($"contact sheet: {sheet}");
        }
        output.WriteLine($"{CheckReport.Summary(run)} ({clock.Elapsed.TotalSeconds.ToString("0.0", CultureInfo.InvariantCulture)} s)");
        // Passing takes at least one verdict, no errors and only fair stages, so a folder without
        // stages fails too.
        return run.Passed ? ExitCodes.Success : ExitCodes.Failure;
    }

    private static void WriteUsage(TextWriter writer)
    {
        writer.WriteLine("usage: check [--content DIR] [--stage ID] [--sheet FILE] [--seed N]");
        writer.WriteLine("  --content DIR  the content folder whose stages/stages.json is checked (default: content/)");
        writer.WriteLine("  --stage ID     check only this stage");
        writer.WriteLine($"  --sheet FILE   where the contact sheet PNG goes (default: {DefaultSheet})");
        writer.WriteLine($"  --seed N       seed of the human-like strokes (default: {HumanStrokes.DefaultSeed})");
    }
}
