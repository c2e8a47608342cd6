/*
 * Records drawn triangles so that tests can count and measure them. DrawTriangles adds a batch for
 * each call, and the other properties are worked out from Batches whenever they are read, taking
 * vertices in threes.
 */
using System.Numerics;
using Brightline.Platform.Rendering;
using Brightline.Platform.Resources;

namespace Brightline.Platform.Tests.UI;

/// <summary>Keeps every batch of triangles the canvas draws.</summary>
internal sealed class RecordingSink : IDrawSink
{
    public List<(Texture? Texture, Vertex[] Vertices)> Batches { get; } = [];

    /// <summary>
    /// A span cannot be stored in a list, so its vertices are copied into an array.
    /// </summary>
    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices) => Batches.Add((texture, vertices.ToArray()));

    public IEnumerable<Vertex> Vertices => Batches.SelectMany(b => b.Vertices);

    public int TriangleCount => Batches.Sum(b => b.Vertices.Length) / 3;

    /// <summary>Sum of the triangles' areas.</summary>
    public float Area
    {
        get
        {
            // The absolute value makes winding irrelevant, and overlapping triangles count in
            // full.
            float area = 0;
            foreach (var (_, v) in Batches)
                for (int i = 0; i + 2 < v.Length; i += 3)
                    area += MathF.Abs(Cross(v[i].Position, v[i + 1].Position, v[i + 2].Position)) / 2;
            return area;
        }
    }

    public Rect Bounds
    {
        get
        {
            // Reversed extremes, so the first vertex replaces both.
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var v in Vertices)
            {
                min = Vector2.Min(min, v.Position);
                max = Vector2.Max(max, v.Position);
            }
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>
    /// Twice the signed area of the triangle, positive when a, b, c run counter-clockwise with y
    /// up.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
