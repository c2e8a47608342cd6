/*
 * Runs the `art` command: it checks options, content folder and font, lets ArtCatalog collect and
 * write the pictures and data files, then reports. ArtBuilder carries the state between the steps:
 * its list of written files feeds the count and the contact sheet, and its border problems decide
 * the exit code. Problems do not stop the writing, so a failing run still leaves its pictures to
 * look at.
 */
using Brightline.Tools.Art;

namespace Brightline.Tools.Ui;

/// <summary>
/// `art`: draws the interface, pen skins, room and loading screen into content/ (ui/, skins/, room/,
/// loading/) with ui.json, skins.json and room.json, and fails when a sprite's drawing is cut off by
/// its border.
/// </summary>
public sealed class ArtCommand : ICommand
{
    private static readonly HashSet<string> ValueOptions = ["--content", "--preview"];
    private static readonly HashSet<string> FlagOptions = ["--help", "-h"];

    public string Name => "art";

    public string Summary => "draw the interface, pen skins, room and loading screen with ui/skins/room.json";

    public int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        OptionReader? options = CommandOptions.Read(Name, args, ValueOptions, FlagOptions, WriteHelp, output, error, out int exitCode);
        if (options is null) return exitCode;

        string? contentDir = CommandOptions.ContentFolder(options);
        if (contentDir is null)
        {
            error.WriteLine($"art: not inside the working tree (no {RepositoryPaths.MarkerFile} found); give --content");
            return ExitCodes.Usage;
        }
        // Checked before the builder starts, so a missing font ends the run with no file written.
        if (!File.Exists(CaptionFonts.DejaVuSansBold))
        {
            error.WriteLine($"art: font not found: {CaptionFonts.DejaVuSansBold} (see tools/Brightline.Tools/README.md for the Debian packages)");
            return ExitCodes.Failure;
        }

        var builder = new ArtBuilder(contentDir);
        // Pictures hold drawing callbacks that run only when Build renders them, so the TextArt
        // given to All has to stay undisposed until Build returns.
        using (var text = new TextArt(CaptionFonts.DejaVuSansBold))
        {
            (IReadOnlyList<UiEntry> ui, IReadOnlyList<ArtPicture> pictures) = ArtCatalog.All(text);
            ArtCatalog.Build(builder, ui, pictures);
        }
        output.WriteLine($"art: {builder.Written.Count} files written under {contentDir}");

        string? preview = options.Last("--preview");
        if (preview is not null)
        {
            // Works from builder.Written, which is empty until Build has run.
            File.WriteAllBytes(preview, ArtSheet.Render(builder.Written, contentDir));
            output.WriteLine($"art: contact sheet written to {preview}");
        }

        foreach (string line in builder.Problems) error.WriteLine($"art: {line}");
        return builder.Problems.Count == 0 ? ExitCodes.Success : ExitCodes.Failure;
    }

    private static void WriteHelp(TextWriter writer)
    {
        writer.WriteLine("usage: art [--content DIR] [--preview FILE]");
        writer.WriteLine("  --content DIR   content folder written to (default: content/)");
        writer.WriteLine("  --preview FILE  also write a contact sheet PNG of every picture (for review; not content)");
    }
}
