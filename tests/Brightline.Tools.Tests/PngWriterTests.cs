/*
 * Checks the art tool's PngWriter, in its white-with-alpha and full-colour forms, by writing
 * pixels and decoding them with Skia. A last test renders the same drawing twice through Picture
 * and compares the encoded bytes.
 */
using Brightline.Tools.Art;
using Brightline.Tools.Tests.Fonts;

namespace Brightline.Tools.Tests;

public class PngWriterTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(37, 23)]
    [InlineData(300, 5)]
    public void Written_pixels_decode_to_white_with_the_given_alpha(int width, int height)
    {
        // A mix of runs, edges and noise, so that every row filter gets picked somewhere.
        var random = new Random(width * 1000 + height);
        // Diagonal bands of the seven-way switch put flat, graded and random values next to each
        // other. At x 3, y 6 the remainder is 2, which gives 3 * 5 = 15.
        var alpha = new byte[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                alpha[y * width + x] = ((x + y) % 7) switch
                {
                    0 => 0,
                    1 => 255,
                    2 => (byte)(x * 5),
                    3 => (byte)(y * 11),
                    _ => (byte)random.Next(256),
                };

        byte[] png = PngWriter.WriteWhiteWithAlpha(width, height, alpha);
        byte[] decoded = PngTestDecoder.Decode(png, out int w, out int h, out byte[] rgba);

        Assert.Equal((width, height), (w, h));
        Assert.Equal(alpha, decoded);
        for (int i = 0; i < alpha.Length; i++)
            Assert.True(rgba[4 * i] == 255 && rgba[4 * i + 1] == 255 && rgba[4 * i + 2] == 255, $"pixel {i} is not white");
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(29, 17)]
    [InlineData(260, 4)]
    public void Written_pixels_decode_to_the_same_rgba(int width, int height)
    {
        // Seeded from the size, so each case has the same pixels on every run.
        var random = new Random(width * 31 + height);
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < width * height; i++)
        {
            // Runs, gradients and noise so that every row filter wins somewhere; alpha 0 keeps its colour
            // only when unpremultiplied, which is what the writer is given.
            byte a = (i % 5) switch { 0 => 0, 1 => 255, _ => (byte)random.Next(1, 256) };
            // The cast keeps the low eight bits, so this channel climbs in steps of 3 and wraps:
            // pixel 86 would be 258 and becomes 2.
            rgba[i * 4] = (byte)(i * 3);
            rgba[i * 4 + 1] = (byte)(i % 7 == 0 ? 255 : i / 3);
            rgba[i * 4 + 2] = (byte)random.Next(256);
            rgba[i * 4 + 3] = a;
        }

        byte[] png = PngWriter.WriteRgba(width, height, rgba);
        PngTestDecoder.Decode(png, out int w, out int h, out byte[] decoded);

        Assert.Equal((width, height), (w, h));
        for (int i = 0; i < width * height; i++)
        {
            Assert.Equal(rgba[i * 4 + 3], decoded[i * 4 + 3]);
            // The colour of a fully transparent pixel cannot be seen, so only its alpha has to
            // survive. Pixel 0 has alpha 0, which means the 1 by 1 case tests just size and alpha.
            if (rgba[i * 4 + 3] == 0) continue;
            Assert.Equal((rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2]), (decoded[i * 4], decoded[i * 4 + 1], decoded[i * 4 + 2]));
        }
    }

    [Fact]
    public void Equal_pixels_give_equal_bytes()
    {
        // Rendered separately, so both the drawing and the encoder must be repeatable for the
        // bytes to agree.
        Picture a = Picture.Render(120, 80, art => art.Circle(60, 40, 30, Palette.Sun));
        Picture b = Picture.Render(120, 80, art => art.Circle(60, 40, 30, Palette.Sun));
        Assert.Equal(a.ToPng(), b.ToPng());
    }
}
