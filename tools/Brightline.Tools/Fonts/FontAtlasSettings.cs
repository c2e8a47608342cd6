namespace Brightline.Tools.Fonts;

/// <summary>What the atlas is made from: font files in order of preference and the rendering size.</summary>
public sealed record FontAtlasSettings(IReadOnlyList<string> FontPaths)
{
    /// <summary>The em size the glyphs are rendered at, in pixels.</summary>
    public int BaseSize { get; init; } = 64;

    /// <summary>Transparent pixels on every side of each glyph, so bilinear sampling does not bleed.</summary>
    public int Padding { get; init; } = 2;

    public string ImageFileName { get; init; } = "atlas.png";
}
