namespace Brightline.Tools.Fonts;

/// <summary>
/// A glyph rendered at the atlas's base size: its coverage, one byte per pixel, row by row; where its
/// pixels sit relative to the pen on the baseline (Top is negative above the baseline); and how far
/// the pen moves. Source is the index of the font it came from, -1 for a made-up empty glyph.
/// </summary>
public sealed record RasterGlyph(
    int Codepoint,
    int Source,
    int Width,
    int Height,
    int Left,
    int Top,
    int Advance,
    byte[] Coverage);
