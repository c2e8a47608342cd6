/*
 * Builds a sample interface as a tree of game objects under one canvas. Build loads the font once
 * and passes it, with the canvas root, to a helper for each larger piece. Positions given as a
 * rectangle go through Place, so the numbers read as left, bottom, width and height in the parent.
 * Siblings draw in the order they are created, which is why the background comes first. The status
 * label must exist before the button, whose listener writes to it. Strokes are handled by the
 * DrawingSurface component, which gets its line and hint from here.
 */
using System.Globalization;
using System.Numerics;
using Brightline.Platform;
using Brightline.Platform.Resources;
using Brightline.Platform.UI;

namespace Brightline.Game.Scenes;

/// <summary>
/// The start scene until the game's own scenes take its place: a tour of the interface pieces. A
/// title and a greeting in Japanese and Chinese, two pictures, a button that counts its presses,
/// a scrolling grid of cells, and a surface on which the mouse draws a line.
/// </summary>
public sealed class DemoSceneBuilder : SceneBuilder
{
    public const string SceneName = "Start";
    public const string FontPath = "fonts/atlas";

    /// <summary>The stroke's colour; the window test looks for it in a screenshot.</summary>
    public static readonly Color StrokeColor = new(217 / 255f, 48 / 255f, 74 / 255f);

    private static readonly Color s_paper = Color.FromHex("#F3EADB");
    private static readonly Color s_ink = Color.FromHex("#3B2F2A");
    private static readonly Color s_softInk = Color.FromHex("#7A5C48");

    public override string Name => SceneName;

    public override void Build(Scene scene, Engine engine)
    {
        // The helpers take a nullable font and assign it as it is, so no step here depends on the
        // font having loaded.
        var font = engine.Resources.LoadFont(FontPath);
        var canvas = Canvas.Create("Canvas");
        var root = canvas.Transform;

        var background = new GameObject("Background", root);
        background.Transform.Stretch();
        background.AddComponent<Image>().Color = s_paper;

        Label(root, "Title", font, "Brightline Tales", 96, s_ink, new Rect(90, 1720, 900, 130));
        Label(root, "Welcome", font, "ようこそ · 你好", 64, s_softInk, new Rect(90, 1620, 900, 90));

        // The two pictures mirror each other about x = 540: the sun ends at 250 and the star
        // begins at 830, both 290 from the middle. The press button, 320 to 760, fits between
        // them.
        Picture(root, "Sun", DemoArt.Sun(), new Rect(90, 1420, 160, 160));
        Picture(root, "Star", DemoArt.Star(), new Rect(830, 1420, 160, 160));

        // Kept in a variable because the button's listener rewrites this text. It spans y 1350 to
        // 1410, just under the button, which starts at 1430.
        var status = Label(root, "Status", font, "Not pressed yet", 44, s_softInk, new Rect(290, 1350, 500, 60));
        BuildButton(root, font, status);
        BuildGrid(root, font);
        BuildDrawingSurface(root, font);
    }

    private static void BuildButton(Transform root, Font? font, TextLabel status)
    {
        var go = Place(new GameObject("PressButton", root), new Rect(320, 1430, 440, 140));
        var image = go.AddComponent<Image>();
        image.Color = Color.FromHex("#4A7C59");
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        Label(go.Transform, "Label", font, "Press me", 56, Color.White, new Rect(0, 0, 440, 140));

        // The listener captures this local, so the count lives as long as the listener does and
        // starts at zero with each build. The first press shows "Pressed once", the second
        // "Pressed 2 times".
        int presses = 0;
        button.AddListener(() =>
        {
            presses++;
            status.Text = presses == 1 ? "Pressed once" : string.Create(CultureInfo.InvariantCulture, $"Pressed {presses} times");
        });
    }

    private static void BuildGrid(Transform root, Font? font)
    {
        // Five cells of 160 with four gaps of 24 and 24 of padding on both sides need 944 of the
        // 960 units; a sixth would need 1128. With five to a row, the 30 cells make six rows, 1128
        // units high against a window of 420, so there is something to scroll.
        var scroll = Place(new GameObject("Scroll", root), new Rect(60, 900, 960, 420));
        var scrollRect = scroll.AddComponent<ScrollRect>();
        scrollRect.Horizontal = false;

        var viewport = new GameObject("Viewport", scroll.Transform);
        viewport.Transform.Stretch();
        viewport.AddComponent<Image>().Color = Color.FromHex("#E4D8C6");
        // Cuts the content off at the viewport's edges; without it the rows beyond the 420 units
        // would draw over the rest of the screen.
        viewport.AddComponent<Mask>();

        // Anchored to the top and as wide as the viewport; the grid sets its height.
        var content = new GameObject("Content", viewport.Transform);
        // The anchors span the full width, so a width of 0 means no difference from the
        // viewport's. The pivot on the top edge makes the content grow downwards when the grid
        // sets its height; 420 is only the height it begins with.
        content.Transform.SetLayout(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 420));
        var grid = content.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(160, 160);
        grid.Spacing = new Vector2(24, 24);
        grid.Padding = new GridLayoutPadding(24, 24, 24, 24);
        grid.FitContentHeight = true;

        // The hue runs from 0 for cell 1 over 0.5 for cell 16 to 29/30 for cell 30. It stops short
        // of 1, which would repeat the first cell's colour.
        for (int i = 1; i <= 30; i++)
        {
            var cell = new GameObject($"Cell {i}", content.Transform);
            float hue = (i - 1) / 30f;
            cell.AddComponent<Image>().Color = Pastel(hue);
            var number = Label(cell.Transform, "Number", font, i.ToString(CultureInfo.InvariantCulture), 60, s_ink, new Rect(0, 0, 160, 160));
            // Replaces the fixed rectangle just given to Label, so the number follows the size the
            // grid gives its cell.
            number.Transform.Stretch();
        }

        scrollRect.Viewport = viewport.Transform;
        scrollRect.Content = content.Transform;
    }

    private static void BuildDrawingSurface(Transform root, Font? font)
    {
        var go = Place(new GameObject("DrawingSurface", root), new Rect(60, 80, 960, 760));
        go.AddComponent<Image>().Color = Color.White;
        // The stroke stays on the surface however far the pointer goes.
        go.AddComponent<Mask>();

        var hint = Label(go.Transform, "Hint", font, "Draw here with the mouse", 48, Color.FromHex("#B0A89E"), new Rect(0, 0, 960, 760));
        hint.Alignment = TextAnchor.MiddleCenter;

        // Created after the hint, so the line draws over it. Being a child of the surface also
        // puts it under the surface's mask.
        var strokeObject = new GameObject("Stroke", go.Transform);
        strokeObject.Transform.Stretch();
        var stroke = strokeObject.AddComponent<LineRenderer>();
        stroke.Color = StrokeColor;
        stroke.Width = 18f;

        var surface = go.AddComponent<DrawingSurface>();
        // DrawingSurface ignores presses while it has no stroke, so this reference is what makes
        // drawing work. The hint goes in as a game object because the first press deactivates the
        // whole object.
        surface.Stroke = stroke;
        surface.Hint = hint.GameObject;
    }

    private static TextLabel Label(Transform parent, string name, Font? font, string text, float size, Color color, Rect rect)
    {
        var go = Place(new GameObject(name, parent), rect);
        var label = go.AddComponent<TextLabel>();
        label.Font = font;
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = TextAnchor.MiddleCenter;
        return label;
    }

    private static void Picture(Transform parent, string name, Texture texture, Rect rect)
    {
        var go = Place(new GameObject(name, parent), rect);
        var image = go.AddComponent<Image>();
        image.Sprite = new Sprite(texture);
        image.PreserveAspect = true;
    }

    /// <summary>Places the object by its rectangle in the parent's space, measured from the parent's bottom-left corner.</summary>
    private static GameObject Place(GameObject go, Rect rect)
    {
        // With both anchors on the same point, the last argument is the size itself rather than a
        // difference from the parent's size.
        go.Transform.SetLayout(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(rect.X, rect.Y), new Vector2(rect.Width, rect.Height));
        return go;
    }

    /// <summary>
    /// Takes a position on the colour ring, where 0 and 1 are the same colour. Each channel stays
    /// between 0.55 and 0.95, and the three cosines are a third of a turn apart. For example, hue 0
    /// gives red 0.95 and green and blue 0.65 each.
    /// </summary>
    private static Color Pastel(float hue)
    {
        // A soft ring of hues: each channel a shifted cosine, kept light.
        float r = 0.75f + 0.2f * MathF.Cos(2 * MathF.PI * hue);
        float g = 0.75f + 0.2f * MathF.Cos(2 * MathF.PI * (hue - 1 / 3f));
        float b = 0.75f + 0.2f * MathF.Cos(2 * MathF.PI * (hue - 2 / 3f));
        return new Color(r, g, b);
    }
}
