using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Ui;

/// <summary>
/// The interface's own shapes in the house outline: pills, cards and discs standing on a 6-unit darker
/// bottom edge (as the caption pills do), stars, and paths joined into one outlined shape.
/// </summary>
public static class UiShapes
{
    public const float EdgeDepth = 6f;
    public const float ThinOutline = 6f;

    /// <summary>The colour of the lower edge under a button or card of <paramref name="face"/>.</summary>
    public static SKColor EdgeColor(SKColor face) =>
        face == Palette.White ? Palette.Darker(Palette.White, 0.2f) : Palette.Darker(face, 0.28f);

    /// <summary>
    /// A rounded box that fills the rectangle (outline included) with its face raised by the edge depth;
    /// <paramref name="radius"/> of half the face's height makes a pill.
    /// </summary>
    public static void RaisedBox(ArtCanvas art, float x, float y, float width, float height, float radius, SKColor face, float outline = ArtCanvas.OutlineWidth)
    {
        // One clear pixel all round keeps the outline's soft edge inside the picture.
        float inset = outline / 2f + 1;
        float faceHeight = height - outline - 2 - EdgeDepth;
        float w = width - outline - 2;
        art.RoundRect(x + inset, y + inset + EdgeDepth, w, faceHeight, radius, EdgeColor(face), outline);
        art.RoundRect(x + inset, y + inset, w, faceHeight, radius, face, outline);
    }

    /// <summary>The face rectangle of <see cref="RaisedBox"/> (inside the outline's middle), for placing what goes on it.</summary>
    public static SKRect FaceOf(float x, float y, float width, float height, float outline = ArtCanvas.OutlineWidth) =>
        new(x + outline / 2f + 1, y + outline / 2f + 1, x + width - outline / 2f - 1, y + height - outline / 2f - 1 - EdgeDepth);

    public static void Pill(ArtCanvas art, float x, float y, float width, float height, SKColor face) =>
        RaisedBox(art, x, y, width, height, (height - ArtCanvas.OutlineWidth - 2 - EdgeDepth) / 2f, face);

    /// <summary>A round button filling a square of <paramref name="size"/>.</summary>
    public static void RaisedDisc(ArtCanvas art, float x, float y, float size, SKColor face, float outline = ArtCanvas.OutlineWidth)
    {
        float r = (size - outline - 2 - EdgeDepth) / 2f;
        float cx = x + size / 2f, cy = y + outline / 2f + 1 + r;
        art.Circle(cx, cy + EdgeDepth, r, EdgeColor(face), outline);
        art.Circle(cx, cy, r, face, outline);
    }

    /// <summary>A star of <paramref name="points"/> points, the first pointing up, corners softened.</summary>
    public static SKPath Star(float cx, float cy, float outer, float innerRatio = 0.5f, int points = 5, float corner = 0f, float rotationDegrees = 0f)
    {
        var p = new SKPoint[points * 2];
        for (int i = 0; i < p.Length; i++)
        {
            float a = (rotationDegrees - 90f + i * 180f / points) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : outer * innerRatio;
            p[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return corner > 0 ? Paths.RoundedPolygon(p, corner) : Paths.Polygon(p);
    }

    public static void StarShape(ArtCanvas art, float cx, float cy, float outer, SKColor fill, float innerRatio = 0.5f,
        float outline = ArtCanvas.OutlineWidth, float corner = 3f, float rotationDegrees = 0f)
    {
        using SKPath star = Star(cx, cy, outer, innerRatio, 5, corner, rotationDegrees);
        art.Shape(star, fill, outline);
    }

    /// <summary>The union of several paths, so crossing parts get one outline around them all (a cross, a house).</summary>
    public static SKPath Union(params SKPath[] parts)
    {
        var result = new SKPath(parts[0]);
        for (int i = 1; i < parts.Length; i++)
        {
            SKPath? next = result.Op(parts[i], SKPathOp.Union);
            if (next is null) continue;
            result.Dispose();
            result = next;
        }
        return result;
    }

    /// <summary>A path rotated about a point (the canvas stays as it is).</summary>
    public static SKPath Rotate(SKPath path, float degrees, float px, float py)
    {
        var copy = new SKPath(path);
        copy.Transform(SKMatrix.CreateRotationDegrees(degrees, px, py));
        return copy;
    }

    /// <summary>A short lighter dash near a shape's upper left, the one shine a flat face gets.</summary>
    public static void Shine(ArtCanvas art, float x1, float y1, float x2, float y2, SKColor face, float width = 7f) =>
        art.Line(x1, y1, x2, y2, width, Palette.Lighter(face, 0.55f));
}
