/*
 * Renders the background track in memory and writes it as a WAV file under the content folder,
 * replacing any earlier one. Run returns early, before touching the disk, when option reading ends
 * the command or no content folder is found.
 */
namespace Brightline.Tools.Audio;

/// <summary>`music`: writes the looping background music, content/audio/bgm.wav, from its definition in code.</summary>
public sealed class MusicCommand : ICommand
{
    public const string OutputPath = "audio/bgm.wav";

    private static readonly HashSet<string> ValueOptions = ["--content"];
    private static readonly HashSet<string> FlagOptions = ["--help", "-h"];

    public string Name => "music";

    public string Summary => "write the looping background music (audio/bgm.wav)";

    public int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        OptionReader? options = CommandOptions.Read(Name, args, ValueOptions, FlagOptions, WriteHelp, output, error, out int exitCode);
        if (options is null) return exitCode;

        string? contentDir = CommandOptions.ContentFolder(options);
        if (contentDir is null)
        {
            error.WriteLine($"music: not inside the working tree (no {RepositoryPaths.MarkerFile} found); give --content");
            return ExitCodes.Usage;
        }
        string file = Path.Combine(contentDir, OutputPath);
        // WriteAllBytes does not create missing folders, so the audio subfolder must exist first;
        // an existing one is left as it is.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        byte[] wav = MusicTrack.Wav();
        File.WriteAllBytes(file, wav);
        // Length counts samples, and the cast prevents integer division: 220480 / 22050 is 9.999,
        // shown as 10, where whole numbers would give 9.
        output.WriteLine($"music: {file} ({wav.Length} bytes, {MusicTrack.Length / (double)MusicTrack.SampleRate:0.##} s)");
        return ExitCodes.Success;
    }

    private static void WriteHelp(TextWriter writer)
    {
        writer.WriteLine("usage: music [--content DIR]");
        writer.WriteLine("  --content DIR   content folder written to (default: content/)");
    }
}
