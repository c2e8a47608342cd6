/*
 * Creates the page-turn canvas in code and returns the PageTurner that drives it. Build lays out
 * the page rectangles, two clipping masks and a shadow, then puts BookInfinity, StageFlip and
 * PageTurner on the one panel object and links them: PageTurner starts StageFlip, which moves the
 * corner that BookInfinity lays the pages out for. The references must be set before those
 * components' Start methods run, since these read them. Layout given here is only the resting
 * state; BookInfinity resizes, reparents and rotates the pieces later.
 */
using System.Numerics;
using Brightline.Game.Scenes;
using Brightline.Platform;
using Brightline.Platform.Resources;
using Brightline.Platform.UI;

namespace Brightline.Game.PageTurn;

/// <summary>
/// The book laid over the play screen: a spread twice the canvas wide whose spine is the canvas's
/// left edge, so the screen is the right page and turns away to the left.
/// </summary>
public static class PageTurnBuilder
{
    /// <summary>Above the play screen, below panels and advertisements.</summary>
    public const int SortingOrder = 50;

    public static readonly Color PageBack = Color.FromHex("#F3E6D3");

    public static PageTurner Build()
    {
        var size = Canvas.DefaultReferenceResolution;
        var canvas = Canvas.Create("BookCanvas", SortingOrder);
        var root = canvas.Transform;

        // A clear image over the whole canvas that takes presses while leaving the screen visible;
        // PageTurner switches it off in Start and on again for each turn.
        var blocker = new GameObject("TurnBlocker", root);
        blocker.Transform.Stretch();
        var cover = blocker.AddComponent<Image>();
        cover.Color = Color.Clear;

        var panel = new GameObject("BookPanel", root);
        // Anchored at the canvas's bottom-left with a centred pivot, the panel spans x from
        // -size.X to size.X, so its right half exactly covers the canvas and book space has its
        // origin halfway up the left edge.
        panel.Transform.SetLayout(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(0, size.Y / 2), new Vector2(size.X * 2, size.Y));
        var bookPanel = panel.Transform;

        var leftNext = Page(bookPanel, "LeftNext", size, new Vector2(-size.X, -size.Y / 2), null);
        var rightNext = Page(bookPanel, "RightNext", size, new Vector2(0, -size.Y / 2), null);

        var nextClip = Clip(bookPanel, "NextPageClip", new Vector2(0, 0.12f));
        var clip = Clip(bookPanel, "ClippingPlane", new Vector2(1, 0.35f));

        // Must be a RawImage: BookInfinity puts the screen capture on the left page only when its
        // Image is one. Raycasts are off so the moving page doesn't swallow presses meant for the
        // new day.
        var capture = new GameObject("Left", bookPanel).AddComponent<RawImage>();
        capture.RaycastTarget = false;
        var left = Page(capture.GameObject, size, new Vector2(0, -size.Y / 2), capture);

        var back = new GameObject("Right", clip).AddComponent<Image>();
        back.Color = PageBack;
        back.RaycastTarget = false;
        var right = Page(back.GameObject, size, new Vector2(0, -size.Y / 2), back);

        var shadowGo = new GameObject("Shadow", clip);
        shadowGo.Transform.SetLayout(Vector2.Zero, Vector2.Zero, new Vector2(1, 0.35f), Vector2.Zero, new Vector2(size.X, size.Y));
        var shadow = shadowGo.AddComponent<Image>();
        shadow.Sprite = new Sprite(ShadowRamp());
        shadow.RaycastTarget = false;
        shadowGo.SetActive(false);

        var book = panel.AddComponent<BookInfinity>();
        book.canvas = canvas;
        book.BookPanel = bookPanel;
        book.ClippingPlane = clip;
        book.NextPageClip = nextClip;
        book.Shadow = shadowGo.Transform;
        book.Left = left;
        book.LeftNext = leftNext;
        book.Right = right;
        book.RightNext = rightNext;

        var flip = panel.AddComponent<StageFlip>();
        flip.ControledBook = book;

        var turner = panel.AddComponent<PageTurner>();
        turner.Flip = flip;
        turner.Book = book;
        turner.Blocker = blocker;
        return turner;
    }

    private static BookPage Page(Transform parent, string name, Vector2 size, Vector2 at, Graphic? image)
        => Page(new GameObject(name, parent), size, at, image);

    private static BookPage Page(GameObject go, Vector2 size, Vector2 at, Graphic? image)
    {
        // Book space: the panel's centre; the anchors sit there too so positions read as book points.
        go.Transform.SetLayout(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, at, size);
        var page = go.AddComponent<BookPage>();
        page.Page = go.Transform;
        page.Image = image;
        return page;
    }

    private static Transform Clip(Transform parent, string name, Vector2 pivot)
    {
        var go = new GameObject(name, parent);
        // The 1 by 1 size is provisional: BookInfinity.Start sets the real one from the panel's
        // size. The pivot matters more, as it is the point placed on the fold's foot and rotated
        // about.
        go.Transform.SetLayout(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), pivot, Vector2.Zero, Vector2.One);
        go.AddComponent<Mask>().ShowMaskGraphic = false;
        return go.Transform;
    }

    // Dark along the fold (the right edge), fading out across the turned-over back.
    private static Texture ShadowRamp()
    {
        const int width = 64;
        var pixels = new byte[width * 4];
        for (int x = 0; x < width; x++)
        {
            float t = x / (float)(width - 1);
            // Cubing keeps most of the ramp faint: alpha is 0 at x = 0, 16 at x = 32 and 127 at x
            // = 63, while the colour stays constant. One row is enough because the image stretches
            // it over the shadow's height.
            float a = 0.5f * t * t * t;
            pixels[x * 4 + 0] = 59;
            pixels[x * 4 + 1] = 49;
            pixels[x * 4 + 2] = 66;
            pixels[x * 4 + 3] = (byte)(a * 255);
        }
        return new Texture(width, 1, pixels, "page-shadow");
    }
}
