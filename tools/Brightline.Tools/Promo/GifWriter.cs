namespace Brightline.Tools.Promo;

/// <summary>
/// Writes an animated GIF (89a) from frames of palette indices: one global colour table, a loop
/// block, and per frame its delay and LZW-compressed pixels. Same input, same bytes.
/// </summary>
public static class GifWriter
{
    public static byte[] Write(int width, int height, IReadOnlyList<(byte R, byte G, byte B)> palette, IReadOnlyList<byte[]> frames, int delayHundredths, int loopCount = 0)
    {
        if (palette.Count is < 2 or > 256) throw new ArgumentException("a palette holds 2 to 256 colours", nameof(palette));
        int bits = 1;
        while ((1 << bits) < palette.Count) bits++;
        int tableSize = 1 << bits;

        using var gif = new MemoryStream();
        gif.Write("GIF89a"u8);
        WriteShort(gif, width);
        WriteShort(gif, height);
        gif.WriteByte((byte)(0x80 | ((bits - 1) << 4) | (bits - 1))); // global table, its size
        gif.WriteByte(0); // background colour
        gif.WriteByte(0); // square pixels
        for (int i = 0; i < tableSize; i++)
        {
            var (r, g, b) = i < palette.Count ? palette[i] : ((byte)0, (byte)0, (byte)0);
            gif.WriteByte(r);
            gif.WriteByte(g);
            gif.WriteByte(b);
        }
        // The loop block: repeat for ever when loopCount is 0.
        gif.Write([0x21, 0xFF, 0x0B]);
        gif.Write("NETSCAPE2.0"u8);
        gif.Write([0x03, 0x01]);
        WriteShort(gif, loopCount);
        gif.WriteByte(0);

        foreach (var frame in frames)
        {
            if (frame.Length != width * height) throw new ArgumentException("every frame holds one index per pixel", nameof(frames));
            gif.Write([0x21, 0xF9, 0x04, 0x04]); // graphic control: keep the frame, no transparency
            WriteShort(gif, delayHundredths);
            gif.Write([0x00, 0x00]);
            gif.WriteByte(0x2C); // image descriptor: the whole picture, no local table
            WriteShort(gif, 0);
            WriteShort(gif, 0);
            WriteShort(gif, width);
            WriteShort(gif, height);
            gif.WriteByte(0);
            int minCodeSize = Math.Max(2, bits);
            gif.WriteByte((byte)minCodeSize);
            WriteSubBlocks(gif, Lzw(frame, minCodeSize));
        }
        gif.WriteByte(0x3B);
        return gif.ToArray();
    }

    /// <summary>GIF's variable-width LZW, codes packed least significant bit first.</summary>
    public static byte[] Lzw(ReadOnlySpan<byte> indices, int minCodeSize)
    {
        int clear = 1 << minCodeSize, end = clear + 1;
        var output = new List<byte>();
        int bitBuffer = 0, bitCount = 0;
        void Emit(int code, int size)
        {
            bitBuffer |= code << bitCount;
            bitCount += size;
            while (bitCount >= 8)
            {
                output.Add((byte)bitBuffer);
                bitBuffer >>= 8;
                bitCount -= 8;
            }
        }

        var table = new Dictionary<int, int>();
        int codeSize = minCodeSize + 1, next = end + 1;
        Emit(clear, codeSize);
        if (indices.Length == 0)
        {
            Emit(end, codeSize);
            if (bitCount > 0) output.Add((byte)bitBuffer);
            return [.. output];
        }
        int prefix = indices[0];
        for (int i = 1; i < indices.Length; i++)
        {
            int k = indices[i];
            int key = (prefix << 8) | k;
            if (table.TryGetValue(key, out int code))
            {
                prefix = code;
                continue;
            }
            Emit(prefix, codeSize);
            if (next < 4096)
            {
                table[key] = next++;
                if (next > (1 << codeSize) && codeSize < 12) codeSize++;
            }
            else
            {
                // The table is full: start again so the codes keep matching the data.
                Emit(clear, codeSize);
                table.Clear();
                codeSize = minCodeSize + 1;
                next = end + 1;
            }
            prefix = k;
        }
        Emit(prefix, codeSize);
        Emit(end, codeSize);
        if (bitCount > 0) output.Add((byte)bitBuffer);
        return [.. output];
    }

    private static void WriteSubBlocks(Stream stream, byte[] data)
    {
        for (int i = 0; i < data.Length; i += 255)
        {
            int n = Math.Min(255, data.Length - i);
            stream.WriteByte((byte)n);
            stream.Write(data, i, n);
        }
        stream.WriteByte(0);
    }

    private static void WriteShort(Stream stream, int value)
    {
        stream.WriteByte((byte)value);
        stream.WriteByte((byte)(value >> 8));
    }
}
