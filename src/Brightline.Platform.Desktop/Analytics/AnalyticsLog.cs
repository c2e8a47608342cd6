using System.Buffers;
using System.Text.Json;
using Brightline.Platform.Logging;

namespace Brightline.Platform.Desktop.Analytics;

/// <summary>
/// The record of what the desktop's analytics and attribution stand-ins were asked to send: one JSON
/// line per call in <c>analytics.jsonl</c> in the data folder,
/// <c>{"time":…,"service":…,"event":…,"params":{…}}</c> with the parameters in the order given.
/// Each line goes to the file in one write; a line left torn by a crash is cut off when the file is
/// opened again, so every line in it is whole.
/// </summary>
public sealed class AnalyticsLog : IDisposable
{
    public const string FileName = "analytics.jsonl";

    private readonly object _gate = new();
    private readonly TimeProvider _clock;
    private readonly ArrayBufferWriter<byte> _buffer = new(512);
    private FileStream? _file;

    public AnalyticsLog(string dataFolder, Logger log, TimeProvider? clock = null)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        ArgumentNullException.ThrowIfNull(log);
        _clock = clock ?? TimeProvider.System;
        Path = System.IO.Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            _file = new FileStream(Path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
            long cut = WholeLinesLength(_file);
            if (cut < _file.Length)
            {
                log.Warning($"{FileName} ended in a torn line of {_file.Length - cut} bytes; it was cut off");
                _file.SetLength(cut);
            }
            _file.Seek(0, SeekOrigin.End);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Analytics are not recorded: {Path} cannot be written ({e.Message})");
            _file?.Dispose();
            _file = null;
        }
    }

    public string Path { get; }

    /// <summary>Appends one call; values are written as JSON strings, numbers or truth values by their type.</summary>
    public void Append(string service, string eventName, IReadOnlyList<(string Name, object? Value)> parameters)
    {
        lock (_gate)
        {
            if (_file is null) return;
            _buffer.ResetWrittenCount();
            using (var json = new Utf8JsonWriter(_buffer))
            {
                json.WriteStartObject();
                json.WriteString("time", _clock.GetUtcNow().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture));
                json.WriteString("service", service);
                json.WriteString("event", eventName);
                json.WriteStartObject("params");
                foreach (var (name, value) in parameters)
                {
                    switch (value)
                    {
                        case null: json.WriteNull(name); break;
                        case string s: json.WriteString(name, s); break;
                        case bool b: json.WriteBoolean(name, b); break;
                        case int i: json.WriteNumber(name, i); break;
                        case long l: json.WriteNumber(name, l); break;
                        case double d when double.IsFinite(d): json.WriteNumber(name, d); break;
                        default: json.WriteString(name, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)); break;
                    }
                }
                json.WriteEndObject();
                json.WriteEndObject();
            }
            _buffer.Write("\n"u8);
            try
            {
                _file.Write(_buffer.WrittenSpan);
                _file.Flush();
            }
            catch (IOException)
            {
                // The disk is full or gone; the game goes on without its record.
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    // Length of the file up to and including its last line break.
    private static long WholeLinesLength(FileStream file)
    {
        long length = file.Length;
        if (length == 0) return 0;
        var chunk = new byte[4096];
        long end = length;
        while (end > 0)
        {
            int n = (int)Math.Min(chunk.Length, end);
            file.Seek(end - n, SeekOrigin.Begin);
            file.ReadExactly(chunk, 0, n);
            int at = Array.LastIndexOf(chunk, (byte)'\n', n - 1, n);
            if (at >= 0) return end - n + at + 1;
            end -= n;
        }
        return 0;
    }
}
