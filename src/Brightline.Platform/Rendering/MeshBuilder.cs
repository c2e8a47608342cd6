using System.Numerics;
using Brightline.Platform.Resources;

namespace Brightline.Platform.Rendering;

/// <summary>
/// Collects what graphics draw, clips it by the clipping region above them and hands it to the
/// draw sink in batches of one texture. Buffers are reused from frame to frame.
/// </summary>
public sealed class MeshBuilder
{
    private Vertex[] _batch = new Vertex[1024];
    private int _batchCount;
    private Texture? _batchTexture;
    private bool _batchTextured;
    private readonly Vertex[] _polyIn = new Vertex[64];
    private readonly Vertex[] _polyOut = new Vertex[64];
    private readonly Vertex[] _polyScratch = new Vertex[64];
    private Vector2[] _clip = [];
    private int _clipCount = -1;
    private IDrawSink? _sink;

    /// <summary>Added to every position (used to draw outlines).</summary>
    public Vector2 Offset { get; set; }

    /// <summary>When set, replaces the colour of everything added (used to draw outlines).</summary>
    public Color? ColorOverride { get; set; }

    /// <summary>Multiplies the alpha of everything added.</summary>
    public float Alpha { get; set; } = 1f;

    internal void Begin(IDrawSink sink)
    {
        _sink = sink;
        _batchCount = 0;
        _batchTexture = null;
        _batchTextured = false;
        _clipCount = -1;
        Offset = default;
        ColorOverride = null;
        Alpha = 1f;
    }

    internal void End()
    {
        Flush();
        _sink = null;
    }

    /// <summary>Sets the clipping region (a convex, counter-clockwise polygon), or none with a negative count.</summary>
    internal void SetClip(Vector2[] polygon, int count)
    {
        _clip = polygon;
        _clipCount = count;
    }

    /// <summary>A quad from four world corners (bottom-left, top-left, top-right, bottom-right) and its texture rectangle (0 to 1, v down).</summary>
    public void AddQuad(Texture? texture, Vector2 bl, Vector2 tl, Vector2 tr, Vector2 br, Rect uv, Color color)
    {
        Span<Vertex> q = _polyIn.AsSpan(0, 4);
        q[0] = new Vertex(bl, new Vector2(uv.XMin, uv.YMax), color);
        q[1] = new Vertex(br, new Vector2(uv.XMax, uv.YMax), color);
        q[2] = new Vertex(tr, new Vector2(uv.XMax, uv.YMin), color);
        q[3] = new Vertex(tl, new Vector2(uv.XMin, uv.YMin), color);
        AddConvex(texture, q);
    }

    /// <summary>A convex polygon given counter-clockwise (y up).</summary>
    public void AddConvex(Texture? texture, ReadOnlySpan<Vertex> polygon)
    {
        if (polygon.Length < 3 || polygon.Length > 32) return;
        var work = _polyOut.AsSpan(0, 64);
        int n;
        if (_clipCount >= 0)
        {
            if (_clipCount < 3) return;
            n = ConvexClip.Clip(polygon, _clip.AsSpan(0, _clipCount), work, _polyScratch);
            if (n < 3) return;
        }
        else
        {
            polygon.CopyTo(work);
            n = polygon.Length;
        }
        for (int i = 0; i < n; i++)
        {
            ref var v = ref work[i];
            v.Position += Offset;
            var c = ColorOverride ?? v.Color;
            v.Color = c with { A = c.A * Alpha };
        }
        PrepareBatch(texture, (n - 2) * 3);
        for (int i = 1; i < n - 1; i++)
        {
            _batch[_batchCount++] = work[0];
            _batch[_batchCount++] = work[i];
            _batch[_batchCount++] = work[i + 1];
        }
    }

    /// <summary>One triangle, in any winding.</summary>
    public void AddTriangle(Texture? texture, Vertex a, Vertex b, Vertex c)
    {
        Span<Vertex> t = _polyIn.AsSpan(0, 3);
        float cross = (b.Position.X - a.Position.X) * (c.Position.Y - a.Position.Y) - (b.Position.Y - a.Position.Y) * (c.Position.X - a.Position.X);
        t[0] = a;
        if (cross >= 0) { t[1] = b; t[2] = c; }
        else { t[1] = c; t[2] = b; }
        AddConvex(texture, t);
    }

    private void PrepareBatch(Texture? texture, int vertices)
    {
        bool textured = texture is not null;
        if (_batchCount > 0 && (textured != _batchTextured || !ReferenceEquals(texture, _batchTexture))) Flush();
        _batchTexture = texture;
        _batchTextured = textured;
        if (_batchCount + vertices > _batch.Length) Array.Resize(ref _batch, Math.Max(_batch.Length * 2, _batchCount + vertices));
    }

    private void Flush()
    {
        if (_batchCount == 0 || _sink is null) return;
        _sink.DrawTriangles(_batchTexture, _batch.AsSpan(0, _batchCount));
        _batchCount = 0;
    }
}
