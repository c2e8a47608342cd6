/*
 * Measures one stage's answer line against its rendered area mask and its acceptance ranges, and
 * formats the result as a table row. Run gathers the measures and verdicts into an immutable
 * record, Passed joins the verdicts, and Header, Row and Problems turn them into text. Row takes
 * the ranges again because the record keeps only whether they held, so pass the same ones that Run
 * received.
 */
using System.Globalization;
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>
/// A geometric sanity check of one stage: the answer line, sampled every <see cref="SampleSpacing"/>
/// units, lies inside its own area; the ranges hold the line's own measures; the missing part is big
/// enough to hit with a mouse. (Replaying strokes through the game's drawer is the stage checker's job.)
/// </summary>
public sealed record StageCheck(
    int Id, float Length, float Width, float Height, int Samples, int SamplesInside,
    bool DistanceHolds, bool WidthHolds, bool HeightHolds, bool LargeEnough, bool InsideFrame)
{
    public const float SampleSpacing = 15f;
    public const float MinimumExtent = 120f;

    public bool Passed => SamplesInside == Samples && DistanceHolds && WidthHolds && HeightHolds && LargeEnough && InsideFrame;

    public static StageCheck Run(int id, IReadOnlyList<SKPoint> line, Picture mask, StageRanges ranges)
    {
        float length = Polyline.Length(line);
        SKRect box = Polyline.Bounds(line);
        IReadOnlyList<SKPoint> samples = Polyline.Resample(line, SampleSpacing);
        int inside = 0;
        bool inFrame = true;
        foreach (SKPoint p in samples)
        {
            // Floor rather than a plain cast, because a cast truncates toward zero: -0.4 would
            // become pixel 0 and count as in the frame, while Floor gives -1.
            int x = (int)MathF.Floor(p.X), y = (int)MathF.Floor(p.Y);
            if (x < 0 || y < 0 || x >= mask.Width || y >= mask.Height)
            {
                inFrame = false;
                // Skipped before AlphaAt, but still counted in samples.Count, so one such sample
                // fails both the frame test and the inside test.
                continue;
            }
            // Only full alpha counts, so a sample on a half-transparent edge pixel is outside.
            if (mask.AlphaAt(x, y) == 255) inside++;
        }
        return new StageCheck(id, length, box.Width, box.Height, samples.Count, inside,
            ranges.Distance.Contains(length), ranges.Width.Contains(box.Width), ranges.Height.Contains(box.Height),
            MathF.Max(box.Width, box.Height) >= MinimumExtent, inFrame);
    }

    public static string Header =>
        "stage  length  width  height  inside   distance range  width range     height range    result";

    /// <summary>
    /// The column widths here must match the spacing of Header, or the table no longer lines up.
    /// </summary>
    public string Row(StageRanges ranges) => string.Create(CultureInfo.InvariantCulture,
        $"{Id,5}  {Length,6:0}  {Width,5:0}  {Height,6:0}  {SamplesInside,3}/{Samples,-3}  {Show(ranges.Distance),-14}  {Show(ranges.Width),-14}  {Show(ranges.Height),-14}  {(Passed ? "ok" : "FAIL: " + Problems())}");

    private string Problems()
    {
        var problems = new List<string>();
        if (SamplesInside != Samples) problems.Add("line leaves its area");
        if (!InsideFrame) problems.Add("line leaves the frame");
        if (!DistanceHolds) problems.Add("length outside its range");
        if (!WidthHolds) problems.Add("width outside its range");
        if (!HeightHolds) problems.Add("height outside its range");
        if (!LargeEnough) problems.Add($"part smaller than {MinimumExtent:0}");
        return string.Join(", ", problems);
    }

    private static string Show(ValueRange r) => string.Create(CultureInfo.InvariantCulture, $"{r.Min:0.#}-{r.Max:0.#}");
}
