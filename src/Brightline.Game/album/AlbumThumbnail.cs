using Brightline.Platform;
using Brightline.Platform.UI;

namespace Brightline.Game.Album;

/// <summary>
/// A cell's small stage picture, loaded while the cell is live and shown, and given back to the
/// resource store as soon as it is not, so that scrolling through many days keeps only the
/// pictures near the view in memory. A picture still decoding shows the moment it is ready; the
/// frame that opens the album or scrolls a row in does not wait for it. Cells made while the album
/// is closed have their pictures decoded ahead.
/// </summary>
public sealed class AlbumThumbnail : Behaviour
{
    public Image? image;

    [NonSerialized] private string _path = "";
    [NonSerialized] private bool _waiting;

    public string Path => _path;

    /// <summary>True while the picture is still decoding.</summary>
    public bool Waiting => _waiting;

    /// <summary>Shows the picture at a content path ("thumbs/007"); an empty path shows nothing.</summary>
    public void SetPath(string path)
    {
        if (path == _path) return;
        Unload();
        _path = path;
        if (IsActiveAndEnabled) Load();
        else if (path.Length > 0) Engine.Resources.Prefetch(path);
    }

    protected override void OnEnable() => Load();

    protected override void OnDisable() => Unload();

    protected override void Update()
    {
        if (_waiting) Load();
    }

    private void Load()
    {
        _waiting = false;
        if (!image.IsAlive() || _path.Length == 0) return;
        image.Sprite = Engine.Resources.LoadSpriteIfReady(_path, out _waiting);
        image.Enabled = image.Sprite is not null; // a stage without a thumbnail yet shows the cell's own page
    }

    private void Unload()
    {
        _waiting = false;
        if (image.IsAlive()) image.Sprite = null;
        if (_path.Length == 0) return;
        // One scrolled past before it arrived is not decoded for nobody.
        Engine.Resources.CancelPrefetch(_path);
        Engine.Resources.UnloadIfUnused(_path);
    }
}
