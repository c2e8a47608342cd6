using System.Numerics;
using Brightline.Platform;
using Brightline.Platform.Resources;

namespace Brightline.Game.Scenes;

/// <summary>Pictures the start scene paints for itself, so it needs no picture files.</summary>
internal static class DemoArt
{
    private const int Size = 128;

    /// <summary>A warm disc with a soft rim and a few rays.</summary>
    public static Texture Sun() => Paint("demo/sun", (x, y) =>
    {
        var p = new Vector2(x, y);
        float r = p.Length();
        float disc = Coverage(0.58f - r);
        float angle = MathF.Atan2(y, x);
        float ray = r is > 0.66f and < 0.95f ? Coverage(MathF.Cos(angle * 8) - 0.86f) * Coverage(0.95f - r) : 0f;
        var core = Color.Lerp(new Color(1f, 0.86f, 0.35f), new Color(0.98f, 0.62f, 0.2f), Math.Clamp(r / 0.58f, 0, 1));
        float a = MathF.Max(disc, ray);
        return (disc >= ray ? core : new Color(0.98f, 0.7f, 0.25f)) with { A = a };
    });

    /// <summary>A five-pointed star.</summary>
    public static Texture Star() => Paint("demo/star", (x, y) =>
    {
        float r = MathF.Sqrt(x * x + y * y);
        float angle = MathF.Atan2(y, x) - MathF.PI / 2;
        // Distance to the star's edge along this angle: between the inner and the outer radius.
        float sector = MathF.Abs(((angle % (2 * MathF.PI / 5)) + 2 * MathF.PI / 5) % (2 * MathF.PI / 5) - MathF.PI / 5) / (MathF.PI / 5);
        float edge = 0.42f + (0.92f - 0.42f) * sector;
        float a = Coverage(edge - r);
        return Color.Lerp(new Color(0.36f, 0.55f, 0.86f), new Color(0.55f, 0.36f, 0.78f), (y + 1) / 2) with { A = a };
    });

    // Soft edge about one pixel wide.
    private static float Coverage(float signedDistance) => Math.Clamp(0.5f + signedDistance * Size / 2f, 0f, 1f);

    private static Texture Paint(string name, Func<float, float, Color> shade)
    {
        var pixels = new byte[Size * Size * 4];
        for (int row = 0; row < Size; row++)
        for (int col = 0; col < Size; col++)
        {
            // -1 to 1 with y up; the texture's rows run from the top.
            float x = (col + 0.5f) / Size * 2 - 1;
            float y = 1 - (row + 0.5f) / Size * 2;
            var c = shade(x, y);
            int i = (row * Size + col) * 4;
            pixels[i] = c.R8;
            pixels[i + 1] = c.G8;
            pixels[i + 2] = c.B8;
            pixels[i + 3] = c.A8;
        }
        return new Texture(Size, Size, pixels, name);
    }
}
