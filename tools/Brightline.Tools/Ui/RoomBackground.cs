using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Ui;

/// <summary>
/// The empty room, 1000 x 1000, seen straight on like a stage set: papered wall, a window, a white
/// skirting board and a wooden floor. The items stand on it at the floor lines below.
/// </summary>
public static class RoomBackground
{
    public const int Size = 1000;

    /// <summary>Where things against the wall stand, and where the skirting board runs.</summary>
    public const float BackFloor = 762, Skirting = 640;

    public static readonly SKColor Floor = Palette.Lighter(Palette.Mix(Palette.Sun, Palette.Hair, 0.32f), 0.3f);
    public static readonly SKColor Wall = Palette.Mix(Palette.WashCream, Palette.Cheek, 0.12f);

    public static void Draw(ArtCanvas art)
    {
        art.Wash(Palette.Lighter(Wall, 0.45f), Wall);

        // Wallpaper: small dots in rows, then a lower wall under a rail.
        using (var dot = new SKPaint { IsAntialias = true, Color = Palette.Darker(Wall, 0.07f) })
        {
            for (int row = 0; row < 7; row++)
                for (int col = 0; col < 16; col++)
                    art.Canvas.DrawCircle(col * 70 + (row % 2) * 35 + 10, row * 70 + 40, 6, dot);
        }
        art.RoundRect(-20, 480, Size + 40, 200, 0, Palette.Mix(Palette.Lilac, Palette.White, 0.82f));
        art.RoundRect(-20, 470, Size + 40, 18, 0, Palette.White);

        Window(art);

        art.RoundRect(-20, Skirting - 4, Size + 40, Size, 0, Floor);
        using (var seam = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round, Color = Palette.Darker(Floor, 0.18f) })
        {
            float[] rows = [Skirting + 22, 722, 800, 892, 1000];
            for (int i = 0; i < rows.Length - 1; i++)
            {
                art.Canvas.DrawLine(-10, rows[i + 1], Size + 10, rows[i + 1], seam);
                float offset = i % 2 == 0 ? 90 : 250;
                for (float x = offset; x < Size; x += 330) art.Canvas.DrawLine(x, rows[i] + 6, x, rows[i + 1] - 6, seam);
            }
        }
        art.RoundRect(-20, Skirting - 4, Size + 40, 26, 0, Palette.White);
    }

    private static void Window(ArtCanvas art)
    {
        art.RoundRect(382, 148, 236, 290, 18, Palette.White);
        using SKPath glass = Paths.RoundRect(400, 166, 200, 254, 8);
        art.Fill(glass, Palette.Lighter(Palette.Teal, 0.72f));
        art.Clipped(glass, () =>
        {
            art.Circle(552, 220, 28, Palette.Sun, UiShapes.ThinOutline);
            Decorations.Cloud(art, 456, 260, 110);
            art.Ellipse(470, 450, 150, 60, Palette.Leaf, outline: UiShapes.ThinOutline);
            art.Ellipse(600, 460, 120, 70, Palette.Lighter(Palette.Leaf, 0.3f), outline: UiShapes.ThinOutline);
        });
        art.Stroke(glass, UiShapes.ThinOutline, Palette.Outline);
        art.RoundRect(494, 162, 12, 262, 3, Palette.White, UiShapes.ThinOutline);
        art.RoundRect(396, 286, 208, 12, 3, Palette.White, UiShapes.ThinOutline);
        art.RoundRect(362, 428, 276, 24, 8, Palette.White);
    }
}
