/*
 * Builds a headless play screen that stroke tests can draw on without real input or graphics.
 * Create loads a scene whose builder calls Build, runs one frame, then subscribes Results to the
 * drawer's OnDrawEnd. After that, Stroke drags through the given points and returns the result
 * that the drag added. The fields are filled in by Build, so a scene has to come from Create and
 * not from the constructor.
 */
using System.Numerics;
using Brightline.Game.Puzzle;
using Brightline.Platform;
using Brightline.Platform.Hosting;
using Brightline.Platform.UI;
using R3;

namespace Brightline.Game.Tests.Puzzle;

/// <summary>
/// A small play screen: a drawing surface from (100, 100) to (900, 900) on top of an answer area
/// from (300, 300) to (500, 500), a second answer area overlapping it, and one outside the surface
/// at (950..1050, 400..600).
/// </summary>
internal sealed class PuzzleScene
{
    public HeadlessHost Host = null!;
    public LineDrawer Drawer = null!;
    public ImageSet View = null!;
    public Image Area = null!;
    public LineRenderer Line = null!;
    public ParticleSystem Dust = null!;
    public Transform Pencil = null!;
    public List<LineDrawer.DrawResult> Results = [];

    public static PuzzleScene Create()
    {
        var s = new PuzzleScene { Host = new HeadlessHost(frameSeconds: 0.02) };
        s.Host.LoadScene(new DelegateSceneBuilder("Puzzle", (_, _) => s.Build()));
        s.Host.RunFrame();
        s.Drawer.OnDrawEnd.Subscribe(s.Results.Add);
        return s;
    }

    /// <summary>
    /// The three zero vectors leave x and y as an offset from the parent's origin corner, so a box
    /// covers x to x + w and y to y + h: 100 with a width of 800 ends at 900.
    /// </summary>
    private static Image Box(string name, Transform parent, float x, float y, float w, float h, int layer)
    {
        var go = new GameObject(name, parent) { Layer = layer };
        go.Transform.SetLayout(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return go.AddComponent<Image>();
    }

    private void Build()
    {
        var canvas = Canvas.Create("Canvas").Transform;
        var view = new GameObject("ImageSet", canvas);
        view.Transform.Stretch();
        View = view.AddComponent<ImageSet>();
        View.imgBefore = Box("before", view.Transform, 100, 100, 800, 800, LayerNo.UI);
        View.imgBefore.RaycastTarget = false;
        View.imgAfter = Box("after", view.Transform, 100, 100, 800, 800, LayerNo.UI);
        View.imgAfter.RaycastTarget = false;
        Area = Box("area", view.Transform, 300, 300, 200, 200, LayerNo.CORRECT_AREA);
        // Covers 350 to 550 on both axes, so a point such as (400, 400) lies in both areas and
        // (520, 520) in this one alone.
        Box("area2", view.Transform, 350, 350, 200, 200, LayerNo.CORRECT_AREA);
        Box("outside-area", canvas, 950, 400, 100, 200, LayerNo.CORRECT_AREA);

        var surface = Box("surface", canvas, 100, 100, 800, 800, LayerNo.DRAWABLE);
        surface.Color = Color.Clear;
        Drawer = surface.GameObject.AddComponent<LineDrawer>();
        Line = new GameObject("line", canvas).AddComponent<LineRenderer>();
        Dust = new GameObject("dust", canvas).AddComponent<ParticleSystem>();
        Pencil = new GameObject("pencil", canvas).Transform;
        Drawer._lineRenderer = Line;
        Drawer._dustEff = Dust;
        Drawer._drawPencil = Pencil;
    }

    /// <summary>Down at the first point, one move per point, up at the last, then one frame for the result.</summary>
    public LineDrawer.DrawResult Stroke(params Vector2[] points)
    {
        // Exactly one new result must arrive per stroke. From an empty list the count must go from
        // 0 to 1; a missing or doubled OnDrawEnd fails here instead of handing back a stale
        // result.
        int before = Results.Count;
        Host.Drag(points);
        Host.RunFrame();
        Assert.Equal(before + 1, Results.Count);
        return Results[^1];
    }
}
