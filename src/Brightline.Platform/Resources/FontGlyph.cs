namespace Brightline.Platform.Resources;

/// <summary>
/// One glyph of a <see cref="Font"/>, in atlas pixels at the font's base size. X, Y, Width and Height
/// are the inked rectangle in the atlas (rows from the top); OffsetX runs from the pen position to
/// its left edge, OffsetY from the top of the line to its top edge.
/// </summary>
public readonly record struct FontGlyph(int Codepoint, int X, int Y, int Width, int Height, int OffsetX, int OffsetY, int Advance)
{
    /// <summary>How far the pen moves; a glyph without an advance moves by its width, as the desktop text does.</summary>
    public int PenAdvance => Advance != 0 ? Advance : Width;
}
