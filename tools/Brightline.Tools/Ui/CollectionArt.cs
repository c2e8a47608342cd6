using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Ui;

/// <summary>The collection tile's overlays, 220 x 220 like the skin icons: the lock over a skin not won yet, and the ring round the pen in use.</summary>
public static class CollectionArt
{
    public const int Size = 220;

    public static IReadOnlyList<UiEntry> Entries() =>
    [
        new("collection_lock", new ArtPicture("ui/collection_lock", Size, Size, art =>
        {
            using SKPath card = Paths.RoundRect(4, 4, Size - 8, Size - 8 - UiShapes.EdgeDepth, 40);
            art.Fill(card, Palette.Outline.WithAlpha(0x8C));
            UiIcons.Padlock(art, Size / 2f, 104, 1.05f);
        })),
        new("collection_selected", new ArtPicture("ui/collection_selected", Size, Size, art =>
        {
            using SKPath ring = Paths.RoundRect(8, 8, Size - 16, Size - 16, 40);
            art.Stroke(ring, 12, Palette.Outline);
            art.Stroke(ring, 6, Palette.Sun);
            Decorations.Sparkle(art, 36, 36, 20, Palette.Sun);
        })),
    ];
}
