/*
 * Builds the whole ad canvas once, in the constructor, with the card and the banner hidden;
 * afterwards the methods only switch parts on and off and change their text, fill and colour. Open
 * resets the card and shows it, the owner then feeds in the countdown, the progress and the close
 * button, and Close hides it again. No time is counted here, and presses only reach the owner
 * through the two callbacks, so the card stays up until Close is called. The banner hangs beside
 * the card, not under it, and is shown independently.
 */
using System.Numerics;
using Brightline.Platform.Resources;
using Brightline.Platform.UI;
using R3;

namespace Brightline.Platform.Desktop.Ads;

/// <summary>
/// What the test ad network draws: a full-screen card for interstitials and rewarded videos (it takes
/// every press while it is up) and a strip along the bottom of the canvas for the banner. Kept on its
/// own canvas above every screen of the game and across scene changes.
/// </summary>
public sealed class TestAdOverlay
{
    public const int SortingOrder = 1000;
    public const string CanvasName = "AdCanvas";
    public const float BannerHeight = 150f;

    private static readonly Color Ink = Color.FromHex("#3B3142");
    private static readonly Color Teal = Color.FromHex("#4FB3BF");
    private static readonly Color Sun = Color.FromHex("#FFC145");

    private readonly GameObject _full;
    private readonly TextLabel _kind;
    private readonly TextLabel _countdown;
    private readonly Image _progress;
    private readonly GameObject _close;
    private readonly GameObject _banner;

    public TestAdOverlay(Engine engine, string fontPath, Action onClose, Action onClick)
    {
        var font = engine.Resources.LoadFont(fontPath);
        var canvas = Canvas.Create(CanvasName, SortingOrder);
        Canvas = canvas;
        // The fields hold on to objects built only once, so the canvas has to outlive the scene it
        // was created in.
        engine.Scenes.DontDestroyOnLoad(canvas.GameObject);
        var root = canvas.Transform;

        _full = new GameObject("FullScreen", root);
        _full.Transform.Stretch();
        // The backdrop is a raycast target so that presses beside the card stop here and do not
        // reach the game.
        Box(_full, new Color(0.1f, 0.08f, 0.12f, 0.92f), raycast: true);

        // 90 + 900 + 90 = 1080, the banner's width, so the card sits centred across it.
        var card = Place(new GameObject("Card", _full.Transform), 90, 460, 900, 1000);
        Box(card, Color.White, raycast: true);
        Label(card.Transform, "Title", font, "Test advertisement", 64, Ink, 0, 740, 900, 100);
        _kind = Label(card.Transform, "Kind", font, "", 44, Ink, 0, 670, 900, 60);

        var picture = Place(new GameObject("Picture", card.Transform), 150, 290, 600, 360);
        var pictureImage = Box(picture, Teal, raycast: true);
        var pictureButton = picture.AddComponent<Button>();
        pictureButton.TargetGraphic = pictureImage;
        pictureButton.OnClick.Subscribe(_ => onClick());
        var icon = Place(new GameObject("Icon", picture.Transform), 200, 80, 200, 200);
        // Not a raycast target, so a press on the icon still lands on the picture's button.
        var iconImage = Box(icon, Color.White, raycast: false);
        iconImage.Sprite = engine.Resources.LoadSprite("ui/icon_ad");
        // An image without a sprite is a plain box, which would cover the picture with a white
        // square.
        if (iconImage.Sprite is null) iconImage.Enabled = false;

        var track = Place(new GameObject("ProgressTrack", card.Transform), 150, 250, 600, 24);
        Box(track, new Color(0.9f, 0.9f, 0.9f, 1f), raycast: false);
        var bar = Place(new GameObject("Progress", track.Transform), 0, 0, 600, 24);
        _progress = Box(bar, Sun, raycast: false);
        // The bar keeps its full 600 width and FillAmount decides how much is drawn: 0.5 shows
        // 300.
        _progress.Type = ImageType.Filled;
        _progress.FillMethod = FillMethod.Horizontal;

        _countdown = Label(card.Transform, "Countdown", font, "", 52, Ink, 0, 110, 900, 100);

        // 760 + 120 = 880 of 900, which leaves a margin of 20 at the right, and likewise at the
        // top.
        _close = Place(new GameObject("CloseButton", card.Transform), 900 - 140, 1000 - 140, 120, 120);
        var closeImage = Box(_close, Color.White, raycast: true);
        closeImage.Sprite = engine.Resources.LoadSprite("ui/button_round_white");
        // Grey, because a plain white box would vanish against the white card.
        if (closeImage.Sprite is null) closeImage.Color = new Color(0.85f, 0.85f, 0.85f, 1f);
        var closeIcon = Place(new GameObject("Icon", _close.Transform), 22, 22, 76, 76);
        var closeIconImage = Box(closeIcon, Color.White, raycast: false);
        closeIconImage.Sprite = engine.Resources.LoadSprite("ui/icon_close");
        if (closeIconImage.Sprite is null) closeIconImage.Color = Ink;
        var button = _close.AddComponent<Button>();
        button.TargetGraphic = closeImage;
        button.OnClick.Subscribe(_ => onClose());
        CloseButton = button;
        _full.SetActive(false);

        _banner = Place(new GameObject("Banner", root), 0, 0, 1080, BannerHeight);
        Box(_banner, Color.Black, raycast: true);
        Label(_banner.Transform, "Text", font, "Test banner", 48, Color.White, 0, 0, 1080, BannerHeight);
        _banner.SetActive(false);
    }

    public Canvas Canvas { get; }
    public Button CloseButton { get; }
    public bool FullScreenShown => _full.ActiveSelf;
    public bool BannerShown => _banner.ActiveSelf;
    /// <summary>
    /// Reads the button's own flag, which Close leaves alone, so check FullScreenShown as well.
    /// </summary>
    public bool CloseShown => _close.ActiveSelf;
    public string CountdownText => _countdown.Text;

    /// <summary>
    /// Clears what the previous ad left before the card is shown; the close button stays hidden
    /// until SetCloseShown(true).
    /// </summary>
    public void Open(string kind)
    {
        _kind.Text = kind;
        _countdown.Text = "";
        _progress.FillAmount = 0f;
        _close.SetActive(false);
        _full.SetActive(true);
    }

    public void Close() => _full.SetActive(false);

    public void SetCountdown(string text) => _countdown.Text = text;

    /// <summary>
    /// A share from 0, empty, to 1, full; it is passed on as given.
    /// </summary>
    public void SetProgress(float share) => _progress.FillAmount = share;

    public void SetCloseShown(bool shown) => _close.SetActive(shown);

    /// <summary>
    /// The colour is set before the strip is switched, so it never appears in the old one.
    /// </summary>
    public void SetBanner(bool shown, Color background)
    {
        var image = _banner.GetComponent<Image>();
        if (image is not null) image.Color = background;
        _banner.SetActive(shown);
    }

    /// <summary>
    /// x and y run from the parent's bottom-left corner, y upwards: the banner at 0, 0 lies along
    /// the bottom, and the title at 740 of 1000 is near the card's top.
    /// </summary>
    private static GameObject Place(GameObject go, float x, float y, float w, float h)
    {
        go.Transform.SetLayout(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return go;
    }

    private static Image Box(GameObject go, Color color, bool raycast)
    {
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>
    /// Text is never a raycast target, so presses pass through to the box behind it.
    /// </summary>
    private static TextLabel Label(Transform parent, string name, Font? font, string text, float size, Color color, float x, float y, float w, float h)
    {
        var label = Place(new GameObject(name, parent), x, y, w, h).AddComponent<TextLabel>();
        label.Font = font;
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        return label;
    }
}
