/*
 * Builds a small atlas from DejaVu Sans and checks that it is repeatable, readable by the game's
 * own Font loader, and drawn where its table says. FontAtlasBuilder.Build returns the picture and
 * the JSON table as bytes; ReadBack feeds both to Font.Parse without touching the disk. The pixel
 * test decodes the picture with Skia as well, so it does not lean on the game's decoder alone.
 */
using Brightline.Platform.Resources;
using Brightline.Tools.Fonts;

namespace Brightline.Tools.Tests.Fonts;

public class FontAtlasBuilderTests
{
    // Installed with the machine image (fonts-dejavu-core), unlike the CJK fonts.
    private static readonly string DejaVu = FontFiles.DejaVuSans;

    /// <summary>
    /// Mixes plain letters with special cases: a space without ink, a variation selector and an
    /// ideograph the font lacks. It leaves out '?', which the builder must add by itself. One lost
    /// and one added keeps the count at eight.
    /// </summary>
    private static readonly int[] TinySet = ['A', 'g', '0', ' ', 'é', '—', 0xFE0F, 0x4E00];

    [Fact]
    public void Two_runs_write_the_same_bytes()
    {
        Assert.True(File.Exists(DejaVu), $"{DejaVu} is needed (Debian package fonts-dejavu-core)");
        using var first = new TempFolder();
        using var second = new TempFolder();

        // The atlas is built anew for each folder, so rendering and packing are repeated as well
        // as the encoding.
        foreach (TempFolder folder in new[] { first, second })
        {
            FontAtlas atlas = FontAtlasBuilder.Build(new FontAtlasSettings([DejaVu]), TinySet);
            File.WriteAllBytes(folder.File("atlas.png"), atlas.Png);
            File.WriteAllBytes(folder.File("atlas.json"), atlas.Json);
        }

        Assert.Equal(File.ReadAllBytes(first.File("atlas.png")), File.ReadAllBytes(second.File("atlas.png")));
        Assert.Equal(File.ReadAllBytes(first.File("atlas.json")), File.ReadAllBytes(second.File("atlas.json")));
    }

    [Fact]
    public void The_game_reads_back_what_the_tool_writes()
    {
        // Padding is set here so that the value read back below can be traced to this setting.
        FontAtlas built = FontAtlasBuilder.Build(new FontAtlasSettings([DejaVu]) { Padding = 3 }, TinySet);
        Font atlas = ReadBack(built, "built atlas");

        Assert.Equal(64, atlas.BaseSize);
        Assert.Equal(3, atlas.Padding);
        Assert.Equal(built.Width, atlas.Atlas.Width);
        Assert.Equal(built.Height, atlas.Atlas.Height);
        // DejaVu has no ideograph; '?' is always added; FE0F is present as an empty glyph.
        Assert.Equal([0x4E00], built.Unavailable);
        Assert.False(atlas.HasGlyph(0x4E00));
        Assert.True(atlas.HasGlyph('?'));
        Assert.Equal(built.GlyphCount, atlas.Glyphs.Length);
        Assert.Equal(TinySet.Length, atlas.Glyphs.Length); // less the ideograph, plus '?'

        FontGlyph a = atlas.GetGlyph('A');
        FontGlyph g = atlas.GetGlyph('g');
        FontGlyph space = atlas.GetGlyph(' ');
        // A range instead of an exact number, as the advance depends on how the font is scaled to
        // 64.
        Assert.InRange(a.Advance, 40, 48);
        // OffsetY counts down from the top of the text line, so OffsetY plus Height is the glyph's
        // lower edge, and Ascent is where the baseline lies.
        Assert.Equal(atlas.Ascent, a.OffsetY + a.Height);      // sits on the baseline
        Assert.True(g.OffsetY + g.Height > atlas.Ascent + 8);  // the descender goes below it
        Assert.Equal((0, 0), (space.Width, space.Height));
        Assert.True(space.Advance > 0);
        // The selector has a table entry but must not move the pen, or text containing it would
        // show gaps.
        Assert.Equal(0, atlas.GetGlyph(0xFE0F).PenAdvance);
    }

    [Fact]
    public void Glyph_pixels_land_inside_their_rectangles()
    {
        FontAtlas built = FontAtlasBuilder.Build(new FontAtlasSettings([DejaVu]), TinySet);
        Font atlas = ReadBack(built, "built atlas");
        byte[] alpha = PngTestDecoder.DecodeAlpha(built.Png, out int width, out int height);
        Assert.Equal((built.Width, built.Height), (width, height));

        // Marks the union of all glyph rectangles, row by row. A glyph of zero size, such as the
        // space, marks nothing.
        var inside = new bool[width * height];
        foreach (FontGlyph glyph in atlas.Glyphs)
            for (int y = glyph.Y; y < glyph.Y + glyph.Height; y++)
                for (int x = glyph.X; x < glyph.X + glyph.Width; x++)
                    inside[y * width + x] = true;

        int inked = 0;
        for (int i = 0; i < alpha.Length; i++)
        {
            if (alpha[i] == 0) continue;
            // The index is turned back into column and row for the message: with a width of 256,
            // index 515 is column 3 of row 2.
            Assert.True(inside[i], $"ink outside every glyph rectangle at {i % width},{i / width}");
            inked++;
        }
        // Without this an entirely blank picture would pass the loop above.
        Assert.True(inked > 500);
    }

    /// <summary>The table and picture as the game's loader reads them, the picture named by the table.</summary>
    private static Font ReadBack(FontAtlas built, string sourceName) =>
        Font.Parse(built.Json, file =>
        {
            // The loader passes in the picture name it found in the table, so this also pins what
            // the builder writes there.
            Assert.Equal("atlas.png", file);
            return PngDecoder.Decode(built.Png, file);
        }, sourceName);
}
