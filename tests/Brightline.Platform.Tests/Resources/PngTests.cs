/*
 * Checks the PNG decoder against files assembled chunk by chunk, and the encoder by sending its
 * output back through the decoder. The format test draws random samples, packs them into raw rows
 * with Pack, and compares each decoded pixel with what Expected works out from the same samples,
 * so the decoder is not measured against itself. The remaining tests feed it truncated, malformed
 * and randomly damaged files, for which InvalidDataException is the one accepted failure. Random
 * generators have fixed seeds, so a failing case repeats exactly. The font atlas test reads the
 * repository's real content folder instead of made-up data.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Brightline.Platform.Resources;

namespace Brightline.Platform.Tests.Resources;

public class PngTests
{
    /// <summary>
    /// An odd width makes rows below 8 bits end inside a byte: 7 one-bit samples fill 7 bits, and 7
    /// four-bit samples fill 28 bits of 4 bytes.
    /// </summary>
    private const int W = 7, H = 10; // ten rows take every filter twice

    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(0, 2, false)]
    [InlineData(0, 4, false)]
    [InlineData(0, 8, false)]
    [InlineData(0, 8, true)]
    [InlineData(0, 16, false)]
    [InlineData(0, 16, true)]
    [InlineData(2, 8, false)]
    [InlineData(2, 8, true)]
    [InlineData(2, 16, false)]
    [InlineData(3, 1, true)]
    [InlineData(3, 2, false)]
    [InlineData(3, 4, true)]
    [InlineData(3, 8, true)]
    [InlineData(3, 8, false)]
    [InlineData(4, 8, false)]
    [InlineData(4, 16, false)]
    [InlineData(6, 8, false)]
    [InlineData(6, 16, false)]
    public void Every_colour_type_and_depth_decodes_to_rgba_through_all_five_filters(int colorType, int bitDepth, bool transparency)
    {
        // The seed comes from the case itself, so each combination has its own repeatable data:
        // palette at 8 bits gives 308 without transparency and 309 with it.
        var random = new Random(colorType * 100 + bitDepth + (transparency ? 1 : 0));
        // Samples per pixel by colour type: grey and palette index 1, grey with alpha 2, RGB 3,
        // RGBA 4.
        int channels = colorType switch { 0 or 3 => 1, 4 => 2, 2 => 3, _ => 4 };
        int max = (1 << bitDepth) - 1;
        // Never larger than the depth can index: 2, 4, 16 and 20 entries for 1, 2, 4 and 8 bits.
        // Other colour types get 0, which leaves both palette arrays empty.
        int paletteSize = colorType == 3 ? Math.Min(max + 1, 20) : 0;
        var samples = new int[H, W, channels];
        // Random.Next excludes its upper bound, so max + 1 lets the largest sample occur, while
        // palette indices stay below paletteSize and always name an existing entry.
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
                for (int c = 0; c < channels; c++)
                    samples[y, x, c] = colorType == 3 ? random.Next(paletteSize) : random.Next(max + 1);

        var builder = new PngBuilder().Header(W, H, bitDepth, colorType);
        byte[] palette = new byte[paletteSize * 3];
        random.NextBytes(palette);
        byte[] paletteAlpha = new byte[paletteSize / 2]; // entries past the table are opaque
        random.NextBytes(paletteAlpha);
        int[] key = new int[channels];
        // PLTE and tRNS have to stand before the image data, and tRNS after PLTE, so the order of
        // these builder calls matters.
        if (colorType == 3)
        {
            builder.Chunk("PLTE", palette);
            if (transparency) builder.Chunk("tRNS", paletteAlpha);
        }
        else if (transparency)
        {
            for (int c = 0; c < channels; c++) key[c] = samples[0, 0, c]; // the first pixel is the transparent colour
            // A tRNS colour takes two big-endian bytes per channel whatever the bit depth, so an
            // 8-bit grey key of 200 is written as 0, 200.
            var trns = new byte[channels * 2];
            for (int c = 0; c < channels; c++) BinaryPrimitives.WriteUInt16BigEndian(trns.AsSpan(c * 2), (ushort)key[c]);
            builder.Chunk("tRNS", trns);
        }
        // PNG filters look back by whole bytes per pixel, and by at least one: 1-bit grey gives 1
        // * 1 / 8 = 0, raised to 1, while 16-bit RGB gives 6.
        int bpp = Math.Max(1, channels * bitDepth / 8);
        builder.Image(Pack(samples, channels, bitDepth), bpp, [0, 1, 2, 3, 4], parts: 3);

        var texture = PngDecoder.Decode(builder.Build(), "case");

        Assert.Equal((W, H), (texture.Width, texture.Height));
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                // Computed from the samples before packing, so an error in unpacking, unfiltering
                // or scaling shows up as a difference at a named pixel.
                byte[] expected = Expected(samples, y, x, colorType, bitDepth, transparency, palette, paletteAlpha, key);
                var actual = texture.Pixels.AsSpan((y * W + x) * 4, 4).ToArray();
                Assert.True(expected.SequenceEqual(actual), $"pixel {x},{y}: expected {string.Join(',', expected)}, got {string.Join(',', actual)}");
            }
    }

    /// <summary>
    /// Lays the samples out as unfiltered PNG rows. Each row starts on a fresh byte, and small
    /// samples fill a byte from its high bits down: at 2 bits the second sample has bit = 2 and is
    /// shifted left by 8 - 2 - 2 = 4.
    /// </summary>
    private static byte[][] Pack(int[,,] samples, int channels, int bitDepth)
    {
        var rows = new byte[H][];
        for (int y = 0; y < H; y++)
        {
            // Rounds up to whole bytes: 7 two-bit samples are 14 bits, and (14 + 7) / 8 = 2.
            var row = new byte[(W * channels * bitDepth + 7) / 8];
            int bit = 0;
            for (int x = 0; x < W; x++)
                for (int c = 0; c < channels; c++)
                {
                    int s = samples[y, x, c];
                    // 16-bit samples are stored high byte first. In this branch and the 8-bit one,
                    // bit is a multiple of 8, so bit / 8 is the exact byte offset.
                    if (bitDepth == 16) { row[bit / 8] = (byte)(s >> 8); row[bit / 8 + 1] = (byte)s; }
                    else if (bitDepth == 8) row[bit / 8] = (byte)s;
                    else row[bit / 8] |= (byte)(s << (8 - bitDepth - bit % 8));
                    bit += bitDepth;
                }
            rows[y] = row;
        }
        return rows;
    }

    /// <summary>
    /// Gives the RGBA bytes one pixel must decode to. Transparency keys are compared at full sample
    /// depth, before scaling, because two 16-bit samples can differ and still share the high byte
    /// that To8 keeps.
    /// </summary>
    private static byte[] Expected(int[,,] s, int y, int x, int colorType, int depth, bool transparency, byte[] palette, byte[] paletteAlpha, int[] key)
    {
        // Keeps the high byte of 16-bit samples and stretches smaller ones so that their maximum
        // becomes 255: at 2 bits, 1 gives 1 * 255 / 3 = 85. At 8 bits the value is unchanged.
        byte To8(int v) => depth == 16 ? (byte)(v >> 8) : (byte)(v * 255 / ((1 << depth) - 1));
        switch (colorType)
        {
            case 0:
            {
                byte g = To8(s[y, x, 0]);
                return [g, g, g, transparency && s[y, x, 0] == key[0] ? (byte)0 : (byte)255];
            }
            case 2:
            {
                // The pixel turns transparent only when all three channels match; one matching
                // channel is not enough.
                bool keyed = transparency && s[y, x, 0] == key[0] && s[y, x, 1] == key[1] && s[y, x, 2] == key[2];
                return [To8(s[y, x, 0]), To8(s[y, x, 1]), To8(s[y, x, 2]), keyed ? (byte)0 : (byte)255];
            }
            case 3:
            {
                // The sample is an index, not a brightness, so it is not scaled. With 20 palette
                // entries the alpha table holds 10, and indices 10 to 19 come out opaque.
                int i = s[y, x, 0];
                byte a = transparency && i < paletteAlpha.Length ? paletteAlpha[i] : (byte)255;
                return [palette[i * 3], palette[i * 3 + 1], palette[i * 3 + 2], a];
            }
            case 4:
            {
                byte g = To8(s[y, x, 0]);
                return [g, g, g, To8(s[y, x, 1])];
            }
            default:
                return [To8(s[y, x, 0]), To8(s[y, x, 1]), To8(s[y, x, 2]), To8(s[y, x, 3])];
        }
    }

    /// <summary>
    /// Random bytes also land in the alpha channel, so the colour of faint or fully transparent
    /// pixels has to survive the round trip too.
    /// </summary>
    [Theory]
    [InlineData(PngRowFilter.None)]
    [InlineData(PngRowFilter.Up)]
    [InlineData(PngRowFilter.Adaptive)]
    public void Encoded_pictures_decode_to_the_same_pixels(PngRowFilter filter)
    {
        var pixels = new byte[33 * 17 * 4];
        new Random(5).NextBytes(pixels);
        var png = PngEncoder.Encode(33, 17, pixels, filter);
        var texture = PngDecoder.Decode(png, "round trip");
        Assert.Equal((33, 17), (texture.Width, texture.Height));
        Assert.Equal(pixels, texture.Pixels);
        Assert.Equal(png, PngEncoder.Encode(texture, filter)); // fixed settings: the same bytes again
    }

    [Theory]
    [InlineData(PngRowFilter.None)]
    [InlineData(PngRowFilter.Up)]
    [InlineData(PngRowFilter.Adaptive)]
    public void Grey_and_alpha_pictures_decode_to_grey_rgba(PngRowFilter filter)
    {
        // Runs, ramps and noise in the grey, a ramp in the alpha.
        const int width = 41, height = 9;
        var random = new Random(7);
        var greyAlpha = new byte[width * height * 2];
        for (int i = 0; i < width * height; i++)
        {
            // Since 41 is not a multiple of 3, the pattern shifts sideways from row to row. The
            // ramp peaks at 40 * 6 = 240 and so fits a byte.
            greyAlpha[2 * i] = (i % 3) switch { 0 => 255, 1 => (byte)(i % width * 6), _ => (byte)random.Next(256) };
            // Alpha depends on the row alone: 0 in the first, 8 * 30 = 240 in the last.
            greyAlpha[2 * i + 1] = (byte)(i / width * 30);
        }
        var png = PngEncoder.Encode(width, height, greyAlpha, PngColorType.GreyAlpha, filter, CompressionLevel.SmallestSize);
        var texture = PngDecoder.Decode(png, "grey and alpha");
        Assert.Equal((width, height), (texture.Width, texture.Height));
        for (int i = 0; i < width * height; i++)
        {
            byte grey = greyAlpha[2 * i];
            Assert.Equal((grey, grey, grey, greyAlpha[2 * i + 1]),
                (texture.Pixels[4 * i], texture.Pixels[4 * i + 1], texture.Pixels[4 * i + 2], texture.Pixels[4 * i + 3]));
        }
    }

    [Fact]
    public void The_game_font_atlas_decodes_with_white_glyphs_on_transparent_padding()
    {
        var content = ResourceStore.FindRepositoryContent(AppContext.BaseDirectory);
        Assert.NotNull(content);
        var texture = PngDecoder.Decode(File.ReadAllBytes(Path.Combine(content, "fonts", "atlas.png")), "atlas");
        // The table states the picture's size; the atlas is remade when the game's texts change.
        using (var table = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(Path.Combine(content, "fonts", "atlas.json"))))
        {
            var root = table.RootElement;
            Assert.Equal((root.GetProperty("imageWidth").GetInt32(), root.GetProperty("imageHeight").GetInt32()), (texture.Width, texture.Height));
        }

        // The glyph table says where 'A' is; 2 pixels of padding surround it.
        var store = new ResourceStore(content);
        var font = store.LoadFont("fonts/atlas")!;
        var glyph = font.GetGlyph('A');
        int inked = 0;
        // Walks the glyph's box widened by 2 pixels on each side. Padding must have zero alpha,
        // while the red channel must be 255 inside and outside the box alike.
        for (int y = glyph.Y - 2; y < glyph.Y + glyph.Height + 2; y++)
            for (int x = glyph.X - 2; x < glyph.X + glyph.Width + 2; x++)
            {
                int o = (y * texture.Width + x) * 4;
                bool inside = x >= glyph.X && x < glyph.X + glyph.Width && y >= glyph.Y && y < glyph.Y + glyph.Height;
                if (!inside) Assert.Equal(0, texture.Pixels[o + 3]);
                if (texture.Pixels[o + 3] > 200) inked++;
                Assert.Equal(255, texture.Pixels[o]);
            }
        // Guards against a blank or misplaced glyph: more than a tenth of the box must be nearly
        // opaque.
        Assert.True(inked > glyph.Width * glyph.Height / 10, $"only {inked} inked pixels in 'A'");
    }

    /// <summary>
    /// 3 * 2 pixels of 4 bytes need 24 values, which run from 0 to 230.
    /// </summary>
    private static byte[] SmallPng() => PngEncoder.Encode(3, 2, Enumerable.Range(0, 24).Select(i => (byte)(i * 10)).ToArray());

    [Fact]
    public void Every_truncation_of_a_file_is_refused()
    {
        var png = SmallPng();
        // Runs from an empty file up to one that lacks only its last byte.
        for (int length = 0; length < png.Length; length++)
        {
            var cut = png.AsSpan(0, length).ToArray();
            Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(cut));
        }
    }

    [Fact]
    public void A_bad_checksum_is_refused()
    {
        var png = SmallPng();
        // Skips the 8-byte signature and the chunk's 8 bytes of length and type, then hits the
        // third byte of the big-endian width, turning 3 into 259.
        png[8 + 8 + 2] ^= 0x01; // a byte of the header's width, checksum left as it was
        var e = Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(png, "stages/001"));
        Assert.Contains("stages/001", e.Message);
    }

    /// <summary>
    /// Each name is also handed to the decoder as the picture's name. Where Image would produce
    /// well-formed rows, the case writes its own IDAT: 9 is no PNG filter type, and three 1-pixel
    /// grey rows need 6 bytes where "rows missing" supplies 2. "ABCD" counts as critical because
    /// its first letter is upper case.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles => new()
    {
        { "empty", [] },
        { "not a png", "GIF89a........"u8.ToArray() },
        { "absurd size", new PngBuilder().Header(100_000, 100_000, 8, 6).Build() },
        { "too many pixels", new PngBuilder().Header(16384, 16384, 8, 6).Build() },
        { "zero width", new PngBuilder().Header(0, 5, 8, 6).Build() },
        { "bad depth", new PngBuilder().Header(2, 2, 3, 6).Build() },
        { "no image data", new PngBuilder().Header(2, 2, 8, 6).Build() },
        { "palette without PLTE", new PngBuilder().Header(1, 1, 8, 3).Image([[0]], 1, [0]).Build() },
        { "header not first", new PngBuilder().Chunk("tEXt", [1, 2]).Header(1, 1, 8, 0).Image([[0]], 1, [0]).Build() },
        { "no IEND", new PngBuilder().Header(1, 1, 8, 0).Image([[7]], 1, [0]).Build(withEnd: false) },
        { "unknown critical chunk", new PngBuilder().Header(1, 1, 8, 0).Chunk("ABCD", []).Image([[7]], 1, [0]).Build() },
        { "unknown filter", new PngBuilder().Header(1, 1, 8, 0).Chunk("IDAT", PngBuilder.Compress([9, 7])).Build() },
        { "rows missing", new PngBuilder().Header(1, 3, 8, 0).Chunk("IDAT", PngBuilder.Compress([0, 7])).Build() },
        { "not deflate", new PngBuilder().Header(1, 1, 8, 0).Chunk("IDAT", [1, 2, 3, 4, 5, 6]).Build() },
        { "interlaced", new PngBuilder().Header(1, 1, 8, 0, interlace: 1).Image([[7]], 1, [0]).Build() },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Bad_files_end_in_one_clear_exception(string name, byte[] png)
    {
        var e = Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(png, name));
        Assert.StartsWith("PNG", e.Message);
        if (name == "interlaced") Assert.Contains("interlac", e.Message);
    }

    [Fact]
    public void An_unknown_ancillary_chunk_is_skipped()
    {
        // The lower-case first letter of tEXt marks a chunk that a decoder may skip. The grey
        // sample 7 must still arrive as an opaque pixel.
        var png = new PngBuilder().Header(1, 1, 8, 0).Chunk("tEXt", "Comment\0hi"u8.ToArray()).Image([[7]], 1, [0]).Build();
        Assert.Equal([7, 7, 7, 255], PngDecoder.Decode(png).Pixels);
    }

    /// <summary>
    /// Repairing the checksums after the damage lets it get past the checksum test and reach the
    /// parsing, inflating and unfiltering behind it. Decoding may succeed or throw
    /// InvalidDataException; another exception type fails the test.
    /// </summary>
    [Fact]
    public void Damaged_bytes_with_fixed_checksums_never_escape_as_other_exceptions()
    {
        var original = new PngBuilder().Header(W, H, 8, 6)
            .Image(Enumerable.Range(0, H).Select(y => Enumerable.Range(0, W * 4).Select(i => (byte)(i * y)).ToArray()).ToArray(), 4, [0, 1, 2, 3, 4])
            .Build();
        var random = new Random(11);
        for (int round = 0; round < 2000; round++)
        {
            // Each round damages a fresh copy, so changes do not pile up over the 2000 rounds.
            var png = (byte[])original.Clone();
            int flips = 1 + random.Next(4);
            // Starting at offset 8 spares the signature, without which the file would be turned
            // away before its chunks were read.
            for (int i = 0; i < flips; i++) png[8 + random.Next(png.Length - 8)] = (byte)random.Next(256);
            PngBuilder.FixCrcs(png);
            try
            {
                var texture = PngDecoder.Decode(png);
                Assert.Equal(texture.Width * texture.Height * 4, texture.Pixels.Length);
            }
            catch (InvalidDataException)
            {
            }
        }
    }
}
