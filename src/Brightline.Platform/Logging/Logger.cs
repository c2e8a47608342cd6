/*
 * Passes each line to the registered sinks in the order they were added. Adding or removing a sink
 * replaces the array under the lock.
 */
namespace Brightline.Platform.Logging;

/// <summary>The debug log: information, warning and error lines fanned out to sinks.</summary>
public sealed class Logger
{
    private readonly object _gate = new();
    private ILogSink[] _sinks = [];

    public void AddSink(ILogSink sink)
    {
        lock (_gate) _sinks = [.. _sinks, sink];
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_gate) _sinks = Array.FindAll(_sinks, s => !ReferenceEquals(s, sink));
    }

    public void Write(LogLevel level, string message)
    {
        // Works on the array as it stood here, so a sink may add or remove sinks while being
        // written to.
        var sinks = Volatile.Read(ref _sinks);
        foreach (var sink in sinks) sink.Write(level, message);
    }

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);
}
