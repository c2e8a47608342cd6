using System.Numerics;

namespace Brightline.Platform;

/// <summary>
/// Place of a scene object in the tree and in the canvas. Every object is laid out as a rectangle:
/// its local position comes from anchors in the parent's rectangle, a pivot and an anchored position,
/// as interface layout does. A parent without size (a plain container) makes the anchored position
/// the local position. Rotation is about the viewer's axis, in degrees, counter-clockwise.
/// </summary>
public class Transform
{
    private readonly List<Transform> _children = [];
    private Transform? _parent;

    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta;
    private float _localZ;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;

    private bool _dirty = true;
    private Matrix3x2 _localToWorld;
    private Matrix3x2 _worldToLocal;
    private float _worldZ;
    private float _worldRotation;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Transform? Parent => _parent;
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    internal List<Transform> ChildList => _children;

    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; Invalidate(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; Invalidate(); } }
    public Vector2 Pivot { get => _pivot; set { _pivot = value; Invalidate(); } }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; Invalidate(); } }
    public Vector2 SizeDelta { get => _sizeDelta; set { _sizeDelta = value; Invalidate(); } }
    public float LocalZ { get => _localZ; set { _localZ = value; Invalidate(); } }

    /// <summary>Degrees about the viewer's axis, counter-clockwise (y up).</summary>
    public float LocalRotation { get => _localRotation; set { _localRotation = value; Invalidate(); } }
    public Vector3 LocalScale { get => _localScale; set { _localScale = value; Invalidate(); } }

    /// <summary>Anchors, pivot and size together, for builders.</summary>
    public void SetLayout(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _pivot = pivot;
        _anchoredPosition = anchoredPosition;
        _sizeDelta = sizeDelta;
        Invalidate();
    }

    /// <summary>Fills the parent's rectangle.</summary>
    public void Stretch()
    {
        SetLayout(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
    }

    /// <summary>The object's rectangle in its own space (pivot at the origin).</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size
    {
        get
        {
            var (refMin, refMax) = AnchorReferences();
            return refMax - refMin + _sizeDelta;
        }
        set
        {
            var (refMin, refMax) = AnchorReferences();
            SizeDelta = value - (refMax - refMin);
        }
    }

    /// <summary>Position of the pivot in the parent's space.</summary>
    public Vector3 LocalPosition
    {
        get
        {
            var (refMin, refMax) = AnchorReferences();
            var p = refMin + (refMax - refMin) * _pivot + _anchoredPosition;
            return new Vector3(p, _localZ);
        }
        set
        {
            var (refMin, refMax) = AnchorReferences();
            _anchoredPosition = new Vector2(value.X, value.Y) - (refMin + (refMax - refMin) * _pivot);
            _localZ = value.Z;
            Invalidate();
        }
    }

    /// <summary>World (canvas) position of the pivot.</summary>
    public Vector3 Position
    {
        get
        {
            Refresh();
            return new Vector3(_localToWorld.Translation, _worldZ);
        }
        set
        {
            if (_parent is null)
            {
                LocalPosition = value;
                return;
            }
            var local = _parent.InverseTransformPoint(value);
            LocalPosition = local;
        }
    }

    public float WorldRotation
    {
        get { Refresh(); return _worldRotation; }
    }

    public Matrix3x2 LocalToWorld
    {
        get { Refresh(); return _localToWorld; }
    }

    public Matrix3x2 WorldToLocal
    {
        get { Refresh(); return _worldToLocal; }
    }

    /// <summary>Scale of this object in the world (the product down the tree), for drawing sizes.</summary>
    public Vector2 LossyScale
    {
        get
        {
            Refresh();
            return new Vector2(new Vector2(_localToWorld.M11, _localToWorld.M12).Length(),
                new Vector2(_localToWorld.M21, _localToWorld.M22).Length());
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        return new Vector3(Vector2.Transform(new Vector2(local.X, local.Y), _localToWorld), _worldZ + local.Z);
    }

    public Vector2 TransformPoint(Vector2 local)
    {
        Refresh();
        return Vector2.Transform(local, _localToWorld);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        return new Vector3(Vector2.Transform(new Vector2(world.X, world.Y), _worldToLocal), world.Z - _worldZ);
    }

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Refresh();
        return Vector2.Transform(world, _worldToLocal);
    }

    /// <summary>Corners of the rectangle in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect;
        corners[0] = TransformPoint(new Vector2(r.XMin, r.YMin));
        corners[1] = TransformPoint(new Vector2(r.XMin, r.YMax));
        corners[2] = TransformPoint(new Vector2(r.XMax, r.YMax));
        corners[3] = TransformPoint(new Vector2(r.XMax, r.YMin));
    }

    /// <summary>Axis-aligned bounds of the rectangle in world space.</summary>
    public Rect WorldBounds
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>True when the world point lies inside this (possibly rotated) rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        var local = InverseTransformPoint(world);
        return Rect.Contains(local);
    }

    public void SetParent(Transform? parent, bool worldPositionStays = false)
    {
        if (ReferenceEquals(parent, _parent)) return;
        for (var p = parent; p is not null; p = p._parent)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant");

        var world = worldPositionStays ? Position : default;
        var worldRot = worldPositionStays ? WorldRotation : 0;
        var wasActive = GameObject.ActiveInHierarchy;

        if (_parent is not null) _parent._children.Remove(this);
        else GameObject.Scene?.RemoveRoot(GameObject);

        _parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            GameObject.MoveToScene(parent.GameObject.Scene);
        }
        else
        {
            GameObject.Scene?.AddRoot(GameObject);
        }
        Invalidate();

        if (worldPositionStays)
        {
            Position = world;
            LocalRotation += worldRot - WorldRotation;
        }
        GameObject.OnHierarchyChanged(wasActive);
    }

    public int GetSiblingIndex()
    {
        if (_parent is not null) return _parent._children.IndexOf(this);
        return GameObject.Scene?.Roots.IndexOf(GameObject) ?? 0;
    }

    public void SetSiblingIndex(int index)
    {
        var list = _parent?._children;
        if (list is null) return;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in current._children)
                if (c.GameObject.Name == part) { next = c; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    private (Vector2 Min, Vector2 Max) AnchorReferences()
    {
        if (_parent is null) return (Vector2.Zero, Vector2.Zero);
        var pr = _parent.Rect;
        var min = new Vector2(pr.X, pr.Y);
        var size = new Vector2(pr.Width, pr.Height);
        return (min + size * _anchorMin, min + size * _anchorMax);
    }

    internal void Invalidate()
    {
        if (_dirty) return;
        _dirty = true;
        // Children's positions depend on the parent's rectangle, so they follow every change.
        // A dirty object always has dirty descendants, so the walk stops at the first dirty one.
        foreach (var c in _children) c.Invalidate();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        var lp = LocalPosition;
        var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                    * Matrix3x2.CreateRotation(_localRotation * (MathF.PI / 180f))
                    * Matrix3x2.CreateTranslation(lp.X, lp.Y);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldZ = lp.Z;
            _worldRotation = _localRotation;
        }
        else
        {
            _localToWorld = local * _parent.LocalToWorld;
            _worldZ = _parent._worldZ + lp.Z;
            _worldRotation = _parent._worldRotation + _localRotation;
        }
        if (!Matrix3x2.Invert(_localToWorld, out _worldToLocal)) _worldToLocal = default;
        _dirty = false;
    }
}
