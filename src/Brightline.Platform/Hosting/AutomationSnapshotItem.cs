namespace Brightline.Platform.Hosting;

/// <summary>
/// One thing on screen an outside driver may look for: a raycast target or a text label. The
/// rectangle is in window pixels from the top-left: the axis-aligned bounds of the object's corners.
/// <see cref="Clip"/> is the visible part when a clipping parent cuts it, otherwise null.
/// <see cref="Interactable"/> says whether a click at the middle of the rectangle reaches it: false
/// under a button that is not interactable, and false when a clipping parent hides that middle.
/// <see cref="Picture"/> is the content path of the picture it shows, when it shows one.
/// </summary>
public sealed record AutomationSnapshotItem(
    string Path,
    string Type,
    AutomationSnapshotRect Bounds,
    AutomationSnapshotRect? Clip,
    bool RaycastTarget,
    bool Interactable,
    string? Text,
    string? Picture = null);
