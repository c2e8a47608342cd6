using Brightline.Platform;
using Brightline.Platform.UI;
using R3;

namespace Brightline.Game.Album;

/// <summary>
/// One album cell: a button showing a day's title and its stage in small. A locked cell shows the
/// padlock page over it and cannot be clicked.
/// </summary>
public sealed class GridItem : Behaviour
{
    public TextLabel? _title;
    public GameObject? _lock;

    /// <summary>The cell's button: its click and its interactable flag.</summary>
    public Button? _button;

    public AlbumThumbnail? _thumbnail;

    /// <summary>The list index this cell shows.</summary>
    public int Index;

    public Observable<Unit> OnClick => _button is not null ? _button.OnClick : Observable.Empty<Unit>();

    public bool IsLocked => _lock.IsAlive() && _lock.ActiveSelf;

    public void SetTitle(string text)
    {
        if (_title.IsAlive()) _title.Text = text;
    }

    public void SetThumbnail(string path) => _thumbnail?.SetPath(path);

    public void SetLockState(bool isLocked)
    {
        if (_lock.IsAlive()) _lock.SetActive(isLocked);
        if (_button.IsAlive()) _button.Interactable = !isLocked;
        // A locked day's picture is neither shown nor loaded.
        if (_thumbnail.IsAlive()) _thumbnail.GameObject.SetActive(!isLocked);
    }
}
