/*
 * Checks the committed content folder for agreement between its JSON data, its PNG files and the
 * definitions in the tools. Most tests read a data file, follow the picture paths in it, decode
 * those PNGs and compare sizes, placement and single alpha values with what the data says. Two
 * others start from the definitions: one regenerates the JSON in memory and compares bytes, the
 * other looks for drawings that touch their border. Nothing is written, so a failure means that
 * data, pictures and definitions have drifted apart.
 */
using System.Globalization;
using System.Text.Json;
using Brightline.Tools.Art;
using Brightline.Tools.Tests.Fonts;
using Brightline.Tools.Ui;

namespace Brightline.Tools.Tests;

/// <summary>The committed art and its data files, read as the game would read them.</summary>
public class ArtContentTests
{
    /// <summary>
    /// Searches from the folder of the running test binaries, so the result does not depend on the
    /// current directory. ArtBuildTests uses it too.
    /// </summary>
    public static string ContentFolder()
    {
        string root = RepositoryPaths.FindRoot(AppContext.BaseDirectory) ?? throw new InvalidOperationException("working tree not found");
        return Path.Combine(root, "content");
    }

    /// <summary>
    /// The returned element still reads from its JsonDocument, so disposing the document here would
    /// make later property reads throw.
    /// </summary>
    private static JsonElement Read(string dataFile) =>
        JsonDocument.Parse(File.ReadAllBytes(Path.Combine(ContentFolder(), dataFile))).RootElement;

    /// <summary>
    /// Takes the path as the data files write it, without an extension, and returns four bytes per
    /// pixel, row by row from the top.
    /// </summary>
    private static (int Width, int Height, byte[] Rgba) Picture(string contentPath)
    {
        string file = Path.Combine(ContentFolder(), contentPath + ".png");
        Assert.True(File.Exists(file), $"{contentPath} is named but {file} is missing");
        PngTestDecoder.Decode(File.ReadAllBytes(file), out int w, out int h, out byte[] rgba);
        return (w, h, rgba);
    }

    private static void AssertPicture(string contentPath, int width, int height)
    {
        (int w, int h, _) = Picture(contentPath);
        Assert.True((w, h) == (width, height), $"{contentPath} is {w}x{h}, the data says {width}x{height}");
    }

    /// <summary>
    /// Fractions are cut off and the result is clamped, so a point lying exactly on the right or
    /// bottom edge reads the last pixel. In a picture 10 wide, (3.7, 2.1) becomes pixel (3, 2),
    /// whose alpha is at (2 * 10 + 3) * 4 + 3 = 95.
    /// </summary>
    private static byte AlphaAt((int Width, int Height, byte[] Rgba) picture, double x, double y)
    {
        int px = Math.Clamp((int)x, 0, picture.Width - 1), py = Math.Clamp((int)y, 0, picture.Height - 1);
        return picture.Rgba[(py * picture.Width + px) * 4 + 3];
    }

    [Fact]
    public void Every_picture_ui_json_names_is_there_at_its_size()
    {
        JsonElement pictures = Read(UiCatalog.DataFile).GetProperty("pictures");
        // Keeps the loop below from passing on an empty or badly shortened list.
        Assert.True(pictures.EnumerateObject().Count() > 40);
        foreach (JsonProperty entry in pictures.EnumerateObject())
        {
            int w = entry.Value.GetProperty("width").GetInt32(), h = entry.Value.GetProperty("height").GetInt32();
            AssertPicture(entry.Value.GetProperty("path").GetString()!, w, h);
            if (entry.Value.TryGetProperty("slices", out JsonElement s))
            {
                // The comparison is strict so that at least one pixel is left to stretch: in a
                // picture 64 wide, 32 + 31 passes and 32 + 32 fails.
                Assert.True(s.GetProperty("left").GetInt32() + s.GetProperty("right").GetInt32() < w, $"{entry.Name}: slices leave no middle across");
                Assert.True(s.GetProperty("top").GetInt32() + s.GetProperty("bottom").GetInt32() < h, $"{entry.Name}: slices leave no middle down");
            }
            // Any object-valued property except slices is taken to be a rectangle. Adding an
            // object of another shape to an entry makes GetProperty throw here until it is
            // excluded as well.
            foreach (JsonProperty rect in entry.Value.EnumerateObject().Where(p => p.Value.ValueKind == JsonValueKind.Object && p.Name != "slices"))
            {
                int x = rect.Value.GetProperty("x").GetInt32(), y = rect.Value.GetProperty("y").GetInt32();
                Assert.True(x >= 0 && y >= 0 && x + rect.Value.GetProperty("width").GetInt32() <= w && y + rect.Value.GetProperty("height").GetInt32() <= h,
                    $"{entry.Name}.{rect.Name} lies outside the picture");
            }
        }
    }

    [Fact]
    public void The_finger_tip_is_on_the_finger()
    {
        JsonElement finger = Read(UiCatalog.DataFile).GetProperty("pictures").GetProperty("finger");
        JsonElement tip = finger.GetProperty("tip");
        var picture = Picture(finger.GetProperty("path").GetString()!);
        // The threshold of 200 out of 255 asks for a nearly solid pixel, so a faint antialiased
        // edge or a soft shadow does not count.
        Assert.True(AlphaAt(picture, tip[0].GetDouble(), tip[1].GetDouble()) > 200, "the fingertip pixel is not on the drawing");
        JsonElement pivot = finger.GetProperty("pivot");
        // The tip is in pixels from the top left, the pivot in fractions from the bottom left,
        // hence the 1 - y. A tip at (64, 32) in a 128 x 128 picture gives the pivot (0.5, 0.75).
        // Both are compared to two decimals.
        Assert.Equal(tip[0].GetDouble() / picture.Width, pivot[0].GetDouble(), 2);
        Assert.Equal(1 - tip[1].GetDouble() / picture.Height, pivot[1].GetDouble(), 2);
    }

    [Fact]
    public void Every_skin_has_its_three_pictures_and_a_line_and_a_tip_on_its_pen()
    {
        // The sizes are stated once for all skins, so each pen, icon and gift picture must have
        // the same size as the others of its kind.
        JsonElement data = Read(SkinArt.DataFile);
        (int, int) Size(string name) => (data.GetProperty(name).GetProperty("width").GetInt32(), data.GetProperty(name).GetProperty("height").GetInt32());
        (int penW, int penH) = Size("penSize");
        (int iconW, int iconH) = Size("iconSize");
        (int giftW, int giftH) = Size("giftSize");

        JsonElement[] skins = data.GetProperty("skins").EnumerateArray().ToArray();
        Assert.True(skins.Length >= 8);
        Assert.Equal(0, data.GetProperty("defaultSkin").GetInt32());
        for (int i = 0; i < skins.Length; i++)
        {
            JsonElement skin = skins[i];
            // Ids must equal the position in the array, starting at 0, so inserting or reordering
            // skins without renumbering them fails.
            Assert.Equal(i, skin.GetProperty("id").GetInt32());
            foreach (string language in new[] { "en", "ja", "zh" })
                Assert.False(string.IsNullOrWhiteSpace(skin.GetProperty("name").GetProperty(language).GetString()));
            AssertPicture(skin.GetProperty("icon").GetString()!, iconW, iconH);
            AssertPicture(skin.GetProperty("gift").GetString()!, giftW, giftH);

            string penPath = skin.GetProperty("pen").GetString()!;
            AssertPicture(penPath, penW, penH);
            JsonElement tip = skin.GetProperty("tip");
            Assert.True(AlphaAt(Picture(penPath), tip[0].GetDouble(), tip[1].GetDouble()) > 200, $"skin {i}: the tip pixel is not on the pen");
            JsonElement pivot = skin.GetProperty("tipPivot");
            Assert.Equal(tip[0].GetDouble() / penW, pivot[0].GetDouble(), 2);
            Assert.Equal(1 - tip[1].GetDouble() / penH, pivot[1].GetDouble(), 2);

            string color = skin.GetProperty("lineColor").GetString()!;
            // Requiring upper-case hex gives each colour one spelling, which lets the final check
            // for distinct colours compare plain strings.
            Assert.Matches("^#[0-9A-F]{6}$", color);
            Assert.InRange(skin.GetProperty("lineWidth").GetDouble(), 8, 40);
        }
        Assert.Equal(skins.Length, skins.Select(s => s.GetProperty("lineColor").GetString()).Distinct().Count());
    }

    [Fact]
    public void The_room_items_come_one_per_level_at_rising_prices_inside_the_room()
    {
        JsonElement data = Read(RoomCatalog.DataFile);
        JsonElement room = data.GetProperty("room");
        // The room's width is used for both sides of the preview and for both limits in
        // AssertPlaced, while the room picture is checked against its own height.
        int size = room.GetProperty("width").GetInt32();
        AssertPicture(room.GetProperty("path").GetString()!, size, room.GetProperty("height").GetInt32());
        AssertPicture(data.GetProperty("preview").GetString()!, size, size);
        int pricePerLevel = data.GetProperty("pricePerLevel").GetInt32();

        JsonElement[] items = data.GetProperty("items").EnumerateArray().ToArray();
        Assert.True(items.Length >= 12);
        for (int i = 0; i < items.Length; i++)
        {
            JsonElement item = items[i];
            Assert.Equal(i + 1, item.GetProperty("level").GetInt32());
            // Prices rise in equal steps: the item at index 2 belongs to level 3 and costs three
            // times pricePerLevel.
            Assert.Equal((i + 1) * pricePerLevel, item.GetProperty("price").GetInt32());
            AssertPlaced(item, size);
            JsonElement burst = item.GetProperty("crackerPos");
            JsonElement r = item.GetProperty("rect");
            // The burst point is in room coordinates, like the rectangle, and may lie on its edge.
            Assert.InRange(burst[0].GetDouble(), r.GetProperty("x").GetInt32(), r.GetProperty("x").GetInt32() + r.GetProperty("width").GetInt32());
            Assert.InRange(burst[1].GetDouble(), r.GetProperty("y").GetInt32(), r.GetProperty("y").GetInt32() + r.GetProperty("height").GetInt32());
        }
        Assert.Equal(items.Length, items.Select(i => i.GetProperty("id").GetString()).Distinct().Count());

        foreach (JsonElement band in data.GetProperty("bands").EnumerateArray())
        {
            AssertPlaced(band, size);
            int start = band.GetProperty("startLevel").GetInt32(), end = band.GetProperty("endLevel").GetInt32();
            // A negative end sets no upper limit, so 5..-1 is accepted while 5..4 is rejected.
            Assert.True(start >= 0 && (end < 0 || end >= start), $"{band.GetProperty("id")}: band {start}..{end} shows at no level");
        }
    }

    /// <summary>
    /// Shared by items and bands. The rectangle may touch the room's edges but not cross them, and
    /// the picture must be exactly as large as the rectangle, so it is placed without scaling.
    /// </summary>
    private static void AssertPlaced(JsonElement thing, int roomSize)
    {
        JsonElement r = thing.GetProperty("rect");
        int x = r.GetProperty("x").GetInt32(), y = r.GetProperty("y").GetInt32();
        int w = r.GetProperty("width").GetInt32(), h = r.GetProperty("height").GetInt32();
        string id = thing.GetProperty("id").GetString()!;
        Assert.True(x >= 0 && y >= 0 && x + w <= roomSize && y + h <= roomSize, $"{id} is placed outside the room");
        AssertPicture(thing.GetProperty("picture").GetString()!, w, h);
    }

    [Fact]
    public void The_committed_data_files_match_the_definitions()
    {
        if (!File.Exists(CaptionFonts.DejaVuSansBold)) Assert.Fail($"{CaptionFonts.DejaVuSansBold} is needed");
        // The font is needed even though no picture is drawn, because the catalogue that yields
        // the UI entries is built from it.
        using var text = new TextArt(CaptionFonts.DejaVuSansBold);
        (IReadOnlyList<UiEntry> ui, _) = ArtCatalog.All(text);
        foreach ((string file, byte[] bytes) in new[]
        {
            (UiCatalog.DataFile, UiCatalog.Json(ui)),
            (SkinArt.DataFile, SkinArt.Json(SkinCatalog.All)),
            (RoomCatalog.DataFile, RoomCatalog.Json()),
        })
        {
            byte[] committed = File.ReadAllBytes(Path.Combine(ContentFolder(), file));
            // Bytes are compared, not parsed values, so a hand edit that merely changes spacing or
            // property order fails too.
            Assert.True(committed.AsSpan().SequenceEqual(bytes), $"{file} is out of date; run the art command");
        }
    }

    [Fact]
    public void Sprites_keep_a_clear_border()
    {
        using var text = new TextArt(CaptionFonts.DejaVuSansBold);
        (_, IReadOnlyList<ArtPicture> pictures) = ArtCatalog.All(text);
        // The definitions supply path, size and the Bleed flag, but the pixels come from the
        // committed files. Pictures marked Bleed may run off their edges and are skipped.
        foreach (ArtPicture p in pictures.Where(p => !p.Bleed))
        {
            var picture = Picture(p.Path);
            Assert.True((picture.Width, picture.Height) == (p.Width, p.Height), $"{p.Path} is {picture.Width}x{picture.Height}, drawn as {p.Width}x{p.Height}");
            // The outermost row or column on each side must be fully transparent; an alpha of 1 is
            // already a failure. The corners are covered by both loops.
            for (int x = 0; x < picture.Width; x++)
                Assert.True(AlphaAt(picture, x, 0) == 0 && AlphaAt(picture, x, picture.Height - 1) == 0,
                    string.Create(CultureInfo.InvariantCulture, $"{p.Path} is cut off at column {x}"));
            for (int y = 0; y < picture.Height; y++)
                Assert.True(AlphaAt(picture, 0, y) == 0 && AlphaAt(picture, picture.Width - 1, y) == 0,
                    string.Create(CultureInfo.InvariantCulture, $"{p.Path} is cut off at row {y}"));
        }
    }
}
