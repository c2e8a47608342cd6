/*
 * Encodes pixels as a PNG held in memory. WriteRgba first filters and compresses all rows into one
 * buffer, then writes the signature and the chunks around it, because a chunk starts with its data
 * length. The static tables are filled once and only read afterwards, so calls share no changing
 * state.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Brightline.Tools.Art;

/// <summary>
/// Writes 8-bit RGBA PNG files with fixed settings (per-row filter by the smallest-sum rule, one
/// IDAT chunk, strongest deflate level), so equal pixels always give equal bytes.
/// </summary>
public static class PngImageWriter
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary><paramref name="rgba"/>: unpremultiplied red, green, blue, alpha bytes, row by row from the top.</summary>
    public static byte[] WriteRgba(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "The picture needs pixels.");
        if (rgba.Length != width * height * 4) throw new ArgumentException("Pixel count does not match the size.", nameof(rgba));

        int stride = width * 4;
        // Starts as zeros, which is what PNG prescribes as the row above the first one.
        var previous = new byte[stride];
        var candidate = new byte[stride];
        var best = new byte[stride];

        using var compressed = new MemoryStream();
        // Disposing the zlib stream writes its final block and checksum, so this scope must end
        // before the buffer is read; leaveOpen keeps the buffer usable.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
            {
                ReadOnlySpan<byte> row = rgba.Slice(y * stride, stride);
                byte bestFilter = 0;
                long bestScore = long.MaxValue;
                for (byte filter = 0; filter <= 4; filter++)
                {
                    Filter(filter, row, previous, candidate);
                    long score = 0;
                    // Counts each byte as a signed distance from zero: 255 scores 1, 128 scores
                    // 128.
                    foreach (byte b in candidate) score += b < 128 ? b : 256 - b;
                    // Strictly smaller, so a tie keeps the lower filter number. The swap saves a
                    // copy, and Filter overwrites the whole candidate next time.
                    if (score < bestScore)
                    {
                        bestScore = score;
                        bestFilter = filter;
                        (best, candidate) = (candidate, best);
                    }
                }
                zlib.WriteByte(bestFilter);
                zlib.Write(best);
                // Keeps the unfiltered row, since a decoder predicts from restored bytes.
                row.CopyTo(previous);
            }
        }

        using var png = new MemoryStream();
        png.Write(Signature);
        // The last three bytes stay zero: deflate, the standard filter set, no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // RGBA
        WriteChunk(png, "IHDR", header);
        WriteChunk(png, "IDAT", compressed.ToArray());
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Filter(byte filter, ReadOnlySpan<byte> row, byte[] above, byte[] output)
    {
        const int bpp = 4;
        for (int i = 0; i < row.Length; i++)
        {
            int a = i >= bpp ? row[i - bpp] : 0;
            int b = above[i];
            int c = i >= bpp ? above[i - bpp] : 0;
            int predicted = filter switch
            {
                0 => 0,
                1 => a,
                2 => b,
                3 => (a + b) >> 1,
                _ => Paeth(a, b, c),
            };
            // The cast wraps modulo 256: 3 predicted as 5 gives 254, and the decoder's 254 + 5
            // wraps back to 3.
            output[i] = (byte)(row[i] - predicted);
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        // For a = 10, b = 20, c = 12, p is 18 and the distances are 8, 2 and 6, so b wins. Ties
        // must go to a, then b, as decoders do the same.
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc) return a;
        return pb <= pc ? b : c;
    }

    private static void WriteChunk(Stream stream, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        stream.Write(word);
        var typeBytes = new byte[4];
        for (int i = 0; i < 4; i++) typeBytes[i] = (byte)type[i];
        stream.Write(typeBytes);
        stream.Write(data);
        // The checksum covers type and data but not the length; the running value passes from one
        // to the other and is inverted only at the end.
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        stream.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (byte b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Eight shift steps, one per bit, with the reversed CRC-32 polynomial, so Crc can take
            // a whole byte per lookup.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
