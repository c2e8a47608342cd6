/*
 * Checks how pictures get from files to the graphics card ahead of use. Raw RGBA buffers go
 * through MipChain, and encoded PNGs through PngDecoder. Temporary content folders are read
 * through a headless host's resource store, which queues textures for upload, takes up decodes
 * started by Prefetch and lets go of unused ones. The tests call Uploaded and
 * DrawnWithoutAlphaTest themselves in place of a drawing host, so the order of those calls against
 * loading a sprite and setting an image's threshold is what decides which bytes a texture still
 * holds. The last two tests cover folder listing and finding a font's picture name in its JSON
 * table.
 */
using System.Numerics;
using Brightline.Platform.Hosting;
using Brightline.Platform.Resources;
using Brightline.Platform.Tests.UI;
using Brightline.Platform.UI;

namespace Brightline.Platform.Tests.Resources;

/// <summary>Pictures on their way to the card before they show: their smaller levels, the queue the host uploads from, what a scene switch keeps.</summary>
public class UploadAheadTests
{
    /// <summary>
    /// Sides halve rounding down and stop at 1, and the byte count is the sum over the levels at 4
    /// bytes a pixel. 1000 x 1000 goes 1000, 500, 250, 125, 62, 31, 15, 7, 3, 1: ten levels,
    /// 1,333,214 pixels, 5,332,856 bytes.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(2, 1, 2, 8 + 4)]
    [InlineData(5, 3, 3, 60 + 8 + 4)] // 5 x 3, 2 x 1, 1 x 1
    [InlineData(1000, 1000, 10, 5_332_856)]
    [InlineData(1, 9, 4, 36 + 16 + 8 + 4)] // 1 x 9, 1 x 4, 1 x 2, 1 x 1
    public void A_chain_halves_each_side_down_to_one_pixel(int width, int height, int levels, int bytes)
    {
        Assert.Equal(levels, MipChain.LevelCount(width, height));
        Assert.Equal(bytes, MipChain.ByteCount(width, height));
    }

    [Fact]
    public void Each_smaller_level_averages_two_by_two_of_the_one_above_and_an_odd_edge_repeats()
    {
        // 3 x 2: the second level is 1 x 1 and averages the left two columns of both rows.
        byte[] pixels =
        [
            0, 0, 0, 0, 100, 0, 0, 255, 250, 250, 250, 250,
            10, 20, 30, 40, 50, 60, 70, 80, 250, 250, 250, 250,
        ];
        // The 3 x 2 level takes 24 bytes, so the 1 x 1 level starts at offset 24. Its red is (0 +
        // 100 + 10 + 50) / 4 = 40 and its alpha (0 + 255 + 40 + 80) / 4 = 93.75, which gives 94.
        // The 250s fill the third column so that any share of it would show in the result.
        using var chain = MipChain.Build(pixels, 3, 2, out int levels);
        Assert.Equal(2, levels);
        Assert.Equal(pixels, chain.Span[..24].ToArray());
        Assert.Equal(new byte[] { 40, 20, 25, 94 }, chain.Span[24..28].ToArray()); // rounded to nearest

        // 1 x 3: rows 0 and 1 average, row 2 has no partner and is left out, as a box filter does.
        byte[] column = [8, 8, 8, 8, 4, 4, 4, 4, 200, 200, 200, 200];
        // The first level takes 12 bytes, and the single pixel after it is (8 + 4) / 2 = 6 in each
        // channel. A row 2 that counted would pull it far up, as its value is 200.
        using var tall = MipChain.Build(column, 1, 3, out int tallLevels);
        Assert.Equal(2, tallLevels);
        Assert.Equal(new byte[] { 6, 6, 6, 6 }, tall.Span[12..16].ToArray());
    }

    [Fact]
    public void A_picture_decoded_for_drawing_is_its_plain_decode_with_the_levels_after_it()
    {
        // 6 x 4 gives levels of 6 x 4, 3 x 2 and 1 x 1, so 96 + 24 + 4 = 124 bytes. The cast below
        // wraps past 255, which spreads varied values over the colours and the alpha.
        var pixels = new byte[6 * 4 * 4];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i * 7);
        var png = PngEncoder.Encode(6, 4, pixels);

        var texture = PngDecoder.DecodeForDrawing(png, "fixture");

        Assert.Equal(MipChain.LevelCount(6, 4), texture.MipLevels);
        Assert.True(texture.HasMipChain);
        Assert.Equal(MipChain.ByteCount(6, 4), texture.HeldBytes);
        Assert.Equal(pixels, texture.Pixels); // a managed copy of the first level, made when asked for
        // Pixels was read above, so the managed copy exists before the chain goes. Afterwards the
        // texture counts only those 96 bytes, not the 124 of the chain.
        texture.DiscardMipChain();
        Assert.False(texture.HasMipChain);
        Assert.Equal(pixels, texture.Pixels);
        Assert.Equal(pixels.Length, texture.HeldBytes);
        // A PNG's closing IEND chunk is 12 bytes long, so cutting 20 also damages the chunk before
        // it. The decoder must throw and not hand back a partly filled picture.
        Assert.Throws<InvalidDataException>(() => PngDecoder.DecodeForDrawing(png.AsSpan(0, png.Length - 20), "cut short"));
    }

    [Fact]
    public void Only_a_host_that_uploads_ahead_is_handed_pictures_each_once_in_the_order_they_loaded()
    {
        using var content = new TempContent();
        foreach (var name in new[] { "a", "b", "c" }) content.WritePicture($"ui/{name}.png");
        var host = new HeadlessHost(contentRoot: content.Root);
        host.LoadScene(new DelegateSceneBuilder("Empty", (_, _) => { }));
        var store = host.Engine.Resources;

        // Loaded while uploading ahead is off, this picture is not queued later either: once the
        // switch is on, the first one handed out is b.
        store.LoadTexture("ui/a");
        Assert.Null(store.NextToUploadAhead()); // headless: nothing queues, nothing is held for it

        store.UploadAheadEnabled = true;
        var b = store.LoadTexture("ui/b")!;
        var c = store.LoadTexture("ui/c")!;
        store.LoadTexture("ui/b"); // cached: not queued twice
        c.HostData = new object(); // drawn already by the time the host gets to it

        // The queue holds b and c. Asking again passes over c, because its HostData is set, and
        // takes it out, so the count ends at 0.
        Assert.Same(b, store.NextToUploadAhead());
        Assert.Null(store.NextToUploadAhead());
        Assert.Equal(0, store.UploadAheadCount);
    }

    [Fact]
    public void A_picture_asked_for_ahead_joins_the_cache_when_decoded_and_outlasts_one_scene_switch_unused()
    {
        using var content = new TempContent();
        content.WritePicture("stages/007.png", 5, 5, red: 77);
        var host = new HeadlessHost(contentRoot: content.Root);
        host.LoadScene(new DelegateSceneBuilder("Empty", (_, _) => { }));
        var store = host.Engine.Resources;
        store.UploadAheadEnabled = true;

        // The decode finishes in its own time, so the loop polls for it: up to 500 tries with a 2
        // ms sleep after each miss, at least a second in all before the null check fails the test.
        store.Prefetch("stages/007");
        Texture? ahead = null;
        for (int i = 0; i < 500 && ahead is null; i++)
        {
            ahead = store.NextToUploadAhead();
            if (ahead is null) Thread.Sleep(2);
        }
        Assert.NotNull(ahead);
        Assert.Equal(0, store.PrefetchCount);
        Assert.Equal(1, store.CachedTextureCount);

        // UnloadUnused returns how many textures it let go. The first call spares the prefetched
        // picture. Loading it in between does not count as use, since no image holds it, so the
        // second call releases it.
        Assert.Equal(0, store.UnloadUnused()); // the switch the picture was asked for ahead of keeps it
        Assert.Equal(0, store.BlockingDecodeCount);
        Assert.Same(ahead, store.LoadTexture("stages/007"));
        Assert.Equal(77, ahead.Pixels[0]);
        Assert.Equal(1, store.UnloadUnused()); // still unused at the next: let go
        Assert.True(ahead.IsReleased);
    }

    [Fact]
    public void Uploaded_before_anyone_used_it_a_picture_keeps_its_alpha_until_it_is_drawn_without_an_alpha_test()
    {
        using var content = new TempContent();
        // Both pictures are one opaque pixel followed by a transparent one, so a hit test that
        // reads alpha accepts the left half and refuses the right.
        content.Write("areas/left.png", PngEncoder.Encode(2, 1, [255, 255, 255, 255, 255, 255, 255, 0]));
        content.Write("stages/shown.png", PngEncoder.Encode(2, 1, [255, 255, 255, 255, 255, 255, 255, 0]));
        var fx = new CanvasFixture(content.Root);
        var store = fx.Engine.Resources;
        var area = store.LoadSprite("areas/left")!;
        var shown = store.LoadSprite("stages/shown")!;

        // What the host does in a frame's spare time, before any image holds them.
        area.Texture.Uploaded();
        shown.Texture.Uploaded();
        Assert.True(area.Texture.AlphaProvisional);
        Assert.False(area.Texture.HasPixels);

        var image = fx.Add("area", new Vector2(200, 100)).AddComponent<Image>();
        image.Sprite = area;
        // Setting a threshold on an image that already has the sprite claims the alpha for good,
        // which is why the flag is off in the next check.
        image.AlphaHitTestMinimumThreshold = 0.5f;
        Assert.False(area.Texture.AlphaProvisional);
        area.Texture.DrawnWithoutAlphaTest(); // an image tests it: the alpha stays
        // The image is 200 wide around (540, 960), so x = 490 falls on the opaque pixel and x =
        // 590 on the transparent one. The pixels are gone by now, so the answer comes from the
        // kept alpha, one byte for each of the two pixels.
        Assert.True(fx.Hits(new Vector2(490, 960), image.GameObject));
        Assert.False(fx.Hits(new Vector2(590, 960), image.GameObject));
        Assert.Equal(2, area.Texture.HeldBytes);

        // No image tests this one, so the first draw without an alpha test drops its provisional
        // alpha and nothing is left in memory.
        shown.Texture.DrawnWithoutAlphaTest();
        Assert.Equal(0, shown.Texture.HeldBytes);
        Assert.DoesNotContain(fx.Host.Log.Entries, e => e.Level != Logging.LogLevel.Info);
    }

    [Fact]
    public void A_picture_decoded_ahead_for_an_alpha_hit_test_brings_its_alpha_and_others_keep_none_once_on_the_card()
    {
        using var content = new TempContent();
        content.Write("areas/left.png", PngEncoder.Encode(2, 1, [255, 255, 255, 255, 255, 255, 255, 0]));
        content.Write("stages/shown.png", PngEncoder.Encode(2, 1, [255, 255, 255, 255, 255, 255, 255, 0]));
        content.Write("stages/ahead.png", PngEncoder.Encode(2, 1, [255, 255, 255, 255, 255, 255, 255, 0]));
        var fx = new CanvasFixture(content.Root);
        var store = fx.Engine.Resources;
        // Only this request says that the alpha will be tested. The sprites are loaded straight
        // afterwards and must take up the decodes already asked for, which the blocking count of 0
        // confirms.
        store.Prefetch("areas/left", alphaHitTested: true);
        store.Prefetch("stages/shown");
        store.Prefetch("stages/ahead");
        var area = store.LoadSprite("areas/left")!;
        var shown = store.LoadSprite("stages/shown")!;
        var ahead = store.LoadSprite("stages/ahead")!;
        Assert.Equal(0, store.BlockingDecodeCount);

        // Uploaded before anyone uses it, a picture not said to be hit-tested keeps no alpha; one
        // hit-tested after all reads its file again for it.
        ahead.Texture.Uploaded();
        Assert.Equal(0, ahead.Texture.HeldBytes);
        var late = fx.Add("late", new Vector2(200, 100)).AddComponent<Image>();
        late.Sprite = ahead;
        late.AlphaHitTestMinimumThreshold = 0.5f;
        Assert.Equal(2, ahead.Texture.HeldBytes);
        late.GameObject.SetActive(false);

        // Here the images take their sprites before the upload, the reverse of the order used for
        // the late one above.
        var tested = fx.Add("area", new Vector2(200, 100)).AddComponent<Image>();
        tested.Sprite = area;
        tested.AlphaHitTestMinimumThreshold = 0.5f;
        fx.Add("shown", new Vector2(200, 100)).AddComponent<Image>().Sprite = shown;
        area.Texture.Uploaded();
        shown.Texture.Uploaded();

        Assert.False(area.Texture.HasPixels);
        Assert.Equal(2, area.Texture.HeldBytes); // the mask made on the decoding thread
        Assert.True(fx.Hits(new Vector2(490, 960), tested.GameObject));
        Assert.False(fx.Hits(new Vector2(590, 960), tested.GameObject));
        Assert.Equal(0, shown.Texture.HeldBytes);
        // Anything logged above Info fails the test, so reading a file again for its alpha must
        // pass without a warning.
        Assert.DoesNotContain(fx.Host.Log.Entries, e => e.Level != Logging.LogLevel.Info);
    }

    [Fact]
    public void The_pictures_of_a_folder_are_listed_by_name_and_a_font_picture_asked_for_ahead_is_the_one_the_font_takes()
    {
        using var content = new TempContent();
        content.WritePicture("gifs/001_Before_1.png");
        content.WritePicture("gifs/001_Before_0.png");
        content.WritePicture("gifs/001_After_0.png");
        content.Write("gifs/notes.txt", [1]);
        var host = new HeadlessHost(contentRoot: content.Root);
        var store = host.Engine.Resources;

        // Names come back sorted although the files were written in another order, without their
        // extension and with the folder in front, ready to be passed to a load. The text file is
        // left out, and a missing folder gives an empty list, not an exception.
        Assert.Equal(["gifs/001_After_0", "gifs/001_Before_0", "gifs/001_Before_1"], store.ListPictures("gifs"));
        Assert.Equal(["gifs/001_Before_0", "gifs/001_Before_1"], store.ListPictures("gifs", "001_Before_"));
        Assert.Empty(store.ListPictures("missing"));

        // The name must be a bare file name: one that climbs out of the folder gives null, and so
        // does text that is not JSON.
        Assert.Equal("atlas.png", Font.PictureFileOf("{\"image\":\"atlas.png\"}"u8));
        Assert.Null(Font.PictureFileOf("{\"image\":\"../atlas.png\"}"u8));
        Assert.Null(Font.PictureFileOf("not json"u8));
    }

    /// <summary>
    /// Only a non-empty string under "image" at the top level of an object counts, and reading
    /// stops there, so a table broken off later still yields its name. A number, an empty name, an
    /// array at the root or a table that ends right after the key gives null. The doubled escapes
    /// in the sixth case come out as a\b.png, refused for its backslash.
    /// </summary>
    [Theory]
    [InlineData("{\"version\":1,\"fonts\":[{\"image\":\"inner.png\"}],\"glyphs\":{\"a\":[1,2]},\"image\":\"atlas.png\"}", "atlas.png")] // only the table's own
    [InlineData("{\"image\":\"atlas.png\",\"glyphs\":[1,", "atlas.png")] // read no further than the name
    [InlineData("{\"version\":1}", null)]
    [InlineData("{\"image\":7}", null)]
    [InlineData("{\"image\":\"\"}", null)]
    [InlineData("{\"image\":\"a\\\\b.png\"}", null)]
    [InlineData("[\"image\",\"atlas.png\"]", null)]
    [InlineData("{\"version\":1,\"image\"", null)]
    public void A_glyph_tables_picture_is_its_own_plain_image_name(string json, string? file)
        => Assert.Equal(file, Font.PictureFileOf(System.Text.Encoding.UTF8.GetBytes(json)));
}
