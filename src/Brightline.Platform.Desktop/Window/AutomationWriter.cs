using System.Diagnostics;
using Brightline.Platform.Hosting;
using Brightline.Platform.Logging;

namespace Brightline.Platform.Desktop.Window;

/// <summary>
/// Keeps the automation snapshot file up to date: at most ten times a second it describes the
/// screen and, when that differs from what the file holds, writes a temporary file beside it and
/// renames it over the old one, so a reader never sees half a file. Only a regular file is ever
/// replaced: a path that names a folder, a link, a device or any file that is not an earlier
/// snapshot is refused with a warning, and the game runs without the snapshot.
/// </summary>
public sealed class AutomationWriter
{
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(0.1);

    private readonly string _path;
    private readonly string _temporary;
    private readonly Logger _log;
    private long _lastCheck;
    private bool _checkedOnce;
    private string? _written;
    private bool _failureReported;
    private bool _refused;

    private AutomationWriter(string path, string temporary, Logger log)
    {
        _path = path;
        _temporary = temporary;
        _log = log;
    }

    /// <summary>The writer for <paramref name="path"/>, or null after a warning when its folder cannot be made.</summary>
    public static AutomationWriter? TryCreate(string path, Logger log)
    {
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            var full = Path.GetFullPath(path);
            string folder = Path.GetDirectoryName(full) ?? ".";
            Directory.CreateDirectory(folder);
            // Same folder as the file, so the move is a rename on one file system.
            var temporary = Path.Combine(folder, $".{Path.GetFileName(full)}.{Environment.ProcessId}.tmp");
            var writer = new AutomationWriter(full, temporary, log);
            if (writer.RefusalOf(full) is { } refusal)
            {
                log.Warning($"Automation: {full} {refusal}; the game runs without the snapshot");
                return null;
            }
            return writer;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Warning($"Automation: cannot write the snapshot to {path} ({e.Message}); the game runs without it");
            return null;
        }
    }

    public string FilePath => _path;

    public void Update(Engine engine, CanvasViewport viewport)
    {
        if (_refused) return;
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
            // Something else may have taken the path since the last write.
            if (RefusalOf(_path) is { } refusal)
            {
                _refused = true;
                _log.Warning($"Automation: {_path} {refusal}; the snapshot is no longer written");
                return;
            }
            File.WriteAllText(_temporary, json);
            File.Move(_temporary, _path, overwrite: true);
            _written = json;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_failureReported) _log.Warning($"Automation: could not write {_path}: {e.Message}");
            _failureReported = true;
        }
    }

    /// <summary>Why the file at <paramref name="path"/> must not be replaced, or null when it may.</summary>
    private string? RefusalOf(string path)
    {
        var info = new FileInfo(path);
        if (Directory.Exists(path)) return "is a folder";
        if (info.LinkTarget is not null) return "is a link";
        if (!info.Exists) return null;
        // The system does not tell a device from a file here; an earlier snapshot is a JSON object,
        // and a device or an empty file is not, so only that is replaced.
        if (_written is not null) return null;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (info.Length == 0 || stream.ReadByte() != '{') return "exists and is not an earlier snapshot (only a regular snapshot file is replaced)";
        }
        catch (UnauthorizedAccessException)
        {
            return "exists and cannot be read";
        }
        return null;
    }
}
