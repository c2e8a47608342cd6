/*
 * Checks the committed font atlas itself rather than the parser: the characters it holds, its
 * agreement with its picture, the spacing of its glyphs and their alignment on the baseline. The
 * content folder and the parsed font are loaded lazily on first use and shared by the tests, which
 * only read them.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Json;
using Brightline.Platform.Resources;

namespace Brightline.Platform.Tests.Resources;

/// <summary>The glyph atlas the game ships, content/fonts/atlas.json with its picture.</summary>
public class FontContentTests
{
    /// <summary>
    /// The search starts at the folder of the running tests. Being lazy, it fails inside the test
    /// that first needs it, with the message below, and not while the class is being initialised.
    /// </summary>
    private static readonly Lazy<string> s_folder = new(() =>
        Path.Combine(ResourceStore.FindRepositoryContent(AppContext.BaseDirectory)
            ?? throw new DirectoryNotFoundException("No content folder above " + AppContext.BaseDirectory), "fonts"));

    // Parsed here rather than through the store, so that a fault shows its message instead of a null.
    private static readonly Lazy<Font> s_font = new(() => Font.Parse(
        File.ReadAllBytes(Path.Combine(s_folder.Value, "atlas.json")),
        file => PngDecoder.Decode(File.ReadAllBytes(Path.Combine(s_folder.Value, file)), file),
        "fonts/atlas.json"));

    private static Font Committed => s_font.Value;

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
        // Goes by codepoint, not by UTF-16 unit. HasGlyph is asked because GetGlyph answers with
        // the question mark's glyph for an unknown codepoint, which would hide a gap.
        foreach (Rune rune in text.EnumerateRunes())
            Assert.True(Committed.HasGlyph(rune.Value), $"U+{rune.Value:X4} '{rune}' is missing from the atlas");
    }

    [Fact]
    public void Committed_atlas_matches_its_picture()
    {
        Font font = Committed;
        Assert.Equal(64, font.BaseSize);
        // A line may be at most one unit shorter than ascent and descent together.
        Assert.True(font.LineHeight >= font.Ascent + font.Descent - 1);

        // The PNG header holds the size at fixed offsets; a picture left over from another run differs.
        using var table = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(s_folder.Value, "atlas.json")));
        string image = table.RootElement.GetProperty("image").GetString()!;
        byte[] png = File.ReadAllBytes(Path.Combine(s_folder.Value, image));
        // The signature takes 8 bytes and the chunk length 4, so the type starts at 12, the width
        // at 16 and the height at 20, both big-endian.
        Assert.Equal("IHDR", Encoding.ASCII.GetString(png, 12, 4));
        Assert.Equal(table.RootElement.GetProperty("imageWidth").GetInt32(), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(table.RootElement.GetProperty("imageHeight").GetInt32(), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
    }

    [Fact]
    public void Committed_atlas_glyphs_do_not_overlap()
    {
        Font font = Committed;
        int p = font.Padding;
        int width = font.Atlas.Width;
        // One cell per atlas pixel: 0 is free, otherwise the owner's codepoint plus one, so that
        // codepoint 0 would still count as an owner.
        var owner = new int[width * font.Atlas.Height];
        foreach (FontGlyph g in font.Glyphs)
        {
            // Each glyph claims its rectangle grown by the padding on all sides, so two padded
            // borders may touch but not share a pixel. With a padding of 2, a glyph at x = 10 and
            // 20 wide claims columns 8 to 31.
            for (int y = g.Y - p; y < g.Y + g.Height + p; y++)
                for (int x = g.X - p; x < g.X + g.Width + p; x++)
                {
                    int i = y * width + x;
                    Assert.True(owner[i] == 0, $"U+{g.Codepoint:X4} overlaps U+{owner[i] - 1:X4} at {x},{y}");
                    owner[i] = g.Codepoint + 1;
                }
        }
    }

    [Fact]
    public void Digits_and_kana_are_the_same_height_band()
    {
        // Glyphs of different fonts share one baseline: a digit and a kana end near the same line.
        Font font = Committed;
        FontGlyph zero = font.GetGlyph('0');
        FontGlyph hiragana = font.GetGlyph('あ');
        FontGlyph kanji = font.GetGlyph('日');
        // Offsets count down from the top of the line and the baseline lies Ascent below it, so
        // offset plus height minus baseline is how far a glyph reaches below the baseline;
        // negative means it ends above.
        int baseline = font.Ascent;
        Assert.InRange(zero.OffsetY + zero.Height - baseline, -2, 2);
        Assert.InRange(hiragana.OffsetY + hiragana.Height - baseline, -2, 10);
        Assert.InRange(kanji.OffsetY + kanji.Height - baseline, -2, 10);
        // The kanji starts no lower than the zero and not above the top of the line.
        Assert.InRange(kanji.OffsetY, 0, zero.OffsetY);
    }
}
