namespace Brightline.Tools.Ui;

/// <summary>Everything the `art` command makes, in the order it is written.</summary>
public static class ArtCatalog
{
    /// <summary>Every picture, with the interface entries that ui.json lists.</summary>
    public static (IReadOnlyList<UiEntry> Ui, IReadOnlyList<ArtPicture> Pictures) All(TextArt text)
    {
        IReadOnlyList<UiEntry> ui = UiCatalog.Entries(text);
        var pictures = new List<ArtPicture>();
        foreach (UiEntry entry in ui) pictures.Add(entry.Picture);
        foreach (PenSkin skin in SkinCatalog.All) pictures.AddRange(SkinArt.Pictures(skin));
        pictures.AddRange(RoomCatalog.Pictures());
        return (ui, pictures);
    }

    /// <summary>Renders and writes <paramref name="pictures"/> and the three data files.</summary>
    public static void Build(ArtBuilder builder, IReadOnlyList<UiEntry> ui, IEnumerable<ArtPicture> pictures)
    {
        builder.WriteAll(pictures);
        builder.WriteData(UiCatalog.DataFile, UiCatalog.Json(ui));
        builder.WriteData(SkinArt.DataFile, SkinArt.Json(SkinCatalog.All));
        builder.WriteData(RoomCatalog.DataFile, RoomCatalog.Json());
    }
}
