/*
 * Draw and RaycastAll run the same walk, and a flag decides whether each graphic is populated into
 * the mesh or tested against a point. Walk collects and sorts the canvases, then Visit recurses
 * through each tree, pushing a clip polygon at a mask and popping it after the children. The
 * lists, the clip stack and the raycast fields belong to the instance and are reused, so one
 * instance can do only one walk at a time.
 */
using System.Numerics;
using Brightline.Platform.Events;
using Brightline.Platform.UI;

namespace Brightline.Platform.Rendering;

/// <summary>
/// Walks every canvas in drawing order: canvases by sorting order, each tree depth first, a
/// parent before its children and earlier siblings before later ones. Drawing and the pointer's
/// raycast both use it, so what is hit is exactly what is drawn on top, clipped the same way.
/// </summary>
public sealed class CanvasTraversal
{
    private readonly List<Canvas> _canvases = [];
    private readonly MeshBuilder _mesh = new();
    /// <summary>
    /// Entry i holds a convex polygon of which the first _clipCounts[i] points are in use. Arrays
    /// stay allocated after a pop; _clipDepth says how many entries are live.
    /// </summary>
    private readonly List<Vector2[]> _clipStack = [];
    private readonly List<int> _clipCounts = [];
    /// <summary>
    /// Only ever passed with a count of -1, which stands for no clip.
    /// </summary>
    private readonly Vector2[] _scratch = new Vector2[64];
    private int _clipDepth;
    /// <summary>
    /// Numbers the graphics tested in a raycast, running on across canvases.
    /// </summary>
    private int _depth;

    // Raycast state
    private bool _raycasting;
    private Vector2 _rayPoint;
    /// <summary>
    /// The caller's list, held only while a raycast runs.
    /// </summary>
    private List<RaycastResult>? _hits;
    private int _sortingOrder;

    /// <summary>Draws every active canvas into the sink.</summary>
    public void Draw(Engine engine, IDrawSink sink)
    {
        _raycasting = false;
        _mesh.Begin(sink);
        Walk(engine);
        _mesh.End();
    }

    /// <summary>Every graphic under the canvas point that takes raycasts, top-most first.</summary>
    public void RaycastAll(Engine engine, Vector2 point, List<RaycastResult> results)
    {
        results.Clear();
        _raycasting = true;
        _rayPoint = point;
        _hits = results;
        Walk(engine);
        _hits = null;
        _raycasting = false;
        // The walk adds hits in drawing order, bottom first.
        results.Reverse();
    }

    private void Walk(Engine engine)
    {
        CollectCanvases(engine);
        _depth = 0;
        foreach (var canvas in _canvases)
        {
            _clipDepth = 0;
            _sortingOrder = canvas.SortingOrder;
            _mesh.SetClip(_scratch, -1);
            Visit(canvas.GameObject, clipActive: false);
        }
    }

    private void CollectCanvases(Engine engine)
    {
        _canvases.Clear();
        for (int s = 0; s < engine.Scenes.LoadedSceneCount; s++)
        {
            var scene = engine.Scenes.GetLoadedScene(s);
            for (int i = 0; i < scene.RootCount; i++)
            {
                var root = scene.GetRoot(i);
                if (!root.ActiveSelf || root.IsDestroyed) continue;
                var canvas = root.GetComponent<Canvas>();
                if (canvas is { Enabled: true }) _canvases.Add(canvas);
            }
        }
        // Stable: equal orders keep scene order.
        for (int i = 1; i < _canvases.Count; i++)
        {
            // Insertion sort in place. The strict comparison never moves a canvas past one of
            // equal order: orders 5, 0, 5 become 0, 5, 5 with the two fives as they were.
            var c = _canvases[i];
            int j = i - 1;
            while (j >= 0 && _canvases[j].SortingOrder > c.SortingOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = c;
        }
    }

    private void Visit(GameObject go, bool clipActive)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;

        // Mask and outline are looked up before any graphic is handled, as they may follow it in
        // the component list. If several are enabled, the last one counts.
        Mask? mask = null;
        Outline? outline = null;
        var components = go.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Mask m when m.Enabled: mask = m; break;
                case Outline o when o.Enabled: outline = o; break;
            }
        }

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic g || !g.Enabled || g.IsDestroyed) continue;
            // A hidden mask graphic is left out of the drawing but can still be hit.
            if (mask is not null && !mask.ShowMaskGraphic && !_raycasting) continue;
            if (_raycasting) TestHit(g, clipActive);
            // A fully transparent graphic still takes the pointer but blends nothing: skipping
            // it saves a window of blending for clear hit areas.
            else if (g.DrawColor.A > 0f) DrawGraphic(g, outline);
        }

        bool pushed = false;
        if (mask is not null)
        {
            // Pushed only after the object's own graphics, so the mask clips the children alone.
            PushClip(go.Transform, clipActive);
            pushed = true;
        }
        for (int i = 0; i < go.Transform.ChildCount; i++)
            Visit(go.Transform.GetChild(i).GameObject, clipActive || pushed);
        // Each push needs its pop here, or the siblings that follow would be clipped by this mask.
        if (pushed) PopClip();
    }

    private void DrawGraphic(Graphic g, Outline? outline)
    {
        try
        {
            // The outline is the same shape populated four times, shifted to the diagonals, before
            // the real one covers it. Its alpha is multiplied by the graphic's so both fade
            // together: 0.5 and 0.4 give 0.2.
            if (outline is not null)
            {
                var d = outline.EffectDistance;
                _mesh.ColorOverride = outline.EffectColor with { A = outline.EffectColor.A * g.Color.A };
                _mesh.Offset = new Vector2(d.X, d.Y); g.OnPopulate(_mesh);
                _mesh.Offset = new Vector2(d.X, -d.Y); g.OnPopulate(_mesh);
                _mesh.Offset = new Vector2(-d.X, d.Y); g.OnPopulate(_mesh);
                _mesh.Offset = new Vector2(-d.X, -d.Y); g.OnPopulate(_mesh);
                _mesh.Offset = default;
                _mesh.ColorOverride = null;
            }
            g.OnPopulate(_mesh);
        }
        catch (Exception e)
        {
            // The failure may have come midway through the outline; without this reset the
            // following graphics would be drawn shifted and in the outline colour. The walk then
            // goes on.
            _mesh.Offset = default;
            _mesh.ColorOverride = null;
            g.Engine.ReportException(e, g, "draw");
        }
    }

    private void TestHit(Graphic g, bool clipActive)
    {
        // Counted before any test, so graphics that are missed or take no raycasts use up a number
        // too: if the second of three is no target, the others still get 1 and 3.
        _depth++;
        if (!g.RaycastTarget) return;
        // The top polygon is already cut by all masks around it, so testing that one is enough.
        if (clipActive && !ConvexClip.Contains(_clipStack[_clipDepth - 1].AsSpan(0, _clipCounts[_clipDepth - 1]), _rayPoint)) return;
        if (!g.Transform.ContainsWorldPoint(_rayPoint)) return;
        if (!g.IsRaycastLocationValid(_rayPoint)) return;
        _hits!.Add(new RaycastResult(g.GameObject, g, new Vector3(_rayPoint, g.Transform.Position.Z), _sortingOrder, _depth));
    }

    private void PushClip(Transform t, bool intersectWithCurrent)
    {
        while (_clipStack.Count <= _clipDepth)
        {
            _clipStack.Add(new Vector2[64]);
            _clipCounts.Add(0);
        }
        Span<Vector2> corners = stackalloc Vector2[4];
        t.GetWorldCorners(corners); // bl, tl, tr, br: clockwise with y up
        Span<Vector2> ccw = stackalloc Vector2[4];
        ccw[0] = corners[0]; ccw[1] = corners[3]; ccw[2] = corners[2]; ccw[3] = corners[1];
        // The sign of the turn tells the winding: (0,0), (10,0), (10,5) gives 50, its mirror image
        // with x at -10 gives -50. Swapping two opposite corners restores counter-clockwise order.
        if (Cross(ccw[0], ccw[1], ccw[2]) < 0) { (ccw[1], ccw[3]) = (ccw[3], ccw[1]); } // a mirrored rectangle

        var target = _clipStack[_clipDepth];
        int count;
        // The result goes into this level's own array, leaving the parent's polygon intact for
        // PopClip to restore.
        if (intersectWithCurrent && _clipDepth > 0)
            count = ConvexClip.Intersect(ccw, _clipStack[_clipDepth - 1].AsSpan(0, _clipCounts[_clipDepth - 1]), target);
        else
        {
            ccw.CopyTo(target);
            count = 4;
        }
        _clipCounts[_clipDepth] = count;
        _clipDepth++;
        _mesh.SetClip(target, count);
    }

    private void PopClip()
    {
        _clipDepth--;
        if (_clipDepth > 0) _mesh.SetClip(_clipStack[_clipDepth - 1], _clipCounts[_clipDepth - 1]);
        else _mesh.SetClip(_scratch, -1);
    }

    /// <summary>
    /// Positive when a, b, c turn counter-clockwise with y up, negative when clockwise, zero when
    /// they lie on one line.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
