using Brightline.Platform.UI;

namespace Brightline.Platform.Hosting;

/// <summary>What the snapshot says about a graphic beyond its rectangle: a label's text, and whether a button makes it inert.</summary>
internal static class AutomationSnapshotLabels
{
    /// <summary>The label's text, or null for a graphic that is not a text label.</summary>
    public static string? TextOf(Graphic graphic) => graphic is TextLabel label ? label.Text : null;

    /// <summary>The content path of the picture an image or raw image shows, or null.</summary>
    public static string? PictureOf(Graphic graphic) => graphic switch
    {
        Image { Sprite: { Name.Length: > 0 } sprite } => sprite.Name,
        RawImage { Texture: { Name.Length: > 0 } texture } => texture.Name,
        _ => null,
    };

    /// <summary>False on or under a button that is not interactable; the nearest button decides.</summary>
    public static bool IsInteractable(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var button = t.GameObject.GetComponent<Button>();
            if (button is not null) return button.Interactable;
        }
        return true;
    }
}
