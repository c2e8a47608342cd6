namespace Brightline.Platform.Resources;

/// <summary>
/// A picture and its smaller levels one after another (each half the one before, down to 1 x 1),
/// as the graphics card takes them in one upload. Built on the thread that decodes the picture, so
/// the window's thread does not generate them while a frame waits.
/// </summary>
internal static class MipChain
{
    public static int LevelCount(int width, int height)
    {
        int levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }
        return levels;
    }

    public static int ByteCount(int width, int height)
    {
        long bytes = 0;
        int levels = LevelCount(width, height);
        for (int level = 0, w = width, h = height; level < levels; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            bytes += (long)w * h * 4;
        return checked((int)bytes);
    }

    /// <summary>The chain of <paramref name="pixels"/> (RGBA, top row first); each level averages 2 x 2 of the one above.</summary>
    public static NativePixels Build(ReadOnlySpan<byte> pixels, int width, int height, out int levels)
    {
        var chain = new NativePixels(ByteCount(width, height));
        pixels[..(width * height * 4)].CopyTo(chain.Span);
        levels = FillLevels(chain.Span, width, height);
        return chain;
    }

    /// <summary>Fills the smaller levels of a chain whose first level holds the picture; the number of levels.</summary>
    public static int FillLevels(Span<byte> chain, int width, int height)
    {
        int levels = LevelCount(width, height);
        int source = 0, w = width, h = height;
        for (int level = 1; level < levels; level++)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            int target = source + w * h * 4;
            Halve(chain.Slice(source, w * h * 4), w, h, chain.Slice(target, nw * nh * 4), nw, nh);
            source = target;
            w = nw;
            h = nh;
        }
        return levels;
    }

    private static void Halve(ReadOnlySpan<byte> src, int w, int h, Span<byte> dst, int nw, int nh)
    {
        int stride = w * 4;
        for (int y = 0; y < nh; y++)
        {
            int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
            var row0 = src.Slice(y0 * stride, stride);
            var row1 = src.Slice(y1 * stride, stride);
            var output = dst.Slice(y * nw * 4, nw * 4);
            for (int x = 0; x < nw; x++)
            {
                int a = Math.Min(2 * x, w - 1) * 4, b = Math.Min(2 * x + 1, w - 1) * 4, o = x * 4;
                for (int c = 0; c < 4; c++)
                    output[o + c] = (byte)((row0[a + c] + row0[b + c] + row1[a + c] + row1[b + c] + 2) >> 2);
            }
        }
    }
}
