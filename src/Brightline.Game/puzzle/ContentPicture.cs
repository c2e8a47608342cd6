using Brightline.Platform;
using Brightline.Platform.UI;

namespace Brightline.Game.Puzzle;

/// <summary>
/// Loads its image's picture from content while the object is shown and lets go of it when hidden,
/// so the forty stages' areas and captions don't all sit in memory at once.
/// </summary>
public sealed class ContentPicture : Behaviour
{
    public Image? image;
    public string Path = "";

    protected override void OnEnable()
    {
        if (!image.IsAlive() || Path.Length == 0) return;
        image.Sprite = Engine.Resources.LoadSprite(Path);
        image.Enabled = image.Sprite is not null; // a missing picture shows nothing, not a blank box
    }

    protected override void OnDisable()
    {
        if (image.IsAlive()) image.Sprite = null;
    }
}
