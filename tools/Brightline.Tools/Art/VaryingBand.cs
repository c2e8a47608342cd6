using SkiaSharp;

namespace Brightline.Tools.Art;

/// <summary>
/// A thick outlined part along a centre line whose width changes along it (an ear, a spout, a
/// tongue, a flame's side): like <see cref="ArtCanvas.Band"/>, its centre line is exactly the points
/// given, so the stroke the player draws runs down its middle.
/// </summary>
public static class VaryingBand
{
    private const float Spacing = 4f;

    /// <param name="width">Width from outline middle to outline middle at a fraction 0..1 of the way along.</param>
    public static void Draw(ArtCanvas art, IReadOnlyList<SKPoint> centre, Func<float, float> width, SKColor fill, bool smooth = true)
    {
        using SKPath path = Path(centre, width, smooth);
        art.Shape(path, fill);
    }

    /// <summary>The band's closed edge: one side out, a round cap, the other side back, a round cap.</summary>
    public static SKPath Path(IReadOnlyList<SKPoint> centre, Func<float, float> width, bool smooth = true)
    {
        IReadOnlyList<SKPoint> line = Polyline.Resample(smooth && centre.Count > 2 ? Polyline.Smooth(centre, Spacing) : centre, Spacing);
        int n = line.Count;
        var left = new SKPoint[n];
        var right = new SKPoint[n];
        var normals = new SKPoint[n];
        for (int i = 0; i < n; i++)
        {
            SKPoint a = line[Math.Max(0, i - 1)], b = line[Math.Min(n - 1, i + 1)];
            float dx = b.X - a.X, dy = b.Y - a.Y;
            float len = MathF.Max(1e-4f, MathF.Sqrt(dx * dx + dy * dy));
            normals[i] = new SKPoint(-dy / len, dx / len);
            float half = width(i / (float)(n - 1)) / 2f;
            left[i] = new SKPoint(line[i].X + normals[i].X * half, line[i].Y + normals[i].Y * half);
            right[i] = new SKPoint(line[i].X - normals[i].X * half, line[i].Y - normals[i].Y * half);
        }

        var edge = new List<SKPoint>(n * 2 + 32);
        edge.AddRange(left);
        Cap(edge, line[n - 1], normals[n - 1], width(1f) / 2f, forward: true);
        for (int i = n - 1; i >= 0; i--) edge.Add(right[i]);
        Cap(edge, line[0], normals[0], width(0f) / 2f, forward: false);
        return Paths.Polygon(edge);
    }

    // Half a circle from the left side round the end to the right side (or back at the start).
    private static void Cap(List<SKPoint> edge, SKPoint end, SKPoint normal, float radius, bool forward)
    {
        if (radius < 1f) return;
        var tangent = forward ? new SKPoint(normal.Y, -normal.X) : new SKPoint(-normal.Y, normal.X);
        SKPoint side = forward ? normal : new SKPoint(-normal.X, -normal.Y);
        const int steps = 10;
        for (int i = 1; i < steps; i++)
        {
            float a = MathF.PI * i / steps;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            edge.Add(new SKPoint(end.X + (side.X * c + tangent.X * s) * radius, end.Y + (side.Y * c + tangent.Y * s) * radius));
        }
    }
}
