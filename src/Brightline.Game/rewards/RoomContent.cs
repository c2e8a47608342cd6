/*
 * Reads the room's JSON into typed lists of items and bands, and gathers every problem it foresees
 * as text in Errors. Load fetches the bytes and hands them to Parse, which fills a fresh instance
 * entry by entry. Both return an instance even when the data is missing or malformed, so a caller
 * learns from Errors whether the lists are complete. An item's place in Items carries meaning: the
 * n-th is expected to be level n.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Brightline.Platform;
using Brightline.Platform.Resources;

namespace Brightline.Game.Rewards;

/// <summary>
/// The room as authored in content/room/room.json: its picture, the items in buying order and the
/// pictures shown by level band. Rectangles and points are in room pixels, top-left origin, y down.
/// </summary>
public sealed class RoomContent
{
    public const string Path = "room/room";

    public sealed record Item(string Id, int Level, string Picture, Rect Rect, Vector2 CrackerPos);

    public sealed record Band(string Id, string Picture, Rect Rect, int StartLevel, int EndLevel);

    public string RoomPath { get; private set; } = "room/room";
    public List<Item> Items { get; } = [];
    public List<Band> Bands { get; } = [];
    public List<string> Errors { get; } = [];

    public static RoomContent Load(ResourceStore resources)
    {
        var bytes = resources.LoadData(Path);
        if (bytes is null)
        {
            var empty = new RoomContent();
            empty.Errors.Add($"{Path}.json: missing");
            return empty;
        }
        return Parse(bytes, $"{Path}.json");
    }

    public static RoomContent Parse(byte[] json, string fileName)
    {
        var content = new RoomContent();
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            // The room's path is optional: without it, or with a JSON null, the default stays. A
            // path of another type throws to the outer catch before any item is read.
            if (root.TryGetProperty("room", out var room) && room.TryGetProperty("path", out var path))
                content.RoomPath = path.GetString() ?? content.RoomPath;
            int index = 0;
            // Unlike bands, items is required; when it is absent the outer catch ends the parse,
            // so the bands are not read either.
            foreach (var e in root.GetProperty("items").EnumerateArray())
            {
                try
                {
                    // All values are read before the item is added, so a failing entry leaves
                    // nothing half-built in Items.
                    var p = e.GetProperty("crackerPos");
                    var rect = ReadRect(e.GetProperty("rect"));
                    var item = new Item(e.GetProperty("id").GetString() ?? "", e.GetProperty("level").GetInt32(),
                        e.GetProperty("picture").GetString() ?? "", rect, new Vector2(p[0].GetSingle(), p[1].GetSingle()));
                    // Items are bought strictly in order: the n-th entry must be level n.
                    if (item.Level != content.Items.Count + 1)
                        content.Errors.Add($"{fileName}: item {item.Id} has level {item.Level.ToString(CultureInfo.InvariantCulture)} at place {(content.Items.Count + 1).ToString(CultureInfo.InvariantCulture)}; the list order counts");
                    // A level out of step is reported but the item is kept, so levels 1, 3 give
                    // one error and two items.
                    content.Items.Add(item);
                }
                catch (Exception ex) when (ex is KeyNotFoundException or InvalidOperationException or FormatException or IndexOutOfRangeException)
                {
                    content.Errors.Add($"{fileName}: item {index.ToString(CultureInfo.InvariantCulture)}: {ex.Message}; the items after it are left out");
                    // Skipping just the bad entry would move later items up one place and change
                    // their level. If the third entry fails, two items remain and the bands are
                    // still read.
                    break;
                }
                index++;
            }
            if (root.TryGetProperty("bands", out var bands))
                foreach (var e in bands.EnumerateArray())
                {
                    try
                    {
                        content.Bands.Add(new Band(e.GetProperty("id").GetString() ?? "", e.GetProperty("picture").GetString() ?? "",
                            ReadRect(e.GetProperty("rect")), e.GetProperty("startLevel").GetInt32(), e.GetProperty("endLevel").GetInt32()));
                    }
                    catch (Exception ex) when (ex is KeyNotFoundException or InvalidOperationException or FormatException)
                    {
                        // A band carries its own level range and does not depend on its place, so
                        // a bad one is left out and the loop goes on.
                        content.Errors.Add($"{fileName}: band {content.Bands.Count.ToString(CultureInfo.InvariantCulture)}: {ex.Message}");
                    }
                }
        }
        catch (Exception ex) when (ex is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            // Whatever was added before the failure stays in the result. Malformed JSON fails
            // before the first entry, so both lists are then empty.
            content.Errors.Add($"{fileName}: {ex.Message}");
        }
        return content;
    }

    private static Rect ReadRect(JsonElement r)
        => new(r.GetProperty("x").GetSingle(), r.GetProperty("y").GetSingle(), r.GetProperty("width").GetSingle(), r.GetProperty("height").GetSingle());
}
