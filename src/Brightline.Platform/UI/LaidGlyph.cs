using Brightline.Platform.Resources;

namespace Brightline.Platform.UI;

/// <summary>A glyph placed by a text label's layout: its pen position on its line and where it came from in the text.</summary>
internal struct LaidGlyph
{
    public FontGlyph Glyph;
    public float PenX;
    public float Advance;
    public int CharIndex;
    public int CharLength;
    public bool IsSpace;

    /// <summary>Corners in the label's own space, set once the lines are placed.</summary>
    public float Left, Bottom, Right, Top;
}
