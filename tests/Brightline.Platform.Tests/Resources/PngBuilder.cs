/*
 * Builds PNG files in memory for decoder tests. Calls add chunks to a list, and the final build
 * step writes the signature, the chunks in the order they were added and, if wanted, the closing
 * chunk. Values and chunk order are not validated, so a test can also produce files that a decoder
 * should refuse. The static helpers serve tests that assemble or alter bytes themselves.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Brightline.Platform.Tests.Resources;

/// <summary>
/// Writes PNG files the way other programs do, for decoder tests: any colour type and bit depth,
/// a chosen filter per row, palette and transparency chunks, and chunks of our own.
/// </summary>
internal sealed class PngBuilder
{
    private readonly List<(string Type, byte[] Data)> _chunks = [];

    /// <summary>
    /// Makes a new array on each read, so a caller may change the one it gets.
    /// </summary>
    public static byte[] Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public PngBuilder Header(int width, int height, int bitDepth, int colorType, int interlace = 0)
    {
        // Bytes 10 and 11, the compression and filter methods, stay 0, the only value PNG defines
        // for them.
        var data = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(data, width);
        BinaryPrimitives.WriteInt32BigEndian(data.AsSpan(4), height);
        data[8] = (byte)bitDepth;
        data[9] = (byte)colorType;
        data[12] = (byte)interlace;
        return Chunk("IHDR", data);
    }

    public PngBuilder Chunk(string type, byte[] data)
    {
        _chunks.Add((type, data));
        return this;
    }

    /// <summary>Filters each raw row with filters[row % filters.Length], compresses them all and splits the result over <paramref name="parts"/> IDAT chunks.</summary>
    public PngBuilder Image(byte[][] rows, int bytesPerPixel, int[] filters, int parts = 1)
    {
        using var raw = new MemoryStream();
        // PNG treats the row above the first one as all zeros.
        var previous = new byte[rows[0].Length];
        for (int y = 0; y < rows.Length; y++)
        {
            int f = filters[y % filters.Length];
            raw.WriteByte((byte)f);
            raw.Write(Filter(f, rows[y], previous, bytesPerPixel));
            // Keeps the raw row, not the filtered one, because a decoder predicts from rows it has
            // already restored.
            previous = rows[y];
        }
        var compressed = Compress(raw.ToArray());
        // Rounds up so that the last chunk takes the remainder: 10 bytes in 3 parts give 4, 4 and
        // 2. Very short data can give fewer chunks than asked, as 5 bytes in 4 parts give 2, 2 and
        // 1.
        int size = (compressed.Length + parts - 1) / parts;
        for (int i = 0; i < compressed.Length; i += size)
            Chunk("IDAT", compressed.AsSpan(i, Math.Min(size, compressed.Length - i)).ToArray());
        return this;
    }

    public byte[] Build(bool withEnd = true)
    {
        using var png = new MemoryStream();
        png.Write(Signature);
        foreach (var (type, data) in _chunks) WriteChunk(png, type, data);
        if (withEnd) WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    public static byte[] Compress(byte[] data)
    {
        using var output = new MemoryStream();
        // The stream must be closed before the result is read, since closing writes the last
        // compressed data and the checksum.
        using (var z = new ZLibStream(output, CompressionLevel.Fastest, leaveOpen: true)) z.Write(data);
        return output.ToArray();
    }

    public static void WriteChunk(Stream output, string type, byte[] data)
    {
        var word = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The CRC covers the type and the data but not the length.
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typeBytes.Concat(data).ToArray()));
        output.Write(word);
    }

    /// <summary>Recomputes the CRC of every chunk, so that changed bytes reach the decoder's later stages.</summary>
    public static void FixCrcs(byte[] png)
    {
        // Starts after the 8-byte signature. Each chunk takes 12 bytes besides its data: length,
        // type and CRC, 4 each.
        int pos = 8;
        while (pos + 12 <= png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos));
            // A negative length ends the walk, leaving the CRCs from there on as they were.
            if (length < 0 || pos + 12 + length > png.Length) return;
            uint crc = Crc(png.AsSpan(pos + 4, 4 + length).ToArray());
            BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(pos + 8 + length), crc);
            pos += 12 + length;
        }
    }

    private static byte[] Filter(int filter, byte[] row, byte[] above, int bpp)
    {
        var output = new byte[row.Length];
        for (int i = 0; i < row.Length; i++)
        {
            // a is the same byte of the pixel to the left, b the byte above and c the one above a;
            // outside the image they count as 0.
            int a = i >= bpp ? row[i - bpp] : 0;
            int b = above[i];
            int c = i >= bpp ? above[i - bpp] : 0;
            int predictor = filter switch
            {
                0 => 0,
                1 => a,
                2 => b,
                3 => (a + b) / 2,
                4 => PaethPredictor(a, b, c),
                _ => throw new ArgumentOutOfRangeException(nameof(filter)),
            };
            // The cast wraps modulo 256: 5 with a predictor of 10 is stored as 251, and the
            // decoder's 251 + 10 wraps back to 5.
            output[i] = (byte)(row[i] - predictor);
        }
        return output;
    }

    private static int PaethPredictor(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // The order of the tests settles ties as PNG demands: a, then b, then c. For a = 40, b =
        // 10, c = 30, p is 20 and the distances are 20, 10 and 10, so b wins.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static uint Crc(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte x in bytes)
        {
            crc ^= x;
            // Works bit by bit from the lowest bit, as the reflected polynomial of PNG's CRC-32
            // requires.
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
        }
        return ~crc;
    }
}
