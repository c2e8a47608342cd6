/*
 * Plays the day album in a headless host and prints one Markdown row for each measured phase. Run
 * makes an uncounted pass, then calls RunDays for a short and a long album in each round. RunDays
 * builds a fresh host, opens the album and takes it through a fixed series of phases, each timed
 * by Measure. The phases share one host, grid and sink, and each starts at the scroll position the
 * one before it left, so their order is part of the measurement.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Brightline.Game.Album;
using Brightline.Game.Puzzle;
using Brightline.Game.Scenes;
using Brightline.Game.State;
using Brightline.Platform;
using Brightline.Platform.Hosting;
using Brightline.Platform.Rendering;
using Brightline.Platform.Resources;
using Brightline.Platform.Services;

namespace Brightline.Bench;

/// <summary>
/// The day album with 200 and with 10,000 days, headless (update, recycling and building the draw
/// list each frame; no GPU): frame cost, allocation, live cells and textures while it sits open,
/// while the wheel scrolls it, and after scrolling far down.
/// </summary>
internal static class AlbumBenchmark
{
    private const double FrameSeconds = 1 / 60.0;

    private sealed class CountingSink : IDrawSink
    {
        public long Triangles;
        public void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices) => Triangles += vertices.Length / 3;
    }

    private sealed record Phase(int Days, string Name, int Frames, double MedianMs, double P95Ms, double BytesPerFrame,
        int MaxLiveCells, int LiveCells, int Pictures, int CachedTextures, long TrianglesPerFrame, int FirstDay)
    {
        public string ToRow() => string.Create(CultureInfo.InvariantCulture,
            $"| {Days} | {Name} | {Frames} | {MedianMs:F3} | {P95Ms:F3} | {BytesPerFrame:F0} | {MaxLiveCells} | {LiveCells} | {Pictures} | {CachedTextures} | {TrianglesPerFrame} | {FirstDay} |");
    }

    public static int Run(int rounds)
    {
        // A pass that is not counted, so the first measured days do not pay for the JIT.
        _ = RunDays(200, farRows: 0);
        var rows = new List<Phase>();
        // A round adds ten rows: four phases for 200 days, and the same four plus two far-down
        // phases for 10,000 days.
        for (int round = 0; round < rounds; round++)
        {
            rows.AddRange(RunDays(200, farRows: 0));
            rows.AddRange(RunDays(10_000, farRows: 2000));
        }
        Console.WriteLine();
        Console.WriteLine("| days | phase | frames | median ms | p95 ms | bytes/frame | max live cells | live cells | pictures shown | cached textures | triangles/frame | first live day |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (var row in rows) Console.WriteLine(row.ToRow());
        return 0;
    }

    /// <summary>
    /// The phases run before this returns, since it fills a list. Turned into an iterator with
    /// yield, the uncounted pass in Run, whose result is discarded, would do no work at all.
    /// </summary>
    private static IEnumerable<Phase> RunDays(int days, int farRows)
    {
        var preferences = new MemoryPreferenceStore();
        // Every day reached, so every cell shows its picture: the most the album ever loads.
        preferences.SetInt(ClearedStageLevel.KEY, days);
        var host = new HeadlessHost(FrameSeconds, preferences: preferences, contentRoot: Path.Combine(AppContext.BaseDirectory, "content"));
        var sink = new CountingSink();
        var traversal = new CanvasTraversal();
        host.Draw = () => traversal.Draw(host.Engine, sink);
        host.LoadScene(new GameSceneBuilder());
        host.RunFrames(3);
        var album = ((GameFlowHooks)StageManager.Singleton!.Hooks).StageList!;
        var grid = album._stageList!;
        grid.MaxCount = days; // as the stage order's length would set it

        host.Click(AlbumBuilder.OpenButtonRect.Center);
        host.RunFrames(30);
        // Read only after the album has opened, since the wheel phases put the pointer here to
        // scroll over the grid.
        var centre = grid.Transform.WorldBounds.Center;

        var phases = new List<Phase>
        {
            Measure(host, sink, grid, days, "open, idle at the top", 600, _ => { }),
            Measure(host, sink, grid, days, "wheel down 60 rows", 120, _ => host.Engine.Input.AddScroll(new Vector2(0, -1)), centre),
        };
        // Two seconds that no phase counts, so that scrolling still running after the last wheel
        // step stays out of the idle figures.
        host.RunFrames(120);
        phases.Add(Measure(host, sink, grid, days, "idle, 60 rows down", 600, _ => { }));
        phases.Add(Measure(host, sink, grid, days, "wheel back to the top", 130, _ => host.Engine.Input.AddScroll(new Vector2(0, 1)), centre));
        host.RunFrames(120);
        if (farRows > 0)
        {
            // One wheel step per frame, with two steps reckoned to a row: 2000 rows take 4000
            // frames, as the 60 rows above take 120.
            phases.Add(Measure(host, sink, grid, days, $"wheel down {farRows} rows", farRows * 2, _ => host.Engine.Input.AddScroll(new Vector2(0, -1)), centre));
            host.RunFrames(120);
            phases.Add(Measure(host, sink, grid, days, $"idle, {farRows} rows down", 600, _ => { }));
        }
        return phases;
    }

    private static Phase Measure(HeadlessHost host, CountingSink sink, InfiniteVerticalGridScroll grid, int days, string name, int frames,
        Action<int> beforeFrame, Vector2? pointer = null)
    {
        // The pointer is set once and stays for the whole phase; without one given, it stays where
        // the phase before left it.
        if (pointer is { } p) host.Engine.Input.SetPointer(p, pressed: false);
        var ms = new double[frames];
        int maxLive = 0;
        long allocated = 0;
        // The sink is shared by the phases, so its count starts again here.
        sink.Triangles = 0;
        for (int i = 0; i < frames; i++)
        {
            beforeFrame(i);
            // Read after beforeFrame, so the input call is in neither the bytes nor the time. The
            // counter covers this thread only; what other threads allocate is not seen.
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.RunFrame();
            ms[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            maxLive = Math.Max(maxLive, grid.endViewIndex - grid.startViewIndex);
        }
        Array.Sort(ms);
        var items = grid.CurrentItems();
        var pictures = new HashSet<Texture>();
        foreach (var item in items)
            if (item.GameObject.GetComponent<GridItem>()?._thumbnail?.image?.Sprite?.Texture is { } t) pictures.Add(t);
        // With 600 frames sorted, the median is ms[300], the upper of the two middle ones, and the
        // 95th percentile is ms[569], from 570 - 1. Triangles per frame is a whole-number
        // division, and the first live day is the zero-based start index plus one.
        return new Phase(days, name, frames, ms[frames / 2], ms[Math.Min(frames - 1, (int)Math.Ceiling(frames * 0.95) - 1)],
            (double)allocated / frames, maxLive, items.Count, pictures.Count, host.Engine.Resources.CachedTextureCount,
            sink.Triangles / frames, grid.startViewIndex + 1);
    }
}
