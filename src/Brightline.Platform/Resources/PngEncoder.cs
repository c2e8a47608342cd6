using System.Buffers.Binary;
using System.IO.Compression;

namespace Brightline.Platform.Resources;

/// <summary>
/// Writes RGBA pictures as 8-bit RGBA PNG files with fixed settings (one filter for every row, one
/// IDAT chunk, the optimal deflate level), so equal pixels give equal bytes. Used for screen
/// captures and tests.
/// </summary>
public static class PngEncoder
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(Texture texture, PngRowFilter filter = PngRowFilter.Up)
        => Encode(texture.Width, texture.Height, texture.Pixels, filter);

    /// <summary>Encodes RGBA bytes, top row first.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba, PngRowFilter filter = PngRowFilter.Up)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a picture has a size");
        if ((long)width * height > PngDecoder.MaxPixels || width > PngDecoder.MaxDimension || height > PngDecoder.MaxDimension)
            throw new ArgumentOutOfRangeException(nameof(width), "the picture is larger than a PNG the game reads back");
        if (rgba.Length != width * height * 4) throw new ArgumentException($"expected {width * height * 4} bytes of RGBA pixels, got {rgba.Length}", nameof(rgba));

        int stride = width * 4;
        var line = new byte[stride + 1];
        using var compressed = new MemoryStream();
        using (var deflate = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
            {
                var row = rgba.Slice(y * stride, stride);
                line[0] = (byte)filter;
                if (filter == PngRowFilter.Up && y > 0)
                {
                    var above = rgba.Slice((y - 1) * stride, stride);
                    for (int i = 0; i < stride; i++) line[i + 1] = (byte)(row[i] - above[i]);
                }
                else
                {
                    row.CopyTo(line.AsSpan(1));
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
        header[9] = 6; // RGBA
        header[10] = 0;
        header[11] = 0;
        header[12] = 0;
        WriteChunk(png, "IHDR"u8, header);
        WriteChunk(png, "IDAT"u8, compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        WriteChunk(png, "IEND"u8, []);
        return png.ToArray();
    }

    private static void WriteChunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        output.Write(type);
        output.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, PngCrc.Compute(type, data));
        output.Write(word);
    }
}
