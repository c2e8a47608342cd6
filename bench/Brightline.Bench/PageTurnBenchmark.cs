/*
 * Turns the page over and over in a headless play screen and checks how many frames allocate while
 * it moves. Run drives PageTurner through its states by stepping the host: it waits for the drag
 * to begin, times each frame until the turn has ended, then times a short idle stretch for
 * comparison. The first turn only warms up. The exit code is the verdict, so a script can use this
 * as an allocation check.
 */
using System.Diagnostics;
using Brightline.Game.PageTurn;
using Brightline.Game.Scenes;
using Brightline.Platform;
using Brightline.Platform.Hosting;
using Brightline.Platform.Rendering;
using Brightline.Platform.Resources;
using Brightline.Platform.Services;

namespace Brightline.Bench;

/// <summary>
/// The page turn headless, on the play screen: the frames while the page moves are timed and their
/// allocations counted, drawing the scene into a sink that only counts what it is given.
/// </summary>
public static class PageTurnBenchmark
{
    private sealed class CountingSink : IDrawSink
    {
        public long Triangles;
        public void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices) => Triangles += vertices.Length / 3;
    }

    // A window-sized picture each time, as the desktop capture gives.
    private sealed class FakeCapture : IScreenCapture
    {
        public Texture? CaptureScreen() => new(540, 960, new byte[540 * 960 * 4], "screen");
    }

    public static int Run(int turns)
    {
        var host = new HeadlessHost(frameSeconds: 1 / 60.0, preferences: BenchPreferences.Accepted());
        host.Engine.Services.Register<IScreenCapture>(new FakeCapture());
        host.LoadScene(new GameSceneBuilder());
        host.RunFrames(10);
        var turner = host.Engine.FindFirstObjectByType<PageTurner>()!;
        var traversal = new CanvasTraversal();
        var sink = new CountingSink();
        host.Draw = () => traversal.Draw(host.Engine, sink);

        long allocatingFrames = 0, movingFrames = 0, movingBytes = 0, movingTicks = 0, idleFrames = 0, idleTicks = 0;
        // One turn more than asked for: turn 0 runs every path once, and its frames are left out
        // of all the sums.
        for (int t = 0; t < turns + 1; t++)
        {
            turner.Turn(static () => { });
            // The capture frames allocate the picture; count the frames where the page moves.
            while (!turner.Book.pageDragging) host.RunFrame();
            // The first frame after the drag has begun is run but not counted either.
            host.RunFrame();
            while (turner.IsTurning)
            {
                long bytes = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                host.RunFrame();
                long ticks = Stopwatch.GetTimestamp() - start;
                // Skips the sums only; the frame has already run, so the warm-up turn still comes
                // to its end.
                if (t == 0) continue; // warm-up turn
                long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
                movingBytes += allocated;
                if (allocated > 0) allocatingFrames++;
                movingTicks += ticks;
                movingFrames++;
            }
            // Half a second at 1/60 s a frame, run after the warm-up turn too but counted only
            // from turn 1 on.
            for (int i = 0; i < 30; i++)
            {
                long start = Stopwatch.GetTimestamp();
                host.RunFrame();
                if (t > 0) { idleTicks += Stopwatch.GetTimestamp() - start; idleFrames++; }
            }
        }
        // Average milliseconds a frame from raw Stopwatch ticks; 0 when no frame was counted,
        // instead of a division by zero.
        double ms(long ticks, long frames) => frames == 0 ? 0 : ticks * 1000.0 / Stopwatch.Frequency / frames;
        Console.WriteLine($"page turn, headless, {turns} turns after one warm-up:");
        Console.WriteLine($"  frames while the page moves: {movingFrames}, {ms(movingTicks, movingFrames):0.000} ms each (update + building the draw list), {movingBytes} bytes allocated in them, by {allocatingFrames} frames (per turn: the release, which starts the closing tween, and the last step)");
        Console.WriteLine($"  idle frames between turns:   {idleFrames}, {ms(idleTicks, idleFrames):0.000} ms each");
        // Two allocating frames a turn are allowed, the release and the last step. With 5 turns,
        // 10 such frames return 0 and 11 return 1.
        return allocatingFrames <= 2 * turns ? 0 : 1;
    }
}
