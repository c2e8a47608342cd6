/*
 * Turns a caption into a Picture: Chain loads the language's typefaces, Runs splits the text by
 * which font has each character, and Render remeasures at smaller sizes until the line fits, then
 * draws the runs from left to right. Each list of runs owns its SKFont objects and must go through
 * Dispose(runs), while the typefaces are cached for the renderer's lifetime and freed only by its
 * own Dispose. The cache is a plain dictionary without locking, so one renderer should not be
 * shared between threads.
 */
using System.Text;
using SkiaSharp;

namespace Brightline.Tools.Art;

/// <summary>
/// Draws one short caption line centred in a picture, shrinking the text until it fits. Glyphs are
/// drawn from their outlines, unhinted, so the pixels do not depend on a hinting engine.
/// </summary>
public sealed class CaptionRenderer : IDisposable
{
    public const float MaxTextSize = 72f;
    public const float MinTextSize = 28f;

    private readonly CaptionFonts _fonts;
    /// <summary>
    /// Keyed by font path, so languages whose chains name the same file share one loaded typeface.
    /// </summary>
    private readonly Dictionary<string, SKTypeface> _typefaces = new(StringComparer.Ordinal);

    public CaptionRenderer(CaptionFonts fonts) => _fonts = fonts;

    public Picture Render(string text, CaptionLanguage language, int width, int height, CaptionStyle style = CaptionStyle.Pill)
    {
        (SKTypeface Face, bool Embolden)[] chain = Chain(language);
        // A 600 by 100 pill leaves 600 - 90 - 16 = 494 for text; the plain style leaves 600 - 16 -
        // 16 = 568.
        float boxPadding = style == CaptionStyle.Pill ? height * 0.45f : 8f;
        float available = width - 2 * boxPadding - 2 * ArtCanvas.OutlineWidth;
        // A height of 100 starts at size 48, and heights from 150 up start at the cap of 72.
        float size = MathF.Min(MaxTextSize, height * 0.48f);
        List<(string Text, SKFont Font)> runs = Runs(text, chain, size);
        float textWidth = Measure(runs);
        // The size falls by 2 a pass and stops at MinTextSize even if the text is still too wide.
        // A picture 50 high starts at 24, already below the minimum, so it is not shrunk.
        while (textWidth > available && size > MinTextSize)
        {
            Dispose(runs);
            size = MathF.Max(MinTextSize, size - 2f);
            runs = Runs(text, chain, size);
            textWidth = Measure(runs);
        }

        // The drawing callback uses the fonts in runs, so they are released only once
        // Picture.Render has returned or thrown.
        try
        {
            return Picture.Render(width, height, art =>
            {
                if (style == CaptionStyle.Pill)
                {
                    float pillWidth = MathF.Min(width - ArtCanvas.OutlineWidth, textWidth + 2 * boxPadding);
                    // At height 100 the pill is 78 high with its top at 8, and the darker copy 6
                    // lower ends at 92. With half the outline outside each edge, 4 pixels stay
                    // free above and below.
                    float pillHeight = height - 2 * ArtCanvas.OutlineWidth - 6;
                    float top = (height - pillHeight) / 2f - 3;
                    // The darker lower edge of the interface's pills, so captions sit with the buttons.
                    art.RoundRect((width - pillWidth) / 2f, top + 6, pillWidth, pillHeight, pillHeight / 2f,
                        Palette.Darker(Palette.White, 0.2f));
                    art.RoundRect((width - pillWidth) / 2f, top, pillWidth, pillHeight, pillHeight / 2f, Palette.White);
                }

                SKFontMetrics metrics = runs[0].Font.Metrics;
                // Half the cap height below the middle centres the capitals. Without a cap height,
                // ascent (negative in Skia) and descent are averaged instead. The first run sets
                // the baseline for the whole line, so mixed fonts stay level.
                float baseline = height / 2f - (metrics.CapHeight > 0 ? -metrics.CapHeight / 2f : (metrics.Ascent + metrics.Descent) / 2f);
                // The white pill's centre lies 3 above the picture's middle, so the text moves up
                // with it.
                if (style == CaptionStyle.Pill) baseline -= 3;
                float x = (width - textWidth) / 2f;
                using var paint = new SKPaint { IsAntialias = true, Color = Palette.Outline, Style = SKPaintStyle.Fill };
                foreach ((string run, SKFont font) in runs)
                {
                    art.Canvas.DrawText(run, x, baseline, SKTextAlign.Left, font, paint);
                    // The advance is the same MeasureText that Measure summed, which keeps the
                    // whole line centred.
                    x += font.MeasureText(run);
                }
            });
        }
        finally
        {
            Dispose(runs);
        }
    }

    private (SKTypeface, bool)[] Chain(CaptionLanguage language)
    {
        IReadOnlyList<string> paths = _fonts.ChainFor(language);
        var chain = new (SKTypeface, bool)[paths.Count];
        for (int i = 0; i < paths.Count; i++)
        {
            if (!_typefaces.TryGetValue(paths[i], out SKTypeface? face))
            {
                if (!File.Exists(paths[i])) throw new FileNotFoundException($"Caption font not found: {paths[i]}", paths[i]);
                face = SKTypeface.FromFile(paths[i]) ?? throw new InvalidDataException($"Not a font file Skia can read: {paths[i]}");
                // Stored only after a successful load, so a failed path leaves no entry behind.
                _typefaces[paths[i]] = face;
            }
            // The Japanese and Chinese faces are light; thickened they sit well beside the bold Latin.
            chain[i] = (face, !string.Equals(paths[i], _fonts.Latin, StringComparison.Ordinal));
        }
        return chain;
    }

    /// <summary>Splits the text into runs, each drawn with the first font of the chain that has its characters.</summary>
    private static List<(string, SKFont)> Runs(string text, (SKTypeface Face, bool Embolden)[] chain, float size)
    {
        // These fonts serve to look up glyphs and are disposed before returning, so each run
        // receives its own copy.
        var fonts = new SKFont[chain.Length];
        for (int i = 0; i < chain.Length; i++)
        {
            fonts[i] = new SKFont(chain[i].Face, size)
            {
                Hinting = SKFontHinting.None,
                Edging = SKFontEdging.Antialias,
                Subpixel = true,
                LinearMetrics = true,
                Embolden = chain[i].Embolden,
            };
        }

        var runs = new List<(string, SKFont)>();
        var current = new StringBuilder();
        int currentSource = -1;
        foreach (Rune rune in text.EnumerateRunes())
        {
            // A character no font has stays with the first font. If only the third font has 画,
            // "Go画" becomes "Go" in the first and "画" in the third.
            int source = 0;
            for (int i = 0; i < fonts.Length; i++)
                if (fonts[i].GetGlyph(rune.Value) != 0) { source = i; break; }
            // The length test also covers the first character, when currentSource is still -1 and
            // would not be a valid index.
            if (source != currentSource && current.Length > 0)
            {
                runs.Add((current.ToString(), Copy(fonts[currentSource])));
                current.Clear();
            }
            currentSource = source;
            current.Append(rune.ToString());
        }
        if (current.Length > 0) runs.Add((current.ToString(), Copy(fonts[currentSource])));
        // Text without characters still yields one run, because Render reads runs[0] for its
        // metrics.
        if (runs.Count == 0) runs.Add(("", Copy(fonts[0])));
        foreach (SKFont f in fonts) f.Dispose();
        return runs;
    }

    /// <summary>
    /// Any font setting added in Runs must be repeated here, or measuring and drawing will ignore
    /// it.
    /// </summary>
    private static SKFont Copy(SKFont font) => new(font.Typeface, font.Size)
    {
        Hinting = font.Hinting,
        Edging = font.Edging,
        Subpixel = font.Subpixel,
        LinearMetrics = font.LinearMetrics,
        Embolden = font.Embolden,
    };

    private static float Measure(List<(string Text, SKFont Font)> runs)
    {
        float width = 0;
        foreach ((string run, SKFont font) in runs) width += font.MeasureText(run);
        return width;
    }

    private static void Dispose(List<(string Text, SKFont Font)> runs)
    {
        foreach ((_, SKFont font) in runs) font.Dispose();
    }

    public void Dispose()
    {
        foreach (SKTypeface face in _typefaces.Values) face.Dispose();
        // Emptying the cache makes a second Dispose harmless.
        _typefaces.Clear();
    }
}
