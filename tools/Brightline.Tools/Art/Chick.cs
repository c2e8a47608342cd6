/*
 * Draws the chick from back to front: legs, round body, beak, then the face without its own mouth,
 * since the beak takes that place.
 */
using SkiaSharp;

namespace Brightline.Tools.Art;

/// <summary>A little round chick (a ball with a beak and two feet) on <c>groundY</c>; 1 is about 150 tall.</summary>
public static class Chick
{
    public static void Draw(ArtCanvas art, float x, float groundY, float scale, Expression expression, bool blink = false, bool beakOpen = false)
    {
        float s = scale;
        // Starts inside the body, whose circle reaches down to 10 above the ground, so the body
        // drawn next hides the top of each leg.
        art.Line(x - 22 * s, groundY - 20 * s, x - 26 * s, groundY, 10 * s, Palette.Orange);
        art.Line(x + 22 * s, groundY - 20 * s, x + 26 * s, groundY, 10 * s, Palette.Orange);
        art.Circle(x, groundY - 80 * s, 70 * s, Duckling.Down);
        Beak(art, x, groundY - 70 * s, s, beakOpen);
        Face.Draw(art, x, groundY - 92 * s, 0.5f * s, expression, blink, mouth: false);
    }

    /// <summary>
    /// Open, two triangles point away from each other with a gap of 6 * s between them; closed, a
    /// single one points down. The outline stays 6 at any scale.
    /// </summary>
    public static void Beak(ArtCanvas art, float x, float y, float s, bool open)
    {
        if (open)
        {
            art.Polygon([new SKPoint(x - 20 * s, y), new SKPoint(x, y - 24 * s), new SKPoint(x + 20 * s, y)], Palette.Orange, 6);
            art.Polygon([new SKPoint(x - 18 * s, y + 6 * s), new SKPoint(x, y + 22 * s), new SKPoint(x + 18 * s, y + 6 * s)], Palette.Orange, 6);
        }
        else art.Polygon([new SKPoint(x - 16 * s, y - 4 * s), new SKPoint(x, y + 16 * s), new SKPoint(x + 16 * s, y - 4 * s)], Palette.Orange, 6);
    }

    /// <summary>
    /// Must keep the same 92 and 0.5 as the Face call in Draw.
    /// </summary>
    public static SKRectI EyesRect(float x, float groundY, float scale) => Face.EyesRect(x, groundY - 92 * scale, 0.5f * scale);
}
