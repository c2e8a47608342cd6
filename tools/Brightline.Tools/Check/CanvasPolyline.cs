using System.Numerics;
using Brightline.Platform;
using Brightline.Platform.UI;

namespace Brightline.Tools.Check;

/// <summary>Measures and walks a polyline in canvas units.</summary>
public static class CanvasPolyline
{
    public static float Length(IReadOnlyList<Vector2> points)
    {
        float length = 0;
        for (int i = 1; i < points.Count; i++) length += Vector2.Distance(points[i - 1], points[i]);
        return length;
    }

    public static Rect Bounds(IReadOnlyList<Vector2> points)
    {
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The point at the given path length from the start, clamped to the ends.</summary>
    public static Vector2 PointAt(IReadOnlyList<Vector2> points, float distance)
    {
        if (distance <= 0) return points[0];
        for (int i = 1; i < points.Count; i++)
        {
            float d = Vector2.Distance(points[i - 1], points[i]);
            if (distance <= d && d > 0) return Vector2.Lerp(points[i - 1], points[i], distance / d);
            distance -= d;
        }
        return points[^1];
    }

    /// <summary>
    /// The corners kept and every segment cut into equal steps of about <paramref name="step"/>,
    /// as a steadily moving mouse gives it.
    /// </summary>
    public static List<Vector2> Along(IReadOnlyList<Vector2> points, float step)
    {
        var result = new List<Vector2> { points[0] };
        for (int i = 1; i < points.Count; i++)
        {
            var a = points[i - 1];
            var b = points[i];
            int n = Math.Max(1, (int)MathF.Round(Vector2.Distance(a, b) / step));
            for (int k = 1; k <= n; k++) result.Add(Vector2.Lerp(a, b, k / (float)n));
        }
        return result;
    }

    /// <summary>
    /// The points held inside the design canvas, as a pointer stays in the window: a player cannot
    /// press beyond it, and the drawer drops samples taken there.
    /// </summary>
    public static List<Vector2> OnCanvas(IReadOnlyList<Vector2> points)
    {
        var max = Canvas.DefaultReferenceResolution - Vector2.One;
        var result = new List<Vector2>(points.Count);
        foreach (var p in points) result.Add(Vector2.Clamp(p, Vector2.One, max));
        return result;
    }

    public static List<Vector2> Translated(IReadOnlyList<Vector2> points, Vector2 by)
    {
        var result = new List<Vector2>(points.Count);
        foreach (var p in points) result.Add(p + by);
        return result;
    }

    /// <summary>
    /// The line with its start (or end) moved along the path by <paramref name="change"/>: cut short
    /// when negative, carried on along the end's direction when positive.
    /// </summary>
    public static List<Vector2> WithEndChanged(IReadOnlyList<Vector2> points, bool atStart, float change)
    {
        var line = new List<Vector2>(points);
        if (atStart) line.Reverse();
        if (change >= 0)
        {
            var direction = line[^1] - line[^2];
            if (direction.LengthSquared() > 0) line.Add(line[^1] + Vector2.Normalize(direction) * change);
        }
        else
        {
            float keep = Length(line) + change;
            var cut = new List<Vector2> { line[0] };
            float walked = 0;
            for (int i = 1; i < line.Count; i++)
            {
                float d = Vector2.Distance(line[i - 1], line[i]);
                if (walked + d >= keep)
                {
                    cut.Add(Vector2.Lerp(line[i - 1], line[i], d > 0 ? (keep - walked) / d : 1));
                    break;
                }
                cut.Add(line[i]);
                walked += d;
            }
            line = cut;
        }
        if (atStart) line.Reverse();
        return line;
    }
}
