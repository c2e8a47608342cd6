using System.Diagnostics;
using System.Globalization;
using Brightline.Game.Ads;
using Brightline.Game.Scenes;
using Brightline.Platform;
using Brightline.Platform.Desktop.Ads;
using Brightline.Platform.Desktop.Window;
using Brightline.Platform.Events;
using Brightline.Platform.Logging;
using Brightline.Platform.Resources;
using Brightline.Platform.Services;
using Raylib_cs;

namespace Brightline.Bench;

/// <summary>
/// Frame cost of the start scene in the real window beside a window that only clears, each in
/// its own process (so CPU time is the run's alone), one after the other in the same invocation.
/// </summary>
internal static class WindowBenchmark
{
    public const int Width = 540;
    public const int Height = 960;

    public static int RunAll(int frames, int warmup, int rounds)
    {
        // Checked before any child starts; the children inherit this environment, so they would
        // lack the display too.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("The window benchmark needs an X display: start Xvfb and set DISPLAY.");
            return 2;
        }
        var results = new List<FrameStats>();
        for (int round = 0; round < rounds; round++)
        {
            // Taking both modes in each round spreads slow drift in machine load over the two
            // instead of putting it all on one.
            foreach (var mode in new[] { "bare", "scene" })
            {
                var stats = RunChild(mode, frames, warmup);
                // One failed child ends the invocation without the closing table; the rows
                // RunChild has already printed remain.
                if (stats is null) return 1;
                results.Add(stats);
            }
        }
        Console.WriteLine();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Window {Width} x {Height}, vsync off, no frame cap, {warmup} warm-up frames, LP_NUM_THREADS={Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "(unset)"}, {Environment.ProcessorCount} cores"));
        Console.WriteLine();
        Console.WriteLine("| run | frames | median ms | p95 ms | 1000/median | frames/s (wall) | CPU ms/frame |");
        Console.WriteLine("|---|---|---|---|---|---|---|");
        foreach (var r in results) Console.WriteLine(r.ToRow());
        return 0;
    }

    /// <summary>
    /// Gives null when the child fails or reports nothing. Its row is printed at once, so progress
    /// shows during a long series, and RunAll prints it again in the table.
    /// </summary>
    private static FrameStats? RunChild(string mode, int frames, int warmup)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // Run as `dotnet Brightline.Bench.dll` or as the apphost, whichever started us.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
            start.ArgumentList.Add(typeof(WindowBenchmark).Assembly.Location);
        start.ArgumentList.Add("window-run");
        start.ArgumentList.Add(mode);
        start.ArgumentList.Add(frames.ToString(CultureInfo.InvariantCulture));
        start.ArgumentList.Add(warmup.ToString(CultureInfo.InvariantCulture));

        using var child = Process.Start(start)!;
        string? line = null;
        string? output;
        // Reads to the end of the output before waiting: a child blocked on a full pipe would
        // never exit. Other lines, such as log output, are dropped, and if several RESULT lines
        // came the last would count.
        while ((output = child.StandardOutput.ReadLine()) is not null)
            if (output.StartsWith("RESULT ", StringComparison.Ordinal)) line = output["RESULT ".Length..];
        child.WaitForExit();
        // The null test catches a child that exits with 0 but printed no result.
        if (child.ExitCode != 0 || line is null)
        {
            Console.Error.WriteLine($"The {mode} run failed (exit code {child.ExitCode}).");
            return null;
        }
        var stats = FrameStats.FromJson(line);
        Console.WriteLine(stats.ToRow());
        return stats;
    }

    /// <summary>One measured run in this process; prints its result as a RESULT line.</summary>
    public static int RunOne(string mode, int frames, int warmup)
    {
        // The recorder takes the warm-up first, while the command line and this method take the
        // measured frames first.
        var recorder = new FrameRecorder(warmup, frames);
        switch (mode)
        {
            case "bare": RunBare(recorder); break;
            case "scene": RunScene(recorder); break;
            default:
                Console.Error.WriteLine($"Unknown window mode '{mode}'; use bare or scene.");
                return 2;
        }
        Console.WriteLine("RESULT " + recorder.Result(mode).ToJson());
        return 0;
    }

    private static void RunBare(FrameRecorder recorder)
    {
        // Flags are read when the window is created, so this must come before InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Brightline Tales");
        Raylib.SetWindowPosition(0, 0);
        // Zero removes the frame cap; with a cap the times would show the waiting, not the work.
        Raylib.SetTargetFPS(0);
        var clear = new Raylib_cs.Color(20, 20, 26, 255);
        while (!recorder.Done && !Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(clear);
            Raylib.EndDrawing();
            // Called after EndDrawing, so each interval includes drawing and presenting the frame.
            recorder.FrameEnded();
        }
        Raylib.CloseWindow();
    }

    private static void RunScene(FrameRecorder recorder)
    {
        // Set up as the game's composition root does, so the scene draws its text and takes input.
        var engine = new Engine(randomSeed: 1);
        engine.Log.AddSink(new ConsoleLogSink());
        engine.Resources = new ResourceStore(Path.Combine(AppContext.BaseDirectory, "content"));
        // A fresh player each run: nothing saved, so the play screen opens on day 1.
        engine.Services.Register<IPreferenceStore>(new MemoryPreferenceStore());
        // The test ad network, so the play screen carries its banner as the game shows it.
        engine.Services.Register<IAdMediation>(new TestAdMediation(engine, new TestAdOptions(), new Random(1)));
        engine.Services.Register(new AdDeployment("", new AdUnits("test-interstitial", ["test-rewarded"], "test-banner"), new AdUnits()));
        EventSystem.Install(engine);
        GameScenes.Register(engine);
        var options = new DesktopHostOptions
        {
            Width = Width,
            Height = Height,
            X = 0,
            Y = 0,
            Vsync = false,
            MaxFrames = recorder.TotalFrames,
        };
        var host = new DesktopHost(engine, options);
        host.FrameEnded += recorder.FrameEnded;
        host.Run(GameScenes.Find(GameSceneBuilder.SceneName)!); // the play screen, not the loading screen before it
    }
}
