using Brightline.Platform;
using Brightline.Platform.UI;

namespace Brightline.Game.Album;

/// <summary>
/// A cell's small stage picture, loaded while the cell is live and shown, and given back to the
/// resource store as soon as it is not, so that scrolling through many days keeps only the
/// pictures near the view in memory. A cell given its day while the album is closed has its
/// picture decoded ahead, so opening the album does not decode it; a locked day's is not loaded.
/// </summary>
public sealed class AlbumThumbnail : Behaviour
{
    public Image? image;

    [NonSerialized] private string _path = "";

    public string Path => _path;

    /// <summary>Shows the picture at a content path ("thumbs/007"); an empty path shows nothing.</summary>
    public void SetPath(string path)
    {
        if (path == _path) return;
        Unload();
        _path = path;
        if (IsActiveAndEnabled) Load();
        // Hidden with the closed album: decoded ahead. Hidden itself (a locked day): not wanted at all.
        else if (path.Length > 0 && GameObject.ActiveSelf) Engine.Resources.Prefetch(path);
    }

    protected override void OnEnable() => Load();

    protected override void OnDisable() => Unload();

    private void Load()
    {
        if (!image.IsAlive() || _path.Length == 0) return;
        image.Sprite = Engine.Resources.LoadSprite(_path);
        image.Enabled = image.Sprite is not null; // a stage without a thumbnail yet shows the cell's own page
    }

    private void Unload()
    {
        if (image.IsAlive()) image.Sprite = null;
        if (_path.Length == 0) return;
        // One decoded ahead for a cell that moved on is not kept for nobody.
        Engine.Resources.CancelPrefetch(_path);
        Engine.Resources.UnloadIfUnused(_path);
    }
}
