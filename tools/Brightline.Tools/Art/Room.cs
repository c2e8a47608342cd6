using SkiaSharp;

namespace Brightline.Tools.Art;

/// <summary>An indoor backdrop: a washed wall, a skirting board and a floor, with an optional window.</summary>
public static class Room
{
    /// <param name="floorY">Where the wall meets the floor.</param>
    public static void Draw(ArtCanvas art, float floorY, SKColor wall, SKColor floor)
    {
        art.Wash(Palette.Lighter(wall, 0.3f), wall);
        art.RoundRect(-20, floorY, art.Width + 40, art.Height - floorY + 20, 0, floor);
        art.RoundRect(-20, floorY - 24, art.Width + 40, 24, 0, Palette.White);
    }

    /// <summary>A four-paned window with sky behind it.</summary>
    public static void Window(ArtCanvas art, float x, float y, float width, float height)
    {
        art.RoundRect(x, y, width, height, 20, Palette.WashSky);
        art.Line(x + width / 2, y + 4, x + width / 2, y + height - 4);
        art.Line(x + 4, y + height / 2, x + width - 4, y + height / 2);
    }
}
