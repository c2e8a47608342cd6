namespace Brightline.Tools.Fonts;

/// <summary>A finished atlas: its picture, its glyph table, and what could not be put in.</summary>
public sealed record FontAtlas(
    byte[] Png,
    byte[] Json,
    int Width,
    int Height,
    int GlyphCount,
    IReadOnlyList<int> GlyphsPerFont,
    IReadOnlyList<int> Unavailable);
