using System.Globalization;
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Ui;

/// <summary>
/// The room: its empty picture, the items in the order they are bought (item n shows from room level
/// n on and costs 100 x n coins, the game's own price rule), the pictures that show only within a band
/// of levels, room.json, and a preview of the finished room for designers.
/// </summary>
public static class RoomCatalog
{
    public const string DataFile = "room/room.json";
    public const string RoomPath = "room/room";
    public const string PreviewPath = "room/room_full";
    public const int PricePerLevel = 100;

    /// <summary>Where the room sits on the 1080 x 1920 canvas, as the stage pictures do: lower-left corner and size, y up.</summary>
    public static readonly SKRectI Frame = new(40, 760, 1040, 1760);

    public static IReadOnlyList<RoomItem> Items { get; } =
    [
        new("rug", new("Rug", "ラグ", "地毯"), new SKRectI(236, 808, 764, 952), new(500, 870), RoomFurniture.Rug),
        new("plant", new("Plant", "かんようしょくぶつ", "盆栽"), new SKRectI(828, 414, 996, 770), new(917, 540), RoomFurniture.Plant),
        new("picture", new("Picture Frame", "がくぶち", "相框"), new SKRectI(52, 86, 248, 278), new(150, 195), RoomFurniture.PictureFrame),
        new("lamp", new("Lamp", "ランプ", "台灯"), new SKRectI(696, 244, 884, 768), new(790, 330), RoomFurniture.Lamp),
        new("clock", new("Clock", "とけい", "时钟"), new SKRectI(824, 112, 976, 278), new(900, 196), RoomFurniture.Clock),
        new("bookshelf", new("Bookshelf", "ほんだな", "书架"), new SKRectI(42, 282, 298, 772), new(170, 450), RoomFurniture.Bookshelf),
        new("curtain", new("Curtains", "カーテン", "窗帘"), new SKRectI(318, 114, 682, 486), new(500, 180), RoomFurniture.Curtain),
        new("toybox", new("Toy Box", "おもちゃばこ", "玩具箱"), new SKRectI(26, 756, 238, 944), new(130, 820), RoomFurniture.ToyBox),
        new("sofa", new("Sofa", "ソファ", "沙发"), new SKRectI(304, 458, 716, 774), new(510, 560), RoomFurniture.Sofa),
        new("teddy", new("Teddy Bear", "くまのぬいぐるみ", "泰迪熊"), new SKRectI(528, 508, 672, 700), new(600, 570), RoomFurniture.Teddy),
        new("catbed", new("Cat Bed", "ねこベッド", "猫窝"), new SKRectI(680, 758, 930, 952), new(806, 860), RoomFurniture.CatBed),
        new("lights", new("Fairy Lights", "ガーランドライト", "彩灯串"), new SKRectI(0, 12, 1000, 120), new(500, 60), RoomFurniture.FairyLights) { Bleed = true },
    ];

    /// <summary>Shown over the items within their bands: moving boxes until the room starts filling, then the heroine growing happier.</summary>
    public static IReadOnlyList<RoomBand> Bands { get; } =
    [
        new("boxes", new SKRectI(616, 624, 902, 880), 0, 2, RoomFurniture.Boxes),
        new("heroine_puzzled", new SKRectI(330, 520, 590, 824), 0, 3, art => RoomFurniture.Heroine(art, Expression.Puzzled)),
        new("heroine_happy", new SKRectI(330, 520, 590, 824), 4, 11, art => RoomFurniture.Heroine(art, Expression.Happy)),
        new("heroine_beaming", new SKRectI(320, 470, 590, 824), 12, -1, art => RoomFurniture.Heroine(art, Expression.Beaming)),
    ];

    public static string ItemPath(int level, RoomItem item) => string.Create(CultureInfo.InvariantCulture, $"room/item_{level:D2}_{item.Id}");
    public static string BandPath(RoomBand band) => $"room/band_{band.Id}";

    public static IReadOnlyList<ArtPicture> Pictures()
    {
        var pictures = new List<ArtPicture> { new(RoomPath, RoomBackground.Size, RoomBackground.Size, RoomBackground.Draw, Bleed: true) };
        for (int i = 0; i < Items.Count; i++)
        {
            RoomItem item = Items[i];
            pictures.Add(Cut(ItemPath(i + 1, item), item.Rect, item.Draw, item.Bleed));
        }
        foreach (RoomBand band in Bands) pictures.Add(Cut(BandPath(band), band.Rect, band.Draw, bleed: false));
        pictures.Add(new ArtPicture(PreviewPath, RoomBackground.Size, RoomBackground.Size, art => Compose(art, Items.Count), Bleed: true));
        return pictures;
    }

    /// <summary>The room as the game shows it at <paramref name="level"/>: the items bought so far, then the bands that show.</summary>
    public static void Compose(ArtCanvas art, int level)
    {
        RoomBackground.Draw(art);
        for (int i = 0; i < level && i < Items.Count; i++) Items[i].Draw(art);
        foreach (RoomBand band in Bands)
            if (band.ShowsAt(level)) band.Draw(art);
    }

    public static byte[] Json() => ArtJson.Write(w =>
    {
        w.WriteStartObject("room");
        w.WriteString("path", RoomPath);
        ArtJson.Size(w, RoomBackground.Size, RoomBackground.Size);
        w.WriteEndObject();
        w.WriteString("preview", PreviewPath);
        w.WritePropertyName("frame");
        w.WriteStartObject();
        w.WriteNumber("x", Frame.Left);
        w.WriteNumber("y", Frame.Top);
        ArtJson.Size(w, Frame.Width, Frame.Height);
        w.WriteEndObject();
        w.WriteNumber("pricePerLevel", PricePerLevel);

        w.WriteStartArray("items");
        for (int i = 0; i < Items.Count; i++)
        {
            RoomItem item = Items[i];
            int level = i + 1;
            w.WriteStartObject();
            w.WriteString("id", item.Id);
            ArtJson.Names(w, item.Name);
            w.WriteNumber("level", level);
            w.WriteNumber("price", PricePerLevel * level);
            w.WriteString("picture", ItemPath(level, item));
            ArtJson.Rect(w, "rect", item.Rect);
            ArtJson.Point(w, "crackerPos", item.CrackerPos.X, item.CrackerPos.Y);
            w.WriteEndObject();
        }
        w.WriteEndArray();

        w.WriteStartArray("bands");
        foreach (RoomBand band in Bands)
        {
            w.WriteStartObject();
            w.WriteString("id", band.Id);
            w.WriteString("picture", BandPath(band));
            ArtJson.Rect(w, "rect", band.Rect);
            w.WriteNumber("startLevel", band.StartLevel);
            w.WriteNumber("endLevel", band.EndLevel);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    });

    /// <summary>A thing drawn in room pixels, cut out to its rectangle.</summary>
    private static ArtPicture Cut(string path, SKRectI rect, Action<ArtCanvas> draw, bool bleed) =>
        new(path, rect.Width, rect.Height, art =>
        {
            art.Canvas.Translate(-rect.Left, -rect.Top);
            draw(art);
        }, bleed);
}
