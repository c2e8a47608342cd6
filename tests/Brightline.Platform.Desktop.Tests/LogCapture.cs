using Brightline.Platform.Logging;

namespace Brightline.Platform.Desktop.Tests;

/// <summary>
/// Listens to the debug log of the test's own thread for the span of a test: engines that other
/// tests create on their threads do not take the lines away.
/// </summary>
internal sealed class LogCapture : IDisposable
{
    private readonly Logger _logger = new();
    private readonly IDisposable _binding;

    public LogCapture()
    {
        _logger.AddSink(Sink);
        _binding = Debug.BindThread(_logger);
    }

    public CaptureLogSink Sink { get; } = new();

    public bool Has(LogLevel level, string fragment)
        => Sink.Entries.Any(e => e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Dispose() => _binding.Dispose();
}
