namespace Brightline.Platform.Hosting;

/// <summary>
/// How the canvas is shown in the window for an automation snapshot: the window's size in pixels,
/// the canvas's size in units, and the mapping window x = OffsetX + x * Scale,
/// window y = OffsetY + (CanvasHeight - y) * Scale (window y runs down from the top).
/// </summary>
public readonly record struct AutomationSnapshotView(
    int WindowWidth, int WindowHeight, float CanvasWidth, float CanvasHeight, float Scale, float OffsetX, float OffsetY);
