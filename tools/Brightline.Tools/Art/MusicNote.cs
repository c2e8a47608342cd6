using SkiaSharp;

namespace Brightline.Tools.Art;

/// <summary>A quaver floating up from music: a filled head, a stem and a flag, about <c>size</c> tall.</summary>
public static class MusicNote
{
    public static void Draw(ArtCanvas art, float x, float y, float size, SKColor? fill = null)
    {
        float s = size;
        art.Line([new SKPoint(x + s * 0.2f, y + s * 0.36f), new SKPoint(x + s * 0.2f, y - s * 0.5f),
            new SKPoint(x + s * 0.5f, y - s * 0.22f)], s * 0.1f, smooth: false);
        art.Ellipse(x, y + s * 0.38f, s * 0.24f, s * 0.18f, fill ?? Palette.Lilac, -20, outline: 6);
    }
}
