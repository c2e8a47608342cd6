/*
 * Picks a benchmark by the first argument and returns its exit code, or 2 with the usage text when
 * the command is missing or unknown. Some commands are meant for a person; table-run and
 * table-headless are also started by TableBenchmark in child processes, which read their answer
 * from standard output. Options are looked up by name anywhere in the arguments, so their order
 * does not matter.
 */
using System.Globalization;

namespace Brightline.Bench;

/// <summary>Benchmarks. `window` times the start scene in the real window beside a bare window; `album` the day album headless.</summary>
public static class Program
{
    private const string Usage = """
        usage:
          window [--frames N] [--warmup N] [--rounds N]   start scene beside a bare window (needs DISPLAY)
          window-run bare|scene FRAMES WARMUP             one measured run (used by `window`)
          page-turn [--turns N]                           the page turn headless: frame cost and allocations while it moves
          album [--rounds N]                              the day album with 200 and 10,000 days, headless
          table [--rounds N] [--readme PATH|--no-readme]  the game beside a bare replay of its draw list, the one table (needs DISPLAY)
          table --only SCENARIO[,SCENARIO]                those scenarios' runs only, no table (start, idle, stroke, coins, album, play)
          table-run game|bare SCENARIO RECORDING          one run of the table (used by `table`)
          table-headless                                  headless frames per second of the idle play screen (used by `table`)
          slow-frames SCENARIO                            a scenario played headless: its frames whose update and draw list take over 1 ms
        """;

    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        switch (args[0])
        {
            case "window":
                return WindowBenchmark.RunAll(Option(args, "--frames", 600), Option(args, "--warmup", 60), Option(args, "--rounds", 1));
            case "album":
                return AlbumBenchmark.Run(Option(args, "--rounds", 1));
            // With any other number of arguments the guard fails and the command falls through to
            // the usage text. The two counts must be whole numbers, since int.Parse throws on
            // anything else.
            case "window-run" when args.Length == 4:
                return WindowBenchmark.RunOne(args[1], int.Parse(args[2], CultureInfo.InvariantCulture), int.Parse(args[3], CultureInfo.InvariantCulture));
            case "table":
                // --no-readme wins over --readme; with neither, the README is searched for above
                // the program's folder. A null path means the table is only printed.
                return TableBenchmark.Run(Option(args, "--rounds", 5),
                    Array.IndexOf(args, "--no-readme") >= 0 ? null : StringOption(args, "--readme") ?? TableBenchmark.FindReadme(),
                    StringOption(args, "--only")?.Split(','));
            case "slow-frames" when args.Length == 2:
                TableBenchmark.HeadlessSlowFrames(args[1]);
                return 0;
            case "table-headless":
                // The RESULT prefix is what the parent process looks for, and the invariant
                // culture keeps the number readable to its parser.
                Console.WriteLine("RESULT " + TableBenchmark.HeadlessFramesPerSecond().ToString("0", CultureInfo.InvariantCulture));
                return 0;
            case "table-run" when args.Length == 4:
                return TableBenchmark.RunOne(args[1], args[2], args[3]);
            case "page-turn":
                return PageTurnBenchmark.Run(Option(args, "--turns", 5));
            default:
                Console.Error.WriteLine(Usage);
                return 2;
        }
    }

    /// <summary>
    /// Null when the option is absent or is the last argument, with no value after it.
    /// </summary>
    private static string? StringOption(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    /// <summary>
    /// A missing, unreadable, zero or negative value gives the fallback without a message: --rounds
    /// 0 for the table runs 5 rounds.
    /// </summary>
    private static int Option(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) && v > 0 ? v : fallback;
    }
}
