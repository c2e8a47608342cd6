using SkiaSharp;

namespace Brightline.Tools.Ui;

/// <summary>
/// One picture listed in ui.json under <paramref name="Name"/>, with what the game needs to place it:
/// nine-slice margins, a named point (the fingertip), named rectangles (a button's face, a label).
/// Points and rectangles are picture pixels, origin top-left, y down.
/// </summary>
public sealed record UiEntry(string Name, ArtPicture Picture)
{
    public SliceMargins? Slices { get; init; }
    public (string Name, SKPoint Pixel)? Point { get; init; }
    public IReadOnlyList<(string Name, SKRectI Rect)> Rects { get; init; } = [];
}
