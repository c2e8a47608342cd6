/*
 * Builds the JSON text by hand in a StringBuilder, which fixes key order, spacing and line breaks.
 * Write emits the atlas-wide values first, then the fonts, then the glyphs, both lists in the
 * order the caller passes them, since nothing is sorted or checked here. A glyph's font number
 * refers to a position in the fonts list, so the two lists must agree. Strings pass through Quote,
 * the only place where escaping happens.
 */
using System.Globalization;
using System.Text;

namespace Brightline.Tools.Fonts;

/// <summary>
/// Writes the glyph table as JSON, one glyph per line in codepoint order, so that a change of the
/// character set reads as a short diff. Read by Brightline.Platform.Resources.Font.
/// </summary>
public static class AtlasTableWriter
{
    public const int FormatVersion = 1;

    public readonly record struct FontEntry(string Family, string File, int Glyphs);

    public readonly record struct GlyphEntry(int Codepoint, int X, int Y, int Width, int Height, int OffsetX, int OffsetY, int Advance, int Font);

    public static byte[] Write(
        string imageFile, int imageWidth, int imageHeight, int baseSize, int ascent, int descent, int lineHeight,
        int padding, IReadOnlyList<FontEntry> fonts, IReadOnlyList<GlyphEntry> glyphs)
    {
        var sb = new StringBuilder();
        // The invariant culture keeps a negative offset's minus sign independent of the machine's
        // regional settings.
        var inv = CultureInfo.InvariantCulture;
        sb.Append("{\n");
        sb.Append(inv, $"  \"version\": {FormatVersion},\n");
        sb.Append(inv, $"  \"image\": {Quote(imageFile)},\n");
        sb.Append(inv, $"  \"imageWidth\": {imageWidth},\n");
        sb.Append(inv, $"  \"imageHeight\": {imageHeight},\n");
        sb.Append(inv, $"  \"baseSize\": {baseSize},\n");
        sb.Append(inv, $"  \"ascent\": {ascent},\n");
        sb.Append(inv, $"  \"descent\": {descent},\n");
        sb.Append(inv, $"  \"lineHeight\": {lineHeight},\n");
        sb.Append(inv, $"  \"padding\": {padding},\n");
        sb.Append("  \"fonts\": [\n");
        for (int i = 0; i < fonts.Count; i++)
        {
            FontEntry f = fonts[i];
            sb.Append(inv, $"    {{\"family\": {Quote(f.Family)}, \"file\": {Quote(f.File)}, \"glyphs\": {f.Glyphs}}}");
            // JSON allows no comma after the last element: of two fonts, the first ends in a comma
            // and a line break, the second in a line break alone.
            sb.Append(i + 1 < fonts.Count ? ",\n" : "\n");
        }
        sb.Append("  ],\n");
        sb.Append("  \"glyphs\": [\n");
        for (int i = 0; i < glyphs.Count; i++)
        {
            GlyphEntry g = glyphs[i];
            sb.Append(inv,
                $"    {{\"cp\": {g.Codepoint}, \"x\": {g.X}, \"y\": {g.Y}, \"w\": {g.Width}, \"h\": {g.Height}, \"ox\": {g.OffsetX}, \"oy\": {g.OffsetY}, \"adv\": {g.Advance}, \"font\": {g.Font}}}");
            sb.Append(i + 1 < glyphs.Count ? ",\n" : "\n");
        }
        sb.Append("  ]\n");
        sb.Append("}\n");
        return new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(sb.ToString());
    }

    private static string Quote(string value)
    {
        var sb = new StringBuilder("\"");
        foreach (char c in value)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                default:
                    if (c < 0x20) sb.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
                    else sb.Append(c);
                    break;
            }
        }
        return sb.Append('"').ToString();
    }
}
