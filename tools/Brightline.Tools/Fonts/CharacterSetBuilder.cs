using System.Text;
using System.Text.Json;

namespace Brightline.Tools.Fonts;

/// <summary>
/// Collects the codepoints the atlas must hold: a fixed base set, every character of the text content,
/// and the committed extra list. The result is sorted, so the atlas does not depend on file order.
/// </summary>
public sealed class CharacterSetBuilder
{
    /// <summary>Characters that draw as nothing; they get an empty glyph when no font maps them.</summary>
    public static readonly IReadOnlySet<int> Invisible = new HashSet<int>
    {
        0x200B, 0x200C, 0x200D, // zero-width space, non-joiner, joiner
        0x2060,                 // word joiner
        0xFE0E, 0xFE0F,         // text and emoji presentation selectors
        0xFEFF,                 // byte order mark left inside a text
    };

    private static readonly (int First, int Last)[] BaseRanges =
    [
        (0x0020, 0x007E), // printable ASCII
        (0x00A0, 0x00FF), // Latin-1: accents, ×, ÷, °, ©
        (0x2010, 0x2027), // dashes, curly quotes, bullet, ellipsis
        (0x2030, 0x2030), // ‰
        (0x2032, 0x2033), // ′ ″
        (0x2039, 0x203C), // ‹ › ※ ‼
        (0x2047, 0x2049), // ⁇ ⁈ ⁉
        (0x20AC, 0x20AC), // €
        (0x2122, 0x2122), // ™
        (0x2190, 0x2193), // arrows
        (0x25A0, 0x25A1), // ■ □
        (0x25B2, 0x25B3), // ▲ △
        (0x25BC, 0x25BD), // ▼ ▽
        (0x25C6, 0x25C7), // ◆ ◇
        (0x25CB, 0x25CB), // ○
        (0x25CE, 0x25CF), // ◎ ●
        (0x2605, 0x2606), // ★ ☆
        (0x2661, 0x2661), // ♡
        (0x2665, 0x2665), // ♥
        (0x266A, 0x266A), // ♪
        (0x3000, 0x303F), // CJK symbols and punctuation: 、。「」『』【】〜
        (0x3040, 0x309F), // hiragana
        (0x30A0, 0x30FF), // katakana
        (0xFF01, 0xFF65), // full-width ASCII and half-width CJK punctuation
        (0xFFE0, 0xFFE6), // full-width ¢ £ ¬ ￣ ¦ ¥ ₩
    ];

    private static readonly string[] TextExtensions = [".json", ".txt", ".md"];

    private readonly SortedSet<int> _codepoints = [];

    public IReadOnlyCollection<int> Codepoints => _codepoints;

    /// <summary>Whether <paramref name="codepoint"/> belongs to the fixed base set.</summary>
    public static bool InBaseSet(int codepoint)
    {
        foreach (var (first, last) in BaseRanges)
            if (codepoint >= first && codepoint <= last) return true;
        return Invisible.Contains(codepoint);
    }

    public CharacterSetBuilder AddBase()
    {
        foreach (var (first, last) in BaseRanges)
            for (int cp = first; cp <= last; cp++) _codepoints.Add(cp);
        foreach (int cp in Invisible) _codepoints.Add(cp);
        return this;
    }

    /// <summary>Adds every character of <paramref name="text"/> but control characters (line breaks, tabs).</summary>
    public CharacterSetBuilder AddText(string text)
    {
        foreach (Rune rune in text.EnumerateRunes())
        {
            if (Rune.IsControl(rune) || rune == Rune.ReplacementChar) continue;
            _codepoints.Add(rune.Value);
        }
        return this;
    }

    /// <summary>
    /// Adds the characters of every .json, .txt and .md file under <paramref name="contentDir"/>,
    /// leaving out the folder <paramref name="excludedDir"/> (the atlas's own folder). JSON is read
    /// through its string values, so escaped characters count too.
    /// </summary>
    public CharacterSetBuilder AddContentFolder(string contentDir, string? excludedDir, TextWriter warnings)
    {
        if (!Directory.Exists(contentDir)) return this;
        string? excluded = excludedDir is null ? null : Path.TrimEndingDirectorySeparator(Path.GetFullPath(excludedDir));

        var files = Directory.EnumerateFiles(contentDir, "*", SearchOption.AllDirectories)
            .Select(Path.GetFullPath)
            .Where(f => TextExtensions.Contains(Path.GetExtension(f).ToLowerInvariant()))
            .Where(f => excluded is null || !IsInside(f, excluded))
            .Order(StringComparer.Ordinal);

        foreach (string file in files)
        {
            string text = File.ReadAllText(file, Encoding.UTF8);
            if (Path.GetExtension(file).Equals(".json", StringComparison.OrdinalIgnoreCase))
            {
                if (!TryAddJsonStrings(text))
                {
                    warnings.WriteLine($"warning: {file} is not valid JSON; its characters are read as plain text");
                    AddText(text);
                }
            }
            else
            {
                AddText(text);
            }
        }
        return this;
    }

    /// <summary>Adds an extra-characters file: every character of each line, except lines starting with '#'.</summary>
    public CharacterSetBuilder AddListFile(string path)
    {
        foreach (string line in File.ReadAllLines(path, Encoding.UTF8))
        {
            if (line.StartsWith('#')) continue;
            foreach (Rune rune in line.EnumerateRunes())
            {
                if (Rune.IsWhiteSpace(rune)) continue;
                if (Rune.IsControl(rune) || rune == Rune.ReplacementChar) continue;
                _codepoints.Add(rune.Value);
            }
        }
        return this;
    }

    private bool TryAddJsonStrings(string text)
    {
        try
        {
            var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text), new JsonReaderOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
            var found = new List<string>();
            while (reader.Read())
            {
                if (reader.TokenType is JsonTokenType.String or JsonTokenType.PropertyName)
                    found.Add(reader.GetString()!);
            }
            foreach (string s in found) AddText(s);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static bool IsInside(string file, string folder) =>
        file.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal);
}
