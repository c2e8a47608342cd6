using System.Numerics;
using Brightline.Platform.Rendering;

namespace Brightline.Platform.UI;

/// <summary>
/// Something drawn on a canvas inside its rectangle, with a colour, that can be a target of the
/// pointer's raycast.
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Multiplied into <see cref="Color"/> when drawing. A button sets it for its states, so the
    /// authored colour stays as it is and tints never pile up.
    /// </summary>
    public Color TintColor { get; set; } = Color.White;

    /// <summary>The colour things are drawn in: the authored colour times the tint.</summary>
    public Color DrawColor => Color * TintColor;

    /// <summary>Whether the pointer's raycast can hit this graphic (a fully transparent one still can).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Adds this graphic's triangles, in world (canvas) units.</summary>
    protected internal abstract void OnPopulate(MeshBuilder mesh);

    /// <summary>Finer hit test than the rectangle (an alpha test, say); the point is in world units.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 worldPoint) => true;

    /// <summary>The four world corners of the rectangle: bottom-left, top-left, top-right, bottom-right.</summary>
    protected void WorldCorners(out Vector2 bl, out Vector2 tl, out Vector2 tr, out Vector2 br)
    {
        var r = Transform.Rect;
        bl = Transform.TransformPoint(new Vector2(r.XMin, r.YMin));
        tl = Transform.TransformPoint(new Vector2(r.XMin, r.YMax));
        tr = Transform.TransformPoint(new Vector2(r.XMax, r.YMax));
        br = Transform.TransformPoint(new Vector2(r.XMax, r.YMin));
    }
}
