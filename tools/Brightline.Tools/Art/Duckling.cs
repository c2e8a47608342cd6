/*
 * Paints the duckling from back to front, so later shapes hide the joins of earlier ones. Offsets
 * are multiplied by scale and measured from x and the ground line. Draw and EyesRect hand Face the
 * same centre and size, so change them together.
 */
using SkiaSharp;

namespace Brightline.Tools.Art;

/// <summary>A round yellow duckling facing right, standing on <c>groundY</c>; 1 is about 260 tall.</summary>
public static class Duckling
{
    public static readonly SKColor Down = Palette.Lighter(Palette.Sun, 0.25f);

    public static void Draw(ArtCanvas art, float x, float groundY, float scale, Expression expression, bool blink = false)
    {
        float s = scale;
        art.Line(x - 30 * s, groundY - 40 * s, x - 36 * s, groundY, 14 * s, Palette.Orange);
        art.Line(x + 20 * s, groundY - 40 * s, x + 26 * s, groundY, 14 * s, Palette.Orange);
        // Body with a tail tip, then the wing.
        art.SmoothShape([new SKPoint(x - 120 * s, groundY - 150 * s), new SKPoint(x - 60 * s, groundY - 110 * s), new SKPoint(x + 40 * s, groundY - 130 * s),
            new SKPoint(x + 90 * s, groundY - 80 * s), new SKPoint(x + 30 * s, groundY - 30 * s), new SKPoint(x - 80 * s, groundY - 40 * s)], Down);
        art.Ellipse(x - 20 * s, groundY - 85 * s, 45 * s, 28 * s, Palette.Sun, -15);
        art.Circle(x + 50 * s, groundY - 180 * s, 65 * s, Down);
        // At scale 1 the beak spans x + 91 to x + 159 and the head ends at x + 115, so drawing it
        // after the head keeps its base visible.
        art.Ellipse(x + 125 * s, groundY - 165 * s, 34 * s, 14 * s, Palette.Orange);
        Face.Draw(art, x + 50 * s, groundY - 185 * s, 0.5f * s, expression, blink, mouth: false);
    }

    public static SKRectI EyesRect(float x, float groundY, float scale) => Face.EyesRect(x + 50 * scale, groundY - 185 * scale, 0.5f * scale);
}
