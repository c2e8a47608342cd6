/*
 * Collects log lines in arrival order in one list that writers and readers share under a single
 * lock. Entries and Messages return copies made under that lock, so a caller can loop over a
 * result while other threads keep logging.
 */
namespace Brightline.Platform.Logging;

/// <summary>Keeps every line in memory so that tests can read what was logged.</summary>
public sealed class CaptureLogSink : ILogSink
{
    private readonly object _gate = new();
    private readonly List<(LogLevel Level, string Message)> _entries = [];

    public void Write(LogLevel level, string message)
    {
        lock (_gate) _entries.Add((level, message));
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Entries
    {
        get { lock (_gate) return _entries.ToArray(); }
    }

    public IReadOnlyList<string> Messages
    {
        get { lock (_gate) return _entries.ConvertAll(e => e.Message); }
    }

    public bool Contains(string fragment)
    {
        lock (_gate) return _entries.Exists(e => e.Message.Contains(fragment, StringComparison.Ordinal));
    }

    public void Clear()
    {
        lock (_gate) _entries.Clear();
    }
}
