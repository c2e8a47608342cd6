using Brightline.Platform.Resources;

namespace Brightline.Platform.Tests.UI;

/// <summary>
/// A font made for layout tests, base size 10 and line height 12: Latin letters 10 wide, a space 5,
/// the CJK characters and punctuation 20; every glyph is drawn 2 below the line's top, 8 high.
/// </summary>
internal static class TinyFont
{
    public const string Cjk = "日本語中文。、「」";

    public static Font Create()
    {
        var atlas = new Texture(64, 64, new byte[64 * 64 * 4], "tiny-atlas");
        var glyphs = new List<FontGlyph>
        {
            new(' ', 0, 0, 0, 0, 0, 2, 5),
            new('?', 40, 40, 10, 8, 0, 2, 10),
        };
        int slot = 0;
        for (char c = 'a'; c <= 'z'; c++, slot++) glyphs.Add(new(c, slot % 6 * 10, slot / 6 * 8, 10, 8, 0, 2, 10));
        foreach (char c in Cjk) glyphs.Add(new(c, 0, 48, 20, 8, 0, 2, 20));
        return new Font(atlas, glyphs, baseSize: 10, ascent: 9, descent: 3, lineHeight: 12, name: "tiny");
    }
}
