namespace Brightline.Platform.Desktop.Window;

/// <summary>How the desktop host opens and runs its window; filled from the application's settings.</summary>
public sealed class DesktopHostOptions
{
    public string Title { get; set; } = "Brightline Tales";
    public int Width { get; set; } = 540;
    public int Height { get; set; } = 960;

    /// <summary>Where the window's top-left corner goes on the screen; the system's choice when null.</summary>
    public int? X { get; set; }
    public int? Y { get; set; }

    public bool Vsync { get; set; } = true;

    /// <summary>Frame cap; when null, 60 with vsync (a virtual screen has no vsync to wait for) and none without.</summary>
    public int? TargetFps { get; set; }

    /// <summary>Longest frame the game clock is advanced by; a longer stall (a dragged window, a debugger) counts as this.</summary>
    public double MaxFrameSeconds { get; set; } = 0.1;

    /// <summary>Colour of the bars beside the canvas when the window's shape differs from it.</summary>
    public Color LetterboxColor { get; set; } = new(0.08f, 0.08f, 0.1f);

    /// <summary>Escape reaches the game as <see cref="Key.Escape"/> and then closes the window.</summary>
    public bool EscapeQuits { get; set; } = true;

    /// <summary>When above 0, every frame advances the game clock by this much instead of the measured time, so a benchmark's frames match a headless run's.</summary>
    public double FixedFrameSeconds { get; set; }

    /// <summary>
    /// After each frame is shown, pictures loaded but not yet on the graphics card go up (and those
    /// let go are freed) while the frame, counted from its start, is expected to stay within this
    /// much time, so the frame that first shows a picture does not stall; 0 turns it off.
    /// </summary>
    public double FrameBudgetMilliseconds { get; set; } = 12;

    /// <summary>Closes the window after this many frames; 0 runs until closed. For tests and benchmarks.</summary>
    public int MaxFrames { get; set; }

    /// <summary>A JSON description of what is on screen is kept in this file when set.</summary>
    public string? AutomationPath { get; set; }

    /// <summary>A PNG of frame <see cref="ScreenshotFrame"/> is written here when set.</summary>
    public string? ScreenshotPath { get; set; }

    public int ScreenshotFrame { get; set; } = 30;

    /// <summary>Plays the game's sound through the machine's audio device; off runs silent without opening one.</summary>
    public bool Audio { get; set; } = true;

    /// <summary>A PNG for the window's icon, when there is one.</summary>
    public string? IconPath { get; set; }
}
