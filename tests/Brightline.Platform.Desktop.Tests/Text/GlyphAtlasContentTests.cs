/*
 * Checks the committed atlas data against sample texts, its own picture and its layout. The tests
 * read one shared instance from CommittedAtlas, so none of them may change it. One test looks up
 * characters, one compares sizes with the picture's header, one paints padded glyph rectangles
 * into a map of owners, and the last compares vertical positions across scripts.
 */
using System.Buffers.Binary;
using System.Text;
using Brightline.Platform.Desktop.Text;

namespace Brightline.Platform.Desktop.Tests.Text;

public class GlyphAtlasContentTests
{
    [Theory]
    [InlineData("A")]
    [InlineData("0")]
    [InlineData("?")]
    [InlineData("あ")]
    [InlineData("日")]
    [InlineData("第12天")]
    [InlineData("12日目")]
    [InlineData("Perfect! “Day” — 1…2 × •")]
    [InlineData("「クリア」、。！？：～")]
    [InlineData("关卡 金币 奖励")]
    [InlineData("あなたは彼女を幸せにできますか")]
    [InlineData("你能让她开心起来吗")]
    public void Committed_atlas_holds_every_character(string text)
    {
        GlyphAtlas atlas = CommittedAtlas.Atlas;
        // Runes, not chars, so that a character stored as a surrogate pair is looked up as one
        // code point.
        foreach (Rune rune in text.EnumerateRunes())
            Assert.True(atlas.Contains(rune.Value), $"U+{rune.Value:X4} '{rune}' is missing from the atlas");
    }

    [Fact]
    public void Committed_atlas_matches_its_picture()
    {
        GlyphAtlas atlas = CommittedAtlas.Atlas;
        Assert.Equal(64, atlas.BaseSize);
        Assert.True(atlas.LineHeight >= atlas.Ascent + atlas.Descent - 1);
        Assert.NotNull(atlas.ImagePath);

        // The PNG header holds the size at fixed offsets; a picture left over from another run differs.
        byte[] png = File.ReadAllBytes(atlas.ImagePath!);
        // A PNG starts with 8 signature bytes and a 4-byte chunk length, so the chunk type is at
        // 12, the width at 16 and the height at 20, both big-endian.
        Assert.Equal("IHDR", Encoding.ASCII.GetString(png, 12, 4));
        Assert.Equal(atlas.ImageWidth, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(atlas.ImageHeight, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
    }

    [Fact]
    public void Committed_atlas_glyphs_do_not_overlap()
    {
        GlyphAtlas atlas = CommittedAtlas.Atlas;
        int p = atlas.Padding;
        var owner = new int[atlas.ImageWidth * atlas.ImageHeight];
        foreach (AtlasGlyph g in atlas.Glyphs)
        {
            // The padding counts as part of the glyph on all four sides, so two neighbours need
            // twice the padding between them.
            for (int y = g.Y - p; y < g.Y + g.Height + p; y++)
                for (int x = g.X - p; x < g.X + g.Width + p; x++)
                {
                    int i = y * atlas.ImageWidth + x;
                    Assert.True(owner[i] == 0, $"U+{g.Codepoint:X4} overlaps U+{owner[i] - 1:X4} at {x},{y}");
                    // Stored plus one, so that 0 can mean a free pixel; the message above takes
                    // the one off again.
                    owner[i] = g.Codepoint + 1;
                }
        }
    }

    [Fact]
    public void Digits_and_kana_are_the_same_height_band()
    {
        // Glyphs of different fonts share one baseline: a digit and a kana end near the same line.
        GlyphAtlas atlas = CommittedAtlas.Atlas;
        AtlasGlyph zero = atlas.GetGlyph('0');
        AtlasGlyph hiragana = atlas.GetGlyph('あ');
        AtlasGlyph kanji = atlas.GetGlyph('日');
        int baseline = atlas.Ascent;
        // Offset plus height is the glyph's bottom edge, so the difference is how far it hangs
        // below the baseline.
        Assert.InRange(zero.OffsetY + zero.Height - baseline, -2, 2);
        Assert.InRange(hiragana.OffsetY + hiragana.Height - baseline, -2, 10);
        Assert.InRange(kanji.OffsetY + kanji.Height - baseline, -2, 10);
        Assert.InRange(kanji.OffsetY, 0, zero.OffsetY);
    }
}
