/*
 * Turns raw pixels into a complete PNG held in memory. The texture overload goes through the RGBA
 * one, which applies the decoder's size limits, and both end in the longest overload. That one
 * checks its arguments, has ApplyFilter prepare each row for a zlib stream, and once the stream is
 * closed has WriteChunk frame the header, the data and the end marker. Nothing is kept between
 * calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Brightline.Platform.Resources;

/// <summary>
/// Writes 8-bit PNG files with fixed settings (the row filter given, one IDAT chunk, the deflate level
/// given), so equal pixels give equal bytes. Used for screen captures, tests and the content tools.
/// </summary>
public static class PngEncoder
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(Texture texture, PngRowFilter filter = PngRowFilter.Up)
        => Encode(texture.Width, texture.Height, texture.Pixels, filter);

    /// <summary>Encodes RGBA bytes, top row first, at the optimal deflate level; no larger than the game reads back.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba, PngRowFilter filter = PngRowFilter.Up)
    {
        // The product is taken as long because two large int sides could wrap and slip under the
        // limit.
        if ((long)width * height > PngDecoder.MaxPixels || width > PngDecoder.MaxDimension || height > PngDecoder.MaxDimension)
            throw new ArgumentOutOfRangeException(nameof(width), "the picture is larger than a PNG the game reads back");
        return Encode(width, height, rgba, PngColorType.Rgba, filter, CompressionLevel.Optimal);
    }

    /// <summary>
    /// Encodes pixels laid out as <paramref name="color"/>, top row first. Any size is written, so that
    /// the tools' review sheets may be larger than what the game reads.
    /// </summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> pixels, PngColorType color, PngRowFilter filter, CompressionLevel compression)
    {
        int channels = color switch
        {
            PngColorType.GreyAlpha => 2,
            PngColorType.Rgba => 4,
            _ => throw new ArgumentOutOfRangeException(nameof(color), $"{color} is not a colour type this encoder writes"),
        };
        if (filter is not (PngRowFilter.None or PngRowFilter.Up or PngRowFilter.Adaptive))
            throw new ArgumentOutOfRangeException(nameof(filter), $"{filter} is not a row filter");
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a picture has a size");
        // Computed as long: since a span's length is an int, equality here also proves that the
        // stride and the row offsets below fit in an int.
        long expected = (long)width * height * channels;
        if (pixels.Length != expected)
            throw new ArgumentException($"expected {expected} bytes of {(color == PngColorType.Rgba ? "RGBA" : "grey and alpha")} pixels, got {pixels.Length}", nameof(pixels));

        int stride = width * channels;
        var blank = new byte[stride]; // the filters see a blank row above the first
        var line = new byte[stride + 1];
        // A second buffer exists only for Adaptive, so a null trial also marks the fixed-filter
        // path below.
        var trial = filter == PngRowFilter.Adaptive ? new byte[stride + 1] : null;
        using var compressed = new MemoryStream();
        // Disposing the deflate stream writes its last block and checksum, so this block must end
        // before the compressed bytes are read; leaveOpen keeps the memory stream usable
        // afterwards.
        using (var deflate = new ZLibStream(compressed, compression, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
            {
                var row = pixels.Slice(y * stride, stride);
                ReadOnlySpan<byte> above = y > 0 ? pixels.Slice((y - 1) * stride, stride) : blank;
                if (trial is null)
                {
                    // None and Up have the values 0 and 2, which are PNG's own filter type bytes,
                    // so the cast is enough. Adaptive (255) must not get here.
                    ApplyFilter((byte)filter, row, above, channels, line);
                }
                else
                {
                    long bestScore = long.MaxValue;
                    for (byte type = 0; type <= 4; type++)
                    {
                        ApplyFilter(type, row, above, channels, trial);
                        long score = 0;
                        // Sums each byte's distance from zero as a signed value: 3 adds 3, and
                        // 254, which stands for -2, adds 2. The type byte at index 0 is left out.
                        foreach (byte b in trial.AsSpan(1)) score += b < 128 ? b : 256 - b;
                        // Strictly less, so a tie keeps the lower filter type and the output stays
                        // repeatable. Swapping the buffers saves the best row without a copy, and
                        // the next try overwrites the loser.
                        if (score < bestScore)
                        {
                            bestScore = score;
                            (line, trial) = (trial, line);
                        }
                    }
                }
                deflate.Write(line);
            }
        }

        using var png = new MemoryStream();
        png.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = (byte)color;
        // Compression method, filter method and interlace: zero means deflate, the five standard
        // filters and no interlacing.
        header[10] = 0;
        header[11] = 0;
        header[12] = 0;
        WriteChunk(png, "IHDR"u8, header);
        // GetBuffer avoids a copy but may have spare room at its end, hence the cut to Length.
        WriteChunk(png, "IDAT"u8, compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        WriteChunk(png, "IEND"u8, []);
        return png.ToArray();
    }

    /// <summary>Writes the filter type and the filtered row into <paramref name="line"/>.</summary>
    private static void ApplyFilter(byte type, ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, int bpp, Span<byte> line)
    {
        line[0] = type;
        var output = line[1..];
        switch (type)
        {
            case 0:
                row.CopyTo(output);
                break;
            case 1:
                // Differences wrap modulo 256 (3 - 5 is stored as 254), which a decoder undoes by
                // adding. The first bpp bytes have no pixel to their left and subtract 0.
                for (int i = 0; i < row.Length; i++) output[i] = (byte)(row[i] - (i >= bpp ? row[i - bpp] : 0));
                break;
            case 2:
                for (int i = 0; i < row.Length; i++) output[i] = (byte)(row[i] - above[i]);
                break;
            case 3:
                // The sum is an int, so 200 + 100 halves to 150 without wrapping first.
                for (int i = 0; i < row.Length; i++) output[i] = (byte)(row[i] - (((i >= bpp ? row[i - bpp] : 0) + above[i]) >> 1));
                break;
            default:
                for (int i = 0; i < row.Length; i++)
                {
                    int left = i >= bpp ? row[i - bpp] : 0;
                    int upperLeft = i >= bpp ? above[i - bpp] : 0;
                    output[i] = (byte)(row[i] - PngDecoder.Paeth(left, above[i], upperLeft));
                }
                break;
        }
    }

    private static void WriteChunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        output.Write(type);
        output.Write(data);
        // The checksum covers type and data but not the length.
        BinaryPrimitives.WriteUInt32BigEndian(word, PngCrc.Compute(type, data));
        output.Write(word);
    }
}
