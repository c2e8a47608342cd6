namespace Brightline.Platform.Desktop.Text;

/// <summary>
/// One glyph of a <see cref="GlyphAtlas"/>, in atlas pixels at the atlas's base size.
/// X, Y, Width and Height are the inked rectangle in the atlas image (the padding lies around it);
/// OffsetX runs from the pen position to the rectangle's left edge, OffsetY from the top of the line
/// to its top edge, the same convention as raylib's glyph records.
/// </summary>
public readonly record struct AtlasGlyph(
    int Codepoint,
    int X,
    int Y,
    int Width,
    int Height,
    int OffsetX,
    int OffsetY,
    int Advance)
{
    /// <summary>How far the pen moves; raylib moves by the rectangle's width when a glyph has no advance.</summary>
    public int PenAdvance => Advance != 0 ? Advance : Width;
}
