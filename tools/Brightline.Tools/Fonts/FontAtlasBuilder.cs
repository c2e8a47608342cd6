/*
 * Turns a set of codepoints into an atlas picture and its table. Build finds a font for each
 * codepoint and renders it through FontChain, lets ShelfPacker lay out the padded cells, copies
 * each glyph's coverage into one shared alpha buffer, then hands that to PngWriter and the entries
 * to AtlasTableWriter. The codepoint is the key that joins a glyph to its cell. Codepoints without
 * a font are reported in the result, except the fallback, whose absence throws.
 */
namespace Brightline.Tools.Fonts;

/// <summary>Renders a character set from a font chain into one glyph atlas picture and its table.</summary>
public static class FontAtlasBuilder
{
    public const int FallbackCodepoint = '?';

    public static FontAtlas Build(FontAtlasSettings settings, IEnumerable<int> codepoints)
    {
        int padding = settings.Padding;
        using var chain = new FontChain(settings.FontPaths, settings.BaseSize);

        // Distinct keeps the codepoints usable as dictionary keys below, where a duplicate would
        // throw; Order gives the table its codepoint order.
        int[] wanted = codepoints.Append(FallbackCodepoint).Distinct().Order().ToArray();
        var glyphs = new List<RasterGlyph>(wanted.Length);
        var unavailable = new List<int>();
        foreach (int cp in wanted)
        {
            int source = chain.FindSource(cp);
            if (source >= 0) glyphs.Add(chain.Render(cp, source));
            else if (CharacterSetBuilder.Invisible.Contains(cp)) glyphs.Add(new RasterGlyph(cp, -1, 0, 0, 0, 0, 0, []));
            else unavailable.Add(cp);
        }
        if (unavailable.Contains(FallbackCodepoint))
            throw new InvalidOperationException("No font of the chain has '?', which stands in for missing glyphs.");

        // Padding counts on both sides: with padding 2, a 30x40 glyph takes a 34x44 cell.
        var items = glyphs.ConvertAll(g => new ShelfPacker.Item(g.Codepoint, g.Width + 2 * padding, g.Height + 2 * padding));
        int width = ShelfPacker.ChooseWidth(items);
        var (placements, height) = ShelfPacker.Pack(items, width);
        var cellOf = placements.ToDictionary(p => p.Key);

        var alpha = new byte[width * height];
        var (ascentF, descentF, leadingF) = chain.LineMetrics(0);
        int ascent = RoundToInt(ascentF);
        int descent = RoundToInt(descentF);
        // The unrounded sum is rounded once, so 10.4 + 3.4 + 0 gives 14, not 10 + 3 = 13.
        int lineHeight = RoundToInt(ascentF + descentF + leadingF);

        var entries = new List<AtlasTableWriter.GlyphEntry>(glyphs.Count);
        var perFont = new int[chain.Count];
        foreach (RasterGlyph g in glyphs)
        {
            ShelfPacker.Placement cell = cellOf[g.Codepoint];
            int x = cell.X + padding, y = cell.Y + padding;
            for (int row = 0; row < g.Height; row++)
                g.Coverage.AsSpan(row * g.Width, g.Width).CopyTo(alpha.AsSpan((y + row) * width + x, g.Width));
            // Top is relative to the baseline; adding the first font's ascent measures it from the
            // line's top instead: ascent 59 and Top -47 give 12.
            entries.Add(new AtlasTableWriter.GlyphEntry(g.Codepoint, x, y, g.Width, g.Height, g.Left, ascent + g.Top, g.Advance, g.Source));
            if (g.Source >= 0) perFont[g.Source]++;
        }

        var fonts = new List<AtlasTableWriter.FontEntry>(chain.Count);
        for (int i = 0; i < chain.Count; i++)
            fonts.Add(new AtlasTableWriter.FontEntry(chain.FamilyName(i), Path.GetFileName(settings.FontPaths[i]), perFont[i]));

        byte[] png = PngWriter.WriteWhiteWithAlpha(width, height, alpha);
        byte[] json = AtlasTableWriter.Write(settings.ImageFileName, width, height, settings.BaseSize,
            ascent, descent, lineHeight, padding, fonts, entries);
        return new FontAtlas(png, json, width, height, glyphs.Count, perFont, unavailable);
    }

    private static int RoundToInt(float value) => (int)MathF.Round(value, MidpointRounding.AwayFromZero);
}
