using System.Numerics;

namespace Brightline.Platform.Rendering;

/// <summary>
/// Clips convex polygons against a convex region (the intersection of the clipping rectangles
/// above a graphic, rotated or not). Drawing and hit testing share it, so a child outside its
/// clip is neither drawn nor hit.
/// </summary>
internal static class ConvexClip
{
    /// <summary>Clips <paramref name="input"/> by the convex polygon <paramref name="clip"/> (counter-clockwise) into <paramref name="output"/>.</summary>
    public static int Clip(ReadOnlySpan<Vertex> input, ReadOnlySpan<Vector2> clip, Span<Vertex> output, Span<Vertex> scratch)
    {
        int count = input.Length;
        if (count == 0) return 0;
        input.CopyTo(output);
        var src = output;
        var dst = scratch;
        for (int e = 0; e < clip.Length && count > 0; e++)
        {
            var a = clip[e];
            var b = clip[(e + 1) % clip.Length];
            int n = 0;
            for (int i = 0; i < count; i++)
            {
                var cur = src[i];
                var prev = src[(i + count - 1) % count];
                float dc = Side(a, b, cur.Position);
                float dp = Side(a, b, prev.Position);
                if (dc >= 0)
                {
                    if (dp < 0) dst[n++] = Lerp(prev, cur, dp / (dp - dc));
                    dst[n++] = cur;
                }
                else if (dp >= 0)
                {
                    dst[n++] = Lerp(prev, cur, dp / (dp - dc));
                }
            }
            count = n;
            var t = src;
            src = dst;
            dst = t;
        }
        if (src != output) src[..count].CopyTo(output);
        return count;
    }

    /// <summary>Intersects two convex polygons (both counter-clockwise).</summary>
    public static int Intersect(ReadOnlySpan<Vector2> subject, ReadOnlySpan<Vector2> clip, Span<Vector2> output)
    {
        // Clipping points is clipping vertices that carry nothing else; masks are pushed rarely.
        int capacity = Math.Min(output.Length, 64);
        Span<Vertex> input = stackalloc Vertex[subject.Length];
        for (int i = 0; i < subject.Length; i++) input[i] = new Vertex(subject[i], default, default);
        Span<Vertex> result = stackalloc Vertex[capacity];
        Span<Vertex> work = stackalloc Vertex[capacity];
        int count = Clip(input, clip, result, work);
        for (int i = 0; i < count; i++) output[i] = result[i].Position;
        return count;
    }

    public static bool Contains(ReadOnlySpan<Vector2> polygon, Vector2 p)
    {
        if (polygon.Length < 3) return false;
        for (int e = 0; e < polygon.Length; e++)
            if (Side(polygon[e], polygon[(e + 1) % polygon.Length], p) < -1e-4f) return false;
        return true;
    }

    /// <summary>Positive on the left of a to b (inside for a counter-clockwise polygon).</summary>
    private static float Side(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static Vertex Lerp(Vertex a, Vertex b, float t)
        => new(Vector2.Lerp(a.Position, b.Position, t), Vector2.Lerp(a.Uv, b.Uv, t), Color.Lerp(a.Color, b.Color, t));
}
