/*
 * Paints the piglet from back to front: legs, body, optional mud, ears, head, snout and face.
 * Positions scale from x and the ground line, with the head to the left of x and the rump to the
 * right. The face centre and size appear in both Draw and EyesRect and must match.
 */
using SkiaSharp;

namespace Brightline.Tools.Art;

/// <summary>A pink piglet facing left on <c>groundY</c>, 1 is about 250 tall; its rump (where a tail goes) is <see cref="Rump"/>.</summary>
public static class Piglet
{
    public static readonly SKColor Pink = Palette.Lighter(Palette.Cheek, 0.35f);

    /// <summary>
    /// At scale 1 this is 10 inside the body's right edge at x + 160, so a tail started here
    /// overlaps the body.
    /// </summary>
    public static SKPoint Rump(float x, float groundY, float scale) => new(x + 150 * scale, groundY - 130 * scale);

    public static void Draw(ArtCanvas art, float x, float groundY, float scale, Expression expression, bool blink = false, SKColor? mud = null)
    {
        float s = scale;
        // Each dx is a leg's centre, hence the shift by half the 32 width; the body drawn next
        // hides the leg tops.
        foreach (float dx in new[] { -90f, -40f, 60f, 110f })
            art.RoundRect(x + (dx - 16) * s, groundY - 80 * s, 32 * s, 80 * s, 12 * s, Pink);
        art.Ellipse(x + 10 * s, groundY - 125 * s, 150 * s, 85 * s, Pink);
        if (mud is { } m)
        {
            art.Ellipse(x + 60 * s, groundY - 110 * s, 40 * s, 26 * s, m, outline: 0);
            art.Ellipse(x - 30 * s, groundY - 150 * s, 26 * s, 18 * s, m, outline: 0);
        }
        // Ears, head and snout.
        art.Polygon([new SKPoint(x - 150 * s, groundY - 250 * s), new SKPoint(x - 170 * s, groundY - 310 * s), new SKPoint(x - 110 * s, groundY - 270 * s)], Pink);
        art.Polygon([new SKPoint(x - 60 * s, groundY - 260 * s), new SKPoint(x - 50 * s, groundY - 320 * s), new SKPoint(x - 100 * s, groundY - 275 * s)], Pink);
        // Drawn after the ears so that the head overlaps their bases.
        art.Circle(x - 110 * s, groundY - 195 * s, 80 * s, Pink);
        art.Ellipse(x - 130 * s, groundY - 160 * s, 34 * s, 24 * s, Palette.Lighter(Palette.Cheek, 0.1f));
        art.Circle(x - 142 * s, groundY - 160 * s, 6 * s, Palette.Outline, 0);
        art.Circle(x - 118 * s, groundY - 160 * s, 6 * s, Palette.Outline, 0);
        Face.Draw(art, x - 110 * s, groundY - 215 * s, 0.55f * s, expression, blink, cheeks: true, mouth: false);
    }

    public static SKRectI EyesRect(float x, float groundY, float scale) => Face.EyesRect(x - 110 * scale, groundY - 215 * scale, 0.55f * scale);
}
