using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Brightline.Platform.Logging;

namespace Brightline.Platform.Resources;

/// <summary>
/// A glyph atlas and its glyph table, in the format the tools' fonts command writes
/// (content/fonts/atlas.json beside its picture). Text labels draw their glyphs from the atlas.
/// </summary>
public sealed class Font : ISharedAsset
{
    /// <summary>
    /// Parse refuses a table with a different number, so a change here must go together with a
    /// change of the table's writer.
    /// </summary>
    public const int FormatVersion = 1;
    /// <summary>
    /// Both the constructor and Parse refuse a font without this glyph, so GetGlyph has something
    /// to return for any codepoint.
    /// </summary>
    public const int FallbackCodepoint = '?';

    private readonly FontGlyph[] _glyphs;
    private readonly Dictionary<int, int> _indexByCodepoint;
    private readonly int _fallbackIndex;
    /// <summary>
    /// Grows by one entry for each distinct codepoint found missing; GetGlyph writes to it, and so
    /// does MeasureText through GetGlyph.
    /// </summary>
    private readonly HashSet<int> _reportedMissing = [];

    public Font(Texture atlas, IEnumerable<FontGlyph> glyphs, int baseSize, int ascent, int descent, int lineHeight, string name = "", int padding = 0)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        ArgumentNullException.ThrowIfNull(glyphs);
        if (baseSize <= 0) throw new ArgumentOutOfRangeException(nameof(baseSize), "the base size must be positive");
        if (lineHeight <= 0) throw new ArgumentOutOfRangeException(nameof(lineHeight), "the line height must be positive");
        if (padding < 0) throw new ArgumentOutOfRangeException(nameof(padding), "the padding must not be negative");
        // Copying leaves the caller's collection unsorted and keeps later changes to it out of the
        // font.
        _glyphs = [.. glyphs];
        // Sorting comes before indexing because the dictionary stores array positions.
        Array.Sort(_glyphs, static (a, b) => a.Codepoint.CompareTo(b.Codepoint));
        _indexByCodepoint = new Dictionary<int, int>(_glyphs.Length);
        for (int i = 0; i < _glyphs.Length; i++)
            if (!_indexByCodepoint.TryAdd(_glyphs[i].Codepoint, i))
                throw new ArgumentException($"U+{_glyphs[i].Codepoint:X4} appears twice", nameof(glyphs));
        if (!_indexByCodepoint.TryGetValue(FallbackCodepoint, out _fallbackIndex))
            throw new ArgumentException("a font needs a '?' to stand in for missing glyphs", nameof(glyphs));
        Atlas = atlas;
        BaseSize = baseSize;
        Ascent = ascent;
        Descent = descent;
        LineHeight = lineHeight;
        Name = name;
        Padding = padding;
    }

    public string Name { get; }
    public Texture Atlas { get; }

    /// <summary>The pixel size the glyphs were rendered at; text of this size draws them 1:1.</summary>
    public int BaseSize { get; }
    public int Ascent { get; }
    public int Descent { get; }
    public int LineHeight { get; }

    /// <summary>Transparent atlas pixels around every glyph, so that filtered sampling never reaches a neighbour.</summary>
    public int Padding { get; }

    public int GlyphCount => _glyphs.Length;

    /// <summary>Every glyph, in codepoint order.</summary>
    public ReadOnlySpan<FontGlyph> Glyphs => _glyphs;

    public bool HasGlyph(int codepoint) => _indexByCodepoint.ContainsKey(codepoint);

    /// <summary>
    /// Unlike GetGlyph, this neither substitutes '?' nor logs, so the caller can tell that a glyph
    /// is missing.
    /// </summary>
    public bool TryGetGlyph(int codepoint, out FontGlyph glyph)
    {
        if (_indexByCodepoint.TryGetValue(codepoint, out int index))
        {
            glyph = _glyphs[index];
            return true;
        }
        glyph = default;
        return false;
    }

    /// <summary>The glyph for a codepoint, or '?' for one the font lacks (logged once per codepoint).</summary>
    public FontGlyph GetGlyph(int codepoint)
    {
        if (_indexByCodepoint.TryGetValue(codepoint, out int index)) return _glyphs[index];
        if (_reportedMissing.Add(codepoint))
            Debug.LogWarning(string.Create(CultureInfo.InvariantCulture, $"Font '{Name}' has no U+{codepoint:X4}; it is drawn as '?'"));
        return _glyphs[_fallbackIndex];
    }

    /// <summary>Line height of text drawn at <paramref name="size"/> canvas units.</summary>
    public float LineHeightAt(float size) => LineHeight * size / BaseSize;

    /// <summary>
    /// Size of unwrapped <paramref name="text"/> at <paramref name="size"/> with <paramref name="spacing"/>
    /// between glyphs: the widest line, and one <see cref="LineHeightAt"/> per line ('\n' breaks lines).
    /// </summary>
    public Vector2 MeasureText(string text, float size, float spacing)
    {
        // Null or empty text has no height at all, while a text of just '\n' counts as two empty
        // lines and is two line heights tall.
        if (string.IsNullOrEmpty(text)) return Vector2.Zero;
        float scale = size / BaseSize;
        float widest = 0f;
        // Advances add up as whole atlas pixels and are scaled once per line, so no rounding error
        // builds up from glyph to glyph.
        int lineAdvance = 0, lineGlyphs = 0, lines = 1;
        ReadOnlySpan<char> rest = text;
        while (!rest.IsEmpty)
        {
            // A lone surrogate decodes as U+FFFD, which stands in as '?' like any missing glyph.
            Rune.DecodeFromUtf16(rest, out var rune, out int consumed);
            // Decoding non-empty text consumes at least one char, even a malformed one, so the
            // loop ends.
            rest = rest[consumed..];
            if (rune.Value == '\n')
            {
                widest = MathF.Max(widest, LineWidth(lineAdvance, lineGlyphs, scale, spacing));
                lineAdvance = 0;
                lineGlyphs = 0;
                lines++;
                continue;
            }
            // Only '\n' is special: other control characters, '\r' included, are looked up and
            // measured like any glyph.
            lineAdvance += GetGlyph(rune.Value).PenAdvance;
            lineGlyphs++;
        }
        widest = MathF.Max(widest, LineWidth(lineAdvance, lineGlyphs, scale, spacing));
        return new Vector2(widest, lines * LineHeightAt(size));
    }

    /// <summary>
    /// Spacing falls between glyphs, so n glyphs have n - 1 gaps: three glyphs advancing 32 pixels
    /// in total at scale 0.5 with spacing 2 give 16 + 4 = 20. Without the zero case an empty line
    /// would come out as minus one spacing.
    /// </summary>
    private static float LineWidth(int advance, int glyphs, float scale, float spacing) =>
        glyphs == 0 ? 0f : advance * scale + (glyphs - 1) * spacing;

    /// <summary>The picture's plain file name a glyph table names, or null when it names none a table may.</summary>
    public static string? PictureFileOf(ReadOnlySpan<byte> utf8Json)
    {
        // Read up to the name only: the loading screen asks for it first, and a whole document of
        // the glyph table took 11 ms of its frame.
        try
        {
            var reader = new Utf8JsonReader(utf8Json);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return null;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                bool isImage = reader.ValueTextEquals("image"u8);
                if (!reader.Read()) return null;
                if (!isImage)
                {
                    reader.Skip();
                    continue;
                }
                if (reader.TokenType != JsonTokenType.String) return null;
                string file = reader.GetString()!;
                return file.Length == 0 || file != Path.GetFileName(file) || file.Contains('\\') || file is "." or ".." ? null : file;
            }
            return null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Reads a glyph table. <paramref name="loadAtlas"/> is given the picture's file name (a plain name
    /// beside the table) and returns its texture. Faults throw <see cref="InvalidDataException"/>.
    /// </summary>
    public static Font Parse(ReadOnlySpan<byte> utf8Json, Func<string, Texture> loadAtlas, string sourceName)
    {
        ArgumentNullException.ThrowIfNull(loadAtlas);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(utf8Json.ToArray());
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{sourceName}: not valid JSON ({e.Message})", e);
        }

        using (document)
        {
            var root = document.RootElement;
            // TryGetProperty throws InvalidOperationException on anything but an object, so the
            // kind is tested first.
            if (root.ValueKind != JsonValueKind.Object) throw Bad(sourceName, "the top level is not an object");
            int version = ReadInt(root, "version", sourceName);
            // Checked before the other fields, so that a table in another format is reported as
            // such and not as a missing field.
            if (version != FormatVersion)
                throw Bad(sourceName, string.Create(CultureInfo.InvariantCulture, $"format version {version}, expected {FormatVersion}"));
            int baseSize = ReadInt(root, "baseSize", sourceName);
            int ascent = ReadInt(root, "ascent", sourceName);
            int descent = ReadInt(root, "descent", sourceName);
            int lineHeight = ReadInt(root, "lineHeight", sourceName);
            int padding = ReadInt(root, "padding", sourceName);
            int imageWidth = ReadInt(root, "imageWidth", sourceName);
            int imageHeight = ReadInt(root, "imageHeight", sourceName);
            // The constructor tests the same limits but throws argument exceptions; testing here
            // keeps bad input an InvalidDataException.
            if (baseSize <= 0 || lineHeight <= 0) throw Bad(sourceName, "baseSize and lineHeight must be positive");
            if (padding < 0) throw Bad(sourceName, "padding must not be negative");

            if (!root.TryGetProperty("image", out var imageElement) || imageElement.ValueKind != JsonValueKind.String)
                throw Bad(sourceName, "\"image\" is missing or not a string");
            string imageFile = imageElement.GetString()!;
            // The picture sits beside the table whatever the file says.
            if (imageFile.Length == 0 || imageFile != Path.GetFileName(imageFile) || imageFile.Contains('\\') || imageFile is "." or "..")
                throw Bad(sourceName, $"\"image\" must be a plain file name, not \"{imageFile}\"");

            if (!root.TryGetProperty("glyphs", out var glyphsElement) || glyphsElement.ValueKind != JsonValueKind.Array)
                throw Bad(sourceName, "\"glyphs\" is missing or not an array");
            var glyphs = new List<FontGlyph>(glyphsElement.GetArrayLength());
            var seen = new HashSet<int>();
            foreach (var e in glyphsElement.EnumerateArray())
            {
                string where = string.Create(CultureInfo.InvariantCulture, $"{sourceName}: glyph #{glyphs.Count}");
                if (e.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"{where} is not an object");
                var g = new FontGlyph(ReadInt(e, "cp", where), ReadInt(e, "x", where), ReadInt(e, "y", where),
                    ReadInt(e, "w", where), ReadInt(e, "h", where), ReadInt(e, "ox", where), ReadInt(e, "oy", where), ReadInt(e, "adv", where));
                if (g.Codepoint is < 0 or > 0x10FFFF) throw new InvalidDataException($"{where}: codepoint out of range");
                if (!seen.Add(g.Codepoint))
                    throw new InvalidDataException(string.Create(CultureInfo.InvariantCulture, $"{where}: U+{g.Codepoint:X4} appears twice"));
                // The padding must fit inside the image too: with padding 2 in an image 14 wide, a
                // glyph at x 2 may be 10 wide (2 + 10 + 2 = 14) but not 11. Zero width or height
                // passes, which suits a blank glyph.
                if (g.Width < 0 || g.Height < 0 || g.X - padding < 0 || g.Y - padding < 0
                    || g.X + g.Width + padding > imageWidth || g.Y + g.Height + padding > imageHeight)
                    throw new InvalidDataException(string.Create(CultureInfo.InvariantCulture,
                        $"{where} (U+{g.Codepoint:X4}): its rectangle and padding leave the {imageWidth}x{imageHeight} image"));
                glyphs.Add(g);
            }
            if (!seen.Contains(FallbackCodepoint)) throw Bad(sourceName, "the font has no '?' to stand in for missing glyphs");

            // Loading waits until the glyph table has passed, so a table refused above causes no
            // texture to be loaded. What loadAtlas throws reaches the caller unchanged.
            var atlas = loadAtlas(imageFile);
            // The glyph rectangles were checked against the declared size, so that check holds for
            // the picture only if the sizes agree.
            if (atlas.Width != imageWidth || atlas.Height != imageHeight)
                throw Bad(sourceName, string.Create(CultureInfo.InvariantCulture,
                    $"the picture is {atlas.Width}x{atlas.Height}, the table says {imageWidth}x{imageHeight}"));
            return new Font(atlas, glyphs, baseSize, ascent, descent, lineHeight, sourceName, padding);
        }
    }

    /// <summary>
    /// The kind is tested before TryGetInt32, which throws on a value that is not a number.
    /// Fractions such as 1.5 and values beyond 32 bits are refused, not rounded or cut.
    /// </summary>
    private static int ReadInt(JsonElement obj, string name, string where)
    {
        if (!obj.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int result))
            throw new InvalidDataException($"{where}: \"{name}\" is missing or not a whole number");
        return result;
    }

    private static InvalidDataException Bad(string sourceName, string problem) => new($"{sourceName}: {problem}");
}
