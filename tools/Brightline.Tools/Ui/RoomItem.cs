using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Ui;

/// <summary>
/// One thing the player buys for the room, drawn in room pixels (origin top-left, y down) and cut out
/// to <see cref="Rect"/>; <see cref="CrackerPos"/> is where its celebration bursts.
/// </summary>
public sealed record RoomItem(string Id, LocalName Name, SKRectI Rect, SKPoint CrackerPos, Action<ArtCanvas> Draw)
{
    /// <summary>True for a thing that runs off the room's edge (a string of lights).</summary>
    public bool Bleed { get; init; }
}
