using System.Numerics;
using Brightline.Platform.Rendering;

namespace Brightline.Platform.UI;

/// <summary>
/// A stroke through a list of points, as a pen draws it: a band of <see cref="Width"/> along each
/// segment, round caps at the ends and a round join only where the direction turns more than a
/// gentle bend (gentle bends share a mitred edge). Points are world
/// (canvas) positions unless <see cref="UseWorldSpace"/> is off. Adding points reuses a buffer that
/// only grows. Not a raycast target by default.
/// </summary>
public sealed class LineRenderer : Graphic
{
    private const int MaxRoundSegments = 32;

    private Vector3[] _positions = new Vector3[16];
    private int _count;
    private float _width = 10f;
    private bool _useWorldSpace = true;
    private int _roundSegments = 12;
    [NonSerialized] private Vertex[] _fan = new Vertex[MaxRoundSegments / 2 + 2];
    [NonSerialized] private Vertex[] _band = new Vertex[4];

    public LineRenderer()
    {
        RaycastTarget = false;
    }

    /// <summary>Number of points; growing keeps the existing points and adds zero points.</summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            EnsureCapacity(value);
            if (value > _count) Array.Clear(_positions, _count, value - _count);
            _count = value;
        }
    }

    /// <summary>Width of the stroke in canvas units.</summary>
    public float Width
    {
        get => _width;
        set => _width = float.IsNaN(value) ? 0f : Math.Max(0f, value);
    }

    /// <summary>Points are canvas positions (on) or positions in this object's own space (off).</summary>
    public bool UseWorldSpace
    {
        get => _useWorldSpace;
        set => _useWorldSpace = value;
    }

    /// <summary>Corners of a full circle of the round caps and joins (3 to 32).</summary>
    public int RoundSegments
    {
        get => _roundSegments;
        set => _roundSegments = Math.Clamp(value, 3, MaxRoundSegments);
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        return _positions[index];
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        _positions[index] = position;
    }

    /// <summary>Appends one point.</summary>
    public void AddPosition(Vector3 position)
    {
        EnsureCapacity(_count + 1);
        _positions[_count++] = position;
    }

    /// <summary>Replaces all points.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        EnsureCapacity(positions.Length);
        positions.CopyTo(_positions);
        _count = positions.Length;
    }

    /// <summary>Copies the points into <paramref name="destination"/>; returns how many there are.</summary>
    public int GetPositions(Span<Vector3> destination)
    {
        int n = Math.Min(_count, destination.Length);
        _positions.AsSpan(0, n).CopyTo(destination);
        return _count;
    }

    protected internal override void OnPopulate(MeshBuilder mesh)
    {
        if (_count == 0 || _width <= 0f) return;
        float half = _width * 0.5f;
        var color = DrawColor;
        var m = Transform.LocalToWorld;
        float minStep = _width * SampleSpacing;
        float minStepSquared = minStep * minStep;

        // The drawn path: samples closer than a fraction of the width to the last kept one add
        // nothing visible; the last sample is always kept so the stroke ends under the pen.
        // A band runs from each kept point to the next. Where the path bends gently, two bands
        // share a mitred edge (the mitre stays within a fraction of a pixel of the round join);
        // where it turns more, they end square and a round wedge fills the outer side.
        var start = Point(0, m);
        var previous = start;
        var direction = Vector2.Zero;
        float previousLength = 0f;
        Vector2 startLeft = default, startRight = default;
        bool first = true;
        for (int i = 1; i < _count; i++)
        {
            var p = Point(i, m);
            var d = p - previous;
            float lengthSquared = d.LengthSquared();
            if (lengthSquared <= 1e-10f) continue;
            if (lengthSquared < minStepSquared && !IsLastDistinct(i, p, m)) continue;

            float length = MathF.Sqrt(lengthSquared);
            d /= length;
            var n = new Vector2(-d.Y, d.X) * half;
            if (first)
            {
                AddArc(mesh, previous, new Vector2(-d.Y, d.X), MathF.PI, half, color);
                startLeft = previous + n;
                startRight = previous - n;
                first = false;
            }
            else
            {
                // The join at the previous point, between the band coming in and this one.
                float cos = Vector2.Dot(direction, d);
                var bisector = new Vector2(-direction.Y, direction.X) + new Vector2(-d.Y, d.X);
                float halfTurnTan = MathF.Sqrt(MathF.Max(0f, 1f - cos) / MathF.Max(1e-6f, 1f + cos));
                if (cos >= MitreCos && Math.Min(length, previousLength) > 2f * half * halfTurnTan)
                {
                    var mitre = bisector * (half / (1f + cos));
                    AddBand(mesh, startLeft, startRight, previous + mitre, previous - mitre, color);
                    startLeft = previous + mitre;
                    startRight = previous - mitre;
                }
                else
                {
                    var nIn = new Vector2(-direction.Y, direction.X) * half;
                    AddBand(mesh, startLeft, startRight, previous + nIn, previous - nIn, color);
                    AddJoin(mesh, previous, direction, d, half, color);
                    startLeft = previous + n;
                    startRight = previous - n;
                }
            }
            previous = p;
            direction = d;
            previousLength = length;
        }

        if (first)
        {
            // One point (or all at the same place): a dot.
            AddArc(mesh, start, new Vector2(1, 0), MathF.PI, half, color);
            AddArc(mesh, start, new Vector2(-1, 0), MathF.PI, half, color);
            return;
        }
        var nEnd = new Vector2(-direction.Y, direction.X) * half;
        AddBand(mesh, startLeft, startRight, previous + nEnd, previous - nEnd, color);
        AddArc(mesh, previous, new Vector2(direction.Y, -direction.X), MathF.PI, half, color);
    }

    // Bends up to 20 degrees are mitred: the mitre reaches 1.5% beyond the round join.
    private static readonly float MitreCos = MathF.Cos(20f * MathF.PI / 180f);

    private void AddBand(MeshBuilder mesh, Vector2 startLeft, Vector2 startRight, Vector2 endLeft, Vector2 endRight, Color color)
    {
        _band[0] = new Vertex(startRight, default, color);
        _band[1] = new Vertex(endRight, default, color);
        _band[2] = new Vertex(endLeft, default, color);
        _band[3] = new Vertex(startLeft, default, color);
        mesh.AddConvex(null, _band);
    }

    /// <summary>Samples closer than this share of the width to the previous drawn point are not drawn.</summary>
    public const float SampleSpacing = 0.25f;

    /// <summary>
    /// Triangles a straight stroke of <paramref name="points"/> distinct points, spaced at least
    /// <see cref="SampleSpacing"/> widths apart, is drawn with: a band per segment and a round cap at
    /// each end. Bends of more than 20 degrees add a round join of a triangle per corner the turn sweeps.
    /// </summary>
    public static int TriangleCount(int points, int roundSegments)
    {
        if (points <= 0) return 0;
        int cap = CapCorners(Math.Clamp(roundSegments, 3, MaxRoundSegments));
        return points == 1 ? 2 * cap : (points - 1) * 2 + 2 * cap;
    }

    private static int CapCorners(int roundSegments) => Math.Max(2, (roundSegments + 1) / 2);

    /// <summary>True when <paramref name="p"/> (sample <paramref name="i"/>) is the last sample not at the same place as the one before it.</summary>
    private bool IsLastDistinct(int i, Vector2 p, Matrix3x2 m)
    {
        for (int k = i + 1; k < _count; k++)
            if ((Point(k, m) - p).LengthSquared() > 1e-10f) return false;
        return true;
    }

    /// <summary>
    /// The round join where the direction turns from <paramref name="from"/> to <paramref name="to"/>
    /// (both unit): a wedge on the outer side only, since the two bands already cover the inner side
    /// and everything behind and ahead of the point. A straight continuation needs none.
    /// </summary>
    private void AddJoin(MeshBuilder mesh, Vector2 center, Vector2 from, Vector2 to, float radius, Color color)
    {
        float cross = from.X * to.Y - from.Y * to.X;
        float dot = Vector2.Dot(from, to);
        float angle = MathF.Atan2(MathF.Abs(cross), dot);
        if (angle < 1e-3f) return;
        // Turning left, the outer side is on the right and the arc runs counter-clockwise from the
        // incoming band's right edge; turning right, it runs from the outgoing band's left edge.
        var edge = cross > 0 ? new Vector2(from.Y, -from.X) : new Vector2(-to.Y, to.X);
        AddArc(mesh, center, edge, angle, radius, color);
    }

    /// <summary>A fan around <paramref name="center"/> sweeping <paramref name="angle"/> (up to a half turn) counter-clockwise from the unit <paramref name="edge"/>.</summary>
    private void AddArc(MeshBuilder mesh, Vector2 center, Vector2 edge, float angle, float radius, Color color)
    {
        int corners = angle >= MathF.PI - 1e-4f
            ? CapCorners(_roundSegments)
            : Math.Max(1, (int)MathF.Ceiling(angle / (MathF.Tau / _roundSegments) - 1e-3f));
        float step = angle / corners;
        float c = MathF.Cos(step), s = MathF.Sin(step);
        _fan[0] = new Vertex(center, default, color);
        var e = edge;
        _fan[1] = new Vertex(center + e * radius, default, color);
        for (int k = 1; k <= corners; k++)
        {
            e = new Vector2(e.X * c - e.Y * s, e.X * s + e.Y * c);
            _fan[k + 1] = new Vertex(center + e * radius, default, color);
        }
        mesh.AddConvex(null, _fan.AsSpan(0, corners + 2));
    }

    private Vector2 Point(int i, Matrix3x2 localToWorld)
    {
        var p = new Vector2(_positions[i].X, _positions[i].Y);
        return _useWorldSpace ? p : Vector2.Transform(p, localToWorld);
    }

    private void EnsureCapacity(int needed)
    {
        if (needed <= _positions.Length) return;
        Array.Resize(ref _positions, Math.Max(needed, _positions.Length * 2));
    }
}
