using System.Buffers;
using System.Numerics;
using System.Text;
using Brightline.Platform.Rendering;
using Brightline.Platform.Resources;

namespace Brightline.Platform.UI;

/// <summary>
/// A text label: the text in a font's glyphs, laid out in the rectangle. Lines wrap at the
/// rectangle's width, Latin text at spaces and Chinese or Japanese text between any two characters
/// (closing punctuation stays on its line); '\n' breaks a line. Lines that do not fit the height
/// are still drawn. Best fit shrinks the size, down to a minimum, until the text fits. The layout
/// is kept and made again only when the text, font, size, spacing, alignment or rectangle change.
/// A label without a font draws nothing.
/// </summary>
public sealed class TextLabel : Graphic
{
    private const float Slack = 0.01f;
    private const string NoBreakBefore = "、。，．,.:;?!)]}）］｝」』】〕〉》〙〗：；？！・ー～…‥々ゝゞぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ%％";
    private const string NoBreakAfter = "([{（［｛「『【〔〈《〘〖";

    private Font? _font;
    private string _text = "";
    private float _fontSize = 40f;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private bool _wrap = true;
    private float _lineSpacing = 1f;
    private bool _bestFit;
    private float _minFontSize = 10f;

    [NonSerialized] private LaidGlyph[] _glyphs = [];
    [NonSerialized] private int _glyphCount;
    [NonSerialized] private TextLine[] _lines = [];
    [NonSerialized] private int _lineCount;
    [NonSerialized] private bool _dirty = true;
    [NonSerialized] private Rect _laidRect;
    [NonSerialized] private float _usedSize;
    [NonSerialized] private Vector2 _preferredSize;
    [NonSerialized] private int _layoutBuilds;

    public TextLabel()
    {
        RaycastTarget = false;
    }

    public Font? Font
    {
        get => _font;
        set { if (!ReferenceEquals(_font, value)) { _font = value; _dirty = true; } }
    }

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (string.Equals(_text, value, StringComparison.Ordinal)) return;
            _text = value;
            _dirty = true;
        }
    }

    /// <summary>Size in canvas units: the font's base size draws its glyphs one pixel per unit.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, float.IsNaN(value) ? 0f : Math.Max(0f, value));
    }

    public TextAnchor Alignment
    {
        get => _alignment;
        set { if (_alignment != value) { _alignment = value; _dirty = true; } }
    }

    /// <summary>Wraps lines at the rectangle's width (a label without width never wraps).</summary>
    public bool WordWrap
    {
        get => _wrap;
        set { if (_wrap != value) { _wrap = value; _dirty = true; } }
    }

    /// <summary>Distance between line tops, in line heights.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Set(ref _lineSpacing, float.IsNaN(value) ? 1f : value);
    }

    /// <summary>Shrinks the size, down to <see cref="MinFontSize"/>, until the lines fit the rectangle.</summary>
    public bool BestFit
    {
        get => _bestFit;
        set { if (_bestFit != value) { _bestFit = value; _dirty = true; } }
    }

    public float MinFontSize
    {
        get => _minFontSize;
        set => Set(ref _minFontSize, float.IsNaN(value) ? 1f : Math.Max(1f, value));
    }

    public int LineCount
    {
        get { EnsureLayout(); return _lineCount; }
    }

    public TextLine GetLine(int index)
    {
        EnsureLayout();
        if ((uint)index >= (uint)_lineCount) throw new ArgumentOutOfRangeException(nameof(index));
        return _lines[index];
    }

    /// <summary>The characters a line shows, without the spaces it ends in (allocates; for tests and tools).</summary>
    public string GetLineText(int index)
    {
        var line = GetLine(index);
        return _text.Substring(line.CharStart, line.CharLength);
    }

    /// <summary>Width of the widest line and height of all lines, at the size used.</summary>
    public Vector2 PreferredSize
    {
        get { EnsureLayout(); return _preferredSize; }
    }

    /// <summary>The size drawn at: <see cref="FontSize"/>, or smaller after best fit.</summary>
    public float UsedFontSize
    {
        get { EnsureLayout(); return _usedSize; }
    }

    /// <summary>How often the layout was made; stays put while nothing it depends on changes.</summary>
    internal int LayoutBuilds => _layoutBuilds;

    /// <summary>Glyphs placed by the layout, spaces included.</summary>
    internal int GlyphCount
    {
        get { EnsureLayout(); return _glyphCount; }
    }

    protected internal override void OnPopulate(MeshBuilder mesh)
    {
        EnsureLayout();
        var font = _font;
        if (font is null || _glyphCount == 0) return;
        var atlas = font.Atlas;
        float iw = 1f / atlas.Width, ih = 1f / atlas.Height;
        var color = DrawColor;
        var m = Transform.LocalToWorld;
        for (int i = 0; i < _glyphCount; i++)
        {
            ref var g = ref _glyphs[i];
            var glyph = g.Glyph;
            if (glyph.Width == 0 || glyph.Height == 0) continue;
            var bl = Vector2.Transform(new Vector2(g.Left, g.Bottom), m);
            var tl = Vector2.Transform(new Vector2(g.Left, g.Top), m);
            var tr = Vector2.Transform(new Vector2(g.Right, g.Top), m);
            var br = Vector2.Transform(new Vector2(g.Right, g.Bottom), m);
            mesh.AddQuad(atlas, bl, tl, tr, br, new Rect(glyph.X * iw, glyph.Y * ih, glyph.Width * iw, glyph.Height * ih), color);
        }
    }

    private void Set(ref float field, float value)
    {
        if (field == value) return;
        field = value;
        _dirty = true;
    }

    private void EnsureLayout()
    {
        var rect = Transform.Rect;
        if (!_dirty && rect == _laidRect) return;
        _dirty = false;
        _laidRect = rect;
        _layoutBuilds++;
        _usedSize = _fontSize;
        var font = _font;
        if (font is null || _text.Length == 0 || _fontSize <= 0)
        {
            _glyphCount = 0;
            _lineCount = 0;
            _preferredSize = Vector2.Zero;
            return;
        }

        bool wrap = _wrap && rect.Width > 0;
        float size = _fontSize;
        Break(font, size, rect.Width, wrap);
        if (_bestFit && !Fits(rect) && _minFontSize < size)
        {
            int lo = (int)MathF.Ceiling(_minFontSize), hi = (int)MathF.Ceiling(size) - 1;
            int best = lo;
            while (lo <= hi)
            {
                int mid = (lo + hi) >> 1;
                Break(font, mid, rect.Width, wrap);
                if (Fits(rect)) { best = mid; lo = mid + 1; }
                else hi = mid - 1;
            }
            size = best;
            Break(font, size, rect.Width, wrap);
        }
        _usedSize = size;
        Place(font, size, rect);
    }

    private bool Fits(Rect rect) => _preferredSize.Y <= rect.Height + Slack && _preferredSize.X <= rect.Width + Slack;

    /// <summary>Splits the text into lines at <paramref name="size"/>; pen positions are per line.</summary>
    private void Break(Font font, float size, float maxWidth, bool wrap)
    {
        _glyphCount = 0;
        _lineCount = 0;
        _preferredSize = Vector2.Zero;
        float scale = size / font.BaseSize;
        float pen = 0f;
        int lineStart = 0, lineChar = 0, breakAt = -1, prev = -1;
        ReadOnlySpan<char> text = _text;
        int i = 0;
        while (i < text.Length)
        {
            int at = i;
            if (Rune.DecodeFromUtf16(text[i..], out var rune, out int used) != OperationStatus.Done) rune = Rune.ReplacementChar;
            i += Math.Max(1, used);
            int cp = rune.Value;
            if (cp == '\n')
            {
                EndLine(lineStart, lineChar);
                lineStart = _glyphCount;
                lineChar = i;
                pen = 0f;
                breakAt = -1;
                prev = -1;
                continue;
            }
            if (cp == '\r') continue;

            bool space = IsSpace(cp);
            var glyph = font.GetGlyph(cp == '\t' ? ' ' : cp);
            float advance = glyph.PenAdvance * scale;
            if (_glyphCount > lineStart && CanBreakBetween(prev, cp)) breakAt = _glyphCount;
            if (wrap && !space && _glyphCount > lineStart && pen + advance > maxWidth + Slack)
            {
                if (breakAt > lineStart)
                {
                    // Move the word after the last break opportunity down to a new line.
                    EndLine(lineStart, lineChar, breakAt);
                    bool moved = breakAt < _glyphCount;
                    float shift = moved ? _glyphs[breakAt].PenX : pen;
                    for (int k = breakAt; k < _glyphCount; k++) _glyphs[k].PenX -= shift;
                    pen -= shift;
                    lineStart = breakAt;
                    lineChar = moved ? _glyphs[breakAt].CharIndex : at;
                    breakAt = -1;
                }
                if (_glyphCount > lineStart && pen + advance > maxWidth + Slack)
                {
                    // A word wider than the line is cut where it overflows.
                    EndLine(lineStart, lineChar);
                    lineStart = _glyphCount;
                    lineChar = at;
                    pen = 0f;
                    breakAt = -1;
                }
            }

            if (_glyphCount == _glyphs.Length) Array.Resize(ref _glyphs, Math.Max(16, _glyphs.Length * 2));
            _glyphs[_glyphCount++] = new LaidGlyph
            {
                Glyph = glyph,
                PenX = pen,
                Advance = advance,
                CharIndex = at,
                CharLength = i - at,
                IsSpace = space,
            };
            pen += advance;
            prev = cp;
        }
        EndLine(lineStart, lineChar);

        float lineHeight = font.LineHeight * scale;
        float pitch = lineHeight * _lineSpacing;
        _preferredSize.Y = _lineCount > 0 ? (_lineCount - 1) * pitch + lineHeight : 0f;
    }

    private void EndLine(int first, int charStart) => EndLine(first, charStart, _glyphCount);

    private void EndLine(int first, int charStart, int end)
    {
        int last = end - 1;
        while (last >= first && _glyphs[last].IsSpace) last--;
        float width = last >= first ? _glyphs[last].PenX + _glyphs[last].Advance : 0f;
        int charLength = last >= first ? _glyphs[last].CharIndex + _glyphs[last].CharLength - charStart : 0;
        if (_lineCount == _lines.Length) Array.Resize(ref _lines, Math.Max(4, _lines.Length * 2));
        _lines[_lineCount++] = new TextLine(first, end - first, width, charStart, charLength);
        if (width > _preferredSize.X) _preferredSize.X = width;
    }

    private void Place(Font font, float size, Rect rect)
    {
        float scale = size / font.BaseSize;
        float pitch = font.LineHeight * scale * _lineSpacing;
        float block = _preferredSize.Y;
        float top = _alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => rect.YMax,
            TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => rect.Center.Y + block / 2f,
            _ => rect.YMin + block,
        };
        for (int li = 0; li < _lineCount; li++)
        {
            var line = _lines[li];
            float lineTop = top - li * pitch;
            float left = _alignment switch
            {
                TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => rect.XMin,
                TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => rect.Center.X - line.Width / 2f,
                _ => rect.XMax - line.Width,
            };
            for (int k = line.FirstGlyph; k < line.FirstGlyph + line.GlyphCount; k++)
            {
                ref var g = ref _glyphs[k];
                g.Left = left + g.PenX + g.Glyph.OffsetX * scale;
                g.Right = g.Left + g.Glyph.Width * scale;
                g.Top = lineTop - g.Glyph.OffsetY * scale;
                g.Bottom = g.Top - g.Glyph.Height * scale;
            }
        }
    }

    private static bool IsSpace(int cp) => cp is ' ' or '\t' or 0x3000;

    private static bool CanBreakBetween(int prev, int cp)
    {
        if (prev < 0 || IsSpace(cp)) return false;
        if (IsSpace(prev)) return true;
        if (cp <= 0xFFFF && NoBreakBefore.Contains((char)cp)) return false;
        if (prev <= 0xFFFF && NoBreakAfter.Contains((char)prev)) return false;
        return IsCjk(prev) || IsCjk(cp);
    }

    /// <summary>Scripts written without spaces, where a line may break between any two characters.</summary>
    private static bool IsCjk(int cp)
        => cp is >= 0x2E80 and <= 0x9FFF
            or >= 0x1100 and <= 0x11FF
            or >= 0xAC00 and <= 0xD7AF
            or >= 0xF900 and <= 0xFAFF
            or >= 0xFE30 and <= 0xFE4F
            or >= 0xFF00 and <= 0xFFEF
            or >= 0x20000 and <= 0x3FFFF;
}
