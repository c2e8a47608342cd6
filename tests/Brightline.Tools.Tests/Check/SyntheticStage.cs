using System.Globalization;
using System.Numerics;
using System.Text;
using Brightline.Platform.Resources;

namespace Brightline.Tools.Tests.Check;

/// <summary>
/// A stage written straight into a content folder, without the stage tool: an answer line, an answer
/// area of a chosen half-width around it, and ranges, so a test can make a stage as unfair as it likes.
/// </summary>
internal sealed record SyntheticStage(int Id, Vector2[] Line, float AreaHalfWidth, (float Min, float Max) Distance, (float Min, float Max) Width, (float Min, float Max) Height)
{
    public static readonly (float X, float Y, float Size) Frame = (40, 760, 1000);

    /// <summary>An area drawn at all (false: the record names a picture that is not there).</summary>
    public bool HasArea { get; init; } = true;

    /// <summary>The ranges the stage tool would give the line: 0.6 to 1.6 times its length, its box give or take the tolerance and a fifth of its larger side.</summary>
    public static SyntheticStage Fair(int id, Vector2[] line, float tolerance = 48)
    {
        float length = 0;
        for (int i = 1; i < line.Length; i++) length += Vector2.Distance(line[i - 1], line[i]);
        var min = line.Aggregate(Vector2.Min);
        var max = line.Aggregate(Vector2.Max);
        var size = max - min;
        float margin = tolerance + Math.Max(size.X, size.Y) / 5;
        return new SyntheticStage(id, line, tolerance, (0.6f * length, 1.6f * length),
            (Math.Max(0, size.X - margin), size.X + margin), (Math.Max(0, size.Y - margin), size.Y + margin));
    }

    public static void WriteAll(string contentFolder, params SyntheticStage[] stages)
    {
        Directory.CreateDirectory(Path.Combine(contentFolder, "stages"));
        var json = new StringBuilder();
        json.Append(Invariant($"{{ \"version\": 1, \"frame\": {{ \"x\": {Frame.X}, \"y\": {Frame.Y}, \"width\": {Frame.Size}, \"height\": {Frame.Size} }}, "));
        json.Append("\"telopSize\": { \"width\": 1000, \"height\": 150 }, \"stages\": [");
        for (int i = 0; i < stages.Length; i++)
        {
            if (i > 0) json.Append(',');
            json.Append(stages[i].Record());
            if (stages[i].HasArea)
                File.WriteAllBytes(Path.Combine(contentFolder, "stages", $"{stages[i].Id:D3}_area.png"), stages[i].AreaPicture());
        }
        json.Append("] }");
        File.WriteAllText(Path.Combine(contentFolder, "stages", "stages.json"), json.ToString());
    }

    private string Record()
    {
        string tag = Id.ToString("D3", CultureInfo.InvariantCulture);
        string line = string.Join(", ", Line.Select(p => Invariant($"[{p.X}, {p.Y}]")));
        string telops = $"{{ \"en\": \"telops/{tag}_x_en\" }}";
        return Invariant($"{{ \"id\": {Id}, \"title\": \"synthetic {Id}\", ") +
               $"\"pictures\": {{ \"before\": \"stages/{tag}\", \"after\": \"stages/{tag}_ok\", \"area\": \"stages/{tag}_area\" }}, " +
               $"\"telops\": {{ \"before\": {telops}, \"after\": {telops} }}, " +
               Invariant($"\"answerLine\": [{line}], \"tolerance\": {AreaHalfWidth}, \"guide\": false, \"guidePosition\": null, ") +
               Invariant($"\"DistanceRange\": {{ \"min\": {Distance.Min}, \"max\": {Distance.Max} }}, ") +
               Invariant($"\"WidthRange\": {{ \"min\": {Width.Min}, \"max\": {Width.Max} }}, ") +
               Invariant($"\"HeightRange\": {{ \"min\": {Height.Min}, \"max\": {Height.Max} }} }}");
    }

    /// <summary>White, opaque within the half-width of the line (round ends), clear elsewhere; rows run top down.</summary>
    private byte[] AreaPicture()
    {
        int size = (int)Frame.Size;
        var rgba = new byte[size * size * 4];
        for (int row = 0; row < size; row++)
        {
            for (int col = 0; col < size; col++)
            {
                var p = new Vector2(Frame.X + col + 0.5f, Frame.Y + Frame.Size - row - 0.5f);
                bool inside = DistanceToLine(p) <= AreaHalfWidth;
                int at = (row * size + col) * 4;
                rgba[at] = rgba[at + 1] = rgba[at + 2] = 255;
                rgba[at + 3] = inside ? (byte)255 : (byte)0;
            }
        }
        return PngEncoder.Encode(size, size, rgba);
    }

    public float DistanceToLine(Vector2 p)
    {
        float best = float.MaxValue;
        for (int i = 1; i < Line.Length; i++)
        {
            var a = Line[i - 1];
            var ab = Line[i] - a;
            float t = ab.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1) : 0;
            best = Math.Min(best, Vector2.Distance(p, a + t * ab));
        }
        return best;
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
