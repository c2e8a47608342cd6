/*
 * Checks the font tool's PngWriter by a round trip: alpha values go in, and Skia must return the
 * same alpha with white in every pixel.
 */
using Brightline.Tools.Fonts;

namespace Brightline.Tools.Tests.Fonts;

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
        // One byte per pixel, row by row. The random seed comes from the size, so a failing case
        // can be repeated exactly.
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
        // Transparent pixels are included, so white must be stored even where alpha is 0.
        for (int i = 0; i < alpha.Length; i++)
            Assert.True(rgba[4 * i] == 255 && rgba[4 * i + 1] == 255 && rgba[4 * i + 2] == 255, $"pixel {i} is not white");
    }
}
