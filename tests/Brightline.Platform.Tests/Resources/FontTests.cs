/*
 * Checks font parsing and text measuring on a small table written in the test, so that every
 * expected width can be added up by hand. A helper parses the JSON and supplies a blank picture,
 * and most tests share one font made that way. Measuring is checked for scaling, spacing, line
 * breaks and the question mark that replaces unknown characters; parsing is checked for the values
 * it reads and for the message it gives on a broken table.
 */
using System.Numerics;
using System.Text;
using Brightline.Platform.Logging;
using Brightline.Platform.Resources;

namespace Brightline.Platform.Tests.Resources;

public class FontTests
{
    // Base size 64, line height 80; '?' advances 30, 'A' 40, 'あ' 64, U+0301 has no advance but is 12 wide.
    private const string Table = """
        {
          "version": 1, "image": "atlas.png", "imageWidth": 256, "imageHeight": 128,
          "baseSize": 64, "ascent": 60, "descent": 16, "lineHeight": 80, "padding": 2,
          "glyphs": [
            {"cp": 32, "x": 2, "y": 2, "w": 0, "h": 0, "ox": 0, "oy": 60, "adv": 20},
            {"cp": 63, "x": 10, "y": 2, "w": 20, "h": 40, "ox": 5, "oy": 12, "adv": 30},
            {"cp": 65, "x": 40, "y": 2, "w": 38, "h": 47, "ox": 1, "oy": 13, "adv": 40},
            {"cp": 769, "x": 90, "y": 2, "w": 12, "h": 8, "ox": -14, "oy": 5, "adv": 0},
            {"cp": 12354, "x": 110, "y": 2, "w": 60, "h": 58, "ox": 2, "oy": 6, "adv": 64}
          ]
        }
        """;

    /// <summary>
    /// Shared by the measuring tests; the logging test parses its own font.
    /// </summary>
    private static readonly Font Parsed = Parse(Table);

    /// <summary>
    /// The picture is blank but has the size that Table states, 256 x 128 at four bytes per pixel,
    /// because Parse compares the two. The callback ignores which file is asked for, except to name
    /// the texture.
    /// </summary>
    private static Font Parse(string json, string sourceName = "fonts/test.json")
        => Font.Parse(Encoding.UTF8.GetBytes(json), file => new Texture(256, 128, new byte[256 * 128 * 4], file), sourceName);

    [Fact]
    public void Parse_reads_metrics_and_glyphs_and_asks_for_the_picture_the_table_names()
    {
        // Stays null unless Parse calls the loader, so the check on it also proves that the call
        // was made.
        string? asked = null;
        var font = Font.Parse(Encoding.UTF8.GetBytes(Table), file =>
        {
            asked = file;
            return new Texture(256, 128, new byte[256 * 128 * 4], file);
        }, "fonts/test.json");

        Assert.Equal("atlas.png", asked);
        Assert.Equal(64, font.BaseSize);
        Assert.Equal(60, font.Ascent);
        Assert.Equal(16, font.Descent);
        Assert.Equal(80, font.LineHeight);
        Assert.Equal(2, font.Padding);
        Assert.Equal((256, 128), (font.Atlas.Width, font.Atlas.Height));
        Assert.Equal(5, font.Glyphs.Length);
        Assert.True(font.TryGetGlyph('A', out var a));
        // The arguments follow the table's order: codepoint, x, y, w, h, ox, oy, adv.
        Assert.Equal(new FontGlyph('A', 40, 2, 38, 47, 1, 13, 40), a);
    }

    /// <summary>
    /// Widths scale by size / 64, but spacing is added unscaled and only between glyphs. At size
    /// 100 with spacing 1.5, one 'A' is 40 * 100 / 64 = 62.5 wide and two are 126.5; the height is
    /// 125 for both.
    /// </summary>
    [Theory]
    [InlineData(64f, 0f)]
    [InlineData(32f, 0f)]
    [InlineData(32f, 3f)]
    [InlineData(100f, 1.5f)]
    public void Two_glyphs_measure_twice_one_plus_spacing(float size, float spacing)
    {
        Vector2 one = Parsed.MeasureText("A", size, spacing);
        Vector2 two = Parsed.MeasureText("AA", size, spacing);
        Assert.Equal(40f * size / 64f, one.X, 3);
        Assert.Equal(2 * one.X + spacing, two.X, 3);
        Assert.Equal(80f * size / 64f, two.Y, 3);
    }

    /// <summary>
    /// At size 64 the table's numbers apply unscaled. "A\nあAA" takes its second line, 64 + 40 + 40
    /// = 144. A trailing line break still opens a line, so "A\n" is 160 high, whereas empty text
    /// has no height at all.
    /// </summary>
    [Theory]
    [InlineData("", 0f, 0f)]
    [InlineData(" A", 60f, 80f)]
    [InlineData("あA", 104f, 80f)]
    [InlineData("AA\nA", 80f, 160f)]
    [InlineData("A\nあAA", 144f, 160f)]
    [InlineData("A\n", 40f, 160f)]
    [InlineData("A\u0301", 52f, 80f)] // no advance: the pen moves by the glyph's width
    public void Measure_takes_the_widest_line_and_one_line_height_per_line(string text, float width, float height)
    {
        Vector2 size = Parsed.MeasureText(text, 64f, 0f);
        Assert.Equal(width, size.X, 3);
        Assert.Equal(height, size.Y, 3);
    }

    /// <summary>
    /// Measured at size 48 with spacing 2, one question mark is 30 * 48 / 64 = 22.5 wide. Counting
    /// the two UTF-16 units of U+1F914 separately would give 47 and fail.
    /// </summary>
    [Theory]
    [InlineData(0xE000)]
    [InlineData(0x1F914)] // one codepoint in two UTF-16 units stands in once
    public void Unknown_codepoints_measure_as_question_mark(int codepoint)
    {
        string text = char.ConvertFromUtf32(codepoint);
        Assert.Equal(Parsed.MeasureText("?", 48f, 2f), Parsed.MeasureText(text, 48f, 2f));
        Assert.Equal(Parsed.GetGlyph('?'), Parsed.GetGlyph(codepoint));
    }

    [Fact]
    public void A_lone_surrogate_measures_as_one_question_mark()
    {
        // Built here: a lone surrogate does not survive an attribute argument.
        string text = "A" + new string('\uD800', 1) + "A";
        // Both come to (40 + 30 + 40) * 48 / 64 plus two spacings of 2, which is 86.5.
        Assert.Equal(Parsed.MeasureText("A?A", 48f, 2f), Parsed.MeasureText(text, 48f, 2f));
    }

    [Fact]
    public void A_missing_codepoint_is_logged_once()
    {
        // A fresh font, so the warnings counted here do not depend on what other tests asked of
        // the shared one.
        var font = Parse(Table);
        var logger = new Logger();
        var sink = new CaptureLogSink();
        logger.AddSink(sink);
        // The logger is bound to this thread only inside the block, so the font has to be used
        // there for its warnings to reach the sink.
        using (Debug.BindThread(logger))
        {
            font.MeasureText("\uE123\uE123", 20f, 0f);
            font.GetGlyph(0xE123);
            font.MeasureText("A\uE124", 20f, 0f);
        }
        // U+E123 is asked for three times, twice by measuring and once by GetGlyph, and still
        // gives one warning. U+E124 gets its own, so the limit is per codepoint and not per font.
        Assert.Single(sink.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("U+E123"));
        Assert.Single(sink.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("U+E124"));
        Assert.DoesNotContain(sink.Messages, m => m.Contains("U+0041"));
    }

    /// <summary>
    /// Each row breaks the table in one way and gives a part of the message expected for it. Of the
    /// two "leave" rows, the glyph at x = 240 ends at 260, past the width of 256, while the one at
    /// x = 0 fits but its padding of 2 would start at -2. The rows with an empty glyph list must be
    /// refused for their image name or base size, not for the missing question mark. In the last
    /// row the table claims 512 while the blank picture is 256 wide.
    /// </summary>
    [Theory]
    [InlineData("not json", "not valid JSON")]
    [InlineData("""{"version": 2}""", "format version")]
    [InlineData("""{"version": 1, "image": "atlas.png", "imageWidth": 256, "imageHeight": 128, "baseSize": 64, "ascent": 60, "descent": 16, "lineHeight": 80, "padding": 2, "glyphs": [{"cp": 65, "x": 40, "y": 2, "w": 38, "h": 47, "ox": 1, "oy": 13, "adv": 40}]}""", "'?'")]
    [InlineData("""{"version": 1, "image": "atlas.png", "imageWidth": 256, "imageHeight": 128, "baseSize": 64, "ascent": 60, "descent": 16, "lineHeight": 80, "padding": 2, "glyphs": [{"cp": 63, "x": 240, "y": 2, "w": 20, "h": 40, "ox": 5, "oy": 12, "adv": 30}]}""", "leave")]
    [InlineData("""{"version": 1, "image": "atlas.png", "imageWidth": 256, "imageHeight": 128, "baseSize": 64, "ascent": 60, "descent": 16, "lineHeight": 80, "padding": 2, "glyphs": [{"cp": 63, "x": 0, "y": 2, "w": 20, "h": 40, "ox": 5, "oy": 12, "adv": 30}]}""", "leave")]
    [InlineData("""{"version": 1, "image": "atlas.png", "imageWidth": 256, "imageHeight": 128, "baseSize": 64, "ascent": 60, "descent": 16, "lineHeight": 80, "padding": 2, "glyphs": [{"cp": 63, "x": 10, "y": 2, "w": 20, "h": 40, "ox": 5, "oy": 12, "adv": 30}, {"cp": 63, "x": 10, "y": 2, "w": 20, "h": 40, "ox": 5, "oy": 12, "adv": 30}]}""", "twice")]
    [InlineData("""{"version": 1, "image": "../atlas.png", "imageWidth": 256, "imageHeight": 128, "baseSize": 64, "ascent": 60, "descent": 16, "lineHeight": 80, "padding": 2, "glyphs": []}""", "plain file name")]
    [InlineData("""{"version": 1, "image": "atlas.png", "imageWidth": 256, "imageHeight": 128, "baseSize": 0, "ascent": 60, "descent": 16, "lineHeight": 80, "padding": 2, "glyphs": []}""", "baseSize")]
    [InlineData("""{"version": 1, "image": "atlas.png", "imageWidth": 256, "imageHeight": 128, "baseSize": 64, "ascent": 60, "descent": 16, "lineHeight": 80, "padding": 2, "glyphs": [{"cp": 63, "x": 10, "y": 2, "w": 20, "h": 40, "ox": 5, "oy": 12}]}""", "\"adv\"")]
    [InlineData("""{"version": 1, "image": "atlas.png", "imageWidth": 512, "imageHeight": 128, "baseSize": 64, "ascent": 60, "descent": 16, "lineHeight": 80, "padding": 2, "glyphs": [{"cp": 63, "x": 10, "y": 2, "w": 20, "h": 40, "ox": 5, "oy": 12, "adv": 30}]}""", "the picture is 256x128, the table says 512x128")]
    public void Parse_rejects_broken_tables_naming_the_problem(string json, string fragment)
    {
        var e = Assert.Throws<InvalidDataException>(() => Parse(json));
        // This is the source name that the Parse helper passes by default; the message has to say
        // which table is at fault as well as why.
        Assert.Contains("fonts/test.json", e.Message);
        Assert.Contains(fragment, e.Message);
    }
}
