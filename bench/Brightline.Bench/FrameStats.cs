/*
 * Reduces one run's frame times to summary figures and carries them from the measuring process to
 * the reporting one. From does the arithmetic, ToJson and FromJson form a round trip whose
 * property names must stay the same on both sides, and ToRow formats the parsed record. The
 * columns of ToRow must keep the order of the header that WindowBenchmark.RunAll prints.
 */
using System.Globalization;
using System.Text.Json;

namespace Brightline.Bench;

/// <summary>What one measured window run gives: frame times and the process's CPU time over the same frames.</summary>
internal sealed record FrameStats(string Mode, int Frames, double MedianMs, double MeanMs, double P95Ms, double CpuMsPerFrame, double WallSeconds)
{
    public double FramesPerSecond => Frames / WallSeconds;

    /// <summary>
    /// Needs at least one frame time: with an empty array the even-length median would index -1 and
    /// throw.
    /// </summary>
    public static FrameStats From(string mode, double[] frameMs, TimeSpan cpu, double wallSeconds)
    {
        var sorted = (double[])frameMs.Clone();
        Array.Sort(sorted);
        double median = sorted.Length % 2 == 1
            ? sorted[sorted.Length / 2]
            : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
        // Nearest rank, made zero-based: 10 frames give Ceiling(9.5) - 1 = 9, the slowest frame.
        double p95 = sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.95) - 1)];
        return new FrameStats(mode, frameMs.Length, median, frameMs.Average(), p95, cpu.TotalMilliseconds / frameMs.Length, wallSeconds);
    }

    public string ToJson() => JsonSerializer.Serialize(new Dictionary<string, object>
    {
        ["mode"] = Mode, ["frames"] = Frames, ["medianMs"] = MedianMs, ["meanMs"] = MeanMs,
        ["p95Ms"] = P95Ms, ["cpuMsPerFrame"] = CpuMsPerFrame, ["wallSeconds"] = WallSeconds,
    });

    public static FrameStats FromJson(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var r = doc.RootElement;
        return new FrameStats(r.GetProperty("mode").GetString()!, r.GetProperty("frames").GetInt32(),
            r.GetProperty("medianMs").GetDouble(), r.GetProperty("meanMs").GetDouble(), r.GetProperty("p95Ms").GetDouble(),
            r.GetProperty("cpuMsPerFrame").GetDouble(), r.GetProperty("wallSeconds").GetDouble());
    }

    /// <summary>
    /// A 4 ms median shows as 250 per second; the wall rate beside it divides by total time, so a
    /// few long stalls lower it while the median hardly moves.
    /// </summary>
    public string ToRow() => string.Create(CultureInfo.InvariantCulture,
        $"| {Mode} | {Frames} | {MedianMs:F2} | {P95Ms:F2} | {1000.0 / MedianMs:F0} | {FramesPerSecond:F0} | {CpuMsPerFrame:F2} |");
}
