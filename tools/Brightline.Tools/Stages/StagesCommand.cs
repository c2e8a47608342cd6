/*
 * Runs the `stages` command from option parsing to exit code. Run settles options, content folder,
 * fonts and duplicate ids before it builds anything, then builds the stages one by one, writes
 * stages.json from the collected outputs, prints the check table and names leftover files. A stage
 * that fails its check does not stop the run: its files stay written and the failure shows in the
 * table and the exit code. The second constructor takes the catalog and fonts, so the command can
 * run on other stages.
 */
using Brightline.Tools.Art;

namespace Brightline.Tools.Stages;

/// <summary>
/// `stages`: builds every stage of <see cref="StageCatalog"/> into content/ (pictures, answer areas,
/// captions, animations, stages.json), checks each answer line against its own area and ranges, and
/// fails when a stage does not pass.
/// </summary>
public sealed class StagesCommand : ICommand
{
    private static readonly HashSet<string> ValueOptions = ["--content", "--preview"];
    private static readonly HashSet<string> FlagOptions = ["--help", "-h"];

    /// <summary>
    /// Kept as a function and called in Run after the font check, so creating the command does not
    /// yet ask for the stages.
    /// </summary>
    private readonly Func<IReadOnlyList<StageDefinition>> _catalog;
    private readonly CaptionFonts _fonts;

    public StagesCommand() : this(StageCatalog.All, CaptionFonts.Default) { }

    public StagesCommand(Func<IReadOnlyList<StageDefinition>> catalog, CaptionFonts fonts)
    {
        _catalog = catalog;
        _fonts = fonts;
    }

    public string Name => "stages";

    public string Summary => "build the stage pictures, answer areas, captions and stages.json";

    public int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        // A null reader means the run ends here, and the exit code set by Read is the command's
        // result.
        OptionReader? options = CommandOptions.Read(Name, args, ValueOptions, FlagOptions, WriteHelp, output, error, out int exitCode);
        if (options is null) return exitCode;

        string? contentDir = CommandOptions.ContentFolder(options);
        if (contentDir is null)
        {
            error.WriteLine($"stages: not inside the working tree (no {RepositoryPaths.MarkerFile} found); give --content");
            return ExitCodes.Usage;
        }
        IReadOnlyList<string> missingFonts = _fonts.Missing();
        if (missingFonts.Count > 0)
        {
            error.WriteLine("stages: caption font not found: " + string.Join(", ", missingFonts) +
                " (see tools/Brightline.Tools/README.md for the Debian packages)");
            return ExitCodes.Failure;
        }

        IReadOnlyList<StageDefinition> stages = _catalog();
        // File names are made from the id alone, so two stages with the same id would overwrite
        // each other's pictures.
        string? duplicate = StageCatalog.FindDuplicateId(stages);
        if (duplicate is not null)
        {
            error.WriteLine($"stages: {duplicate}");
            return ExitCodes.Failure;
        }

        var outputs = new List<StageOutput>();
        // One caption renderer serves all the stages and is disposed after the last one is built.
        using (var captions = new CaptionRenderer(_fonts))
        {
            var builder = new StageBuilder(captions);
            foreach (StageDefinition stage in stages) outputs.Add(builder.Build(stage, contentDir));
        }

        // RecordsFile already has its extension while StagePaths.File appends one, so it is cut
        // off first: stages/stages.json becomes stages/stages and then gets .json again.
        string recordsFile = StagePaths.File(contentDir, Path.ChangeExtension(StagePaths.RecordsFile, null), ".json");
        File.WriteAllBytes(recordsFile, StageJson.Records(outputs));

        output.WriteLine(StageCheck.Header);
        int failed = 0;
        foreach (StageOutput stage in outputs)
        {
            output.WriteLine(stage.Check.Row(stage.Ranges));
            if (!stage.Check.Passed) failed++;
        }
        // Starts at 1 for stages.json, which is written above and not by a stage.
        int fileCount = 1;
        foreach (StageOutput stage in outputs) fileCount += stage.Files.Count;
        output.WriteLine($"stages: {outputs.Count} stages, {fileCount} files written under {contentDir}");

        // Stray files give warnings only and leave the exit code alone.
        ReportStrayFiles(contentDir, outputs, error);

        string? preview = options.Last("--preview");
        // Comes before the failure return, so a run with failing stages still gets its contact
        // sheet.
        if (preview is not null)
        {
            File.WriteAllBytes(preview, ContactSheet.Render(outputs, contentDir));
            output.WriteLine($"stages: contact sheet written to {preview}");
        }

        if (failed > 0)
        {
            error.WriteLine($"stages: {failed} stage(s) failed the check");
            return ExitCodes.Failure;
        }
        return ExitCodes.Success;
    }

    /// <summary>Files in the stage folders that no stage wrote, such as those of a removed stage, are named but kept.</summary>
    private static void ReportStrayFiles(string contentDir, List<StageOutput> outputs, TextWriter error)
    {
        // Compared exactly, including case, with folder + "/" + name below, so StageOutput.Files
        // must hold '/'-separated paths relative to the content folder, with extension.
        var written = new HashSet<string>(StringComparer.Ordinal) { StagePaths.RecordsFile };
        foreach (StageOutput stage in outputs) written.UnionWith(stage.Files);
        foreach (string folder in new[] { StagePaths.StagesFolder, StagePaths.TelopsFolder, StagePaths.AnimationsFolder })
        {
            string dir = Path.Combine(contentDir, folder);
            if (!Directory.Exists(dir)) continue;
            // Sorted because the file system promises no order. Only files directly in the folder
            // are looked at, not those in subfolders.
            foreach (string file in Directory.EnumerateFiles(dir).Order(StringComparer.Ordinal))
            {
                string name = Path.GetFileName(file);
                // Markdown files are passed over without a warning.
                if (name.EndsWith(".md", StringComparison.Ordinal)) continue;
                if (!written.Contains(folder + "/" + name)) error.WriteLine($"warning: {folder}/{name} was not written by any stage");
            }
        }
    }

    private static void WriteHelp(TextWriter writer)
    {
        writer.WriteLine("usage: stages [--content DIR] [--preview FILE]");
        writer.WriteLine("  --content DIR   content folder written to (default: content/)");
        writer.WriteLine("  --preview FILE  also write a contact sheet PNG of all stages (for review; not content)");
    }
}
