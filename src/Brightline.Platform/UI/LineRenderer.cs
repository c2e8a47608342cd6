using System.Numerics;
using Brightline.Platform.Rendering;

namespace Brightline.Platform.UI;

/// <summary>
/// A stroke through a list of points, as a pen draws it: a band of <see cref="Width"/> along each
/// segment and a round fan at every point, which gives round joins and caps. Points are world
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
    [NonSerialized] private Vertex[] _fan = new Vertex[MaxRoundSegments];
    [NonSerialized] private Vector2[] _circle = [];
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

    /// <summary>Corners of the round fan drawn at every point (3 to 32).</summary>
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
        PrepareCircle();

        var previous = Point(0, m);
        AddFan(mesh, previous, half, color);
        for (int i = 1; i < _count; i++)
        {
            var p = Point(i, m);
            var d = p - previous;
            float length = d.Length();
            if (length > 1e-5f)
            {
                var n = new Vector2(-d.Y, d.X) * (half / length);
                _band[0] = new Vertex(previous - n, default, color);
                _band[1] = new Vertex(p - n, default, color);
                _band[2] = new Vertex(p + n, default, color);
                _band[3] = new Vertex(previous + n, default, color);
                mesh.AddConvex(null, _band);
                AddFan(mesh, p, half, color);
            }
            previous = p;
        }
    }

    /// <summary>Triangles a stroke of <paramref name="points"/> distinct points is drawn with, for checking geometry.</summary>
    public static int TriangleCount(int points, int roundSegments)
        => points <= 0 ? 0 : points * (roundSegments - 2) + (points - 1) * 2;

    private Vector2 Point(int i, Matrix3x2 localToWorld)
    {
        var p = new Vector2(_positions[i].X, _positions[i].Y);
        return _useWorldSpace ? p : Vector2.Transform(p, localToWorld);
    }

    private void AddFan(MeshBuilder mesh, Vector2 center, float radius, Color color)
    {
        int n = _roundSegments;
        for (int k = 0; k < n; k++) _fan[k] = new Vertex(center + _circle[k] * radius, default, color);
        mesh.AddConvex(null, _fan.AsSpan(0, n));
    }

    private void PrepareCircle()
    {
        if (_circle.Length == _roundSegments) return;
        _circle = new Vector2[_roundSegments];
        for (int k = 0; k < _roundSegments; k++)
        {
            float a = MathF.Tau * k / _roundSegments;
            _circle[k] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
    }

    private void EnsureCapacity(int needed)
    {
        if (needed <= _positions.Length) return;
        Array.Resize(ref _positions, Math.Max(needed, _positions.Length * 2));
    }
}
