using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Ui;

/// <summary>
/// One pen skin: its id (0 is the pen every player starts with), its name, the line it draws, the
/// colour its card and gift are themed in, and its drawing. A pen is drawn in its own frame: the tip
/// (the point the line comes out of) at the origin, the body along +x, <see cref="Bounds"/> around it
/// at scale 1 with the outline included.
/// </summary>
public sealed record PenSkin(int Id, LocalName Name, SKColor LineColor, float LineWidth, SKColor Theme, SKRect Bounds, Action<ArtCanvas, PenPose> Draw);
