/*
 * Capture gathers the enabled canvases on active scene roots, sorts them, and has a Walker go down
 * each object tree, turning every graphic worth reporting into an item and narrowing a clip
 * rectangle at each mask on the way. ToJson and FromJson carry the finished snapshot as text; they
 * share property names and nesting, so a change to one needs the same change in the other. Numbers
 * are rounded on writing, so a snapshot read back can differ slightly from the captured one.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Brightline.Platform.UI;

namespace Brightline.Platform.Hosting;

/// <summary>
/// What is on screen, for a driver outside the game (xdotool under a virtual screen): the scene,
/// whether the game is in the background, the window and the canvas mapping, and every raycast
/// target, text label and picture (with its content path) with its object path and rectangle in
/// window pixels. Items come in drawing order, later ones on top; what a clipping parent hides
/// completely is left out, as it can be neither seen nor hit.
/// </summary>
public sealed class AutomationSnapshot
{
    /// <summary>
    /// Keeps the given list itself rather than a copy, so a caller that goes on changing the list
    /// changes the snapshot too.
    /// </summary>
    public AutomationSnapshot(string scene, bool paused, AutomationSnapshotView view, IReadOnlyList<AutomationSnapshotItem> items)
    {
        Scene = scene;
        Paused = paused;
        View = view;
        Items = items;
    }

    public string Scene { get; }

    /// <summary>The game is in the background: the window lost focus or was minimised.</summary>
    public bool Paused { get; }
    public AutomationSnapshotView View { get; }
    public IReadOnlyList<AutomationSnapshotItem> Items { get; }

    /// <summary>The first item whose object path is <paramref name="path"/>, or null.</summary>
    public AutomationSnapshotItem? Find(string path)
    {
        // Several graphics on one object give items with the same path; the scan runs in drawing
        // order, so the lowest of them is returned.
        foreach (var item in Items)
            if (item.Path == path) return item;
        return null;
    }

    /// <summary>Describes the engine's canvases as they are now.</summary>
    public static AutomationSnapshot Capture(Engine engine, AutomationSnapshotView view)
    {
        // One walker serves all canvases, so its list fills in drawing order across them. Each
        // canvas starts without a clip, as masks only reach down their own tree.
        var walker = new Walker(view);
        foreach (var canvas in SortedCanvases(engine)) walker.Visit(canvas.GameObject, clip: null);
        // The name is the active scene's alone, while the items come from all loaded scenes.
        return new AutomationSnapshot(engine.Scenes.ActiveScene.Name, engine.IsPaused, view, walker.Items);
    }

    /// <summary>
    /// Chooses canvases by the same tests as CanvasTraversal, so that the item order matches what
    /// is drawn. Only root objects are searched; a canvas component deeper in a tree is simply
    /// walked as part of its root.
    /// </summary>
    private static List<Canvas> SortedCanvases(Engine engine)
    {
        var canvases = new List<Canvas>();
        for (int s = 0; s < engine.Scenes.LoadedSceneCount; s++)
        {
            var scene = engine.Scenes.GetLoadedScene(s);
            for (int i = 0; i < scene.RootCount; i++)
            {
                var root = scene.GetRoot(i);
                if (!root.ActiveSelf || root.IsDestroyed) continue;
                var canvas = root.GetComponent<Canvas>();
                if (canvas is { Enabled: true }) canvases.Add(canvas);
            }
        }
        // Stable, as the drawing order is: equal orders keep scene order.
        return canvases.OrderBy(c => c.SortingOrder).ToList();
    }

    /// <summary>
    /// Collects items depth first, an object before its children, which is what makes later items
    /// lie on top.
    /// </summary>
    private sealed class Walker(AutomationSnapshotView view)
    {
        public List<AutomationSnapshotItem> Items { get; } = [];

        /// <summary>
        /// The clip is the window area left by the masks above this object, or null when there is
        /// none. It is passed by value, so narrowing it for the children here leaves the siblings'
        /// clip alone.
        /// </summary>
        public void Visit(GameObject go, AutomationSnapshotRect? clip)
        {
            // Returning here drops the whole subtree, so children need no check of their parents'
            // state.
            if (!go.ActiveSelf || go.IsDestroyed) return;
            var bounds = WindowBounds(go.Transform);
            bool masks = false;
            foreach (var c in go.ComponentList)
            {
                // Only noted here and applied after the loop: a mask cuts the children, not the
                // graphics on its own object, wherever it stands in the component list.
                if (c is Mask { Enabled: true }) masks = true;
                if (c is not Graphic g || !g.Enabled || g.IsDestroyed) continue;
                string? text = AutomationSnapshotLabels.TextOf(g);
                string? picture = AutomationSnapshotLabels.PictureOf(g);
                // A graphic that takes no pointer and has neither text nor a named picture gives a
                // driver nothing to look for. Its children are still visited.
                if (!g.RaycastTarget && text is null && picture is null) continue;

                AutomationSnapshotRect? visible = null;
                // Stays true when no clip cuts the bounds, since the middle is then in view.
                bool middleShown = true;
                if (clip is { } cr)
                {
                    // Bounds of x 0, y 0, 100 by 40 under a clip starting at y 30 leave a cut of
                    // 100 by 10 at y 30. The middle is at y 20, above the cut, so the item is
                    // listed with its visible part but as not interactable.
                    var cut = bounds.Intersect(cr);
                    if (cut.IsEmpty) continue;
                    if (cut != bounds)
                    {
                        visible = cut;
                        // A driver clicks the middle; a cell whose middle is clipped away cannot be hit there.
                        float mx = bounds.X + bounds.Width / 2, my = bounds.Y + bounds.Height / 2;
                        middleShown = mx >= cut.X && mx <= cut.X + cut.Width && my >= cut.Y && my <= cut.Y + cut.Height;
                    }
                }
                Items.Add(new AutomationSnapshotItem(go.Path, g.GetType().Name, bounds, visible,
                    g.RaycastTarget, middleShown && AutomationSnapshotLabels.IsInteractable(go), text, picture));
            }
            // Nested masks add up: each level intersects with what the outer ones left. Once the
            // clip is empty, every graphic further down is skipped by the empty check above.
            if (masks) clip = clip is { } outer ? outer.Intersect(bounds) : bounds;
            for (int i = 0; i < go.Transform.ChildCount; i++) Visit(go.Transform.GetChild(i).GameObject, clip);
        }

        /// <summary>
        /// Maps the four canvas corners to window pixels and returns the box around them.
        /// </summary>
        private AutomationSnapshotRect WindowBounds(Transform t)
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            t.GetWorldCorners(corners);
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            foreach (var c in corners)
            {
                float x = view.OffsetX + c.X * view.Scale;
                // Canvas y runs up and window y down, hence the subtraction. With a canvas height
                // of 600, scale 2 and offset 10, a corner at y 500 lands at 10 + 100 * 2 = 210.
                float y = view.OffsetY + (view.CanvasHeight - c.Y) * view.Scale;
                // The flip swaps top and bottom, and a rotated or mirrored object can have its
                // corners in any order, so the extremes are searched for rather than read from
                // fixed corners.
                minX = MathF.Min(minX, x); maxX = MathF.Max(maxX, x);
                minY = MathF.Min(minY, y); maxY = MathF.Max(maxY, y);
            }
            return new AutomationSnapshotRect(minX, minY, maxX - minX, maxY - minY);
        }
    }

    // ----- JSON -----

    public string ToJson()
    {
        using var stream = new MemoryStream();
        // The inner block must end before the stream is read, because disposing the writer flushes
        // its last bytes.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("scene", Scene);
            w.WriteBoolean("paused", Paused);
            w.WriteStartObject("window");
            w.WriteNumber("width", View.WindowWidth);
            w.WriteNumber("height", View.WindowHeight);
            w.WriteEndObject();
            w.WriteStartObject("canvas");
            WriteNumber(w, "width", View.CanvasWidth);
            WriteNumber(w, "height", View.CanvasHeight);
            // Scale multiplies whole coordinates, so it needs more digits: 0.4567 cut to 0.46
            // would shift a point at 1000 units by about 3 pixels.
            WriteNumber(w, "scale", View.Scale, 6);
            WriteNumber(w, "offsetX", View.OffsetX);
            WriteNumber(w, "offsetY", View.OffsetY);
            w.WriteEndObject();
            w.WriteStartArray("items");
            foreach (var item in Items)
            {
                w.WriteStartObject();
                w.WriteString("path", item.Path);
                w.WriteString("type", item.Type);
                // Writes the four numbers straight into the item object, not into a nested one;
                // FromJson therefore reads the bounds from the item element itself.
                WriteRect(w, item.Bounds);
                // Optional values are left out rather than written as null, and FromJson turns a
                // missing property back into null.
                if (item.Clip is { } clip)
                {
                    w.WriteStartObject("visible");
                    WriteRect(w, clip);
                    w.WriteEndObject();
                }
                w.WriteBoolean("raycastTarget", item.RaycastTarget);
                w.WriteBoolean("interactable", item.Interactable);
                if (item.Text is not null) w.WriteString("text", item.Text);
                if (item.Picture is not null) w.WriteString("picture", item.Picture);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        // GetBuffer avoids a copy but returns the whole backing array, which can be longer than
        // the text, so the length must limit the decoding.
        return Encoding.UTF8.GetString(stream.GetBuffer(), 0, (int)stream.Length);
    }

    /// <summary>Reads a snapshot written by <see cref="ToJson"/>.</summary>
    public static AutomationSnapshot FromJson(string json)
    {
        // The document is released on return, so everything kept is read out into strings and
        // numbers first. Malformed text or a missing required property throws.
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        var window = root.GetProperty("window");
        var canvas = root.GetProperty("canvas");
        var view = new AutomationSnapshotView(
            window.GetProperty("width").GetInt32(), window.GetProperty("height").GetInt32(),
            canvas.GetProperty("width").GetSingle(), canvas.GetProperty("height").GetSingle(),
            canvas.GetProperty("scale").GetSingle(), canvas.GetProperty("offsetX").GetSingle(), canvas.GetProperty("offsetY").GetSingle());
        var items = new List<AutomationSnapshotItem>();
        foreach (var e in root.GetProperty("items").EnumerateArray())
        {
            AutomationSnapshotRect? clip = e.TryGetProperty("visible", out var v) ? ReadRect(v) : null;
            items.Add(new AutomationSnapshotItem(
                e.GetProperty("path").GetString() ?? "",
                e.GetProperty("type").GetString() ?? "",
                ReadRect(e),
                clip,
                e.GetProperty("raycastTarget").GetBoolean(),
                e.GetProperty("interactable").GetBoolean(),
                e.TryGetProperty("text", out var t) ? t.GetString() : null,
                e.TryGetProperty("picture", out var p) ? p.GetString() : null));
        }
        return new AutomationSnapshot(root.GetProperty("scene").GetString() ?? "", root.GetProperty("paused").GetBoolean(), view, items);
    }

    private static void WriteRect(Utf8JsonWriter w, AutomationSnapshotRect r)
    {
        WriteNumber(w, "x", r.X);
        WriteNumber(w, "y", r.Y);
        WriteNumber(w, "width", r.Width);
        WriteNumber(w, "height", r.Height);
    }

    private static AutomationSnapshotRect ReadRect(JsonElement e)
        => new(e.GetProperty("x").GetSingle(), e.GetProperty("y").GetSingle(), e.GetProperty("width").GetSingle(), e.GetProperty("height").GetSingle());

    // Rounded, so that float noise in a layout does not count as a change on screen.
    private static void WriteNumber(Utf8JsonWriter w, string name, float value, int decimals = 2)
        => w.WriteNumber(name, Math.Round((double)value, decimals, MidpointRounding.AwayFromZero));

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Scene}: {Items.Count} items");
}
