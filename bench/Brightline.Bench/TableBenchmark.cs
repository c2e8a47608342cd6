/*
 * Measures the game against a bare replay of the same triangles and puts the figures in a Markdown
 * table. Run, the parent, records scenarios with Record, saves them in a temporary folder and
 * starts this program again for each run. The child enters at RunOne, which plays the game
 * (RunGame) or the recording (RunBare), gathers frames in a Timing and prints a RESULT line of
 * JSON. The parent reads it back, and Table takes medians over the rounds. Recording and game must
 * share seed, preferences and time step, or their frames would differ.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using Brightline.Game.Scenes;
using Brightline.Platform;
using Brightline.Platform.Desktop.Window;
using Brightline.Platform.Events;
using Brightline.Platform.Hosting;
using Brightline.Platform.Logging;
using Brightline.Platform.Rendering;
using Brightline.Platform.Resources;
using Brightline.Platform.Services;
using Brightline.Platform.UI;
using Raylib_cs;

namespace Brightline.Bench;

/// <summary>
/// The one table: each scenario is recorded headless as a draw list, then, round after round, the
/// game plays it in the window and a bare Raylib-cs program replays the recording, one after the
/// other, each in a process of its own. Frames advance the game by a fixed 1/60 s, so both draw
/// the same frames; they run as fast as they can (vsync off, no cap).
/// </summary>
internal static class TableBenchmark
{
    /// <summary>
    /// Half of a 1080 x 1920 canvas in each direction, which is where the scale of 0.5 in the
    /// recording and the replay comes from.
    /// </summary>
    private const int Width = 540;
    private const int Height = 960;
    private const double FrameSeconds = 1 / 60.0;
    /// <summary>
    /// The table in the README lives between these two markers. WriteReadme finds it by them, so
    /// changing their text makes it append a second table to a README that has the old ones.
    /// </summary>
    private const string Begin = "<!-- table:begin -->";
    private const string End = "<!-- table:end -->";

    private static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    // ----- what one child run reports -----

    internal sealed record PartResult(string Name, int Frames, double MedianMs, double MaxMs, double AllocBytesPerFrame, int AllocatingFrames);

    /// <summary>
    /// Travels from child to parent as JSON, PartResult included, so both must stay readable and
    /// writable by JsonSerializer.
    /// </summary>
    internal sealed record RunResult(string Scenario, string Mode, PartResult[] Parts, double FirstFrameMs, double PeakRssMb);

    /// <summary>
    /// Collects one run's frames. The caller sets Part, calls FrameStarting, draws, and calls
    /// FrameEnded, in that order for every frame; Result then sorts the frames into the scenario's
    /// parts.
    /// </summary>
    private sealed class Timing(BenchScenario scenario)
    {
        private readonly List<(int Part, double Ms, long Bytes)> _frames = [];
        private long _last;
        private long _bytesAtStart;
        public double FirstFrameMs;
        public int Part;

        public void FrameStarting() => _bytesAtStart = GC.GetAllocatedBytesForCurrentThread();

        /// <summary>
        /// A frame's time runs from the end of the one before, so it also covers whatever happens
        /// between frames. Its bytes count only from FrameStarting, on this thread.
        /// </summary>
        public void FrameEnded(double lessFirstMs = 0)
        {
            long now = Stopwatch.GetTimestamp();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - _bytesAtStart;
            // The first frame has no earlier end to measure from, so it gives the time since the
            // process started and no sample: the start scenario's 420 frames leave 419. The second
            // call also finds the list empty, and it is the FirstFrameMs already set that sends it
            // to the other branch.
            if (_frames.Count == 0 && FirstFrameMs == 0)
                FirstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds - lessFirstMs;
            else _frames.Add((Part, Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds, bytes));
            _last = now;
        }

        /// <summary>
        /// Parts are tagged from 1, so index p collects tag p + 1, and frames tagged 0 drop out.
        /// lessRssMb takes off memory that only the measuring needs.
        /// </summary>
        public RunResult Result(string mode, double lessRssMb = 0)
        {
            var parts = new PartResult[scenario.Parts.Length];
            for (int p = 0; p < parts.Length; p++)
            {
                // Sorted because Median expects it, and because the last element is then the worst
                // frame. A part without frames reports zeros.
                var ms = _frames.Where(f => f.Part == p + 1).Select(f => f.Ms).Order().ToArray();
                var bytes = _frames.Where(f => f.Part == p + 1).Select(f => f.Bytes).ToArray();
                parts[p] = new PartResult(scenario.Parts[p], ms.Length, Median(ms), ms.Length == 0 ? 0 : ms[^1],
                    bytes.Length == 0 ? 0 : bytes.Average(), bytes.Count(b => b > 0));
            }
            return new RunResult(scenario.Name, mode, parts, FirstFrameMs, PeakRssMb() - lessRssMb);
        }
    }

    // ----- the parent -----

    public static int Run(int rounds, string? readme, string[]? only = null)
    {
        // Returns 0 when done, 1 when a child of the full table fails, and 2 when no scenario
        // matches or there is no display. Names in only that match nothing are ignored as long as
        // one does.
        var scenarios = only is null ? BenchScenario.All : BenchScenario.All.Where(s => only.Contains(s.Name)).ToArray();
        if (scenarios.Length == 0)
        {
            Console.Error.WriteLine($"No scenario is called {string.Join(" or ", only!)}.");
            return 2;
        }
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("The table needs an X display: start Xvfb and set DISPLAY.");
            return 2;
        }
        // Holds the recordings the bare children read. The finally below deletes it on the early
        // returns and exceptions too, so no child may outlive this method.
        string folder = Directory.CreateTempSubdirectory("brightline-table-").FullName;
        try
        {
            // Keyed by part name alone, so a part's name must be unique across the scenarios or
            // one would overwrite the other.
            var drawn = new Dictionary<string, (double Triangles, double Batches)>();
            foreach (var scenario in scenarios)
            {
                var recording = Record(scenario);
                recording.Save(Path.Combine(folder, scenario.Name + ".bin"));
                Console.WriteLine($"recorded {scenario.Name}: {recording.Frames.Count} frames, {recording.Textures.Count} textures");
                for (int p = 0; p < scenario.Parts.Length; p++)
                {
                    var frames = recording.Frames.Where(f => f.Part == p + 1).ToArray();
                    // Three vertices make a triangle. These figures come from the recording, not
                    // from the timed runs, and are the same for game and replay.
                    drawn[scenario.Parts[p]] = (MedianOf(frames.Select(f => f.Batches.Sum(b => b.Vertices.Length) / 3.0)), MedianOf(frames.Select(f => (double)f.Batches.Length)));
                }
            }
            // A selection gets its runs printed but no table, since the table needs every
            // scenario. A failed child is reported and the rest still run.
            if (only is not null)
            {
                for (int round = 0; round < rounds; round++)
                    foreach (var scenario in scenarios)
                        foreach (var mode in new[] { "game", "bare" })
                            if (RunChild(mode, scenario.Name, Path.Combine(folder, scenario.Name + ".bin")) is { } r) Print(round, r);
                return 0;
            }
            // In a fresh process, as the other runs: nothing left over from the recordings.
            double headlessFps = double.Parse(RunChildLine("table-headless") ?? "0", CultureInfo.InvariantCulture);

            var results = new List<RunResult>();
            // Game and bare replay follow each other within each scenario, so a slow change in the
            // machine's speed falls on both alike instead of on one mode.
            for (int round = 0; round < rounds; round++)
                foreach (var scenario in BenchScenario.All)
                    foreach (var mode in new[] { "game", "bare" })
                    {
                        var result = RunChild(mode, scenario.Name, Path.Combine(folder, scenario.Name + ".bin"));
                        // One missing run ends the whole table, so that its medians never rest on
                        // fewer runs than the heading claims.
                        if (result is null) return 1;
                        results.Add(result);
                        Print(round, result);
                    }

            string table = Table(results, rounds, headlessFps, drawn);
            Console.WriteLine();
            Console.WriteLine(table);
            if (readme is not null) WriteReadme(readme, table);
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Print(int round, RunResult r)
        => Console.WriteLine($"round {round + 1} {r.Scenario,-6} {r.Mode}: "
            + string.Join(", ", r.Parts.Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Name} median {p.MedianMs:0.00} max {p.MaxMs:0.00} ms ({p.Frames} frames, {p.AllocBytesPerFrame:0.#} B/frame)")))
            + string.Create(CultureInfo.InvariantCulture, $"; first frame {r.FirstFrameMs:0} ms, peak {r.PeakRssMb:0} MB"));

    /// <summary>
    /// Runs one scenario in a child process and parses its result. A failure has been reported by
    /// the time null comes back, so callers need only stop or go on.
    /// </summary>
    private static RunResult? RunChild(string mode, string scenario, string recording)
    {
        string? line = RunChildLine("table-run", mode, scenario, recording);
        if (line is null)
        {
            Console.Error.WriteLine($"The {mode} run of {scenario} failed.");
            return null;
        }
        return JsonSerializer.Deserialize<RunResult>(line);
    }

    /// <summary>Runs this benchmark again with the arguments; its RESULT line, or null when it fails.</summary>
    private static string? RunChildLine(params string[] args)
    {
        // Standard error is not redirected, so a child's errors and its trace show up directly in
        // the parent's terminal.
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        // Started through the dotnet command, the process path is dotnet itself, which needs the
        // assembly as its first argument. An executable of its own needs only the arguments.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
            start.ArgumentList.Add(typeof(TableBenchmark).Assembly.Location);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var child = Process.Start(start)!;
        string? line = null, output;
        // Reads to the end before waiting: a child that fills the pipe would block, and waiting
        // first could then hang both. Other output is passed over, and with several RESULT lines
        // the last one counts.
        while ((output = child.StandardOutput.ReadLine()) is not null)
            if (output.StartsWith("RESULT ", StringComparison.Ordinal)) line = output["RESULT ".Length..];
        child.WaitForExit();
        return child.ExitCode == 0 ? line : null;
    }

    // ----- recording, headless -----

    private sealed class BlankCapture : IScreenCapture
    {
        public Texture? CaptureScreen() => new(Width, Height, new byte[Width * Height * 4], "screen");
    }

    private sealed class CountingSink : IDrawSink
    {
        public long Triangles;
        public void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices) => Triangles += vertices.Length / 3;
    }

    /// <summary>
    /// The host for every headless run here. The seed of 1 and the preferences are those RunGame
    /// uses, so the recording shows what the window will show. Capture and scenes are registered
    /// before the scene loads.
    /// </summary>
    private static HeadlessHost NewHeadless(string scene = GameSceneBuilder.SceneName)
    {
        var host = new HeadlessHost(frameSeconds: FrameSeconds, randomSeed: 1, preferences: BenchPreferences.Accepted(), contentRoot: ContentRoot);
        host.Engine.Services.Register<IScreenCapture>(new BlankCapture());
        // The loading screen goes on to the play screen by name, as in the window.
        GameScenes.Register(host.Engine);
        // Only the play screen is preloaded; the loading screen of the start scenario does that
        // work itself, and it is part of what is measured there.
        if (GameScenes.Find(scene) is GameSceneBuilder game) Preload(host.Engine, game);
        host.LoadScene(GameScenes.Find(scene)!); // the play screen, not the loading screen before it, but for `start`
        return host;
    }

    // Headless frames take no time, but the loading screen waits for decodes and parsing on other
    // threads: while it shows, each frame lasts until they are done, as the window's frames outlast
    // them, so that the play screen comes at the frame it comes at in the window.
    private static void PaceLoading(HeadlessHost host)
    {
        if (host.Engine.Scenes.ActiveScene.Name == GameSceneBuilder.SceneName) return;
        // Sleeps at least once a frame while loading shows, even with nothing decoding at that
        // moment, which gives the other threads time to finish work the decode count does not
        // include.
        do Thread.Sleep(1);
        while (host.Engine.Resources.DecodingCount > 0);
    }

    /// <summary>
    /// Plays a scenario once and returns everything it drew. The same BeforeFrame script drives the
    /// window run, so frame n here is meant to match frame n there.
    /// </summary>
    private static DrawListRecording Record(BenchScenario scenario)
    {
        var host = NewHeadless(scenario.StartScene);
        host.Engine.Resources.UploadAheadEnabled = true;
        var recording = new DrawListRecording();
        var recorder = new DrawListRecording.Recorder(recording, ContentRoot);
        var traversal = new CanvasTraversal();
        host.Draw = () => traversal.Draw(host.Engine, recorder);
        for (int frame = 0; frame < scenario.Frames; frame++)
        {
            // Set again before each frame because the start scenario changes scenes midway, and
            // the new scene's canvases need the scale as well.
            SetScale(host.Engine, 0.5f);
            int part = scenario.BeforeFrame(frame, host.Engine);
            host.RunFrame();
            PaceLoading(host);
            // Comes after RunFrame, in which the draw callback hands over the batches; the tag is
            // the one BeforeFrame gave for this same frame.
            recorder.EndFrame(part);
            // As the window's host takes in what has decoded ahead (marked, not uploaded).
            while (host.Engine.Resources.NextToUploadAhead() is { } ahead) ahead.HostData = "recorded";
        }
        // The pictures the game holds at the end without having drawn them (panels ready to open,
        // the next day's): the bare program loads them too once it has played, so that both hold
        // the same textures when their peaks are compared.
        var drawn = recording.Textures.Where(t => t.ContentPath is not null).Select(t => t.ContentPath!).ToHashSet();
        // Appended behind the recorded textures, so the indices in the batches stay right. No
        // batch uses these entries; RunBare loads them after its last frame. Textures without a
        // content file are left out.
        foreach (var texture in host.Engine.Resources.CachedTextures)
            if (!drawn.Contains(texture.Name) && File.Exists(Path.Combine(ContentRoot, texture.Name + ".png")))
                recording.Textures.Add(new DrawListRecording.TextureEntry(texture.Name, texture.Width, texture.Height, null, texture.Mipmapped));
        return recording;
    }

    // What the loading screen does while it shows, here before the window opens.
    private static void Preload(Engine engine, SceneBuilder builder)
    {
        // The items themselves are not used; going through the sequence to its end is what drives
        // the preload, and the sleep leaves time for work on other threads.
        foreach (var _ in builder.Preload(engine)) Thread.Sleep(1);
    }

    // The window draws the canvas at half size; text picks its glyphs by that scale.
    private static void SetScale(Engine engine, float scale)
    {
        // Looks at the root objects of each loaded scene only; a canvas further down the tree
        // keeps its own scale.
        for (int s = 0; s < engine.Scenes.LoadedSceneCount; s++)
        {
            var scene = engine.Scenes.GetLoadedScene(s);
            for (int i = 0; i < scene.RootCount; i++)
                if (scene.GetRoot(i).GetComponent<Canvas>() is { } canvas) canvas.ScaleFactor = scale;
        }
    }

    /// <summary>Each frame of a scenario played headless whose update and draw list take over a millisecond (BENCH_TRACE).</summary>
    public static void HeadlessSlowFrames(string name)
    {
        // The name must be one of BenchScenario.All. Frames are timed one by one, without the
        // window, and those over 1 ms are listed with their number and part.
        var scenario = BenchScenario.Find(name)!;
        long built = Stopwatch.GetTimestamp();
        var host = NewHeadless(scenario.StartScene);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"preload and build: {Stopwatch.GetElapsedTime(built).TotalMilliseconds:0.00} ms"));
        host.Engine.Resources.UploadAheadEnabled = true;
        var traversal = new CanvasTraversal();
        var sink = new CountingSink();
        host.Draw = () => traversal.Draw(host.Engine, sink);
        for (int frame = 0; frame < scenario.Frames; frame++)
        {
            SetScale(host.Engine, 0.5f);
            int part = scenario.BeforeFrame(frame, host.Engine);
            long start = Stopwatch.GetTimestamp();
            host.RunFrame();
            // Taken before PaceLoading, so its sleeps never make a loading frame look slow.
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            PaceLoading(host);
            while (host.Engine.Resources.NextToUploadAhead() is { } ahead) ahead.HostData = "headless";
            if (ms > 1) Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame {frame} part {part}: {ms:0.00} ms"));
        }
    }

    /// <summary>
    /// Runs 120 frames unmeasured, then times 3000 in one go: 1.5 s for them would give 2000 frames
    /// per second. Input is left alone, so this is the idle play screen.
    /// </summary>
    public static double HeadlessFramesPerSecond()
    {
        var host = NewHeadless();
        var traversal = new CanvasTraversal();
        var sink = new CountingSink();
        host.Draw = () => traversal.Draw(host.Engine, sink);
        host.RunFrames(120);
        const int frames = 3000;
        long start = Stopwatch.GetTimestamp();
        host.RunFrames(frames);
        return frames / Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    // ----- the child runs -----

    public static int RunOne(string mode, string scenarioName, string recording)
    {
        // Entry point of a child process. An unknown scenario or mode returns 2 without a RESULT
        // line, which the parent takes as a failed run. The recording path matters only to the
        // bare mode.
        var scenario = BenchScenario.Find(scenarioName);
        if (scenario is null)
        {
            Console.Error.WriteLine($"Unknown scenario '{scenarioName}'.");
            return 2;
        }
        var result = mode switch
        {
            "game" => RunGame(scenario),
            "bare" => RunBare(scenario, recording),
            _ => null,
        };
        if (result is null) return 2;
        Console.WriteLine("RESULT " + JsonSerializer.Serialize(result));
        return 0;
    }

    /// <summary>
    /// Plays a scenario in the real window. The engine gets its resources, preferences, events and
    /// scenes before the host is made, and MaxFrames ends the run after exactly the scenario's
    /// frames.
    /// </summary>
    private static RunResult RunGame(BenchScenario scenario)
    {
        // Set up as the game's composition root does, with nothing saved: day 1.
        var engine = new Engine(randomSeed: 1);
        engine.Log.AddSink(new ConsoleLogSink());
        engine.Resources = new ResourceStore(ContentRoot);
        engine.Services.Register<IPreferenceStore>(BenchPreferences.Accepted());
        EventSystem.Install(engine);
        GameScenes.Register(engine);
        var host = new DesktopHost(engine, new DesktopHostOptions
        {
            Width = Width,
            Height = Height,
            X = 0,
            Y = 0,
            Vsync = false,
            MaxFrames = scenario.Frames,
            FixedFrameSeconds = FrameSeconds,
        });
        var timing = new Timing(scenario);
        int frame = 0;
        host.FrameStarting += () =>
        {
            // Input and calls into the game come before FrameStarting, so their allocations are
            // not counted, though their time is, as frames are timed from end to end.
            timing.Part = scenario.BeforeFrame(frame, engine);
            timing.FrameStarting();
        };
        // With BENCH_TRACE set to 1, frames that stand out are explained on standard error, which
        // keeps standard output for the RESULT line.
        bool trace = Environment.GetEnvironmentVariable("BENCH_TRACE") == "1";
        long lastTs = Stopwatch.GetTimestamp();
        int lastUploads = 0, lastDecodes = 0, lastNeeded = 0;
        double lastUploadMs = 0, lastJitMs = 0, lastPauseMs = 0;
        host.FrameEnded += () =>
        {
            // Closes the sample before any tracing. The trace's own time falls into the next
            // frame, so traced runs are for finding causes, not for the table.
            timing.FrameEnded();
            if (trace)
            {
                double ms = Stopwatch.GetElapsedTime(lastTs).TotalMilliseconds;
                lastTs = Stopwatch.GetTimestamp();
                var gpu = host.Textures;
                var res = engine.Resources;
                // The compiler's time on this thread: a fresh process compiles what a frame runs first.
                double jitMs = System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds;
                double pauseMs = GC.GetTotalPauseDuration().TotalMilliseconds;
                // Prints a frame that took over 8 ms, or in which an upload, a blocking decode or
                // a wait for a texture happened, however short it was.
                if (ms > 8 || gpu.UploadCount != lastUploads || res.BlockingDecodeCount != lastDecodes || gpu.NeededCount != lastNeeded)
                    Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"frame {frame} part {timing.Part}: {ms:0.0} ms; jit {jitMs - lastJitMs:0.0} ms; uploads {gpu.UploadCount - lastUploads} {gpu.UploadTime.TotalMilliseconds - lastUploadMs:0.0} ms ({gpu.NeededCount - lastNeeded} waited for); decodes {res.BlockingDecodeCount - lastDecodes}; heap {GC.GetTotalMemory(false) / 1048576.0:0} MB pixels {res.HeldPixelBytes / 1048576.0:0} MB in {res.CachedTextureCount} gpu {gpu.Count} rss {Environment.WorkingSet / 1048576.0:0} MB gc {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} paused {pauseMs - lastPauseMs:0.0} ms"));
                // Brought up to date on quiet frames too, so the differences printed belong to one
                // frame and not to the stretch since the last printed line.
                lastUploads = gpu.UploadCount; lastUploadMs = gpu.UploadTime.TotalMilliseconds;
                lastDecodes = res.BlockingDecodeCount;
                lastNeeded = gpu.NeededCount;
                lastJitMs = jitMs;
                lastPauseMs = pauseMs;
            }
            frame++;
        };
        var start = GameScenes.Find(scenario.StartScene)!;
        // The play screen as the loading screen leaves it: its pictures decoded ahead.
        if (start is GameSceneBuilder) Preload(engine, start);
        host.Run(start);
        return timing.Result("game");
    }

    private static unsafe RunResult RunBare(BenchScenario scenario, string path)
    {
        // Replays a recording with raylib alone. Reading it is work the game does not have, so the
        // load time is taken off the first frame and the recording's memory off the peak.
        long loadStart = Stopwatch.GetTimestamp();
        var (textures, frames) = DrawListRecording.Load(path);
        double loadMs = Stopwatch.GetElapsedTime(loadStart).TotalMilliseconds;
        // A replay vertex is four floats and four bytes, 20 bytes, so 1,048,576 of them count as
        // 20 MB; stored pixels come on top. The casts to long keep large sums from overflowing.
        double recordingMb = (frames.Sum(f => f.Batches.Sum(b => (long)b.Vertices.Length)) * sizeof(DrawListRecording.ReplayVertex)
            + textures.Sum(t => (long)(t.Pixels?.Length ?? 0))) / (1024.0 * 1024.0);

        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Brightline Tales");
        Raylib.SetWindowPosition(0, 0);
        Raylib.SetTargetFPS(0);
        // Zero means not loaded yet. Each picture is loaded when a batch first needs it, so its
        // cost falls into that frame.
        var ids = new uint[textures.Count];
        var clear = new Raylib_cs.Color(20, 20, 26, 255);
        var timing = new Timing(scenario);
        const float scale = Width / 1080f;
        foreach (var f in frames)
        {
            timing.Part = f.Part;
            timing.FrameStarting();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(clear);
            Raylib.BeginScissorMode(0, 0, Width, Height);
            // Triangles are drawn whichever way they wind; with culling on, those facing away
            // would vanish.
            Rlgl.DisableBackfaceCulling();
            foreach (var batch in f.Batches)
            {
                // Untextured batches get rlgl's own default texture, whose id is not zero, so the
                // lookup by index below is never reached with -1.
                uint id = batch.Texture < 0 ? Rlgl.GetTextureIdDefault() : ids[batch.Texture];
                if (id == 0) id = ids[batch.Texture] = LoadTexture(textures[batch.Texture]);
                var vertices = batch.Vertices;
                // Sent in pieces of at most 3072 vertices, a multiple of three so that no triangle
                // is split: 6600 vertices go as 3072, 3072 and 456.
                for (int start = 0; start < vertices.Length; start += 3 * 1024)
                {
                    int end = Math.Min(start + 3 * 1024, vertices.Length);
                    // Draws what has been gathered if this piece would not fit in the batch
                    // buffer, which must happen before Begin and not in the middle of a triangle.
                    Rlgl.CheckRenderBatchLimit(end - start);
                    Rlgl.SetTexture(id);
                    Rlgl.Begin(DrawMode.Triangles);
                    // Set a second time because Begin, when it changes the drawing mode, opens a
                    // new draw call with the default texture.
                    Rlgl.SetTexture(id);
                    for (int i = start; i < end; i++)
                    {
                        ref readonly var v = ref vertices[i];
                        // rlgl stores the current colour and texture coordinate with each vertex,
                        // so both must be set before the Vertex2f call.
                        Rlgl.Color4ub(v.R, v.G, v.B, v.A);
                        Rlgl.TexCoord2f(v.U, v.V);
                        // Canvas y grows upwards and window y downwards: canvas (0, 0) lands at
                        // (0, 960), and (1080, 1920) at (540, 0).
                        Rlgl.Vertex2f(v.X * scale, Height - v.Y * scale);
                    }
                    Rlgl.End();
                }
                Rlgl.SetTexture(0);
            }
            // rlgl only gathers vertices until a flush, while the culling switch acts at once.
            // Without this call the last triangles would be drawn with culling back on.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            Raylib.EndScissorMode();
            Raylib.EndDrawing();
            timing.FrameEnded(loadMs);
        }
        // Held as the game holds them: every picture it had at the end, drawn or not.
        for (int i = 0; i < textures.Count; i++)
            if (ids[i] == 0) ids[i] = LoadTexture(textures[i]);
        // Taken after the remaining pictures are loaded, so the peak includes them while the frame
        // times do not.
        var result = timing.Result("bare", recordingMb);
        Raylib.CloseWindow();
        return result;
    }

    // As a bare program would: the file through raylib's own loader, with the game's sampling.
    private static unsafe uint LoadTexture(DrawListRecording.TextureEntry entry)
    {
        Texture2D texture;
        if (entry.ContentPath is { } name) texture = Raylib.LoadTexture(Path.Combine(ContentRoot, name + ".png"));
        else
        {
            // The array must stay pinned while raylib reads it. The image's memory belongs to
            // .NET, so it is not handed to raylib to free.
            fixed (byte* pixels = entry.Pixels)
                texture = Raylib.LoadTextureFromImage(new Raylib_cs.Image
                {
                    Data = pixels,
                    Width = entry.Width,
                    Height = entry.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                });
        }
        if (!entry.Mipmapped)
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture.Id;
        }
        // Must come before the filter: raylib's trilinear setting needs the mipmap levels, and the
        // call updates their count in the struct through ref.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture.Id;
    }

    /// <summary>
    /// The most memory this process has held at once, from the Linux status file, which gives it in
    /// kB: 204800 kB returns 200. Without a VmHWM line the answer is 0.
    /// </summary>
    private static double PeakRssMb()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) / 1024.0;
        return 0;
    }

    // ----- the table -----

    private static double Median(IReadOnlyList<double> sorted)
        => sorted.Count == 0 ? 0 : sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;

    /// <summary>
    /// Sorts first, as Median relies on order: 10, 1, 3, 2 gives 2.5, the mean of the middle two,
    /// and no values give 0.
    /// </summary>
    private static double MedianOf(IEnumerable<double> values) => Median(values.Order().ToArray());

    private static string Table(List<RunResult> results, int rounds, double headlessFps, Dictionary<string, (double Triangles, double Batches)> drawn)
    {
        // The median over the rounds of one figure from each run of this mode and scenario, so a
        // single disturbed round does not decide a cell.
        double Value(string mode, string scenario, Func<RunResult, double> pick)
            => MedianOf(results.Where(r => r.Mode == mode && r.Scenario == scenario).Select(pick));
        PartResult Part(RunResult r, string name) => r.Parts.First(p => p.Name == name);

        var sb = new StringBuilder();
        string cpu = File.Exists("/proc/cpuinfo")
            ? File.ReadLines("/proc/cpuinfo").FirstOrDefault(l => l.StartsWith("model name", StringComparison.Ordinal))?.Split(':', 2)[1].Trim() ?? "?"
            : "?";
        sb.AppendLine(string.Create(CultureInfo.InvariantCulture,
            $"{DateTime.Now:yyyy-MM-dd}, {cpu}, {Environment.ProcessorCount} cores, {RuntimeInformation.OSDescription}, .NET {Environment.Version}, "
            + $"{Width} x {Height}, vsync off, LP_NUM_THREADS={Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "(unset)"}; "
            + $"medians of {rounds} rounds, the game and the bare replay alternated"));
        sb.AppendLine();
        sb.AppendLine("| measure | game | bare replay | game / bare | game / its idle frame |");
        sb.AppendLine("|---|---|---|---|---|");
        // The divisor of the last column, so it is worked out before any row is added.
        double gameIdle = Value("game", "idle", r => Part(r, "idle").MedianMs);

        // Adds one row. With worst set, each run gives its slowest frame and the median of those
        // is shown: 12, 9 and 30 ms over three rounds give 12, not 30. A 5 ms frame beside an idle
        // one of 2 ms reads 2.50x in the last column.
        void FrameRow(string label, string scenario, string part, bool worst)
        {
            double g = Value("game", scenario, r => worst ? Part(r, part).MaxMs : Part(r, part).MedianMs);
            double b = Value("bare", scenario, r => worst ? Part(r, part).MaxMs : Part(r, part).MedianMs);
            sb.AppendLine(string.Create(CultureInfo.InvariantCulture, $"| {label} | {g:0.00} ms | {b:0.00} ms | {g / b:0.00}x | {g / gameIdle:0.00}x |"));
        }
        FrameRow("idle play screen, median frame", "idle", "idle", false);
        FrameRow("drawing a stroke (the last 300 of a second 600-sample stroke), median frame", "stroke", "stroke", false);
        FrameRow("the 100-coin award while the coins fly, median frame", "coins", "coin award", false);
        FrameRow("opening the album (the press and the second after it), median frame", "album", "album", false);
        FrameRow("opening the album, worst frame", "album", "album", true);
        FrameRow("a success (release to the Next button), worst frame", "play", "success", true);
        FrameRow("a day change (Next to the new day settled), worst frame", "play", "day change", true);
        double gFirst = Value("game", "start", r => r.FirstFrameMs), bFirst = Value("bare", "start", r => r.FirstFrameMs);
        sb.AppendLine(string.Create(CultureInfo.InvariantCulture, $"| start to the first frame (the loading screen) | {gFirst:0} ms | {bFirst:0} ms | {gFirst / bFirst:0.00}x | |"));
        FrameRow("the loading screen until the play screen has shown a second, worst frame", "start", "loading", true);
        double gRss = Value("game", "play", r => r.PeakRssMb), bRss = Value("bare", "play", r => r.PeakRssMb);
        sb.AppendLine(string.Create(CultureInfo.InvariantCulture, $"| peak RSS over a success and a day change | {gRss:0} MB | {bRss:0} MB | {gRss / bRss:0.00}x | |"));
        double idleBytes = Value("game", "idle", r => Part(r, "idle").AllocBytesPerFrame);
        double strokeBytes = Value("game", "stroke", r => Part(r, "stroke").AllocBytesPerFrame);
        double strokeAllocating = Value("game", "stroke", r => Part(r, "stroke").AllocatingFrames);
        sb.AppendLine(string.Create(CultureInfo.InvariantCulture, $"| bytes allocated per frame: idle / drawing (frames that allocate) | {idleBytes:0.#} / {strokeBytes:0.#} ({strokeAllocating:0}) | | | |"));
        // The part must have been recorded in this run, or the lookup throws; the full table
        // records them all.
        string Drawn(string part) => string.Create(CultureInfo.InvariantCulture, $"{drawn[part].Triangles:0} / {drawn[part].Batches:0}");
        sb.AppendLine($"| triangles / batches per frame (median): idle; stroke; coin award | {Drawn("idle")}; {Drawn("stroke")}; {Drawn("coin award")} | | | |");
        sb.AppendLine(string.Create(CultureInfo.InvariantCulture, $"| headless frames per second (idle: update and draw list) | {headlessFps:0} | | | |"));
        return sb.ToString();
    }

    private static void WriteReadme(string path, string table)
    {
        string text = File.Exists(path) ? File.ReadAllText(path) : "";
        // The table already ends with a line break, so the closing marker gets a line of its own.
        string block = Begin + "\n" + table + End;
        int a = text.IndexOf(Begin, StringComparison.Ordinal), b = text.IndexOf(End, StringComparison.Ordinal);
        // With both markers in order, only what is between them is replaced and the rest of the
        // file is kept, so running again does not pile up tables. Otherwise the block goes at the
        // end, and a missing file is created with it.
        text = a >= 0 && b > a ? text[..a] + block + text[(b + End.Length)..] : text.TrimEnd() + "\n\n" + block + "\n";
        File.WriteAllText(path, text);
        Console.WriteLine($"wrote the table to {path}");
    }

    /// <summary>bench/README.md of the repository the benchmark was built from, if it is there.</summary>
    public static string? FindReadme()
    {
        // Climbs from the program's folder to the root of the drive and takes the nearest match.
        // Null leads Run to print the table without writing it anywhere.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "bench", "README.md");
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
