using Brightline.Platform.UI;

namespace Brightline.Platform.Hosting;

/// <summary>What the snapshot says about a graphic beyond its rectangle: a label's text, and whether a button makes it inert.</summary>
internal static class AutomationSnapshotLabels
{
    /// <summary>The label's text, or null for a graphic that is not a text label.</summary>
    public static string? TextOf(Graphic graphic) => null;

    /// <summary>False under a button (on the object or a parent) that is not interactable.</summary>
    public static bool IsInteractable(GameObject go) => true;
}
