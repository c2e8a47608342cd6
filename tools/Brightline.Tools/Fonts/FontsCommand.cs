/*
 * Runs the atlas build from the command line. Run reads the options, settles the folders and
 * fonts, collects the characters with CharacterSetBuilder, has FontAtlasBuilder make the picture
 * and table, writes both and reports the counts. Bad options return ExitCodes.Usage, a missing
 * font or a missing named extra file returns ExitCodes.Failure, and both happen before anything is
 * written. Characters that no font has do not fail the command.
 */
using System.Globalization;
using System.Text;

namespace Brightline.Tools.Fonts;

/// <summary>
/// `fonts`: renders the game's glyph atlas (content/fonts/atlas.png and atlas.json) from the font files
/// shipped beside the tool (fonts/README.md).
/// </summary>
public sealed class FontsCommand : ICommand
{
    /// <summary>
    /// The order is the preference: a character found in several of these fonts is drawn from the
    /// earliest.
    /// </summary>
    public static readonly IReadOnlyList<string> DefaultFonts =
    [
        FontFiles.DejaVuSans,
        FontFiles.MotoyaMaruberi,
        FontFiles.DroidSansFallback,
    ];

    public const string ExtraCharsFile = "extra-chars.txt";

    private static readonly HashSet<string> ValueOptions = ["--font", "--content", "--extra", "--out", "--size", "--padding"];
    private static readonly HashSet<string> FlagOptions = ["--help", "-h"];

    public string Name => "fonts";

    public string Summary => "render the glyph atlas (content/fonts/atlas.png + atlas.json)";

    public int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        OptionReader? options = CommandOptions.Read(Name, args, ValueOptions, FlagOptions, WriteHelp, output, error, out int exitCode);
        // Null means that help was shown or a bad option reported, and exitCode already holds the
        // matching result.
        if (options is null) return exitCode;

        string? contentDir = CommandOptions.ContentFolder(options);
        // Without --out the atlas follows --content, so --content DIR alone writes to DIR/fonts.
        // Giving only --out still needs a content folder, hence the check of both below.
        string? outDir = options.Last("--out") ?? (contentDir is null ? null : Path.Combine(contentDir, "fonts"));
        if (contentDir is null || outDir is null)
        {
            error.WriteLine($"fonts: not inside the working tree (no {RepositoryPaths.MarkerFile} found); give --content and --out");
            return ExitCodes.Usage;
        }
        string? extraPath = options.Last("--extra");
        // Recorded before the default path is filled in, because a missing file is an error only
        // when the user named it; a missing default file just gives a warning.
        bool extraGiven = extraPath is not null;
        extraPath ??= Path.Combine(outDir, ExtraCharsFile);

        if (!TryReadPositive(options, "--size", 64, 8, 512, error, out int size)) return ExitCodes.Usage;
        if (!TryReadPositive(options, "--padding", 2, 1, 16, error, out int padding)) return ExitCodes.Usage;

        // One --font replaces the whole default chain rather than adding to it.
        IReadOnlyList<string> fonts = options.All("--font").Count > 0 ? options.All("--font") : DefaultFonts;
        // Checked here so that a wrong path ends in a message and an exit code; FontChain would
        // throw.
        foreach (string font in fonts)
        {
            if (!File.Exists(font))
            {
                error.WriteLine($"fonts: font file not found: {font} (see tools/Brightline.Tools/README.md for the Debian packages)");
                return ExitCodes.Failure;
            }
        }

        // Leaving out outDir keeps the strings of an earlier atlas.json from feeding into the new
        // set. It also keeps the extra list there from being read as plain text, which would count
        // its comment lines.
        var charset = new CharacterSetBuilder().AddBase().AddContentFolder(contentDir, outDir, error);
        if (File.Exists(extraPath)) charset.AddListFile(extraPath);
        else if (extraGiven)
        {
            error.WriteLine($"fonts: extra characters file not found: {extraPath}");
            return ExitCodes.Failure;
        }
        else error.WriteLine($"warning: {extraPath} not found; building without extra characters");

        var settings = new FontAtlasSettings(fonts) { BaseSize = size, Padding = padding };
        // Build finishes before the first write, so an exception in it leaves the existing atlas
        // files as they were.
        FontAtlas atlas = FontAtlasBuilder.Build(settings, charset.Codepoints);

        Directory.CreateDirectory(outDir);
        string pngPath = Path.Combine(outDir, settings.ImageFileName);
        string jsonPath = Path.Combine(outDir, Path.ChangeExtension(settings.ImageFileName, ".json"));
        File.WriteAllBytes(pngPath, atlas.Png);
        File.WriteAllBytes(jsonPath, atlas.Json);

        var perFont = new StringBuilder();
        // GlyphsPerFont follows the order of the fonts passed in, so one index serves both.
        for (int i = 0; i < fonts.Count; i++)
            perFont.Append(i == 0 ? "" : ", ").Append(Path.GetFileName(fonts[i])).Append(' ').Append(atlas.GlyphsPerFont[i]);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"fonts: {atlas.GlyphCount} glyphs ({perFont}) in {atlas.Width}x{atlas.Height}, {atlas.Png.Length} bytes"));
        output.WriteLine($"fonts: wrote {pngPath} and {jsonPath}");
        // The base set takes whole blocks; that fonts skip their rarest members is expected.
        var unavailableBase = atlas.Unavailable.Where(CharacterSetBuilder.InBaseSet).ToArray();
        // Characters outside the base set can only have come from the texts or the extra list, so
        // these are listed one by one on the error writer.
        var unavailableWanted = atlas.Unavailable.Where(cp => !CharacterSetBuilder.InBaseSet(cp)).ToArray();
        if (unavailableBase.Length > 0)
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"fonts: {unavailableBase.Length} rare characters of the base blocks are in no font and left out"));
        if (unavailableWanted.Length > 0)
        {
            error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"warning: no font has {unavailableWanted.Length} characters of the texts or the extra list; they draw as '?':"));
            error.WriteLine("  " + string.Join(" ", unavailableWanted.Select(Describe)));
        }
        return ExitCodes.Success;
    }

    private static string Describe(int cp)
    {
        // The validity test must come first, since the Rune constructor throws on a surrogate.
        // 0x41 becomes U+0041(A); a control character shows its number alone.
        string glyph = Rune.IsValid(cp) && !Rune.IsControl(new Rune(cp)) ? new Rune(cp).ToString() : "";
        return string.Create(CultureInfo.InvariantCulture, $"U+{cp:X4}{(glyph.Length > 0 ? "(" + glyph + ")" : "")}");
    }

    /// <summary>
    /// Yields the fallback, without a range check, when the option is absent. On false, value may
    /// be 0 or out of range, so callers must stop.
    /// </summary>
    private static bool TryReadPositive(OptionReader options, string name, int fallback, int min, int max, TextWriter error, out int value)
    {
        string? text = options.Last(name);
        value = fallback;
        if (text is null) return true;
        // NumberStyles.None takes digits only: "+64", " 64" and "6.4" are refused, as is a number
        // too large for an int.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min && value <= max) return true;
        error.WriteLine($"fonts: {name} must be a whole number from {min} to {max}, not '{text}'");
        return false;
    }

    private static void WriteHelp(TextWriter writer)
    {
        writer.WriteLine("usage: fonts [--font FILE]... [--content DIR] [--extra FILE] [--out DIR] [--size PX] [--padding PX]");
        writer.WriteLine("  --font FILE     a font of the chain, most preferred first; repeat it (default:");
        // Prints the paths as resolved on this machine, so the help shows which copies would be
        // used.
        foreach (string f in DefaultFonts) writer.WriteLine($"                  {f}");
        writer.WriteLine("                  )");
        writer.WriteLine("  --content DIR   texts whose characters are included (default: content/)");
        writer.WriteLine($"  --extra FILE    more characters, '#' starts a comment line (default: OUT/{ExtraCharsFile})");
        writer.WriteLine("  --out DIR       where atlas.png and atlas.json go (default: content/fonts/)");
        writer.WriteLine("  --size PX       em size the glyphs are rendered at (default: 64)");
        writer.WriteLine("  --padding PX    transparent border around each glyph (default: 2)");
    }
}
