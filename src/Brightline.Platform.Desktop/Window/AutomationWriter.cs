using System.Diagnostics;
using Brightline.Platform.Hosting;

namespace Brightline.Platform.Desktop.Window;

/// <summary>
/// Keeps the automation snapshot file up to date: at most ten times a second it describes the
/// screen and, when that differs from what the file holds, replaces the file in one move, so a
/// reader never sees half a file.
/// </summary>
public sealed class AutomationWriter
{
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(0.1);

    private readonly string _path;
    private readonly string _temporary;
    private long _lastCheck;
    private bool _checkedOnce;
    private string? _written;
    private bool _failureReported;

    public AutomationWriter(string path)
    {
        _path = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(_path) ?? ".";
        Directory.CreateDirectory(folder);
        // Same folder as the file, so the move is a rename on one file system.
        _temporary = Path.Combine(folder, $".{Path.GetFileName(_path)}.{Environment.ProcessId}.tmp");
    }

    public void Update(Engine engine, CanvasViewport viewport)
    {
        long now = Stopwatch.GetTimestamp();
        if (_checkedOnce && Stopwatch.GetElapsedTime(_lastCheck, now) < Interval) return;
        _checkedOnce = true;
        _lastCheck = now;

        var view = new AutomationSnapshotView(viewport.WindowWidth, viewport.WindowHeight,
            viewport.CanvasSize.X, viewport.CanvasSize.Y, viewport.Scale, viewport.OffsetX, viewport.OffsetY);
        string json = AutomationSnapshot.Capture(engine, view).ToJson();
        if (json == _written) return;
        try
        {
            File.WriteAllText(_temporary, json);
            File.Move(_temporary, _path, overwrite: true);
            _written = json;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_failureReported) engine.Log.Warning($"Automation: could not write {_path}: {e.Message}");
            _failureReported = true;
        }
    }
}
