/*
 * Draws a short looping animation in memory and returns it as GIF bytes. Gif paints each frame on
 * one reused surface through Draw, then turns its pixels into palette indices with Nearest, and
 * GifWriter encodes the collected frames. Colours supplies the palette for both steps, so an index
 * found while matching means the same colour in the written table.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Promo;

/// <summary>
/// The default cross-promotion clip: the heroine hopping under a bouncing ball, drawn in the game's
/// look, reduced to a small fixed palette so the GIF stays small and the same on every machine.
/// </summary>
public static class PromoClip
{
    public const int Size = 240;
    public const int FrameCount = 12;
    /// <summary>
    /// Hundredths of a second per frame: 12 frames of 8 make a loop of 0.96 seconds.
    /// </summary>
    public const int DelayHundredths = 8;

    private static readonly SKColor[] s_base =
    [
        Palette.WashSky, Palette.Outline, Palette.WashCream, Palette.Skin, Palette.Cheek, Palette.Hair,
        Palette.Coral, Palette.Sun, Palette.Teal, Palette.Leaf, Palette.Lilac, Palette.White,
    ];

    /// <summary>The base colours, then each mixed with the outline and with white, for the soft edges.</summary>
    public static IReadOnlyList<(byte R, byte G, byte B)> Colours()
    {
        // The 12 base colours come first, then four mixes for each, giving 12 + 12 * 4 = 60
        // entries. The total must stay within 256, because GifWriter rejects more and an index is
        // stored in one byte.
        var list = new List<(byte, byte, byte)>();
        foreach (var c in s_base) list.Add((c.Red, c.Green, c.Blue));
        foreach (var c in s_base)
        {
            foreach (float t in (ReadOnlySpan<float>)[0.25f, 0.5f, 0.75f])
            {
                var m = Palette.Mix(c, Palette.Outline, t);
                list.Add((m.Red, m.Green, m.Blue));
            }
            var w = Palette.Mix(c, Palette.White, 0.5f);
            list.Add((w.Red, w.Green, w.Blue));
        }
        return list;
    }

    public static byte[] Gif()
    {
        var palette = Colours();
        var frames = new List<byte[]>(FrameCount);
        // Remembers the palette index of each colour already matched, so the full search runs once
        // per distinct colour. It can serve all frames because the palette does not change between
        // them.
        var nearest = new Dictionary<uint, byte>();
        var info = new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        for (int f = 0; f < FrameCount; f++)
        {
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.White);
            // Drawing uses a 1000 by 1000 space scaled by 0.24 to the 240 pixel picture. Without
            // the matching Restore, the scale would multiply again on the next frame.
            canvas.Save();
            canvas.Scale(Size / 1000f);
            // The phase runs from 0 to 11/12 and does not reach 1, which would repeat the first
            // frame and make the loop pause.
            using (var art = new ArtCanvas(canvas, 1000, 1000)) Draw(art, f / (float)FrameCount);
            canvas.Restore();
            using var image = surface.Snapshot();
            using var pixmap = image.PeekPixels();
            var rgba = pixmap.GetPixelSpan();
            var indices = new byte[Size * Size];
            for (int i = 0; i < indices.Length; i++)
            {
                uint key = (uint)(rgba[i * 4] << 16 | rgba[i * 4 + 1] << 8 | rgba[i * 4 + 2]);
                if (!nearest.TryGetValue(key, out byte index)) nearest[key] = index = Nearest(palette, rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2]);
                indices[i] = index;
            }
            frames.Add(indices);
        }
        return GifWriter.Write(Size, Size, palette, frames, DelayHundredths);
    }

    private static void Draw(ArtCanvas art, float phase)
    {
        art.Wash(Palette.WashSky, Palette.WashCream);
        Decorations.Cloud(art, 200, 170, 220);
        Decorations.Ground(art, 800, Palette.Lighter(Palette.Leaf, 0.3f), 12);
        // Taking absolute values gives two bounces per loop. At phase 0 hop is 0 and ball is 1; at
        // phase 0.25 (frame 3) they have swapped. Y grows downwards, so a larger value lifts the
        // figure.
        float hop = MathF.Abs(MathF.Sin(phase * MathF.PI * 2));
        float ball = MathF.Abs(MathF.Cos(phase * MathF.PI * 2));
        // The ball bounces out of step with her hop, so one always rises as the other falls.
        art.Circle(720, 560 - 330 * ball, 70, Palette.Coral);
        art.Line(665, 560 - 330 * ball, 775, 560 - 330 * ball, 6, Palette.White);
        var girl = new Heroine
        {
            X = 400, Y = 360 - 90 * hop, HeadRadius = 110, Arms = HeroineArms.Up, Dress = Palette.Teal,
            Expression = hop > 0.5f ? Expression.Beaming : Expression.Happy,
        };
        girl.Draw(art);
        Decorations.Sparkle(art, 140 + 20 * hop, 420, 30 + 14 * hop);
        Decorations.Sparkle(art, 860, 200 + 40 * ball, 26);
    }

    private static byte Nearest(IReadOnlyList<(byte R, byte G, byte B)> palette, byte r, byte g, byte b)
    {
        int best = 0, bestDistance = int.MaxValue;
        for (int i = 0; i < palette.Count; i++)
        {
            int dr = palette[i].R - r, dg = palette[i].G - g, db = palette[i].B - b;
            // Squared distance with green weighted most and blue least. The largest possible
            // value, 255 * 255 * 9 = 585225, fits an int, and the strict comparison below keeps
            // the earliest entry on a tie.
            int d = dr * dr * 3 + dg * dg * 4 + db * db * 2;
            if (d < bestDistance) (best, bestDistance) = (i, d);
        }
        return (byte)best;
    }
}
