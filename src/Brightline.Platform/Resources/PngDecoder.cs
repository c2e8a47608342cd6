/*
 * Turns the bytes of a PNG file into RGBA pixels, four bytes each, top row first. The entry points
 * differ only in where the output lives: a managed array, or the first level of a native mip
 * chain, supplied through a callback that runs once the header and chunks have passed their
 * checks. DecodeChunks walks the file, gathers the image data into a buffer rented from the shared
 * FileBuffers pool, then inflates it. Unfilter then takes one row at a time, undoes its filter
 * against the row above and has Expand convert it to RGBA.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.Globalization;
using System.IO.Compression;

namespace Brightline.Platform.Resources;

/// <summary>
/// Reads PNG pictures into RGBA textures: greyscale, grey with alpha, RGB, RGBA and palette images
/// (transparency chunk included) at every standard bit depth, not interlaced. Every fault of the
/// input, truncation and absurd sizes included, ends in an <see cref="InvalidDataException"/>.
/// </summary>
public static class PngDecoder
{
    /// <summary>
    /// Limit for each side on its own. MaxPixels bounds the product as well, so a picture 16384
    /// wide can be at most 4096 high.
    /// </summary>
    public const int MaxDimension = 16384;

    /// <summary>Width times height; keeps a forged header from asking for gigabytes.</summary>
    public const long MaxPixels = 8192L * 8192L;

    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// Chunk types are their four ASCII letters read as one big-endian number, the way DecodeChunks
    /// reads them from the file: 0x49 0x48 0x44 0x52 is "IHDR".
    /// </summary>
    private const uint ChunkIhdr = 0x49484452;
    private const uint ChunkPlte = 0x504C5445;
    private const uint ChunkIdat = 0x49444154;
    private const uint ChunkIend = 0x49454E44;
    private const uint ChunkTrns = 0x74524E53;

    /// <summary>
    /// The values are PNG's own because ReadHeader casts the header byte straight to this type. The
    /// cast accepts any byte, so a value is meaningful only after ReadHeader's validity switch.
    /// </summary>
    private enum ColorType : byte
    {
        Grey = 0,
        Rgb = 2,
        Palette = 3,
        GreyAlpha = 4,
        Rgba = 6,
    }

    /// <summary>Decodes a whole PNG file; <paramref name="name"/> names the texture and the error messages.</summary>
    public static Texture Decode(ReadOnlySpan<byte> png, string name = "")
    {
        var pixels = DecodePixels(png, name, out int width, out int height);
        return new Texture(width, height, pixels, name);
    }

    /// <summary>
    /// Decodes a content picture for drawing: straight into its mip chain outside the managed heap,
    /// the smaller levels built here, on the caller's thread, rather than by the window's thread at
    /// upload; the texture gives the chain up once the card has its copy.
    /// </summary>
    internal static Texture DecodeForDrawing(ReadOnlySpan<byte> png, string name)
    {
        // Declared outside the try and assigned inside the callback, so the catch can free the
        // memory when decoding fails after the allocation. It is still null when the header or a
        // chunk was refused.
        NativePixels? chain = null;
        try
        {
            // The chain is allocated for every level, but the decoder gets only the first w * h *
            // 4 bytes. FillLevels needs that level complete, so it runs after decoding.
            DecodePixels(png, name, out int width, out int height, (w, h) => (chain = new NativePixels(MipChain.ByteCount(w, h))).Span[..(w * h * 4)]);
            int levels = MipChain.FillLevels(chain!.Span, width, height);
            return new Texture(width, height, chain, levels, name);
        }
        catch
        {
            chain?.Dispose();
            throw;
        }
    }

    /// <summary>Decodes to RGBA bytes, top row first.</summary>
    public static byte[] DecodePixels(ReadOnlySpan<byte> png, string name, out int width, out int height)
    {
        byte[]? pixels = null;
        // The callback stores the array in the captured local and also returns it as the span to
        // fill, so pixels is set whenever the call returns without throwing.
        DecodePixels(png, name, out width, out height, (w, h) => pixels = new byte[(long)w * h * 4]);
        return pixels!;
    }

    /// <summary>
    /// Buffers of a picture file's size, lent to its reading and decoding. A few of each size are
    /// kept between pictures, for all threads together: the shared pool keeps some for every
    /// thread that decoded, megabytes held for nothing.
    /// </summary>
    internal static readonly ArrayPool<byte> FileBuffers = ArrayPool<byte>.Create(maxArrayLength: 16 << 20, maxArraysPerBucket: 4);

    /// <summary>Where the RGBA bytes of a picture of the size go, asked once the header has been checked.</summary>
    private delegate Span<byte> OutputFor(int width, int height);

    /// <summary>
    /// Checks the signature and lends DecodeChunks its buffer for the compressed data; the callers
    /// above differ only in the output callback they pass.
    /// </summary>
    private static void DecodePixels(ReadOnlySpan<byte> png, string name, out int width, out int height, OutputFor output)
    {
        if (png.Length < Signature.Length || !png[..Signature.Length].SequenceEqual(Signature))
            throw Bad(name, "not a PNG file (the signature is missing)");

        // The image data is never more than the file: one buffer, never regrown, and borrowed: a
        // day's pictures each made one in the large-object heap, whose churn set off full collections.
        byte[] idat = FileBuffers.Rent(png.Length);
        try
        {
            DecodeChunks(png, name, idat, out width, out height, output);
        }
        finally
        {
            // Runs on failure too, so a damaged picture does not cost the pool a buffer. Nothing
            // may keep a reference to idat past this point, since the next renter overwrites it.
            FileBuffers.Return(idat);
        }
    }

    /// <summary>
    /// Validates and collects chunks up to IEND before any pixel memory is requested. Palette and
    /// transparency are only stored here, because their use depends on the colour type and they are
    /// applied row by row in Expand.
    /// </summary>
    private static void DecodeChunks(ReadOnlySpan<byte> png, string name, byte[] idat, out int width, out int height, OutputFor output)
    {
        int pos = Signature.Length;
        bool haveHeader = false, sawEnd = false;
        width = height = 0;
        int bitDepth = 0;
        ColorType colorType = default;
        byte[]? palette = null;
        byte[]? transparency = null;
        int idatLength = 0;

        while (pos < png.Length)
        {
            // A chunk takes at least 12 bytes: 4 of length, 4 of type and 4 of CRC, with the data
            // between type and CRC.
            if (png.Length - pos < 12) throw Bad(name, "the file is truncated inside a chunk");
            uint length = BinaryPrimitives.ReadUInt32BigEndian(png[pos..]);
            // Compares against what remains after the 12 fixed bytes instead of adding to pos, so
            // a huge length cannot overflow. Passing it makes the int casts and slices below
            // valid.
            if (length > int.MaxValue || length > (uint)(png.Length - pos - 12)) throw Bad(name, "the file is truncated inside a chunk");
            var typeBytes = png.Slice(pos + 4, 4);
            uint type = BinaryPrimitives.ReadUInt32BigEndian(typeBytes);
            var data = png.Slice(pos + 8, (int)length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png[(pos + 8 + (int)length)..]);
            foreach (byte b in typeBytes)
                if (!(b is >= (byte)'A' and <= (byte)'Z' or >= (byte)'a' and <= (byte)'z')) throw Bad(name, "a chunk has an invalid type");
            // The CRC covers the type and the data but not the length field.
            if (PngCrc.Compute(typeBytes, data) != crc) throw Bad(name, $"chunk {TypeName(typeBytes)} fails its CRC check");
            pos += 12 + (int)length;

            // The cases below can rely on the header having been read, and a file that opens with
            // another chunk stops here.
            if (!haveHeader && type != ChunkIhdr) throw Bad(name, "the first chunk is not IHDR");
            switch (type)
            {
                case ChunkIhdr:
                    if (haveHeader) throw Bad(name, "IHDR appears twice");
                    ReadHeader(data, name, out width, out height, out bitDepth, out colorType);
                    haveHeader = true;
                    break;
                case ChunkPlte:
                    if (data.Length == 0 || data.Length % 3 != 0 || data.Length > 256 * 3) throw Bad(name, "PLTE has a bad length");
                    palette = data.ToArray();
                    break;
                case ChunkTrns:
                    transparency = data.ToArray();
                    break;
                case ChunkIdat:
                    // The compressed stream may be cut at any byte between IDAT chunks, so the
                    // pieces are joined before inflating. They fit because the buffer is at least
                    // as long as the whole file.
                    data.CopyTo(idat.AsSpan(idatLength));
                    idatLength += data.Length;
                    break;
                case ChunkIend:
                    sawEnd = true;
                    // A break here leaves only the switch; the flag ends the loop below and later
                    // tells a complete file from a truncated one. Bytes after IEND are not read.
                    break;
                default:
                    // Bit 5 of the first letter clear: a critical chunk we cannot skip.
                    if ((typeBytes[0] & 0x20) == 0) throw Bad(name, $"unknown critical chunk {TypeName(typeBytes)}");
                    break;
            }
            if (sawEnd) break;
        }

        if (!haveHeader) throw Bad(name, "IHDR is missing");
        if (!sawEnd) throw Bad(name, "the file is truncated (IEND is missing)");
        if (idatLength == 0) throw Bad(name, "there is no image data");
        if (colorType == ColorType.Palette && palette is null) throw Bad(name, "a palette image has no PLTE");

        // Deflate packs at most about 1032 bytes into one, so a short stream cannot fill a huge
        // picture: refuse before allocating it.
        long rawSize = height * (RowBytes(width, bitDepth, colorType) + 1L);
        // For example, 1000 x 1000 in 8-bit RGBA unpacks to 1000 * (4000 + 1) = 4,001,000 bytes,
        // so fewer than 3637 compressed bytes are refused. The 1100 and the added 1024 leave room
        // above the real ratio.
        if (rawSize > idatLength * 1100L + 1024)
            throw Bad(name, string.Create(CultureInfo.InvariantCulture, $"the image data is far too short for a {width}x{height} picture"));

        // Bounded by idatLength because a rented array can be longer than asked for and still hold
        // bytes of an earlier picture.
        using var compressed = new MemoryStream(idat, 0, idatLength, writable: false);
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        // The output callback is invoked here, after the checks above, so a refused file allocates
        // no pixels.
        Unfilter(inflater, name, width, height, bitDepth, colorType, palette, transparency, output(width, height));
    }

    /// <summary>
    /// Reads the 13 bytes of IHDR: width, height, bit depth, colour type, then compression, filter
    /// and interlace methods. The row code relies on the depth and colour type pairs accepted here
    /// and does not check them again.
    /// </summary>
    private static void ReadHeader(ReadOnlySpan<byte> data, string name, out int width, out int height, out int bitDepth, out ColorType colorType)
    {
        if (data.Length != 13) throw Bad(name, "IHDR has a bad length");
        uint w = BinaryPrimitives.ReadUInt32BigEndian(data);
        uint h = BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
        if (w == 0 || h == 0) throw Bad(name, "the image has no size");
        // The sides are compared while still unsigned and multiplied as long, so oversized values
        // cannot wrap. At the limit the RGBA output is 268,435,456 bytes, which still fits an int.
        if (w > MaxDimension || h > MaxDimension || (long)w * h > MaxPixels)
            throw Bad(name, string.Create(CultureInfo.InvariantCulture, $"the image size {w}x{h} is beyond the limit"));
        width = (int)w;
        height = (int)h;
        bitDepth = data[8];
        colorType = (ColorType)data[9];
        bool valid = colorType switch
        {
            ColorType.Grey => bitDepth is 1 or 2 or 4 or 8 or 16,
            ColorType.Palette => bitDepth is 1 or 2 or 4 or 8,
            ColorType.Rgb or ColorType.GreyAlpha or ColorType.Rgba => bitDepth is 8 or 16,
            _ => false,
        };
        if (!valid) throw Bad(name, string.Create(CultureInfo.InvariantCulture, $"colour type {data[9]} with bit depth {bitDepth} is not valid"));
        if (data[10] != 0 || data[11] != 0) throw Bad(name, "unknown compression or filter method");
        if (data[12] == 1) throw Bad(name, "interlaced pictures are not supported; save it without interlacing");
        if (data[12] != 0) throw Bad(name, "unknown interlace method");
    }

    /// <summary>
    /// Samples per pixel; a palette pixel is a single index. The last arm stands for RGBA, the only
    /// other type ReadHeader lets through.
    /// </summary>
    private static int Channels(ColorType colorType) => colorType switch
    {
        ColorType.Grey or ColorType.Palette => 1,
        ColorType.GreyAlpha => 2,
        ColorType.Rgb => 3,
        _ => 4,
    };

    /// <summary>
    /// Rounds up to whole bytes, as each row starts on a byte boundary: 10 pixels of 1 bit take (10
    /// + 7) / 8 = 2 bytes. The filter byte is not counted.
    /// </summary>
    private static int RowBytes(int width, int bitDepth, ColorType colorType)
        => (int)(((long)width * Channels(colorType) * bitDepth + 7) / 8);

    private static void Unfilter(Stream source, string name, int width, int height, int bitDepth, ColorType colorType,
        byte[]? palette, byte[]? transparency, Span<byte> output)
    {
        // Distance in bytes to the matching byte of the pixel on the left: 6 for 16-bit RGB.
        // Packed depths would give 0, and the filters then use the preceding byte, hence the
        // minimum of 1.
        int bpp = Math.Max(1, Channels(colorType) * bitDepth / 8);
        int rowBytes = RowBytes(width, bitDepth, colorType);

        var line = new byte[rowBytes + 1];
        // Starts as zeros, which is what the filters must see above the first row. After each row
        // the two arrays swap, so this one holds the unfiltered bytes of the row before, not its
        // expanded pixels.
        var previous = new byte[rowBytes];
        var current = new byte[rowBytes];

        for (int y = 0; y < height; y++)
        {
            // The first byte of each line is its filter number and the rest is the row. A short
            // read means the stream ended before the picture did.
            if (ReadRow(source, line, name) < line.Length) throw Bad(name, "the image data ends early");
            line.AsSpan(1).CopyTo(current);
            UnfilterRow(line[0], current, previous, bpp, name);
            Expand(current, output.Slice(y * width * 4, width * 4), width, bitDepth, colorType, palette, transparency);
            (previous, current) = (current, previous);
        }
    }

    /// <summary>
    /// Returns fewer bytes than asked only at the end of the stream. Inflating happens during this
    /// read, so corrupt data surfaces here and is rethrown with the picture's name.
    /// </summary>
    private static int ReadRow(Stream source, byte[] line, string name)
    {
        try
        {
            return source.ReadAtLeast(line, line.Length, throwOnEndOfStream: false);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or NotSupportedException)
        {
            throw Bad(name, $"the image data is damaged ({e.Message})", e);
        }
    }

    /// <summary>
    /// Undoes the filter in place from left to right, since the left neighbour must already be
    /// restored when it is added. Sums wrap at 256, as the format requires: 200 + 100 gives 44.
    /// </summary>
    private static void UnfilterRow(byte filter, Span<byte> row, ReadOnlySpan<byte> above, int bpp, string name)
    {
        switch (filter)
        {
            case 0:
                break;
            case 1:
                for (int i = bpp; i < row.Length; i++) row[i] += row[i - bpp];
                break;
            case 2:
                for (int i = 0; i < row.Length; i++) row[i] += above[i];
                break;
            case 3:
                for (int i = 0; i < row.Length; i++)
                {
                    // The sum is formed as an int and halved before narrowing, so 200 and 101
                    // average to 150 instead of losing the carry.
                    int left = i >= bpp ? row[i - bpp] : 0;
                    row[i] += (byte)((left + above[i]) >> 1);
                }
                break;
            case 4:
                for (int i = 0; i < row.Length; i++)
                {
                    int a = i >= bpp ? row[i - bpp] : 0;
                    int b = above[i];
                    int c = i >= bpp ? above[i - bpp] : 0;
                    row[i] += (byte)Paeth(a, b, c);
                }
                break;
            default:
                throw Bad(name, string.Create(CultureInfo.InvariantCulture, $"unknown row filter {filter}"));
        }
    }

    /// <summary>
    /// Picks whichever of left (a), above (b) and upper left (c) is nearest to a + b - c. With 10,
    /// 20 and 12 the estimate is 18, so b wins. Ties must go to a, then b, or the pixels would
    /// differ from what the encoder predicted.
    /// </summary>
    internal static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc) return a;
        return pb <= pc ? b : c;
    }

    private static void Expand(ReadOnlySpan<byte> row, Span<byte> rgba, int width, int bitDepth, ColorType colorType,
        byte[]? palette, byte[]? transparency)
    {
        switch (colorType)
        {
            case ColorType.Grey:
            {
                // The transparent grey is stored as 16 bits whatever the depth. Without one the
                // key is -1, which no sample equals, so every pixel stays opaque.
                int key = transparency is { Length: >= 2 } ? transparency[0] << 8 | transparency[1] : -1;
                int max = (1 << Math.Min(bitDepth, 8)) - 1;
                for (int x = 0; x < width; x++)
                {
                    int sample = bitDepth == 16 ? row[2 * x] << 8 | row[2 * x + 1] : Sample(row, x, bitDepth);
                    // Stretches low depths over the full range: a 2-bit sample of 2 becomes 2 *
                    // 255 / 3 = 170. At 16 bits the high byte is kept, while the key is compared
                    // with the whole sample.
                    byte v = bitDepth == 16 ? row[2 * x] : (byte)(Math.Min(sample, max) * 255 / max);
                    int o = x * 4;
                    rgba[o] = rgba[o + 1] = rgba[o + 2] = v;
                    rgba[o + 3] = sample == key ? (byte)0 : (byte)255;
                }
                break;
            }
            case ColorType.Palette:
            {
                int entries = palette!.Length / 3;
                for (int x = 0; x < width; x++)
                {
                    int index = Sample(row, x, bitDepth);
                    int o = x * 4;
                    if (index >= entries)
                    {
                        // Out of the palette: black, as most readers show it.
                        rgba[o] = rgba[o + 1] = rgba[o + 2] = 0;
                        rgba[o + 3] = 255;
                        continue;
                    }
                    rgba[o] = palette[index * 3];
                    rgba[o + 1] = palette[index * 3 + 1];
                    rgba[o + 2] = palette[index * 3 + 2];
                    // The transparency table may be shorter than the palette; entries beyond its
                    // end are opaque.
                    rgba[o + 3] = transparency is not null && index < transparency.Length ? transparency[index] : (byte)255;
                }
                break;
            }
            case ColorType.GreyAlpha:
            {
                int step = bitDepth == 16 ? 4 : 2;
                // Offset of the alpha's high byte within the pixel: at 16 bits the grey takes
                // bytes 0 and 1.
                int alphaAt = bitDepth == 16 ? 2 : 1;
                for (int x = 0; x < width; x++)
                {
                    int i = x * step, o = x * 4;
                    rgba[o] = rgba[o + 1] = rgba[o + 2] = row[i];
                    rgba[o + 3] = row[i + alphaAt];
                }
                break;
            }
            case ColorType.Rgb:
            {
                bool wide = bitDepth == 16;
                int step = wide ? 6 : 3;
                // The transparent colour is three 16-bit values, so a shorter chunk is ignored.
                bool keyed = transparency is { Length: >= 6 };
                int kr = keyed ? transparency![0] << 8 | transparency[1] : 0;
                int kg = keyed ? transparency![2] << 8 | transparency[3] : 0;
                int kb = keyed ? transparency![4] << 8 | transparency[5] : 0;
                for (int x = 0; x < width; x++)
                {
                    int i = x * step, o = x * 4;
                    // Full samples are kept for the key comparison, because two 16-bit colours can
                    // share their high bytes while only one of them is the transparent one.
                    int r = wide ? row[i] << 8 | row[i + 1] : row[i];
                    int g = wide ? row[i + 2] << 8 | row[i + 3] : row[i + 1];
                    int b = wide ? row[i + 4] << 8 | row[i + 5] : row[i + 2];
                    rgba[o] = wide ? row[i] : (byte)r;
                    rgba[o + 1] = wide ? row[i + 2] : (byte)g;
                    rgba[o + 2] = wide ? row[i + 4] : (byte)b;
                    rgba[o + 3] = keyed && r == kr && g == kg && b == kb ? (byte)0 : (byte)255;
                }
                break;
            }
            default:
            {
                // 8-bit RGBA rows already have the output's layout and are copied whole; 16-bit
                // rows keep the high byte of each channel.
                if (bitDepth == 8)
                {
                    row[..(width * 4)].CopyTo(rgba);
                    break;
                }
                for (int x = 0; x < width; x++)
                {
                    int i = x * 8, o = x * 4;
                    rgba[o] = row[i];
                    rgba[o + 1] = row[i + 2];
                    rgba[o + 2] = row[i + 4];
                    rgba[o + 3] = row[i + 6];
                }
                break;
            }
        }
    }

    /// <summary>A sample of 1, 2, 4 or 8 bits; packed samples run from the high bits down.</summary>
    private static int Sample(ReadOnlySpan<byte> row, int x, int bitDepth)
    {
        if (bitDepth == 8) return row[x];
        int bit = x * bitDepth;
        // With 2-bit samples, x = 5 starts at bit 10: byte 1, bit 2 from the top, so the shift is
        // 8 - 2 - 2 = 4 and the mask is 3.
        int shift = 8 - bitDepth - (bit & 7);
        return (row[bit >> 3] >> shift) & ((1 << bitDepth) - 1);
    }

    private static string TypeName(ReadOnlySpan<byte> type)
    {
        Span<char> chars = stackalloc char[4];
        for (int i = 0; i < 4; i++) chars[i] = type[i] is >= 0x20 and < 0x7F ? (char)type[i] : '?';
        return new string(chars);
    }

    /// <summary>
    /// Builds the exception without throwing it, so callers write "throw Bad(...)" and the compiler
    /// sees that the path ends there.
    /// </summary>
    private static InvalidDataException Bad(string name, string problem, Exception? inner = null)
        => new(name.Length > 0 ? $"PNG '{name}': {problem}" : $"PNG: {problem}", inner);
}
