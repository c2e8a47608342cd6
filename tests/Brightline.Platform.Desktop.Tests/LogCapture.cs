using Brightline.Platform.Logging;

namespace Brightline.Platform.Desktop.Tests;

/// <summary>
/// Listens to the shared debug log for the span of a test. Other tests may log at the same time, so
/// assertions look for lines that only the test at hand can produce.
/// </summary>
internal sealed class LogCapture : IDisposable
{
    private readonly Logger _logger = Debug.Current;

    public LogCapture()
    {
        _logger.AddSink(Sink);
    }

    public CaptureLogSink Sink { get; } = new();

    public bool Has(LogLevel level, string fragment)
        => Sink.Entries.Any(e => e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Dispose() => _logger.RemoveSink(Sink);
}
