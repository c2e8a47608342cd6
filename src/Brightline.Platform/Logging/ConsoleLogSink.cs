/*
 * Writes formatted log lines to the console under a lock, errors to standard error, others to
 * standard output.
 */
namespace Brightline.Platform.Logging;

public sealed class ConsoleLogSink : ILogSink
{
    private readonly object _gate = new();

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            var writer = level == LogLevel.Error ? Console.Error : Console.Out;
            writer.WriteLine(LogFormat.Line(level, message));
        }
    }
}
