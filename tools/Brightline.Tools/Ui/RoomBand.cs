using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Ui;

/// <summary>
/// A picture shown only within a band of room levels, both ends included; <see cref="EndLevel"/> below
/// zero means no end. Drawn in room pixels like the items and cut out to <see cref="Rect"/>.
/// </summary>
public sealed record RoomBand(string Id, SKRectI Rect, int StartLevel, int EndLevel, Action<ArtCanvas> Draw)
{
    public bool ShowsAt(int level) => level >= StartLevel && (EndLevel < 0 || level <= EndLevel);
}
