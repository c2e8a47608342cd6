using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Brightline.Platform.Logging;
using Raylib_cs;

namespace Brightline.Platform.Desktop.Text;

/// <summary>
/// The glyph table of a prebuilt glyph atlas (content/fonts/atlas.json and its picture), made by the
/// tools' <c>fonts</c> command. Measuring needs only the table, so layout works without a window;
/// <see cref="CreateFont"/> turns table and picture into a raylib font once a window exists.
/// </summary>
public sealed class GlyphAtlas
{
    public const int FormatVersion = 1;
    public const int FallbackCodepoint = '?';

    private readonly AtlasGlyph[] _glyphs;
    private readonly Dictionary<int, int> _indexByCodepoint;
    private readonly int _fallbackIndex;
    private readonly HashSet<int> _reportedMissing = [];
    private readonly object _reportGate = new();

    private GlyphAtlas(
        AtlasGlyph[] glyphs, int baseSize, int ascent, int descent, int lineHeight, int padding,
        string imageFile, int imageWidth, int imageHeight, string? imagePath)
    {
        _glyphs = glyphs;
        _indexByCodepoint = new Dictionary<int, int>(glyphs.Length);
        for (int i = 0; i < glyphs.Length; i++) _indexByCodepoint[glyphs[i].Codepoint] = i;
        _fallbackIndex = _indexByCodepoint[FallbackCodepoint];
        BaseSize = baseSize;
        Ascent = ascent;
        Descent = descent;
        LineHeight = lineHeight;
        Padding = padding;
        ImageFile = imageFile;
        ImageWidth = imageWidth;
        ImageHeight = imageHeight;
        ImagePath = imagePath;
    }

    /// <summary>The pixel size the glyphs were rendered at; a text size of BaseSize draws them 1:1.</summary>
    public int BaseSize { get; }
    public int Ascent { get; }
    public int Descent { get; }
    public int LineHeight { get; }

    /// <summary>Transparent pixels around every glyph rectangle, so bilinear sampling never reaches a neighbour.</summary>
    public int Padding { get; }

    /// <summary>The picture's file name as the table names it.</summary>
    public string ImageFile { get; }
    public int ImageWidth { get; }
    public int ImageHeight { get; }

    /// <summary>The picture beside the table when it was loaded from a file, otherwise null.</summary>
    public string? ImagePath { get; }

    /// <summary>Every glyph, in codepoint order.</summary>
    public ReadOnlySpan<AtlasGlyph> Glyphs => _glyphs;

    public bool Contains(int codepoint) => _indexByCodepoint.ContainsKey(codepoint);

    public bool TryGetGlyph(int codepoint, out AtlasGlyph glyph)
    {
        if (_indexByCodepoint.TryGetValue(codepoint, out int index))
        {
            glyph = _glyphs[index];
            return true;
        }
        glyph = default;
        return false;
    }

    /// <summary>The glyph for a codepoint, or '?' for one the atlas lacks (logged once per codepoint).</summary>
    public AtlasGlyph GetGlyph(int codepoint)
    {
        if (_indexByCodepoint.TryGetValue(codepoint, out int index)) return _glyphs[index];
        ReportMissing(codepoint);
        return _glyphs[_fallbackIndex];
    }

    /// <summary>Line height for text drawn at <paramref name="size"/>.</summary>
    public float LineHeightAt(float size) => LineHeight * size / BaseSize;

    /// <summary>
    /// Size of <paramref name="text"/> drawn at <paramref name="size"/> with <paramref name="spacing"/>
    /// between glyphs: the width of the widest line, as raylib's DrawTextEx advances the pen with this
    /// atlas's font, and <see cref="LineHeightAt"/> per line ('\n' breaks lines).
    /// </summary>
    public Vector2 MeasureText(string text, float size, float spacing)
    {
        if (string.IsNullOrEmpty(text)) return Vector2.Zero;

        float scale = size / BaseSize;
        float widest = 0f;
        int lineAdvance = 0;
        int lineGlyphs = 0;
        int lines = 1;
        ReadOnlySpan<char> rest = text;
        while (!rest.IsEmpty)
        {
            Rune.DecodeFromUtf16(rest, out Rune rune, out int consumed);
            rest = rest[consumed..];
            if (rune.Value == '\n')
            {
                widest = MathF.Max(widest, LineWidth(lineAdvance, lineGlyphs, scale, spacing));
                lineAdvance = 0;
                lineGlyphs = 0;
                lines++;
                continue;
            }
            lineAdvance += GetGlyph(rune.Value).PenAdvance;
            lineGlyphs++;
        }
        widest = MathF.Max(widest, LineWidth(lineAdvance, lineGlyphs, scale, spacing));
        return new Vector2(widest, lines * LineHeightAt(size));
    }

    private static float LineWidth(int advance, int glyphs, float scale, float spacing) =>
        glyphs == 0 ? 0f : advance * scale + (glyphs - 1) * spacing;

    private void ReportMissing(int codepoint)
    {
        bool first;
        lock (_reportGate) first = _reportedMissing.Add(codepoint);
        if (first)
            Debug.LogWarning(string.Create(CultureInfo.InvariantCulture,
                $"Text: the glyph atlas has no U+{codepoint:X4}; it is drawn as '?'"));
    }

    /// <summary>
    /// Builds a raylib font from the atlas picture and this table. Needs an open window (a GL context).
    /// Release it with <see cref="Raylib.UnloadFont"/>, which frees the tables allocated here.
    /// </summary>
    public unsafe Font CreateFont(string? imagePath = null)
    {
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("A raylib font needs an open window.");
        string path = imagePath ?? ImagePath
            ?? throw new InvalidOperationException("The glyph atlas was not loaded from a file; give the picture's path.");
        if (!File.Exists(path)) throw new FileNotFoundException("Glyph atlas picture not found.", path);

        Texture2D texture = Raylib.LoadTexture(path);
        if (!Raylib.IsTextureValid(texture))
            throw new InvalidDataException($"Glyph atlas picture {path} could not be loaded as a texture.");
        if (texture.Width != ImageWidth || texture.Height != ImageHeight)
        {
            Raylib.UnloadTexture(texture);
            throw new InvalidDataException(string.Create(CultureInfo.InvariantCulture,
                $"Glyph atlas picture {path} is {texture.Width}x{texture.Height}, its table says {ImageWidth}x{ImageHeight}."));
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);

        int count = _glyphs.Length;
        // raylib's allocator, so that UnloadFont can free both tables.
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        var infos = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        for (int i = 0; i < count; i++)
        {
            AtlasGlyph g = _glyphs[i];
            recs[i] = new Rectangle(g.X, g.Y, g.Width, g.Height);
            infos[i] = new GlyphInfo
            {
                Value = g.Codepoint,
                OffsetX = g.OffsetX,
                OffsetY = g.OffsetY,
                AdvanceX = g.Advance,
            };
        }

        return new Font
        {
            BaseSize = BaseSize,
            GlyphCount = count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = recs,
            Glyphs = infos,
        };
    }

    /// <summary>Reads a glyph table file; the picture is looked for beside it.</summary>
    public static GlyphAtlas Load(string jsonPath)
    {
        byte[] bytes = File.ReadAllBytes(jsonPath);
        string directory = Path.GetDirectoryName(Path.GetFullPath(jsonPath)) ?? ".";
        return ParseCore(bytes, jsonPath, directory);
    }

    /// <summary>Parses a glyph table. <paramref name="sourceName"/> names it in error messages.</summary>
    public static GlyphAtlas Parse(ReadOnlySpan<byte> utf8Json, string sourceName = "glyph atlas") =>
        ParseCore(utf8Json, sourceName, imageDirectory: null);

    public static GlyphAtlas Parse(string json, string sourceName = "glyph atlas") =>
        ParseCore(Encoding.UTF8.GetBytes(json), sourceName, imageDirectory: null);

    private static GlyphAtlas ParseCore(ReadOnlySpan<byte> utf8Json, string sourceName, string? imageDirectory)
    {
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
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw Bad(sourceName, "the top level is not an object");

            int version = ReadInt(root, "version", sourceName);
            if (version != FormatVersion)
                throw Bad(sourceName, string.Create(CultureInfo.InvariantCulture, $"format version {version}, expected {FormatVersion}"));

            int baseSize = ReadInt(root, "baseSize", sourceName);
            if (baseSize <= 0) throw Bad(sourceName, "baseSize must be positive");
            int ascent = ReadInt(root, "ascent", sourceName);
            int descent = ReadInt(root, "descent", sourceName);
            int lineHeight = ReadInt(root, "lineHeight", sourceName);
            if (lineHeight <= 0) throw Bad(sourceName, "lineHeight must be positive");
            int padding = ReadInt(root, "padding", sourceName);
            if (padding < 0) throw Bad(sourceName, "padding must not be negative");
            int imageWidth = ReadInt(root, "imageWidth", sourceName);
            int imageHeight = ReadInt(root, "imageHeight", sourceName);
            if (imageWidth <= 0 || imageHeight <= 0) throw Bad(sourceName, "the image size must be positive");

            if (!root.TryGetProperty("image", out JsonElement imageElement) || imageElement.ValueKind != JsonValueKind.String)
                throw Bad(sourceName, "\"image\" is missing or not a string");
            string imageFile = imageElement.GetString()!;
            // The picture must sit beside the table, whatever the file says.
            if (imageFile.Length == 0 || imageFile != Path.GetFileName(imageFile))
                throw Bad(sourceName, $"\"image\" must be a plain file name, not \"{imageFile}\"");

            if (!root.TryGetProperty("glyphs", out JsonElement glyphsElement) || glyphsElement.ValueKind != JsonValueKind.Array)
                throw Bad(sourceName, "\"glyphs\" is missing or not an array");

            var glyphs = new AtlasGlyph[glyphsElement.GetArrayLength()];
            var seen = new HashSet<int>();
            int n = 0;
            foreach (JsonElement e in glyphsElement.EnumerateArray())
            {
                string where = string.Create(CultureInfo.InvariantCulture, $"{sourceName}: glyph #{n}");
                if (e.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"{where} is not an object");
                var glyph = new AtlasGlyph(
                    ReadInt(e, "cp", where), ReadInt(e, "x", where), ReadInt(e, "y", where),
                    ReadInt(e, "w", where), ReadInt(e, "h", where),
                    ReadInt(e, "ox", where), ReadInt(e, "oy", where), ReadInt(e, "adv", where));
                if (glyph.Codepoint < 0 || glyph.Codepoint > 0x10FFFF)
                    throw new InvalidDataException($"{where}: codepoint out of range");
                if (!seen.Add(glyph.Codepoint))
                    throw new InvalidDataException(string.Create(CultureInfo.InvariantCulture, $"{where}: U+{glyph.Codepoint:X4} appears twice"));
                if (glyph.Width < 0 || glyph.Height < 0
                    || glyph.X - padding < 0 || glyph.Y - padding < 0
                    || glyph.X + glyph.Width + padding > imageWidth || glyph.Y + glyph.Height + padding > imageHeight)
                    throw new InvalidDataException(string.Create(CultureInfo.InvariantCulture,
                        $"{where} (U+{glyph.Codepoint:X4}): its rectangle and padding leave the {imageWidth}x{imageHeight} image"));
                glyphs[n++] = glyph;
            }

            if (!seen.Contains(FallbackCodepoint)) throw Bad(sourceName, "the atlas has no '?' to stand in for missing glyphs");
            Array.Sort(glyphs, static (a, b) => a.Codepoint.CompareTo(b.Codepoint));

            string? imagePath = imageDirectory is null ? null : Path.Combine(imageDirectory, imageFile);
            return new GlyphAtlas(glyphs, baseSize, ascent, descent, lineHeight, padding, imageFile, imageWidth, imageHeight, imagePath);
        }
    }

    private static int ReadInt(JsonElement obj, string name, string where)
    {
        if (!obj.TryGetProperty(name, out JsonElement value) || value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int result))
            throw new InvalidDataException($"{where}: \"{name}\" is missing or not a whole number");
        return result;
    }

    private static InvalidDataException Bad(string sourceName, string problem) => new($"{sourceName}: {problem}");
}
