/*
 * Paints a face onto a head the caller has already drawn, since no head shape is made here. Draw
 * fixes the eye line and spacing once and passes them to the eye and brow helpers, so those
 * features move together, and the expression picks the variant in each helper. Angles run
 * clockwise from +x with y down, so arcs through 270 degrees arch upward and arcs through 90 sag.
 * EyesRect repeats Draw's eye position and must change along with it.
 */
using SkiaSharp;

namespace Brightline.Tools.Art;

/// <summary>
/// The dot-eyed face every character of the book wears (the heroine, a sun, a snowman, a cat). Sizes
/// are given for a head of radius 100 and scaled by <c>scale</c>; <c>(cx, cy)</c> is the head's centre.
/// </summary>
public static class Face
{
    public static void Draw(ArtCanvas art, float cx, float cy, float scale, Expression expression,
        bool blink = false, bool cheeks = true, bool mouth = true)
    {
        float s = scale;
        float eyeY = cy - 4 * s, eyeDx = 36 * s;

        if (cheeks)
        {
            // Cheeks are 1.3 times as wide as high: at scale 1 the radii are 18.2 by 14, or 22.1
            // by 17 when beaming.
            float cheekR = expression == Expression.Beaming ? 17 * s : 14 * s;
            using SKPath left = Paths.Ellipse(cx - 58 * s, cy + 22 * s, cheekR * 1.3f, cheekR);
            using SKPath right = Paths.Ellipse(cx + 58 * s, cy + 22 * s, cheekR * 1.3f, cheekR);
            art.Fill(left, Palette.Cheek);
            art.Fill(right, Palette.Cheek);
        }

        DrawEyes(art, cx, eyeY, eyeDx, s, expression, blink);
        DrawBrows(art, cx, eyeY, eyeDx, s, expression);
        // Passing false for mouth leaves that spot bare for a caller that draws its own.
        if (mouth) DrawMouth(art, cx, cy + 34 * s, s, expression);
    }

    /// <summary>A box around both eyes of the face <see cref="Draw"/> makes with the same centre and scale, for blink frames.</summary>
    public static SKRectI EyesRect(float cx, float cy, float scale)
    {
        float eyeY = cy - 4 * scale;
        // Rounding outward keeps partly covered pixels inside. At scale 1 around (0, 0) the box
        // runs from -60 to 60 across and from -26 to 14 down.
        return new SKRectI((int)MathF.Floor(cx - 60 * scale), (int)MathF.Floor(eyeY - 22 * scale),
            (int)MathF.Ceiling(cx + 60 * scale), (int)MathF.Ceiling(eyeY + 18 * scale));
    }

    private static void DrawEyes(ArtCanvas art, float cx, float eyeY, float eyeDx, float s, Expression expression, bool blink)
    {
        // Lines thin with small faces but stay between 5 and 8: scale 0.5 gives 5 rather than 4,
        // 0.75 gives 6, and 2 gives 8.
        float line = MathF.Max(5f, ArtCanvas.OutlineWidth * MathF.Min(1f, s));
        // Tested before blink, so a beaming face keeps its closed, arched eyes and looks the same
        // in a blink frame.
        if (expression == Expression.Beaming)
        {
            // Happy closed eyes: little upturned arcs.
            art.Arc(cx - eyeDx, eyeY + 6 * s, 13 * s, 12 * s, 200, 140, line);
            art.Arc(cx + eyeDx, eyeY + 6 * s, 13 * s, 12 * s, 200, 140, line);
            return;
        }
        if (blink)
        {
            // The sweep from 30 to 150 degrees passes the bottom of the ellipse, so a blinking lid
            // curves down, opposite to the beaming eye.
            art.Arc(cx - eyeDx, eyeY - 6 * s, 12 * s, 9 * s, 30, 120, line);
            art.Arc(cx + eyeDx, eyeY - 6 * s, 12 * s, 9 * s, 30, 120, line);
            return;
        }
        float r = expression == Expression.Surprised ? 12 * s : 9.5f * s;
        using SKPath left = Paths.Circle(cx - eyeDx, eyeY, r);
        using SKPath right = Paths.Circle(cx + eyeDx, eyeY, r);
        art.Fill(left, Palette.Outline);
        art.Fill(right, Palette.Outline);
        // A catch-light keeps the dots lively at small sizes.
        using SKPath glintL = Paths.Circle(cx - eyeDx + r * 0.35f, eyeY - r * 0.35f, r * 0.32f);
        using SKPath glintR = Paths.Circle(cx + eyeDx + r * 0.35f, eyeY - r * 0.35f, r * 0.32f);
        art.Fill(glintL, Palette.White);
        art.Fill(glintR, Palette.White);
    }

    private static void DrawBrows(ArtCanvas art, float cx, float eyeY, float eyeDx, float s, Expression expression)
    {
        float line = MathF.Max(5f, 7f * MathF.Min(1f, s));
        float by = eyeY - 30 * s;
        // Happy and Beaming have no case and so get no brows.
        switch (expression)
        {
            case Expression.Sad:
                // Inner ends raised: worry.
                art.Line(cx - eyeDx - 16 * s, by + 6 * s, cx - eyeDx + 12 * s, by - 6 * s, line);
                art.Line(cx + eyeDx + 16 * s, by + 6 * s, cx + eyeDx - 12 * s, by - 6 * s, line);
                break;
            case Expression.Puzzled:
                // One brow stays nearly flat while the other arches, and this unevenness makes the
                // puzzled look.
                art.Line(cx - eyeDx - 15 * s, by + 2 * s, cx - eyeDx + 13 * s, by + 4 * s, line);
                art.Arc(cx + eyeDx, by + 4 * s, 16 * s, 10 * s, 200, 140, line);
                break;
            case Expression.Surprised:
                art.Arc(cx - eyeDx, by, 15 * s, 9 * s, 205, 130, line);
                art.Arc(cx + eyeDx, by, 15 * s, 9 * s, 205, 130, line);
                break;
        }
    }

    private static void DrawMouth(ArtCanvas art, float cx, float my, float s, Expression expression)
    {
        float line = MathF.Max(5f, ArtCanvas.OutlineWidth * MathF.Min(1f, s));
        switch (expression)
        {
            case Expression.Sad:
                // The arc passes over the top of its ellipse, which turns the corners down.
                art.Arc(cx, my + 12 * s, 20 * s, 13 * s, 205, 130, line);
                break;
            case Expression.Puzzled:
                // The points alternate below and above the mouth line, and smoothing turns them
                // into a wavy mouth.
                art.Line([new SKPoint(cx - 18 * s, my + 2 * s), new SKPoint(cx - 6 * s, my - 3 * s),
                    new SKPoint(cx + 6 * s, my + 3 * s), new SKPoint(cx + 18 * s, my - 2 * s)], line, smooth: true);
                break;
            case Expression.Surprised:
                art.Ellipse(cx, my + 2 * s, 10 * s, 13 * s, Palette.Darker(Palette.Coral, 0.35f), outline: line);
                break;
            case Expression.Happy:
                // The sweep from 25 to 155 degrees follows the lower edge, so the corners turn up.
                art.Arc(cx, my - 10 * s, 24 * s, 16 * s, 25, 130, line);
                break;
            case Expression.Beaming:
                {
                    // An open smile: a half moon with a tongue inside.
                    using SKPath smile = Paths.ArcShape(cx, my - 6 * s, 28 * s, 24 * s, 0, 180);
                    art.Fill(smile, Palette.Darker(Palette.Coral, 0.55f));
                    using SKPath tongue = Paths.Ellipse(cx, my + 12 * s, 14 * s, 8 * s);
                    // At scale 1 the tongue reaches 20 below the mouth line but the half moon only
                    // 18, so the clip trims the overhang.
                    art.Clipped(smile, () => art.Fill(tongue, Palette.Coral));
                    // Stroked last and outside the clip, so the outline keeps its full width and
                    // covers the tongue's cut edge.
                    art.Stroke(smile, line, Palette.Outline);
                    break;
                }
        }
    }
}
