using SkiaSharp;

namespace Brightline.Tools.Ui;

/// <summary>
/// Words drawn into pictures (the title, the "x10" badge) as glyph outlines, so they take the house
/// outline like any other shape and do not depend on a hinting engine.
/// </summary>
public sealed class TextArt : IDisposable
{
    private readonly SKTypeface _face;

    public TextArt(string fontFile)
    {
        if (!File.Exists(fontFile)) throw new FileNotFoundException($"Font not found: {fontFile}", fontFile);
        _face = SKTypeface.FromFile(fontFile) ?? throw new InvalidDataException($"Not a font file Skia can read: {fontFile}");
    }

    /// <summary>
    /// The outline of <paramref name="text"/> at <paramref name="size"/>, its box centred on
    /// (<paramref name="cx"/>, <paramref name="cy"/>) by the ink, not the line metrics.
    /// </summary>
    public SKPath Centred(string text, float size, float cx, float cy)
    {
        using SKFont font = Font(size);
        SKPath raw = font.GetTextPath(text, new SKPoint(0, 0));
        SKRect ink = raw.TightBounds;
        raw.Transform(SKMatrix.CreateTranslation(cx - ink.MidX, cy - ink.MidY));
        return raw;
    }

    /// <summary>One path per character, laid out as the font spaces them, the whole line centred like <see cref="Centred"/>.</summary>
    public IReadOnlyList<SKPath> Letters(string text, float size, float cx, float cy)
    {
        using SKFont font = Font(size);
        using SKPath whole = font.GetTextPath(text, new SKPoint(0, 0));
        SKRect ink = whole.TightBounds;
        var letters = new List<SKPath>();
        float x = 0;
        foreach (char c in text)
        {
            string s = c.ToString();
            if (!char.IsWhiteSpace(c))
            {
                SKPath letter = font.GetTextPath(s, new SKPoint(x, 0));
                letter.Transform(SKMatrix.CreateTranslation(cx - ink.MidX, cy - ink.MidY));
                letters.Add(letter);
            }
            x += font.MeasureText(s);
        }
        return letters;
    }

    /// <summary>The advance width of <paramref name="text"/>, for fitting a line.</summary>
    public float Measure(string text, float size)
    {
        using SKFont font = Font(size);
        return font.MeasureText(text);
    }

    private SKFont Font(float size) => new(_face, size)
    {
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
        Subpixel = true,
        LinearMetrics = true,
    };

    public void Dispose() => _face.Dispose();
}
