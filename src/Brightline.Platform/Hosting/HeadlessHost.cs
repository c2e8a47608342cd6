using System.Numerics;
using Brightline.Platform.Events;
using Brightline.Platform.Logging;
using Brightline.Platform.Resources;
using Brightline.Platform.Services;

namespace Brightline.Platform.Hosting;

/// <summary>
/// Runs the engine with no window, frame by frame, at a fixed frame duration: for tests and tools.
/// Pointer and key input is injected at canvas positions; the log is captured.
/// </summary>
public sealed class HeadlessHost
{
    /// <param name="contentRoot">The content folder of the resource store; by default the repository's
    /// content/ folder, or an empty folder when there is no repository around the tests.</param>
    public HeadlessHost(double frameSeconds = 0.02, int randomSeed = 1, IPreferenceStore? preferences = null, string? contentRoot = null)
    {
        FrameTicks = GameClock.SecondsToTicks(frameSeconds);
        Engine = new Engine(randomSeed);
        Log = new CaptureLogSink();
        Engine.Log.AddSink(Log);
        Preferences = preferences ?? new MemoryPreferenceStore();
        Engine.Services.Register(Preferences);
        Engine.Resources = new ResourceStore(contentRoot
            ?? ResourceStore.FindRepositoryContent(AppContext.BaseDirectory)
            ?? ResourceStore.EmptyContentFolder());
        EventSystem = EventSystem.Install(Engine);
    }

    public Engine Engine { get; }
    public CaptureLogSink Log { get; }
    public IPreferenceStore Preferences { get; }

    /// <summary>The engine's event system, which turns the injected pointer into pointer events.</summary>
    public EventSystem EventSystem { get; }

    public long FrameTicks { get; set; }

    /// <summary>Called in the draw phase of every frame, when set.</summary>
    public Action? Draw { get; set; }

    public int FrameCount => Engine.Clock.FrameCount;
    public double Time => Engine.Clock.Time;

    /// <summary>Registers the scene and makes it the active scene at once.</summary>
    public Scene LoadScene(SceneBuilder builder)
    {
        Engine.MakeCurrent();
        Engine.Scenes.Register(builder);
        Engine.Scenes.SwitchNow(builder);
        return Engine.Scenes.ActiveScene;
    }

    public void RunFrame() => Engine.Tick(FrameTicks, Draw);

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) RunFrame();
    }

    /// <summary>Runs frames until the condition holds (checked before each frame); false if it never did.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            RunFrame();
        }
        return condition();
    }

    /// <summary>Runs frames for the given seconds of game time.</summary>
    public void RunSeconds(double seconds)
    {
        long end = Engine.Clock.TimeTicks + GameClock.SecondsToTicks(seconds);
        while (Engine.Clock.TimeTicks < end) RunFrame();
    }

    public void Pause()
    {
        Engine.SetPaused(true);
        RunFrame();
    }

    public void Resume()
    {
        Engine.SetPaused(false);
        RunFrame();
    }

    public void PointerDown(Vector2 canvasPosition)
    {
        Engine.Input.SetPointer(canvasPosition, pressed: true);
        RunFrame();
    }

    public void PointerMove(Vector2 canvasPosition)
    {
        Engine.Input.SetPointer(canvasPosition, Engine.Input.PointerPressed);
        RunFrame();
    }

    public void PointerUp(Vector2 canvasPosition)
    {
        Engine.Input.SetPointer(canvasPosition, pressed: false);
        RunFrame();
    }

    /// <summary>Moves the pointer out of the window; a press in progress stays held.</summary>
    public void PointerLeave()
    {
        Engine.Input.SetPointer(Engine.Input.PointerPosition, Engine.Input.PointerPressed, present: false);
        RunFrame();
    }

    /// <summary>Presses at the first point, moves through the others one frame each, and releases at the last.</summary>
    public void Drag(IReadOnlyList<Vector2> points)
    {
        if (points.Count == 0) return;
        PointerDown(points[0]);
        for (int i = 1; i < points.Count; i++) PointerMove(points[i]);
        PointerUp(points[^1]);
    }

    /// <summary>A press and release in separate frames, as a click.</summary>
    public void Click(Vector2 canvasPosition)
    {
        PointerDown(canvasPosition);
        PointerUp(canvasPosition);
    }

    /// <summary>Turns the wheel by <paramref name="notches"/> (y positive away from the player) with the pointer at a canvas position.</summary>
    public void Scroll(Vector2 canvasPosition, Vector2 notches)
    {
        Engine.Input.SetPointer(canvasPosition, Engine.Input.PointerPressed);
        Engine.Input.AddScroll(notches);
        RunFrame();
    }

    public void PressKey(Key key)
    {
        Engine.Input.PressKey(key);
        RunFrame();
    }
}
