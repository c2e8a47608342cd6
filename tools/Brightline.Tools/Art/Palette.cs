using SkiaSharp;

namespace Brightline.Tools.Art;

/// <summary>The one palette every picture is drawn from, so that stages by different hands match.</summary>
public static class Palette
{
    public static readonly SKColor Outline = new(0x3B, 0x31, 0x42);

    public static readonly SKColor WashCream = new(0xFF, 0xF4, 0xE6);
    public static readonly SKColor WashSky = new(0xE8, 0xF6, 0xFF);
    public static readonly SKColor WashMint = new(0xF1, 0xFF, 0xE8);

    public static readonly SKColor Skin = new(0xFF, 0xE0, 0xC7);
    public static readonly SKColor Cheek = new(0xFF, 0x9F, 0xA8);
    public static readonly SKColor Hair = new(0x6B, 0x4A, 0x3A);

    public static readonly SKColor Coral = new(0xFF, 0x6F, 0x61);
    public static readonly SKColor Sun = new(0xFF, 0xC1, 0x45);
    public static readonly SKColor Teal = new(0x4F, 0xB3, 0xBF);
    public static readonly SKColor Leaf = new(0x7B, 0xC6, 0x7E);
    public static readonly SKColor Lilac = new(0x8E, 0x7C, 0xC3);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);

    /// <summary>Halfway between coral and sun: carrots, oranges, a fox.</summary>
    public static readonly SKColor Orange = Mix(Coral, Sun, 0.5f);

    /// <summary>
    /// <paramref name="color"/> moved towards <paramref name="other"/> by <paramref name="amount"/> (0..1);
    /// for shades of the palette (a ground a little darker than its wash, a lighter highlight).
    /// </summary>
    public static SKColor Mix(SKColor color, SKColor other, float amount)
    {
        static byte Lerp(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t, MidpointRounding.AwayFromZero);
        return new SKColor(Lerp(color.Red, other.Red, amount), Lerp(color.Green, other.Green, amount),
            Lerp(color.Blue, other.Blue, amount), Lerp(color.Alpha, other.Alpha, amount));
    }

    public static SKColor Lighter(SKColor color, float amount) => Mix(color, White, amount);

    public static SKColor Darker(SKColor color, float amount) => Mix(color, Outline, amount);
}
