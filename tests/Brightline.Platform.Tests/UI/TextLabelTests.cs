/*
 * Pins down how TextLabel breaks, sizes, aligns and draws text, mostly with TinyFont, whose round
 * glyph widths let the expected numbers be worked out by hand. The Label helper puts one label on
 * a fresh canvas. Tests then either read the layout through members such as LineCount and
 * PreferredSize, or draw the canvas and inspect the triangles that reach the sink. The last test
 * swaps in the font from the game's resources.
 */
using System.Numerics;
using Brightline.Platform.Logging;
using Brightline.Platform.UI;

namespace Brightline.Platform.Tests.UI;

public class TextLabelTests
{
    /// <summary>
    /// World position of the middle of the test labels. The absolute coordinates expected by the
    /// alignment tests are offsets from it.
    /// </summary>
    private static readonly Vector2 Center = new(540, 960);

    /// <summary>
    /// The default size of 10 equals TinyFont's base size, so glyph widths apply unscaled: a Latin
    /// letter takes 10, a space 5 and a CJK character 20.
    /// </summary>
    private static (CanvasFixture Fx, TextLabel Label) Label(string text, float width, float height = 200, float fontSize = 10)
    {
        var fx = new CanvasFixture();
        var label = fx.Add("label", new Vector2(width, height)).AddComponent<TextLabel>();
        label.Font = TinyFont.Create();
        label.FontSize = fontSize;
        label.Text = text;
        return (fx, label);
    }

    /// <summary>
    /// Joins the laid-out lines with a bar, so an empty line shows up as two bars in a row.
    /// </summary>
    private static string Lines(TextLabel label)
        => string.Join('|', Enumerable.Range(0, label.LineCount).Select(label.GetLineText));

    [Theory]
    [InlineData("aaa bbb ccc", 75, "aaa bbb|ccc")]
    [InlineData("aaa bbb ccc", 30, "aaa|bbb|ccc")]
    [InlineData("aaa   bbb", 30, "aaa|bbb")]                // spaces at the break vanish
    [InlineData("aaaaaaaaaa", 35, "aaa|aaa|aaa|a")]         // a word wider than the line is cut
    [InlineData("ab cdefghijk", 50, "ab|cdefg|hijk")]
    [InlineData("aa\nbb", 100, "aa|bb")]
    [InlineData("a\n\nb", 100, "a||b")]
    [InlineData("日本語日本語", 45, "日本|語日|本語")]       // CJK breaks between any two characters
    [InlineData("日本語。", 60, "日本|語。")]                // but a full stop never starts a line
    [InlineData("日本「語」", 60, "日本|「語」")]            // and an opening bracket never ends one
    [InlineData("aaa 日本", 45, "aaa|日本")]
    [InlineData("中文abc", 50, "中文|abc")]
    public void Lines_wrap_at_spaces_for_latin_and_between_characters_for_cjk(string text, float width, string expected)
    {
        // Worked example: "aaa bbb" is 30 + 5 + 30 = 65 and fits in 75, while adding " ccc" makes
        // 100 and forces a break. In "日本語。" three characters fill 60 exactly, but the full stop
        // may not start a line, so 語 moves down with it.
        var (_, label) = Label(text, width);
        Assert.Equal(expected, Lines(label));
        // The small tolerance absorbs floating-point rounding in the summed widths.
        for (int i = 0; i < label.LineCount; i++) Assert.True(label.GetLine(i).Width <= width + 0.01f);
    }

    [Fact]
    public void Without_wrapping_or_without_width_a_label_keeps_one_line()
    {
        var (_, label) = Label("aaa bbb ccc", 30);
        label.WordWrap = false;
        Assert.Equal("aaa bbb ccc", Lines(label));
        // Nine letters of 10 and two spaces of 5 make 100; one line is 12 high.
        Assert.Equal(new Vector2(100, 12), label.PreferredSize);

        // A width of zero means there is nothing to wrap against, so wrapping stays on here and
        // the text still keeps to one line.
        var (_, unsized) = Label("aaa bbb ccc", 0);
        Assert.Equal(1, unsized.LineCount);
    }

    [Fact]
    public void Size_scales_the_font_and_line_spacing_the_distance_between_lines()
    {
        var (_, label) = Label("aaa bbb", 65, fontSize: 20);
        // At twice the base size a letter is 20 wide: "aaa bbb" needs 130.
        Assert.Equal("aaa|bbb", Lines(label));
        Assert.Equal(new Vector2(60, 24 + 24), label.PreferredSize);
        label.LineSpacing = 1.5f;
        // Line spacing stretches the step from one line to the next, 24 * 1.5 = 36, but not the
        // last line, which keeps its plain height of 24.
        Assert.Equal(new Vector2(60, 36 + 24), label.PreferredSize);
    }

    // Glyph "a" of the first line in a 100 x 50 rectangle at the canvas centre: its left edge and
    // top edge in the world. One line is 12 high and the glyph sits 2 below its top.
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 490f, 983f)]
    [InlineData(TextAnchor.UpperCenter, 530f, 983f)]
    [InlineData(TextAnchor.UpperRight, 570f, 983f)]
    [InlineData(TextAnchor.MiddleLeft, 490f, 964f)]
    [InlineData(TextAnchor.MiddleCenter, 530f, 964f)]
    [InlineData(TextAnchor.LowerRight, 570f, 945f)]
    [InlineData(TextAnchor.LowerCenter, 530f, 945f)]
    public void Alignment_places_the_block_of_lines_in_the_rectangle(TextAnchor alignment, float left, float top)
    {
        var (fx, label) = Label("aa", 100, 50);
        label.Alignment = alignment;

        var sink = fx.Draw();

        Assert.Equal(4, sink.TriangleCount); // one quad per glyph
        // The rectangle spans 490 to 590 across and 935 to 985 up, and y grows upwards. For
        // MiddleCenter the 20 wide text starts at 540 - 10 = 530; the 12 high line has its top at
        // 960 + 6 = 966, which puts the glyph's top at 964.
        Assert.Equal(left, sink.Bounds.XMin, 3);
        Assert.Equal(top, sink.Bounds.YMax, 3);
        Assert.Equal(20, sink.Bounds.Width, 3);
        Assert.Equal(8, sink.Bounds.Height, 3);
        Assert.Same(label.Font!.Atlas, sink.Batches[0].Texture);
    }

    [Fact]
    public void Each_line_is_aligned_on_its_own_and_spaces_draw_nothing()
    {
        var (fx, label) = Label("aaaa b", 45, 100);
        label.Alignment = TextAnchor.UpperRight;
        var sink = fx.Draw();
        // Five letters give two triangles each; the space adds none.
        Assert.Equal(5 * 2, sink.TriangleCount);
        var vertices = sink.Vertices.ToList();
        // Both lines end at the right edge, 22.5 right of the centre.
        Assert.Equal(Center.X + 22.5f, vertices.Max(v => v.Position.X), 3);
        // The rectangle's top is 50 above the centre and a line is 12 high. First-line glyphs end
        // 10 below the top and second-line glyphs start 14 below it, so a cut at 12 separates them
        // cleanly.
        var secondLine = vertices.Where(v => v.Position.Y < Center.Y + 50 - 12).ToList();
        Assert.Equal(Center.X + 12.5f, secondLine.Min(v => v.Position.X), 3);
    }

    [Fact]
    public void A_rotated_label_turns_its_glyphs_with_it()
    {
        var (fx, label) = Label("a", 100, 50);
        label.Alignment = TextAnchor.MiddleCenter;
        label.Transform.LocalRotation = 90;
        var bounds = fx.Draw().Bounds;
        // An upright "a" is 10 wide and 8 high, so a quarter turn swaps the two.
        Assert.Equal(8, bounds.Width, 3);
        Assert.Equal(10, bounds.Height, 3);
    }

    [Fact]
    public void The_layout_is_made_again_only_when_something_it_depends_on_changes()
    {
        var (fx, label) = Label("aaa bbb", 100);
        fx.Draw();
        // Taken after a first draw, so building the initial layout is not counted.
        int builds = label.LayoutBuilds;
        fx.Draw();
        fx.Host.RunFrames(3);
        fx.Draw();
        label.Text = "aaa bbb"; // the same text
        label.Transform.AnchoredPosition += new Vector2(10, 0); // moving does not change the layout
        fx.Draw();
        Assert.Equal(builds, label.LayoutBuilds);

        label.Text = "aaa";
        fx.Draw();
        Assert.Equal(builds + 1, label.LayoutBuilds);
        label.Transform.SizeDelta = new Vector2(20, 200);
        // Reading the lines is enough to bring the layout up to date; no draw is needed in
        // between. At width 20 the 30 wide word is cut after two letters.
        Assert.Equal("aa|a", Lines(label));
        Assert.Equal(builds + 2, label.LayoutBuilds);
    }

    [Fact]
    public void Best_fit_shrinks_the_size_until_the_lines_fit_but_not_below_the_minimum()
    {
        var (_, label) = Label("aaaa bbbb cccc dddd", 100, 30, fontSize: 20);
        // At size 20 each word is 80 wide and takes its own line, so four lines of 24 need 96. At
        // size 10 two words fit on a line (85), and two lines need 24.
        Assert.True(label.PreferredSize.Y > 30);

        label.BestFit = true;
        Assert.True(label.UsedFontSize < 20);
        Assert.True(label.PreferredSize.Y <= 30);
        Assert.True(label.PreferredSize.X <= 100);

        label.MinFontSize = 18;
        // At 18 the text still needs four lines and is too high, so the minimum wins over fitting.
        Assert.Equal(18, label.UsedFontSize);
    }

    [Fact]
    public void A_missing_character_is_drawn_as_a_question_mark_and_reported_once()
    {
        var (fx, label) = Label("a€a€", 200);
        Assert.Equal(4, label.GlyphCount);
        fx.Draw();
        Assert.Equal(8, fx.Draw().TriangleCount);
        // The text holds the missing character twice and is drawn twice, yet one warning is
        // logged.
        Assert.Single(fx.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("U+20AC", StringComparison.Ordinal));
    }

    [Fact]
    public void A_label_without_a_font_or_text_draws_nothing()
    {
        var (fx, label) = Label("", 100);
        Assert.Empty(fx.Draw().Batches);
        Assert.Equal(0, label.LineCount);
        label.Text = "abc";
        label.Font = null;
        Assert.Empty(fx.Draw().Batches);
        Assert.Equal(Vector2.Zero, label.PreferredSize);
    }

    [Fact]
    public void The_game_font_lays_out_japanese_and_english()
    {
        var fx = new CanvasFixture();
        var font = fx.Engine.Resources.LoadFont("fonts/atlas");
        Assert.NotNull(font);
        Assert.Equal(64, font.BaseSize);
        Assert.True(font.HasGlyph('日') && font.HasGlyph('A') && font.HasGlyph('。'));
        // Loading the same path again must hand back the same instance.
        Assert.Same(font, fx.Engine.Resources.LoadFont("fonts/atlas"));

        var label = fx.Add("label", new Vector2(300, 400)).AddComponent<TextLabel>();
        label.Font = font;
        label.FontSize = 64;
        label.Text = "日本語のテキストです。";
        Assert.True(label.LineCount > 1);
        Assert.All(Enumerable.Range(0, label.LineCount), i => Assert.True(label.GetLine(i).Width <= 300.01f));
        // A character missing from the font would log a warning, so this also shows that the whole
        // sentence has glyphs.
        Assert.DoesNotContain(fx.Host.Log.Entries, e => e.Level != LogLevel.Info);
    }
}
