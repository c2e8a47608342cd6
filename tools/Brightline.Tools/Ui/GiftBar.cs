using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Ui;

/// <summary>
/// The gift progress bar's parts: a track, white segments the game tints done, current or not done,
/// the wider last segment of a cycle, and the gift at the end of the bar.
/// </summary>
public static class GiftBar
{
    public static IReadOnlyList<UiEntry> Entries() =>
    [
        new("gift_track", new ArtPicture("ui/gift_track", 160, 72, art => UiShapes.Pill(art, 0, 0, 160, 72, Palette.White)))
        {
            Slices = new SliceMargins(36, 30, 36, 38),
        },
        new("gift_segment", new ArtPicture("ui/gift_segment", 60, 44, art => art.RoundRect(4, 4, 52, 36, 13, Palette.White, UiShapes.ThinOutline))),
        new("gift_segment_last", new ArtPicture("ui/gift_segment_last", 84, 44, art =>
        {
            art.RoundRect(4, 4, 76, 36, 13, Palette.White, UiShapes.ThinOutline);
            UiShapes.StarShape(art, 42, 23, 13, Palette.White, 0.5f, outline: 4, corner: 1.5f);
        })),
        new("gift_goal", new ArtPicture("ui/gift_goal", 128, 128, art =>
        {
            Decorations.Sparkle(art, 108, 22, 14, Palette.Sun);
            UiIcons.GiftBox(art, 62, 72, 1.45f);
        })),
    ];
}
