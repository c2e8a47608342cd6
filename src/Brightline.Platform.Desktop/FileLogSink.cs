using System.Globalization;
using System.Text;
using Brightline.Platform.Logging;

namespace Brightline.Platform.Desktop;

/// <summary>
/// Appends every log line, with the local time, to <c>brightline.log</c> in the data folder. Each line
/// is flushed as it is written so that the log is complete up to a crash.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "brightline.log";

    private readonly object _gate = new();
    private readonly StreamWriter _writer;
    private readonly Func<DateTimeOffset> _now;
    private bool _disposed;

    public FileLogSink(DataFolder folder, Func<DateTimeOffset>? now = null)
        : this(folder.ResolveFile(FileName), now)
    {
    }

    public FileLogSink(string path, Func<DateTimeOffset>? now = null)
    {
        Path = System.IO.Path.GetFullPath(path);
        _now = now ?? (() => DateTimeOffset.Now);
        var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        _writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
    }

    public string Path { get; }

    public void Write(LogLevel level, string message)
    {
        var line = _now().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + LogFormat.Line(level, message);
        lock (_gate)
        {
            // Lines logged by other threads while the game shuts down are dropped, not thrown.
            if (_disposed) return;
            _writer.WriteLine(line);
            _writer.Flush();
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            _writer.Dispose();
        }
    }
}
