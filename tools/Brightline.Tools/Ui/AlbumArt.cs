using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Ui;

/// <summary>
/// The album's day cell, 240 x 240: a page with a little day scene above the title; the locked cell is
/// the same page greyed with a padlock, so the title ("Day 7") still shows on it.
/// </summary>
public static class AlbumArt
{
    public const int Size = 240;

    private static readonly SKRectI Title = new(24, 170, 216, 222);

    public static IReadOnlyList<UiEntry> Entries() =>
    [
        new("album_cell", new ArtPicture("ui/album_cell", Size, Size, art => Cell(art, locked: false))) { Rects = [("title", Title)] },
        new("album_cell_locked", new ArtPicture("ui/album_cell_locked", Size, Size, art => Cell(art, locked: true))) { Rects = [("title", Title)] },
    ];

    private static void Cell(ArtCanvas art, bool locked)
    {
        SKColor page = locked ? Palette.Mix(Palette.Lilac, Palette.White, 0.78f) : Palette.White;
        UiPieces.Card(art, 0, 0, Size, Size, page);

        using SKPath window = Paths.RoundRect(30, 24, 180, 136, 26);
        if (locked)
        {
            art.Shape(window, Palette.Mix(Palette.Lilac, Palette.White, 0.6f), UiShapes.ThinOutline);
            UiIcons.Padlock(art, 120, 94, 0.95f);
            return;
        }
        art.Fill(window, Palette.WashSky);
        art.Clipped(window, () =>
        {
            art.Circle(168, 62, 17, Palette.Sun, UiShapes.ThinOutline);
            art.Ellipse(84, 176, 100, 54, Palette.Leaf, outline: UiShapes.ThinOutline);
            art.Ellipse(190, 184, 90, 58, Palette.Lighter(Palette.Leaf, 0.3f), outline: UiShapes.ThinOutline);
            Decorations.Cloud(art, 78, 56, 64);
        });
        art.Stroke(window, UiShapes.ThinOutline, Palette.Outline);
    }
}
