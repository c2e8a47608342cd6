/*
 * Loads the fonts once and keeps them open until Dispose. A caller first asks FindSource which
 * font has a codepoint, then passes that index to Render, which returns cropped coverage with its
 * offset from the pen and its advance. The same index selects a font's metrics and family name, so
 * the order of the paths given to the constructor decides both preference and numbering.
 */
using SkiaSharp;

namespace Brightline.Tools.Fonts;

/// <summary>
/// Font files in order of preference: each codepoint is taken from the first font that maps it.
/// Glyphs are rendered from their outlines, unhinted, so the result does not depend on a hinting
/// engine's version and scales evenly.
/// </summary>
public sealed class FontChain : IDisposable
{
    /// <summary>
    /// Parallel to _fonts: the same index stands for the same file in both arrays, and is the
    /// source number used throughout.
    /// </summary>
    private readonly SKTypeface[] _typefaces;
    private readonly SKFont[] _fonts;
    private readonly SKPaint _paint = new() { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Fill };

    public FontChain(IReadOnlyList<string> fontPaths, int pixelSize)
    {
        if (fontPaths.Count == 0) throw new ArgumentException("At least one font is needed.", nameof(fontPaths));
        _typefaces = new SKTypeface[fontPaths.Count];
        _fonts = new SKFont[fontPaths.Count];
        for (int i = 0; i < fontPaths.Count; i++)
        {
            string path = fontPaths[i];
            if (!File.Exists(path)) throw new FileNotFoundException($"Font file not found: {path}", path);
            _typefaces[i] = SKTypeface.FromFile(path)
                ?? throw new InvalidDataException($"Not a font file Skia can read: {path}");
            _fonts[i] = new SKFont(_typefaces[i], pixelSize)
            {
                Hinting = SKFontHinting.None,
                Edging = SKFontEdging.Antialias,
                Subpixel = true,
                LinearMetrics = true,
                EmbeddedBitmaps = false,
            };
        }
        PixelSize = pixelSize;
    }

    public int PixelSize { get; }
    public int Count => _fonts.Length;

    public string FamilyName(int source) => _typefaces[source].FamilyName;

    /// <summary>Ascent (positive, above the baseline), descent (positive, below) and leading of a font, in pixels.</summary>
    public (float Ascent, float Descent, float Leading) LineMetrics(int source)
    {
        SKFontMetrics m = _fonts[source].Metrics;
        // Skia's y axis points down, which makes its ascent negative; the sign is flipped here.
        return (-m.Ascent, m.Descent, m.Leading);
    }

    /// <summary>The first font that maps <paramref name="codepoint"/>, or -1.</summary>
    public int FindSource(int codepoint)
    {
        // Glyph 0 is a font's missing-glyph shape, so it means the codepoint is not mapped.
        for (int i = 0; i < _fonts.Length; i++)
            if (_fonts[i].GetGlyph(codepoint) != 0) return i;
        return -1;
    }

    /// <summary>
    /// Expects an index that FindSource returned for this codepoint; -1 would fail on the array
    /// access.
    /// </summary>
    public RasterGlyph Render(int codepoint, int source)
    {
        SKFont font = _fonts[source];
        ushort glyph = font.GetGlyph(codepoint);
        Span<ushort> glyphs = [glyph];
        Span<float> widths = stackalloc float[1];
        Span<SKRect> bounds = stackalloc SKRect[1];
        font.GetGlyphWidths(glyphs, widths, bounds, null);
        int advance = (int)MathF.Round(widths[0], MidpointRounding.AwayFromZero);

        using SKPath? path = font.GetGlyphPath(glyph);
        // A space has no outline but still moves the pen, so it keeps its advance with an empty
        // picture.
        if (path is null || path.IsEmpty)
            return new RasterGlyph(codepoint, source, 0, 0, 0, 0, advance, []);

        SKRect ink = path.TightBounds;
        // The box is widened outward to whole pixels: ink from -0.3 to 10.2 gives left -1 and
        // width 12. Truncating -0.3 to 0 would cut off the left edge.
        int left = (int)MathF.Floor(ink.Left);
        int top = (int)MathF.Floor(ink.Top);
        int width = (int)MathF.Ceiling(ink.Right) - left;
        int height = (int)MathF.Ceiling(ink.Bottom) - top;
        if (width <= 0 || height <= 0)
            return new RasterGlyph(codepoint, source, 0, 0, 0, 0, advance, []);

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // Moves the box's corner to the bitmap's origin. The shift is a whole number of
            // pixels, so the outline keeps its fractional position.
            canvas.Translate(-left, -top);
            canvas.DrawPath(path, _paint);
        }

        var coverage = new byte[width * height];
        ReadOnlySpan<byte> pixels = bitmap.GetPixelSpan();
        int rowBytes = bitmap.RowBytes;
        // Bitmap rows may be longer than the width, while coverage has no gaps, so each row is
        // copied separately.
        for (int y = 0; y < height; y++)
            pixels.Slice(y * rowBytes, width).CopyTo(coverage.AsSpan(y * width, width));

        return new RasterGlyph(codepoint, source, width, height, left, top, advance, coverage);
    }

    public void Dispose()
    {
        _paint.Dispose();
        foreach (SKFont f in _fonts) f.Dispose();
        foreach (SKTypeface t in _typefaces) t.Dispose();
    }
}
