/*
 * Renders the clip through PromoClip and stores it under the content folder, replacing any clip
 * already there. Options are read first, then the folder is settled, and only then is anything
 * created on disk.
 */
namespace Brightline.Tools.Promo;

/// <summary>`promo`: writes the default cross-promotion clip, content/promo/clip.gif.</summary>
public sealed class PromoCommand : ICommand
{
    public const string ClipPath = "promo/clip.gif";

    private static readonly HashSet<string> ValueOptions = ["--content"];
    private static readonly HashSet<string> FlagOptions = ["--help", "-h"];

    public string Name => "promo";

    public string Summary => "draw the default cross-promotion clip (content/promo/clip.gif)";

    public int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        OptionReader? options = CommandOptions.Read(Name, args, ValueOptions, FlagOptions, WriteHelp, output, error, out int exitCode);
        // Null covers both a bad option and a help request; exitCode tells them apart.
        if (options is null) return exitCode;
        string? contentDir = CommandOptions.ContentFolder(options);
        // Reached only when --content is absent and no working tree encloses the current
        // directory.
        if (contentDir is null)
        {
            error.WriteLine($"promo: not inside the working tree (no {RepositoryPaths.MarkerFile} found); give --content");
            return ExitCodes.Usage;
        }
        string path = Path.Combine(contentDir, ClipPath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The whole clip is built before the file is opened, so a failure while drawing leaves an
        // existing clip unchanged.
        var bytes = PromoClip.Gif();
        File.WriteAllBytes(path, bytes);
        output.WriteLine($"promo: {path} ({bytes.Length} bytes, {PromoClip.FrameCount} frames of {PromoClip.Size} x {PromoClip.Size})");
        return ExitCodes.Success;
    }

    private static void WriteHelp(TextWriter writer)
    {
        writer.WriteLine("usage: promo [--content DIR]");
        writer.WriteLine("  --content DIR   content folder written to (default: content/)");
    }
}
