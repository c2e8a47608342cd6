using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Ui;

/// <summary>
/// The window's icon: the heroine's face over a sun tile with a pencil. The 64-pixel copy is the same
/// drawing scaled down, outline and all, so it stays one picture at two sizes.
/// </summary>
public static class WindowIcon
{
    public static IReadOnlyList<UiEntry> Entries() =>
    [
        new("window_icon", new ArtPicture("ui/window_icon_256", 256, 256, Draw)),
        new("window_icon_small", new ArtPicture("ui/window_icon_64", 64, 64, art =>
        {
            art.Canvas.Scale(0.25f);
            Draw(art);
        })),
    ];

    private static void Draw(ArtCanvas art)
    {
        art.RoundRect(10, 10, 236, 236, 58, Palette.Sun, 12);
        using SKPath tile = Paths.RoundRect(10, 10, 236, 236, 58);
        art.Clipped(tile, () =>
        {
            art.Circle(40, 214, 70, Palette.Lighter(Palette.Sun, 0.35f), 0);
            art.Circle(236, 40, 52, Palette.Lighter(Palette.Sun, 0.35f), 0);
        });
        art.Stroke(tile, 12, Palette.Outline);

        var heroine = new Heroine { X = 116, Y = 138, HeadRadius = 68, Expression = Expression.Beaming, Body = false };
        heroine.Draw(art);

        // Her pencil in the corner, as if she had just drawn the tile.
        art.Canvas.Save();
        art.Canvas.Translate(158, 224);
        art.Canvas.RotateDegrees(-45);
        PenArt.Pencil(art, new PenPose(0.5f, -45));
        art.Canvas.Restore();
    }
}
