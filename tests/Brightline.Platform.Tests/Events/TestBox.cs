using System.Numerics;
using Brightline.Platform.Rendering;
using Brightline.Platform.UI;

namespace Brightline.Platform.Tests.Events;

/// <summary>A solid rectangle: the smallest graphic the pointer's raycast can hit.</summary>
internal sealed class TestBox : Graphic
{
    protected internal override void OnPopulate(MeshBuilder mesh)
    {
        WorldCorners(out var bl, out var tl, out var tr, out var br);
        mesh.AddQuad(null, bl, tl, tr, br, new Rect(0, 0, 1, 1), Color);
    }

    /// <summary>A child of <paramref name="parent"/> with its centre at <paramref name="center"/>, measured from the parent's bottom-left corner.</summary>
    public static GameObject Create(string name, Transform parent, Vector2 center, Vector2 size, int layer = 0, bool graphic = true)
    {
        var go = new GameObject(name, parent) { Layer = layer };
        go.Transform.SetLayout(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), center, size);
        if (graphic) go.AddComponent<TestBox>();
        return go;
    }
}
