/*
 * Turns the pen list's JSON into skins plus a list of error texts. Load fetches the bytes and
 * hands them to Parse, which passes each array element to Read and collects what Read throws, so
 * bad content is reported to the caller beside the usable skins. File order is kept, and it
 * matters: SkinImageSetter treats the first skin as unlocked from the start and gives the rest in
 * turn.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Brightline.Platform;
using Brightline.Platform.Resources;

namespace Brightline.Game.Rewards;

/// <summary>
/// The pen skins in gift order, read from content/skins/skins.json. A broken entry is a content
/// error naming the file and the entry; the sound entries are kept.
/// </summary>
public static class SkinList
{
    public const string Path = "skins/skins";

    public static (List<SkinImageSet> Skins, List<string> Errors) Load(ResourceStore resources)
    {
        var bytes = resources.LoadData(Path);
        if (bytes is null) return ([], [$"{Path}.json: missing"]);
        var (skins, errors) = Parse(bytes, $"{Path}.json");
        // Parse works on bytes alone, so the store is attached to the skins here.
        foreach (var skin in skins) skin.Resources = resources;
        return (skins, errors);
    }

    public static (List<SkinImageSet> Skins, List<string> Errors) Parse(byte[] json, string fileName)
    {
        var skins = new List<SkinImageSet>();
        var errors = new List<string>();
        try
        {
            using var doc = JsonDocument.Parse(json);
            var ids = new HashSet<int>();
            int index = 0;
            foreach (var e in doc.RootElement.GetProperty("skins").EnumerateArray())
            {
                // The inner try confines a bad entry to itself; the loop goes on with the next
                // one.
                try
                {
                    var skin = Read(e);
                    if (!ids.Add(skin.Id)) errors.Add($"{fileName}: skin {skin.Id.ToString(CultureInfo.InvariantCulture)} is listed twice; the later entry is left out");
                    else skins.Add(skin);
                }
                catch (Exception ex) when (ex is KeyNotFoundException or InvalidOperationException or FormatException or ArgumentException)
                {
                    errors.Add($"{fileName}: entry {index.ToString(CultureInfo.InvariantCulture)}: {ex.Message}");
                }
                // Also reached after a failed or repeated entry, so the number in an error is the
                // zero-based position in the array.
                index++;
            }
        }
        catch (Exception ex) when (ex is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            // Malformed JSON fails before the loop, leaving no skins at all.
            errors.Add($"{fileName}: {ex.Message}");
        }
        if (skins.Count == 0 && errors.Count == 0) errors.Add($"{fileName}: no skins");
        return (skins, errors);
    }

    private static SkinImageSet Read(JsonElement e)
    {
        // These four properties are required: a missing one throws and drops the entry, while a
        // JSON null path becomes an empty text.
        var skin = new SkinImageSet
        {
            Id = e.GetProperty("id").GetInt32(),
            ApplyedPath = e.GetProperty("pen").GetString() ?? "",
            CollectionIconPath = e.GetProperty("icon").GetString() ?? "",
            GiftPageSpritePath = e.GetProperty("gift").GetString() ?? "",
        };
        if (e.TryGetProperty("name", out var name))
        {
            skin.NameEN = Text(name, "en");
            skin.NameJA = Text(name, "ja");
            skin.NameCN = Text(name, "zh");
        }
        if (e.TryGetProperty("tipPivot", out var pivot))
            skin.TipPivot = new Vector2(pivot[0].GetSingle(), pivot[1].GetSingle());
        if (e.TryGetProperty("lineColor", out var color))
            skin.LineColor = Color.FromHex(color.GetString() ?? throw new FormatException("lineColor is not a text"));
        if (e.TryGetProperty("lineWidth", out var width))
        {
            skin.LineWidth = width.GetSingle();
            // A width of 0 or less costs the whole entry, not just its width.
            if (!(skin.LineWidth > 0)) throw new FormatException("lineWidth must be above 0");
        }
        return skin;
    }

    private static string Text(JsonElement name, string language)
        => name.TryGetProperty(language, out var t) ? t.GetString() ?? "" : "";
}
