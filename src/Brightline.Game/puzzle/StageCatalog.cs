/*
 * Turns the stage file's JSON into a catalogue of stage records and collects content errors as
 * text instead of throwing them. Load fetches the bytes and hands them to Parse, which reads the
 * shared frame and caption size and then passes each entry to ParseRecord. The small readers at
 * the end check one value each and throw, and the nearest catch in Parse turns that into an error
 * line. A caller therefore gets a catalogue for a missing or malformed file too, and learns of
 * trouble from Errors.
 */
using System.Numerics;
using System.Text.Json;
using Brightline.Platform;
using Brightline.Platform.Resources;

namespace Brightline.Game.Puzzle;

/// <summary>
/// The authored stages, read from content/stages/stages.json. A broken file or entry is a content
/// error: it names the file and the entry, and the catalogue keeps every entry that is sound.
/// </summary>
public sealed class StageCatalog
{
    /// <summary>
    /// Has no extension, because LoadData is given the bare path; ".json" is added just for the
    /// error lines.
    /// </summary>
    public const string Path = "stages/stages";

    public StageCatalog(Rect frame, Vector2 telopSize, IReadOnlyList<StageRecord> stages, IReadOnlyList<string> errors)
    {
        Frame = frame;
        TelopSize = telopSize;
        Stages = stages;
        Errors = errors;
    }

    /// <summary>Where every stage picture sits on the canvas.</summary>
    public Rect Frame { get; }
    public Vector2 TelopSize { get; }
    public IReadOnlyList<StageRecord> Stages { get; }

    /// <summary>One line per content error found while reading.</summary>
    public IReadOnlyList<string> Errors { get; }

    /// <summary>
    /// A missing file gives an empty catalogue with the default layout and one error, so callers
    /// need no null check but should look at Errors.
    /// </summary>
    public static StageCatalog Load(ResourceStore resources)
    {
        var bytes = resources.LoadData(Path);
        if (bytes is null)
            return new StageCatalog(new Rect(40, 760, 1000, 1000), new Vector2(1000, 150), [], [$"{Path}.json: missing"]);
        return Parse(bytes, $"{Path}.json");
    }

    public static StageCatalog Parse(byte[] json, string fileName)
    {
        // These locals are set before the try, so that whatever was read before a failure, or the
        // default layout, still reaches the result.
        var errors = new List<string>();
        var stages = new List<StageRecord>();
        var frame = new Rect(40, 760, 1000, 1000);
        var telop = new Vector2(1000, 150);
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            if (root.TryGetProperty("frame", out var f))
                frame = new Rect(F(f, "x"), F(f, "y"), F(f, "width"), F(f, "height"));
            if (root.TryGetProperty("telopSize", out var t))
                telop = new Vector2(F(t, "width"), F(t, "height"));
            // Holds the ids of accepted records.
            var ids = new HashSet<int>();
            int index = 0;
            foreach (var e in root.GetProperty("stages").EnumerateArray())
            {
                // The name is worked out before the entry is parsed, so an entry that fails can
                // still be named: by its id if it has one, else by its zero-based position, "entry
                // 2" being the third.
                string entry = e.TryGetProperty("id", out var idElement) ? $"stage {idElement}" : $"entry {index}";
                try
                {
                    var record = ParseRecord(e);
                    // The id is claimed after the record has parsed, so a rejected entry does not
                    // block a later one with the same id. Of two sound entries the first wins.
                    if (!ids.Add(record.Id)) throw new FormatException("the id is used twice");
                    stages.Add(record);
                }
                catch (Exception ex) when (ex is FormatException or KeyNotFoundException or InvalidOperationException)
                {
                    // Drops this entry alone and lets the loop go on. JsonException is not
                    // expected here, since the document was parsed whole before the loop.
                    errors.Add($"{fileName}: {entry}: {ex.Message}");
                }
                // Stands after the catch so that rejected entries count too and the positions
                // match the file.
                index++;
            }
        }
        catch (Exception ex) when (ex is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            // Reached when the document itself or a part outside the entries' own try fails; the
            // stages accepted until then are kept.
            errors.Add($"{fileName}: {ex.Message}");
        }
        return new StageCatalog(frame, telop, stages, errors);
    }

    private static StageRecord ParseRecord(JsonElement e)
    {
        var line = new List<Vector2>();
        foreach (var p in e.GetProperty("answerLine").EnumerateArray())
            line.Add(Point(p, "an answer line point"));
        // A single point would give no segment to draw.
        if (line.Count < 2) throw new FormatException("the answer line needs at least two points");

        Vector2? guide = null;
        // An absent or null guidePosition means no position, but an array must be a valid pair or
        // the entry is rejected.
        if (e.TryGetProperty("guidePosition", out var g) && g.ValueKind == JsonValueKind.Array)
            guide = Point(g, "guidePosition");

        var pictures = e.GetProperty("pictures");
        var telops = e.GetProperty("telops");
        // When the property is absent, anims stays a default element of kind Undefined, which the
        // Object checks below turn into null animations.
        e.TryGetProperty("animations", out var anims);
        return new StageRecord
        {
            Id = e.GetProperty("id").GetInt32(),
            Title = e.TryGetProperty("title", out var title) ? title.GetString() ?? "" : "",
            PictureBefore = S(pictures, "before"),
            PictureAfter = S(pictures, "after"),
            PictureArea = S(pictures, "area"),
            TelopBefore = Languages(telops.GetProperty("before")),
            TelopAfter = Languages(telops.GetProperty("after")),
            AnswerLine = [.. line],
            Tolerance = F(e, "tolerance"),
            Guide = e.TryGetProperty("guide", out var gd) && gd.GetBoolean(),
            GuidePosition = guide,
            DistanceRange = Range(e, "DistanceRange"),
            WidthRange = Range(e, "WidthRange"),
            HeightRange = Range(e, "HeightRange"),
            AnimationBefore = anims.ValueKind == JsonValueKind.Object ? OptionalString(anims, "before") : null,
            AnimationAfter = anims.ValueKind == JsonValueKind.Object ? OptionalString(anims, "after") : null,
        };
    }

    private static ImageSet.RangeFloat Range(JsonElement e, string name)
    {
        var r = e.GetProperty(name);
        var range = new ImageSet.RangeFloat(F(r, "min"), F(r, "max"));
        // Equal ends pass, so min 5 and max 5 accept exactly 5; min 6 and max 5 reject the entry.
        if (!(range.Min <= range.Max)) throw new FormatException($"{name} has its min above its max");
        return range;
    }

    private static Dictionary<string, string> Languages(JsonElement e)
    {
        var d = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var p in e.EnumerateObject()) d[p.Name] = p.Value.GetString() ?? "";
        // English is the one required language; others may be absent.
        if (!d.ContainsKey("en")) throw new FormatException("a caption has no English picture");
        return d;
    }

    private static Vector2 Point(JsonElement p, string what)
    {
        if (p.ValueKind != JsonValueKind.Array || p.GetArrayLength() != 2) throw new FormatException($"{what} is not a pair of numbers");
        return new Vector2(Finite(p[0], what), Finite(p[1], what));
    }

    private static float F(JsonElement e, string name) => Finite(e.GetProperty(name), name);

    private static float Finite(JsonElement e, string what)
    {
        float value = e.GetSingle();
        // A number too large for a float, such as 1e39, can be read as infinity without an
        // exception, so it is refused here.
        return float.IsFinite(value) ? value : throw new FormatException($"{what} is not a finite number");
    }

    /// <summary>
    /// For required names: an absent property throws KeyNotFoundException, and null or empty text
    /// throws FormatException, both of which reject the entry.
    /// </summary>
    private static string S(JsonElement e, string name)
        => e.GetProperty(name).GetString() is { Length: > 0 } s ? s : throw new FormatException($"'{name}' is empty");

    /// <summary>
    /// An absent or non-text value is no error and gives null, for which no animation template is
    /// registered.
    /// </summary>
    private static string? OptionalString(JsonElement e, string name)
        => e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}
