using SkiaSharp;

namespace Brightline.Tools.Art;

/// <summary>Builds the paths the kit draws; every path is new and owned by the caller.</summary>
public static class Paths
{
    public static SKPath Circle(float cx, float cy, float r)
    {
        using var b = new SKPathBuilder();
        b.AddCircle(cx, cy, r, SKPathDirection.Clockwise);
        return b.Detach();
    }

    public static SKPath Ellipse(float cx, float cy, float rx, float ry, float rotationDegrees = 0)
    {
        using var b = new SKPathBuilder();
        b.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), SKPathDirection.Clockwise);
        SKPath path = b.Detach();
        if (rotationDegrees != 0) path.Transform(SKMatrix.CreateRotationDegrees(rotationDegrees, cx, cy));
        return path;
    }

    public static SKPath RoundRect(float x, float y, float width, float height, float radius)
    {
        using var b = new SKPathBuilder();
        b.AddRoundRect(new SKRect(x, y, x + width, y + height), radius, radius, SKPathDirection.Clockwise);
        return b.Detach();
    }

    public static SKPath Polygon(IReadOnlyList<SKPoint> points)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(points[0]);
        for (int i = 1; i < points.Count; i++) b.LineTo(points[i]);
        b.Close();
        return b.Detach();
    }

    /// <summary>A polygon whose corners are rounded off by <paramref name="radius"/> (a dress, a roof, a pot).</summary>
    public static SKPath RoundedPolygon(IReadOnlyList<SKPoint> points, float radius)
    {
        using SKPath sharp = Polygon(points);
        using var corner = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { Style = SKPaintStyle.Fill, PathEffect = corner };
        return paint.GetFillPath(sharp) ?? Polygon(points);
    }

    public static SKPath Polyline(IReadOnlyList<SKPoint> points)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(points[0]);
        for (int i = 1; i < points.Count; i++) b.LineTo(points[i]);
        return b.Detach();
    }

    /// <summary>
    /// A curve through every point (Catmull-Rom turned into cubic pieces), so shapes are given by a
    /// few points on their edge and still come out soft.
    /// </summary>
    public static SKPath Smooth(IReadOnlyList<SKPoint> points, bool closed)
    {
        int n = points.Count;
        using var b = new SKPathBuilder();
        b.MoveTo(points[0]);
        if (n == 2)
        {
            b.LineTo(points[1]);
            if (closed) b.Close();
            return b.Detach();
        }
        int segments = closed ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            SKPoint p0 = At(points, i - 1, closed), p1 = At(points, i, closed);
            SKPoint p2 = At(points, i + 1, closed), p3 = At(points, i + 2, closed);
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f);
            b.CubicTo(c1, c2, p2);
        }
        if (closed) b.Close();
        return b.Detach();
    }

    /// <summary>An open elliptical arc; angles in degrees, clockwise from the +x axis (y points down).</summary>
    public static SKPath Arc(float cx, float cy, float rx, float ry, float startDegrees, float sweepDegrees)
    {
        using var b = new SKPathBuilder();
        b.AddArc(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), startDegrees, sweepDegrees);
        return b.Detach();
    }

    /// <summary>A closed pie slice or, with <paramref name="chord"/>, a segment cut by the chord (a half dome, a bowl).</summary>
    public static SKPath ArcShape(float cx, float cy, float rx, float ry, float startDegrees, float sweepDegrees, bool chord = true)
    {
        using var b = new SKPathBuilder();
        var oval = new SKRect(cx - rx, cy - ry, cx + rx, cy + ry);
        if (!chord) b.MoveTo(cx, cy);
        b.ArcTo(oval, startDegrees, sweepDegrees, forceMoveTo: chord);
        b.Close();
        return b.Detach();
    }

    private static SKPoint At(IReadOnlyList<SKPoint> points, int i, bool closed)
    {
        int n = points.Count;
        if (closed) return points[((i % n) + n) % n];
        // Open ends mirror their neighbour so the curve leaves the end point along the first chord.
        if (i < 0) return new SKPoint(2 * points[0].X - points[1].X, 2 * points[0].Y - points[1].Y);
        if (i >= n) return new SKPoint(2 * points[n - 1].X - points[n - 2].X, 2 * points[n - 1].Y - points[n - 2].Y);
        return points[i];
    }
}
