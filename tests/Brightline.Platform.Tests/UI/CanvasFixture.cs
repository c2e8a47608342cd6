using System.Numerics;
using Brightline.Platform.Events;
using Brightline.Platform.Hosting;
using Brightline.Platform.Rendering;
using Brightline.Platform.Resources;
using Brightline.Platform.UI;

namespace Brightline.Platform.Tests.UI;

/// <summary>A headless host with one canvas, and ways to draw it and ray-cast into it.</summary>
internal sealed class CanvasFixture
{
    private readonly CanvasTraversal _traversal = new();

    public CanvasFixture(string? contentRoot = null)
    {
        Host = new HeadlessHost(contentRoot: contentRoot);
        Canvas canvas = null!;
        Host.LoadScene(new DelegateSceneBuilder("Canvas", (_, _) => canvas = Canvas.Create("Canvas")));
        Canvas = canvas;
    }

    public HeadlessHost Host { get; }
    public Canvas Canvas { get; }
    public Engine Engine => Host.Engine;

    /// <summary>A child of <paramref name="parent"/> (the canvas by default) centred on its anchor point.</summary>
    public GameObject Add(string name, Vector2 size, Vector2 anchoredPosition = default, Transform? parent = null)
    {
        var go = new GameObject(name, parent ?? Canvas.Transform);
        go.Transform.AnchoredPosition = anchoredPosition;
        go.Transform.SizeDelta = size;
        return go;
    }

    public RecordingSink Draw()
    {
        var sink = new RecordingSink();
        _traversal.Draw(Engine, sink);
        return sink;
    }

    public List<RaycastResult> RaycastAll(Vector2 point)
    {
        var hits = new List<RaycastResult>();
        _traversal.RaycastAll(Engine, point, hits);
        return hits;
    }

    public bool Hits(Vector2 point, GameObject target) => RaycastAll(point).Exists(h => h.GameObject == target);

    /// <summary>A texture from rows of alpha values, top row first; colour is white.</summary>
    public static Texture AlphaTexture(params byte[][] rows)
    {
        int h = rows.Length, w = rows[0].Length;
        var pixels = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int o = (y * w + x) * 4;
                pixels[o] = pixels[o + 1] = pixels[o + 2] = 255;
                pixels[o + 3] = rows[y][x];
            }
        return new Texture(w, h, pixels, "alpha");
    }
}
