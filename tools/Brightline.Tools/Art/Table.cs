using SkiaSharp;

namespace Brightline.Tools.Art;

/// <summary>A plain wooden table seen from the front: a thick top and two legs down to <c>floorY</c>.</summary>
public static class Table
{
    public static readonly SKColor Wood = Palette.Mix(Palette.Sun, Palette.Hair, 0.45f);

    public static void Draw(ArtCanvas art, float left, float right, float topY, float floorY, SKColor? wood = null)
    {
        SKColor w = wood ?? Wood;
        art.RoundRect(left + 40, topY + 30, 40, floorY - topY - 30, 12, Palette.Darker(w, 0.15f));
        art.RoundRect(right - 80, topY + 30, 40, floorY - topY - 30, 12, Palette.Darker(w, 0.15f));
        art.RoundRect(left, topY, right - left, 44, 16, w);
    }
}
