namespace Brightline.Tools.Ui;

/// <summary>
/// How a pen is being drawn: <see cref="Scale"/> for its sizes (the outline stays 8 units at every
/// scale) and the canvas turn <see cref="Degrees"/> that takes the pen's own +x axis, tip to end, to
/// where it points in the picture.
/// </summary>
public readonly record struct PenPose(float Scale, float Degrees);
