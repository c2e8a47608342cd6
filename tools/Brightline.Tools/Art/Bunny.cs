/*
 * Draws the bunny from back to front as outlined ellipses and a circle, with every offset
 * multiplied by the scale and measured from the ground line. The face is left to Face, which also
 * supplies the eye rectangle.
 */
using SkiaSharp;

namespace Brightline.Tools.Art;

/// <summary>The heroine's friend, a small lilac bunny sitting on <c>groundY</c>; sizes follow <c>scale</c> (1 is about 330 tall).</summary>
public static class Bunny
{
    public static readonly SKColor Fur = Palette.Lighter(Palette.Lilac, 0.35f);

    public static void Draw(ArtCanvas art, float x, float groundY, float scale, Expression expression, bool blink = false)
    {
        float s = scale;
        art.Ellipse(x - 30 * s, groundY - 250 * s, 22 * s, 62 * s, Fur, -10);
        art.Ellipse(x + 30 * s, groundY - 250 * s, 22 * s, 62 * s, Fur, 10);
        art.Ellipse(x, groundY - 70 * s, 80 * s, 76 * s, Fur);
        art.Circle(x, groundY - 175 * s, 78 * s, Fur);
        art.Ellipse(x - 40 * s, groundY - 6 * s, 34 * s, 16 * s, Fur);
        art.Ellipse(x + 40 * s, groundY - 6 * s, 34 * s, 16 * s, Fur);
        Face.Draw(art, x, groundY - 172 * s, 0.68f * s, expression, blink);
    }

    /// <summary>
    /// Repeats the 172 and 0.68 that Draw passes to Face, so change both together or the rectangle
    /// misses the eyes.
    /// </summary>
    public static SKRectI EyesRect(float x, float groundY, float scale) => Face.EyesRect(x, groundY - 172 * scale, 0.68f * scale);
}
