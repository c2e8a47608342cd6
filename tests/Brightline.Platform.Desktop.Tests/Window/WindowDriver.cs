using System.Globalization;

namespace Brightline.Platform.Desktop.Tests.Window;

/// <summary>
/// Drives a window from outside with xdotool and reads it back with xwd and ImageMagick. Pointer
/// moves are spaced one frame apart or more, and press and release never share a frame: the game
/// sees only the last pointer position of each frame.
/// </summary>
internal sealed class WindowDriver(string windowId)
{
    private static readonly TimeSpan ToolTimeout = TimeSpan.FromSeconds(20);

    public const string Convert = "/usr/bin/convert";

    public string WindowId { get; } = windowId;

    /// <summary>Waits for a window with exactly this title; null when none shows up in time.</summary>
    public static WindowDriver? WaitForWindow(string title, TimeSpan timeout)
    {
        var r = ToolRunner.Run("xdotool", ["search", "--sync", "--name", $"^{title}$"], timeout);
        if (r.TimedOut || r.ExitCode != 0) return null;
        var id = r.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
        return id is null ? null : new WindowDriver(id);
    }

    /// <summary>Presses the left button at the first point, moves through the rest, releases at the last.</summary>
    public void Drag(IReadOnlyList<(float X, float Y)> points)
    {
        var args = new List<string>();
        MoveTo(args, points[0]);
        args.AddRange(["sleep", "0.05", "mousedown", "1", "sleep", "0.05"]);
        for (int i = 1; i < points.Count; i++)
        {
            MoveTo(args, points[i]);
            args.AddRange(["sleep", "0.03"]);
        }
        args.AddRange(["sleep", "0.05", "mouseup", "1"]);
        Xdotool(args);
    }

    /// <summary>A press and a release a few frames apart: a click the game cannot miss.</summary>
    public void Click(float x, float y)
    {
        var args = new List<string>();
        MoveTo(args, (x, y));
        args.AddRange(["sleep", "0.05", "mousedown", "1", "sleep", "0.1", "mouseup", "1"]);
        Xdotool(args);
    }

    /// <summary>Turns the wheel over a point: positive notches away from the player (up the list), negative towards.</summary>
    public void Wheel(float x, float y, int notches)
    {
        if (notches == 0) return;
        var args = new List<string>();
        MoveTo(args, (x, y));
        args.AddRange(["sleep", "0.05", "click", "--repeat", Math.Abs(notches).ToString(CultureInfo.InvariantCulture), "--delay", "20", notches > 0 ? "4" : "5"]);
        Xdotool(args);
    }

    public void Resize(int width, int height)
        => Xdotool(["windowsize", WindowId, width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture)]);

    public void Focus() => Xdotool(["windowfocus", WindowId]);

    public void Key(string key) => Xdotool(["key", "--delay", "40", key]);

    /// <summary>A screenshot of the window as a PNG (kept for a person to look at) and its pixels.</summary>
    public PpmImage Screenshot(string pngPath)
    {
        string xwd = Path.ChangeExtension(pngPath, ".xwd");
        string ppm = Path.ChangeExtension(pngPath, ".ppm");
        Check(ToolRunner.Run("xwd", ["-id", WindowId, "-silent", "-out", xwd], ToolTimeout), "xwd");
        Check(ToolRunner.Run(Convert, [xwd, pngPath], ToolTimeout), "convert to PNG");
        Check(ToolRunner.Run(Convert, [xwd, "ppm:" + ppm], ToolTimeout), "convert to PPM");
        return PpmImage.Load(ppm);
    }

    private void MoveTo(List<string> args, (float X, float Y) p)
        => args.AddRange(["mousemove", "--window", WindowId,
            ((int)MathF.Round(p.X)).ToString(CultureInfo.InvariantCulture),
            ((int)MathF.Round(p.Y)).ToString(CultureInfo.InvariantCulture)]);

    private static void Xdotool(IEnumerable<string> args) => Check(ToolRunner.Run("xdotool", args, ToolTimeout), "xdotool");

    private static void Check(ToolRunner.Result r, string what)
    {
        if (r.TimedOut) throw new TimeoutException($"{what} did not finish in time");
        if (r.ExitCode != 0) throw new InvalidOperationException($"{what} failed ({r.ExitCode}): {r.Error}");
    }
}
