using System.Globalization;
using System.Text;
using Brightline.Platform.Logging;

namespace Brightline.Platform.Desktop;

/// <summary>
/// Appends every log line, with the local time, to <c>brightline.log</c> in the data folder. Each line
/// is flushed as it is written so that the log is complete up to a crash. Once the file passes
/// <see cref="MaxBytes"/> it becomes <c>brightline.log.1</c> (the older ones move up, and only
/// <see cref="KeptFiles"/> are kept), so the log never grows without bound. The files are the
/// player's own: readable and writable by the owner only.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "brightline.log";
    public const long DefaultMaxBytes = 1024 * 1024;
    public const int KeptFiles = 3;

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly object _gate = new();
    private readonly Func<DateTimeOffset> _now;
    private StreamWriter _writer;
    private bool _disposed;

    public FileLogSink(DataFolder folder, Func<DateTimeOffset>? now = null, long maxBytes = DefaultMaxBytes)
        : this(folder.ResolveFile(FileName), now, maxBytes)
    {
    }

    public FileLogSink(string path, Func<DateTimeOffset>? now = null, long maxBytes = DefaultMaxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1);
        Path = System.IO.Path.GetFullPath(path);
        MaxBytes = maxBytes;
        _now = now ?? (() => DateTimeOffset.Now);
        if (File.Exists(Path) && new FileInfo(Path).Length >= maxBytes) Rotate();
        _writer = OpenWriter();
    }

    public string Path { get; }

    /// <summary>Size at which the file is set aside and a new one begun.</summary>
    public long MaxBytes { get; }

    public void Write(LogLevel level, string message)
    {
        var line = _now().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + LogFormat.Line(level, message);
        lock (_gate)
        {
            // Lines logged by other threads while the game shuts down are dropped, not thrown.
            if (_disposed) return;
            try
            {
                _writer.WriteLine(line);
                _writer.Flush();
                if (_writer.BaseStream.Length >= MaxBytes)
                {
                    _writer.Dispose();
                    Rotate();
                    _writer = OpenWriter();
                }
            }
            catch (IOException)
            {
                // A full disk must not stop the game; the console still has the line.
            }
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

    private StreamWriter OpenWriter()
    {
        var options = new FileStreamOptions
        {
            Mode = FileMode.Append,
            Access = FileAccess.Write,
            Share = FileShare.ReadWrite | FileShare.Delete,
        };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerOnly;
            // A log written before the files were kept private is made so too.
            if (File.Exists(Path)) TrySetOwnerOnly(Path);
        }
        var stream = new FileStream(Path, options);
        return new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
    }

    // brightline.log.2 -> .3, .1 -> .2, the current one -> .1; the oldest falls away.
    private void Rotate()
    {
        try
        {
            for (int n = KeptFiles - 1; n >= 1; n--)
            {
                var from = $"{Path}.{n}";
                if (File.Exists(from)) File.Move(from, $"{Path}.{n + 1}", overwrite: true);
            }
            File.Move(Path, $"{Path}.1", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Kept growing rather than lost; the next start tries again.
        }
    }

    internal static void TrySetOwnerOnly(string path)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            File.SetUnixFileMode(path, OwnerOnly);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Someone else's file in the player's folder: left as it is.
        }
    }
}
