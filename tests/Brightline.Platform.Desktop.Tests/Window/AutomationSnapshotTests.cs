/*
 * Captures snapshots of small scenes in a headless host, so no window or display is needed, and
 * checks what is listed, where and in what order. Snapshot covers the usual case of one canvas: it
 * builds the scene, runs a frame and captures; Box fills the canvas with plain rectangles. The
 * tests share one view, so expected rectangles follow from one conversion: window x is 10 plus
 * half the canvas x, and window y is 960 minus half the canvas height of the top edge. The JSON
 * form is checked by reading it back.
 */
using System.Numerics;
using Brightline.Platform.Hosting;
using Brightline.Platform.UI;

namespace Brightline.Platform.Desktop.Tests.Window;

public sealed class AutomationSnapshotTests
{
    // The canvas drawn at half size with a 10 pixel bar on the left: as in a 560 x 960 window.
    private static readonly AutomationSnapshotView s_view = new(560, 960, 1080, 1920, 0.5f, 10, 0);

    /// <summary>
    /// The objects are made inside the scene's build step, and a frame runs before the capture, as
    /// it would in a game. The scene name "Test" is what the snapshot reports.
    /// </summary>
    private static AutomationSnapshot Snapshot(Action<Canvas> build)
    {
        var host = new HeadlessHost();
        host.LoadScene(new DelegateSceneBuilder("Test", (_, _) => build(Canvas.Create("Canvas"))));
        host.RunFrame();
        return AutomationSnapshot.Capture(host.Engine, s_view);
    }

    /// <summary>
    /// With anchors and pivot at zero, the position is the box's bottom left corner measured from
    /// the parent's bottom left corner, in canvas units. The graphic gives the snapshot something
    /// to list.
    /// </summary>
    private static GameObject Box(Transform parent, string name, Vector2 bottomLeft, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.Transform.SetLayout(Vector2.Zero, Vector2.Zero, Vector2.Zero, bottomLeft, size);
        go.AddComponent<SnapshotGraphic>();
        return go;
    }

    [Fact]
    public void Rectangles_are_in_window_pixels_from_the_top_left()
    {
        var s = Snapshot(c =>
        {
            Box(c.Transform, "Corner", Vector2.Zero, new Vector2(200, 100));
            var panel = Box(c.Transform, "Panel", new Vector2(100, 1520), new Vector2(400, 400));
            Box(panel.Transform, "Inner", new Vector2(0, 0), new Vector2(40, 40));
        });

        Assert.Equal("Test", s.Scene);
        // The box is 200 x 100 units, so 100 x 50 pixels; its top edge is 50 pixels above the
        // window's bottom, at 960 - 50 = 910.
        Assert.Equal(new AutomationSnapshotRect(10, 910, 100, 50), s.Find("Canvas/Corner")!.Bounds);
        // The panel's top is at 1520 + 400 = 1920, the top of the canvas, so y is 0; x is 10 + 100
        // / 2 = 60.
        Assert.Equal(new AutomationSnapshotRect(60, 0, 200, 200), s.Find("Canvas/Panel")!.Bounds);
        // Nested positions add up: the panel ends at y 200, and the inner box stands 20 pixels
        // high on that edge, so it starts at 180.
        Assert.Equal(new AutomationSnapshotRect(60, 180, 20, 20), s.Find("Canvas/Panel/Inner")!.Bounds);
    }

    [Fact]
    public void A_rotated_object_is_described_by_the_bounds_of_its_corners()
    {
        var s = Snapshot(c =>
        {
            var go = Box(c.Transform, "Diamond", Vector2.Zero, new Vector2(200, 200));
            // Replaces the layout from Box, because the rotation turns about the pivot. With the
            // pivot in the middle, the centre stays at the centre of the canvas.
            go.Transform.SetLayout(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200));
            go.Transform.LocalRotation = 45;
        });
        var r = s.Find("Canvas/Diamond")!.Bounds;
        // Half the diagonal of a 200 unit square, at half scale: about 70.71 pixels. The centre is
        // at x 10 + 540 / 2 = 280 and y 480, so the bounds start near 209.29 and 409.29.
        float half = 100 * MathF.Sqrt(2) * 0.5f;
        Assert.Equal(10 + 270 - half, r.X, 2);
        Assert.Equal(480 - half, r.Y, 2);
        Assert.Equal(2 * half, r.Width, 2);
        Assert.Equal(2 * half, r.Height, 2);
    }

    [Fact]
    public void Only_what_can_be_seen_or_hit_is_listed()
    {
        var s = Snapshot(c =>
        {
            Box(c.Transform, "Shown", Vector2.Zero, new Vector2(10, 10));
            // Enabled, but it takes no clicks and has neither text nor picture to report.
            Box(c.Transform, "Decoration", Vector2.Zero, new Vector2(10, 10)).GetComponent<SnapshotGraphic>()!.RaycastTarget = false;
            Box(c.Transform, "Disabled", Vector2.Zero, new Vector2(10, 10)).GetComponent<SnapshotGraphic>()!.Enabled = false;
            var hidden = Box(c.Transform, "Hidden", Vector2.Zero, new Vector2(10, 10));
            // Active itself, so it must be left out on account of its parent.
            Box(hidden.Transform, "UnderHidden", Vector2.Zero, new Vector2(10, 10));
            hidden.SetActive(false);
        });
        // Compares the whole list, so the canvas object itself must be absent as well.
        Assert.Equal(["Canvas/Shown"], s.Items.Select(i => i.Path));
    }

    [Fact]
    public void A_clipping_parent_cuts_its_children_and_hides_those_outside()
    {
        var s = Snapshot(c =>
        {
            var viewport = Box(c.Transform, "Viewport", new Vector2(0, 0), new Vector2(400, 400));
            viewport.AddComponent<Mask>();
            Box(viewport.Transform, "Inside", new Vector2(10, 10), new Vector2(100, 100));
            // Spans 300 to 500 across a viewport that ends at 400, so the right half is cut off.
            Box(viewport.Transform, "Across", new Vector2(300, 10), new Vector2(200, 100));
            Box(viewport.Transform, "Outside", new Vector2(500, 10), new Vector2(100, 100));
        });
        // A child that lies wholly inside has no Clip at all, rather than one equal to its bounds.
        Assert.Null(s.Find("Canvas/Viewport/Inside")!.Clip);
        var across = s.Find("Canvas/Viewport/Across")!;
        Assert.Equal(new AutomationSnapshotRect(160, 905, 100, 50), across.Bounds);
        // Bounds keep the full 100 pixel width, while Clip holds the visible 50.
        Assert.Equal(new AutomationSnapshotRect(160, 905, 50, 50), across.Clip);
        Assert.Null(s.Find("Canvas/Viewport/Outside"));
    }

    [Theory]
    [InlineData(300, true)]    // three quarters shown: its middle can be clicked
    [InlineData(350, false)]   // a quarter shown: its middle lies outside the viewport
    public void A_cell_whose_middle_is_clipped_away_is_not_reported_interactable(float x, bool interactable)
    {
        // The cell is 200 wide. At x 300 its middle is at 400, exactly on the viewport's edge, and
        // still counts as inside; at x 350 the middle is at 450, beyond the edge.
        var s = Snapshot(c =>
        {
            var viewport = Box(c.Transform, "Viewport", Vector2.Zero, new Vector2(400, 400));
            viewport.AddComponent<Mask>();
            Box(viewport.Transform, "Cell", new Vector2(x, 10), new Vector2(200, 100));
        });
        var cell = s.Find("Canvas/Viewport/Cell")!;
        // The cell is partly cut in both cases, so being clipped does not by itself make it
        // uninteractable.
        Assert.NotNull(cell.Clip);
        Assert.Equal(interactable, cell.Interactable);
    }

    [Fact]
    public void A_picture_is_listed_with_its_content_path_even_when_it_takes_no_clicks()
    {
        var s = Snapshot(c =>
        {
            var go = new GameObject("Caption", c.Transform);
            go.Transform.SetLayout(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 40));
            var image = go.AddComponent<Image>();
            // The sprite's last argument is the path that Picture must report. The texture's
            // content does not matter here: 16 bytes are four for each of its 2 x 2 pixels.
            image.Sprite = new Brightline.Platform.Resources.Sprite(new Brightline.Platform.Resources.Texture(2, 2, new byte[16]), new Rect(0, 0, 2, 2), "telops/004_before_en");
            // Without clicks a bare graphic would be dropped from the list; the picture is what
            // keeps this one in.
            image.RaycastTarget = false;
        });
        var caption = s.Find("Canvas/Caption")!;
        Assert.Equal("telops/004_before_en", caption.Picture);
        // The path has to survive the JSON form too, where an outside reader gets it.
        Assert.Equal("telops/004_before_en", AutomationSnapshot.FromJson(s.ToJson()).Find("Canvas/Caption")!.Picture);
    }

    [Fact]
    public void Later_canvases_come_later_as_they_are_drawn_on_top()
    {
        var host = new HeadlessHost();
        host.LoadScene(new DelegateSceneBuilder("Test", (_, _) =>
        {
            // Created first but sorted last, so that listing by creation order would fail the
            // test. Two canvases are needed, which is why the scene is built here and not through
            // Snapshot.
            var top = Canvas.Create("Top", sortingOrder: 5);
            Box(top.Transform, "A", Vector2.Zero, new Vector2(10, 10));
            var bottom = Canvas.Create("Bottom", sortingOrder: 0);
            Box(bottom.Transform, "B", Vector2.Zero, new Vector2(10, 10));
        }));
        host.RunFrame();
        var s = AutomationSnapshot.Capture(host.Engine, s_view);
        Assert.Equal(["Bottom/B", "Top/A"], s.Items.Select(i => i.Path));
    }

    [Fact]
    public void Labels_carry_their_text_and_buttons_decide_what_is_interactable()
    {
        var s = Snapshot(c =>
        {
            var off = Box(c.Transform, "Off", Vector2.Zero, new Vector2(100, 50));
            off.AddComponent<Button>().Interactable = false;
            var caption = new GameObject("Caption", off.Transform);
            // The label is listed for its text, though it takes no clicks.
            caption.AddComponent<TextLabel>().Text = "Locked";
            var on = Box(c.Transform, "On", new Vector2(0, 100), new Vector2(100, 50));
            on.AddComponent<Button>();
            Box(c.Transform, "Plain", new Vector2(0, 200), new Vector2(100, 50));
            var hidden = new GameObject("Unlabelled", c.Transform);
            hidden.AddComponent<SnapshotGraphic>().RaycastTarget = false;
        });

        Assert.False(s.Find("Canvas/Off")!.Interactable);
        var caption = s.Find("Canvas/Off/Caption")!;
        Assert.Equal("Locked", caption.Text);
        Assert.Equal(nameof(TextLabel), caption.Type);
        Assert.False(caption.RaycastTarget);
        Assert.False(caption.Interactable);
        Assert.True(s.Find("Canvas/On")!.Interactable);
        // A graphic that takes clicks counts as interactable without a Button; where there is a
        // Button, its own setting decides, as with Off.
        Assert.True(s.Find("Canvas/Plain")!.Interactable);
        Assert.Null(s.Find("Canvas/Plain")!.Text);
        // No text, no picture and no clicks, so nothing to list.
        Assert.Null(s.Find("Canvas/Unlabelled"));
    }

    [Fact]
    public void The_json_reads_back_as_written()
    {
        var s = Snapshot(c =>
        {
            var viewport = Box(c.Transform, "Viewport", new Vector2(0, 0), new Vector2(400, 400));
            viewport.AddComponent<Mask>();
            // Quotes, letters outside ASCII and, in the label below, a line break test the
            // escaping. The box also reaches past the viewport, so a Clip that is not null is
            // written and read.
            Box(viewport.Transform, "Across \"quoted\" ようこそ", new Vector2(300, 10), new Vector2(200, 100));
            var label = new GameObject("Label", viewport.Transform);
            label.AddComponent<TextLabel>().Text = "line one\nline \"two\" 你好";
            label.AddComponent<Button>().Interactable = false;
        });
        var back = AutomationSnapshot.FromJson(s.ToJson());
        Assert.Equal(s.Scene, back.Scene);
        Assert.Equal(s.View, back.View);
        Assert.Equal(s.Items, back.Items);
        // Comparing the texts as well would reveal a difference in a written field that the
        // asserts above do not cover.
        Assert.Equal(s.ToJson(), back.ToJson());
    }
}
