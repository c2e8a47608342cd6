/*
 * Names a log line's severity; ConsoleLogSink sends Error to standard error.
 */
namespace Brightline.Platform.Logging;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
