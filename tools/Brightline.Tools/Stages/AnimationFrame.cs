using Brightline.Tools.Art;

namespace Brightline.Tools.Stages;

/// <summary>
/// One frame of a stage animation: <see cref="Draw"/> paints on a transparent picture the size of the
/// whole stage (in stage coordinates), and the part inside the animation's rectangle is kept. A frame
/// may paint only what moves (snow over the scene) or the whole scene with the change (a closed eye).
/// </summary>
public sealed record AnimationFrame(int DelayMs, Action<ArtCanvas> Draw);
