using System.Diagnostics;
using System.Numerics;
using Brightline.Platform.Desktop.Rendering;
using Brightline.Platform.Rendering;
using Brightline.Platform.Resources;
using Brightline.Platform.Services;
using Brightline.Platform.UI;
using Raylib_cs;

namespace Brightline.Platform.Desktop.Window;

/// <summary>
/// Runs the engine in a Raylib window: measures each frame, turns the mouse (left button as the
/// finger), its wheel and the keys into the engine's input in canvas units, tells the game when the
/// window loses focus or is minimised, and draws the canvas letter-boxed into the window.
/// </summary>
public sealed class DesktopHost
{
    private readonly Engine _engine;
    private readonly DesktopHostOptions _options;
    private readonly GpuTextureCache _textures = new();
    private long _budgetTicks;
    private long _frameTicks;
    private readonly RaylibDrawSink _sink;
    private readonly CanvasTraversal _traversal = new();
    private readonly RaylibScreenCapture _capture = new();
    private readonly Action _drawFrame;
    private AutomationWriter? _automation;
    private IAudioPlayer? _audio;
    private DesktopHaptics? _haptics;
    private bool _quitRequested;
    private bool _drawing;
    private bool _paused;
    private int _frames;

    public DesktopHost(Engine engine, DesktopHostOptions options)
    {
        _engine = engine;
        _options = options;
        _sink = new RaylibDrawSink(_textures);
        _drawFrame = DrawFrame;
    }

    public Engine Engine => _engine;

    /// <summary>The copies of textures on the graphics card.</summary>
    public GpuTextureCache Textures => _textures;

    /// <summary>Where the canvas sat in the window in the last frame.</summary>
    public CanvasViewport Viewport { get; private set; }

    /// <summary>Frames run so far.</summary>
    public int FrameCount => _frames;

    /// <summary>Raised after each frame is on screen; benchmarks time frames with it.</summary>
    public event Action? FrameEnded;

    /// <summary>Raised each frame after the window's input is read and before the engine runs; a benchmark plays its pointer here.</summary>
    public event Action? FrameStarting;

    /// <summary>Closes the window at the end of the current frame.</summary>
    public void RequestQuit() => _quitRequested = true;

    /// <summary>Opens the window on <paramref name="startScene"/> and runs until it is closed; the exit code.</summary>
    public int Run(SceneBuilder startScene)
    {
        // Without an X display raylib's window creation (its Linux build speaks X11 only) ends the
        // process with a segmentation fault.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            _engine.Log.Error("No display to open the window on: DISPLAY is not set (under a virtual screen, start Xvfb and set DISPLAY)");
            return 1;
        }
        MallocTuning.Apply();
        OpenWindow();
        try
        {
            _engine.MakeCurrent();
            _engine.Services.Register<IScreenCapture>(_capture);
            if (_options.Audio) _audio = new RaylibAudioPlayer(_engine.Log);
            _haptics = _engine.Services.TryGet<IHaptics>(out var haptics) ? haptics as DesktopHaptics : null;
            if (_options.AutomationPath is { Length: > 0 } path) _automation = AutomationWriter.TryCreate(path, _engine.Log);

            _engine.Resources.UploadAheadEnabled = _options.FrameBudgetMilliseconds > 0;
            _engine.Scenes.Register(startScene);
            UpdateViewport();
            _engine.Scenes.SwitchNow(startScene);
            Loop();

            // Closing counts as going to the background, so the game saves as it would on a phone.
            _engine.SetPaused(true);
            _engine.Tick(0, null);
            return 0;
        }
        finally
        {
            _audio?.Dispose();
            _textures.Dispose();
            Raylib.CloseWindow();
        }
    }

    private void OpenWindow()
    {
        var flags = ConfigFlags.ResizableWindow;
        if (_options.Vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The screen's size is known only once a window exists: open within a size every screen
        // takes (X refuses a window past 32767 and ends the process), then fit the one asked for.
        Raylib.InitWindow(Math.Clamp(_options.Width, 1, FirstOpenLimit), Math.Clamp(_options.Height, 1, FirstOpenLimit), _options.Title);
        FitToScreen();
        if (_options.X is { } x && _options.Y is { } y) Raylib.SetWindowPosition(x, y);
        else if (_options.X is { } onlyX) Raylib.SetWindowPosition(onlyX, (int)Raylib.GetWindowPosition().Y);
        else if (_options.Y is { } onlyY) Raylib.SetWindowPosition((int)Raylib.GetWindowPosition().X, onlyY);
        // Escape is the game's key; the host decides below whether it also closes the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        int fps = _options.TargetFps ?? (_options.Vsync ? 60 : 0);
        // The host keeps to the frame rate itself, after a frame's spare-time work: raylib's own cap
        // waits inside EndDrawing, which left no time after it that the upload budget could count
        // as spare, so nothing went up ahead and nothing let go was freed.
        _frameTicks = fps > 0 ? Stopwatch.Frequency / fps : 0;
        Raylib.SetTargetFPS(0);
        SetIcon();
    }

    /// <summary>Largest side the window opens with before the screen's size is known.</summary>
    public const int FirstOpenLimit = 2048;

    private void FitToScreen()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int screenWidth = Raylib.GetMonitorWidth(monitor);
        int screenHeight = Raylib.GetMonitorHeight(monitor);
        var (width, height) = FitWindow(_options.Width, _options.Height, screenWidth, screenHeight);
        if (width != _options.Width || height != _options.Height)
            _engine.Log.Warning($"A window of {_options.Width} x {_options.Height} does not fit the screen of {screenWidth} x {screenHeight}; it opens at {width} x {height}");
        if (width != Raylib.GetScreenWidth() || height != Raylib.GetScreenHeight()) Raylib.SetWindowSize(width, height);
    }

    /// <summary>
    /// The window size for a request on a screen: each side held to the screen (or to
    /// <see cref="FirstOpenLimit"/> when the screen's size is unknown), keeping the shape asked for.
    /// </summary>
    public static (int Width, int Height) FitWindow(int width, int height, int screenWidth, int screenHeight)
    {
        int maxWidth = screenWidth > 0 ? screenWidth : FirstOpenLimit;
        int maxHeight = screenHeight > 0 ? screenHeight : FirstOpenLimit;
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width <= maxWidth && height <= maxHeight) return (width, height);
        double scale = Math.Min(maxWidth / (double)width, maxHeight / (double)height);
        return (Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
    }

    private void SetIcon()
    {
        if (_options.IconPath is not { Length: > 0 } icon || !File.Exists(icon)) return;
        Raylib_cs.Image image = Raylib.LoadImage(icon);
        if (!Raylib.IsImageValid(image)) return;
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    private void Loop()
    {
        long maxTicks = GameClock.SecondsToTicks(_options.MaxFrameSeconds);
        _budgetTicks = (long)(_options.FrameBudgetMilliseconds / 1000.0 * Stopwatch.Frequency);
        long fixedTicks = _options.FixedFrameSeconds > 0 ? GameClock.SecondsToTicks(_options.FixedFrameSeconds) : 0;
        long last = Stopwatch.GetTimestamp();
        while (!_quitRequested && !Raylib.WindowShouldClose())
        {
            long now = Stopwatch.GetTimestamp();
            long delta = fixedTicks > 0 ? fixedTicks : Math.Min(Stopwatch.GetElapsedTime(last, now).Ticks, maxTicks);
            last = now;

            bool minimised = Raylib.IsWindowMinimized();
            bool background = minimised || !Raylib.IsWindowFocused();
            if (background != _paused)
            {
                _paused = background;
                _engine.SetPaused(background);
            }

            UpdateViewport();
            ReadInput();
            FrameStarting?.Invoke();

            _capture.FrameDrawn = false;
            _drawing = false;
            _engine.Tick(delta, minimised ? null : _drawFrame);
            _audio?.Follow(AudioSourceRegistry.For(_engine).Sources);
            // An Escape that no open panel took closes the game.
            if (_options.EscapeQuits && _engine.Input.GetKeyDown(Key.Escape)) _quitRequested = true;
            _capture.FrameDrawn = false;
            if (_drawing)
            {
                Raylib.EndDrawing();
                if (_budgetTicks > 0)
                {
                    _textures.FreeReleased(now, _budgetTicks);
                    _textures.UploadAhead(_engine.Resources, now, _budgetTicks);
                }
                if (_frameTicks > 0)
                {
                    double left = (now + _frameTicks - Stopwatch.GetTimestamp()) / (double)Stopwatch.Frequency;
                    if (left > 0) Raylib.WaitTime(left);
                }
            }
            else
            {
                // Nothing to show while minimised: keep the window's events flowing and idle.
                Raylib.PollInputEvents();
                Raylib.WaitTime(0.05);
            }

            _frames++;
            _automation?.Update(_engine, Viewport);
            FrameEnded?.Invoke();
            if (_options.MaxFrames > 0 && _frames >= _options.MaxFrames) _quitRequested = true;
        }
    }

    private void UpdateViewport()
    {
        var viewport = CanvasViewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Canvas.DefaultReferenceResolution);
        Viewport = viewport;
        for (int s = 0; s < _engine.Scenes.LoadedSceneCount; s++)
        {
            var scene = _engine.Scenes.GetLoadedScene(s);
            for (int i = 0; i < scene.RootCount; i++)
            {
                var canvas = scene.GetRoot(i).GetComponent<Canvas>();
                if (canvas is not null) canvas.ScaleFactor = viewport.Scale;
            }
        }
    }

    private void ReadInput()
    {
        var input = _engine.Input;
        var mouse = Raylib.GetMousePosition();
        input.SetPointer(Viewport.WindowToCanvas(mouse), Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsCursorOnScreen());
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) input.AddScroll(wheel);

        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            input.PressKey(Key.Escape);
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) input.PressKey(Key.Enter);
        if (Raylib.IsKeyPressed(KeyboardKey.Space)) input.PressKey(Key.Space);
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace)) input.PressKey(Key.Back);
    }

    // The engine's draw phase. The frame is presented after the end-of-frame routines, so a
    // capture there reads the finished picture from the back buffer.
    private void DrawFrame()
    {
        // With uploads ahead on, releases are freed in the frames' spare time instead.
        if (_budgetTicks <= 0) _textures.FreeReleased();
        Raylib.BeginDrawing();
        _drawing = true;
        var lb = _options.LetterboxColor;
        Raylib.ClearBackground(new Raylib_cs.Color(lb.R8, lb.G8, lb.B8, (byte)255));
        var viewport = Viewport;
        // A haptic nudge moves only the picture; the pointer keeps mapping to the canvas where it is.
        if (_haptics is not null && _haptics.NextNudgeOffset() is { X: not 0f } nudge)
            viewport = viewport with { OffsetX = viewport.OffsetX + nudge.X, OffsetY = viewport.OffsetY + nudge.Y };
        // Whatever lies outside the canvas stays off the bars.
        Raylib.BeginScissorMode((int)viewport.OffsetX, (int)viewport.OffsetY,
            (int)MathF.Ceiling(viewport.PixelWidth), (int)MathF.Ceiling(viewport.PixelHeight));
        try
        {
            _sink.Begin(viewport);
            _traversal.Draw(_engine, _sink);
        }
        finally
        {
            _sink.End();
            Raylib.EndScissorMode();
            _capture.FrameDrawn = true;
        }

        if (_options.ScreenshotPath is { Length: > 0 } shot && _engine.Clock.FrameCount == _options.ScreenshotFrame)
            SaveScreenshot(shot);
    }

    // Through the same capture the game uses, so the option also shows that capture works.
    private void SaveScreenshot(string path)
    {
        var frame = _capture.CaptureScreen();
        if (frame is null) return;
        try
        {
            string full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
            File.WriteAllBytes(full, PngEncoder.Encode(frame));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _engine.Log.Warning($"Could not write the screenshot to {path}: {e.Message}");
        }
        finally
        {
            frame.Release();
        }
    }
}
