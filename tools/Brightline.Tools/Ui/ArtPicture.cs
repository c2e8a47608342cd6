using Brightline.Tools.Art;

namespace Brightline.Tools.Ui;

/// <summary>
/// One picture of the `art` command: its content path (relative to content/, no extension), its size
/// in pixels (one pixel is one canvas unit where the game shows it at its own size), and the drawing.
/// A sprite keeps a clear border so no outline is cut off; a picture with <paramref name="Bleed"/> may reach
/// its border (a backdrop, a string that runs off the room).
/// </summary>
public sealed record ArtPicture(string Path, int Width, int Height, Action<ArtCanvas> Draw, bool Bleed = false);
