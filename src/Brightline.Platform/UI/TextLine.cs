namespace Brightline.Platform.UI;

/// <summary>One laid-out line of a text label: its glyphs, its width and the characters it shows.</summary>
public readonly record struct TextLine(int FirstGlyph, int GlyphCount, float Width, int CharStart, int CharLength);
