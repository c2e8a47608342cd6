using SkiaSharp;

namespace Brightline.Tools.Art;

/// <summary>Measures and makes point lists: the answer lines, and the centre lines of drawn parts.</summary>
public static class Polyline
{
    public static float Length(IReadOnlyList<SKPoint> points)
    {
        float length = 0;
        for (int i = 1; i < points.Count; i++) length += SKPoint.Distance(points[i - 1], points[i]);
        return length;
    }

    public static SKRect Bounds(IReadOnlyList<SKPoint> points)
    {
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (SKPoint p in points)
        {
            left = MathF.Min(left, p.X);
            top = MathF.Min(top, p.Y);
            right = MathF.Max(right, p.X);
            bottom = MathF.Max(bottom, p.Y);
        }
        return new SKRect(left, top, right, bottom);
    }

    /// <summary>The point <paramref name="distance"/> along the line from its start (clamped to the ends).</summary>
    public static SKPoint PointAt(IReadOnlyList<SKPoint> points, float distance)
    {
        if (distance <= 0) return points[0];
        for (int i = 1; i < points.Count; i++)
        {
            float segment = SKPoint.Distance(points[i - 1], points[i]);
            if (distance <= segment && segment > 0)
            {
                float t = distance / segment;
                return new SKPoint(points[i - 1].X + (points[i].X - points[i - 1].X) * t, points[i - 1].Y + (points[i].Y - points[i - 1].Y) * t);
            }
            distance -= segment;
        }
        return points[^1];
    }

    /// <summary>Points every <paramref name="spacing"/> units along the line, both ends included.</summary>
    public static IReadOnlyList<SKPoint> Resample(IReadOnlyList<SKPoint> points, float spacing)
    {
        float length = Length(points);
        int steps = Math.Max(1, (int)MathF.Ceiling(length / spacing));
        var result = new List<SKPoint>(steps + 1);
        for (int i = 0; i <= steps; i++) result.Add(PointAt(points, length * i / steps));
        return result;
    }

    /// <summary>Points on an elliptical arc, angles in degrees clockwise from +x (y down), about every 8 units.</summary>
    public static IReadOnlyList<SKPoint> Arc(float cx, float cy, float rx, float ry, float startDegrees, float sweepDegrees)
    {
        float approxLength = MathF.Abs(sweepDegrees) / 180f * MathF.PI * (rx + ry) / 2f;
        int steps = Math.Max(2, (int)MathF.Ceiling(approxLength / 8f));
        var result = new List<SKPoint>(steps + 1);
        for (int i = 0; i <= steps; i++)
        {
            float a = (startDegrees + sweepDegrees * i / steps) * MathF.PI / 180f;
            result.Add(new SKPoint(cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a)));
        }
        return result;
    }

    /// <summary>The smooth curve through <paramref name="points"/> (as <see cref="Paths.Smooth"/> draws it) as dense points.</summary>
    public static IReadOnlyList<SKPoint> Smooth(IReadOnlyList<SKPoint> points, float spacing = 8f)
    {
        using SKPath path = Paths.Smooth(points, closed: false);
        using var measure = new SKPathMeasure(path, false, 1f);
        float length = measure.Length;
        int steps = Math.Max(1, (int)MathF.Ceiling(length / spacing));
        var result = new List<SKPoint>(steps + 1);
        for (int i = 0; i <= steps; i++)
        {
            measure.GetPosition(length * i / steps, out SKPoint p);
            result.Add(p);
        }
        return result;
    }

    public static IReadOnlyList<SKPoint> Offset(IReadOnlyList<SKPoint> points, float dx, float dy)
    {
        var result = new SKPoint[points.Count];
        for (int i = 0; i < points.Count; i++) result[i] = new SKPoint(points[i].X + dx, points[i].Y + dy);
        return result;
    }
}
