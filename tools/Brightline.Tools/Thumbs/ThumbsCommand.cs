/*
 * Turns the numbered stage pictures of a content folder into album thumbnails. Run settles the
 * options and the folder, takes the ids from StageIds, and passes each picture's bytes through
 * ThumbnailMaker before writing the result under the same number. A picture that cannot be read or
 * decoded is reported and skipped, and the exit code tells at the end whether that happened.
 */
using System.Globalization;
using Brightline.Tools.Stages;

namespace Brightline.Tools.Thumbs;

/// <summary>
/// `thumbs`: writes content/thumbs/NNN.png, the album's small picture, for every stage picture
/// content/stages/NNN.png there is (the picture before solving, so a day not yet solved gives nothing
/// away). The same stages give the same bytes.
/// </summary>
public sealed class ThumbsCommand : ICommand
{
    public const string ThumbsFolder = "thumbs";

    private static readonly HashSet<string> ValueOptions = ["--content"];
    private static readonly HashSet<string> FlagOptions = ["--help", "-h"];

    public string Name => "thumbs";

    public string Summary => "make the album's small picture of every stage (thumbs/NNN.png)";

    /// <summary>
    /// A content path without extension, so 7 gives thumbs/007; StagePaths.File adds the folder and
    /// ".png".
    /// </summary>
    public static string Thumbnail(int id) => $"{ThumbsFolder}/{StagePaths.Number(id)}";

    public int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        OptionReader? options = CommandOptions.Read(Name, args, ValueOptions, FlagOptions, WriteHelp, output, error, out int exitCode);
        // No options means there is nothing left to run, and exitCode already holds the result to
        // return.
        if (options is null) return exitCode;

        string? contentDir = CommandOptions.ContentFolder(options);
        if (contentDir is null)
        {
            error.WriteLine($"thumbs: not inside the working tree (no {RepositoryPaths.MarkerFile} found); give --content");
            return ExitCodes.Usage;
        }
        string stagesDir = Path.Combine(contentDir, StagePaths.StagesFolder);
        if (!Directory.Exists(stagesDir))
        {
            error.WriteLine($"thumbs: no stage pictures: {stagesDir} does not exist");
            return ExitCodes.Failure;
        }

        int written = 0, failed = 0;
        foreach (int id in StageIds(stagesDir))
        {
            string source = StagePaths.File(contentDir, StagePaths.Before(id), ".png");
            byte[] png;
            try
            {
                png = ThumbnailMaker.Make(File.ReadAllBytes(source));
            }
            catch (Exception e) when (e is InvalidDataException or IOException)
            {
                error.WriteLine($"thumbs: {source}: {e.Message}");
                failed++;
                continue;
            }
            string target = StagePaths.File(contentDir, Thumbnail(id), ".png");
            // Made here, not before the loop, so a run that yields no thumbnail creates no folder.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.WriteAllBytes(target, png);
            written++;
        }
        output.WriteLine($"thumbs: {written} thumbnails written under {Path.Combine(contentDir, ThumbsFolder)}");
        // A single failed picture makes the run fail, though the others are written; an empty
        // stages folder counts as success.
        return failed == 0 ? ExitCodes.Success : ExitCodes.Failure;
    }

    /// <summary>The ids of the stage pictures in the folder (names of digits only, "007.png"), in order.</summary>
    public static IReadOnlyList<int> StageIds(string stagesDir)
    {
        var ids = new List<int>();
        foreach (string file in Directory.EnumerateFiles(stagesDir, "*.png"))
        {
            string name = Path.GetFileNameWithoutExtension(file);
            // Digits only keeps out the solved and area pictures, such as 007_ok.png, and TryParse
            // drops numbers too large for an int.
            if (name.Length >= 3 && name.All(char.IsAsciiDigit)
                && int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out int id) && id > 0)
                ids.Add(id);
        }
        // Directory order is not guaranteed, and sorting numbers, not names, puts 1000 after 999.
        ids.Sort();
        return ids;
    }

    private static void WriteHelp(TextWriter writer)
    {
        writer.WriteLine("usage: thumbs [--content DIR]");
        writer.WriteLine("  --content DIR   content folder read (stages/) and written (thumbs/) (default: content/)");
    }
}
