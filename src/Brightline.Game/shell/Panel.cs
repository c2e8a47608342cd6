using System.Numerics;
using Brightline.Game.Scenes;
using Brightline.Platform;
using Brightline.Platform.Reactive;
using Brightline.Platform.UI;
using R3;

namespace Brightline.Game.Shell;

/// <summary>
/// A screen that opens above the play screen: a dimmed backdrop over the whole canvas that takes
/// every press (so nothing reaches the stage below), a box, and the close button at its top right
/// unless the screen may not be closed. Open panels are kept in order by <see cref="PanelStack"/>.
/// </summary>
public sealed class Panel : Behaviour
{
    public static readonly Color Backdrop = new(0.1f, 0.08f, 0.12f, 0.55f);
    public const float CloseButtonSize = 120f;

    private readonly Subject<Unit> _closed = new();

    /// <summary>False for a screen the player must answer (consent until OK).</summary>
    public bool Closable = true;

    /// <summary>The box the panel's own content goes in, placed in canvas units inside it.</summary>
    public Transform Box = null!;

    public Button? CloseButton;

    public PanelStack? Stack;

    public Observable<Unit> Closed => _closed;

    public bool IsOpen => GameObject.ActiveSelf;

    public void Open()
    {
        if (IsOpen) return;
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        Stack?.Opened(this);
    }

    public void Close()
    {
        if (!IsOpen) return;
        GameObject.SetActive(false);
        Stack?.ClosedPanel(this);
        _closed.OnNext(Unit.Default);
    }

    // Hidden some other way (its own controller, say): it is no longer open.
    protected override void OnDisable() => Stack?.ClosedPanel(this);

    protected override void OnDestroy()
    {
        Stack?.ClosedPanel(this);
        _closed.Dispose();
    }

    /// <summary>
    /// Builds a closed panel under <paramref name="stack"/>'s canvas with a box of
    /// <paramref name="box"/> (canvas units) drawn with <paramref name="picture"/>.
    /// </summary>
    public static Panel Create(PanelStack stack, string name, Rect box, string picture = "ui/panel_medium", bool closable = true)
    {
        var go = new GameObject(name, stack.Transform);
        go.Transform.Stretch();
        var backdrop = go.AddComponent<Image>();
        backdrop.Color = Backdrop;
        backdrop.RaycastTarget = true;

        var boxGo = GameSceneBuilder.Place(new GameObject("Box", go.Transform), box);
        var boxImage = boxGo.AddComponent<Image>();
        boxImage.RaycastTarget = true;
        var boxPicture = boxGo.AddComponent<Puzzle.ContentPicture>();
        boxPicture.image = boxImage;
        boxPicture.Path = picture;

        var panel = go.AddComponent<Panel>();
        panel.Box = boxGo.Transform;
        panel.Stack = stack;
        panel.Closable = closable;
        if (closable)
        {
            var close = GameSceneBuilder.Place(new GameObject("CloseButton", boxGo.Transform),
                new Rect(box.Width - CloseButtonSize - 20, box.Height - CloseButtonSize - 20, CloseButtonSize, CloseButtonSize));
            var closeImage = close.AddComponent<Image>();
            var closePicture = close.AddComponent<Puzzle.ContentPicture>();
            closePicture.image = closeImage;
            closePicture.Path = "ui/button_round_white";
            GameSceneBuilder.Picture(close.Transform, "Icon", "ui/icon_close", new Rect(22, 22, 76, 76));
            var button = close.AddComponent<Button>();
            button.TargetGraphic = closeImage;
            button.OnClick.Subscribe(_ => panel.Close()).AddTo(panel);
            panel.CloseButton = button;
        }
        go.SetActive(false);
        return panel;
    }
}
