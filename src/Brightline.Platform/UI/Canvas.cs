using System.Numerics;

namespace Brightline.Platform.UI;

/// <summary>
/// The root of a drawn tree. Its rectangle is the design canvas (1080 x 1920 units, origin at the
/// bottom-left); the host shows it letter-boxed and sets <see cref="ScaleFactor"/> to the window
/// pixels per canvas unit. Canvases draw in order of <see cref="SortingOrder"/>, later ones on top.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080, 1920);

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor { get; set; } = 1f;

    public int SortingOrder { get; set; }

    protected internal override void Awake()
    {
        if (Transform.Parent is null)
            Transform.SetLayout(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, ReferenceResolution);
    }

    /// <summary>Creates a root object with a canvas filling the design canvas.</summary>
    public static Canvas Create(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        go.Layer = 5;
        go.Transform.SetLayout(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, DefaultReferenceResolution);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }
}
