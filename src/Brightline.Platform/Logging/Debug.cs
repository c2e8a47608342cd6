namespace Brightline.Platform.Logging;

/// <summary>
/// The game's log, reachable from anywhere. Lines go to the logger of the engine running on this
/// thread, or, from other threads, to the logger of the engine created last.
/// </summary>
public static class Debug
{
    private static Logger? s_fallback;
    [ThreadStatic] private static Logger? t_current;

    internal static void Bind(Logger logger, bool asFallback)
    {
        t_current = logger;
        if (asFallback || s_fallback is null) Volatile.Write(ref s_fallback, logger);
    }

    public static Logger Current => t_current ?? Volatile.Read(ref s_fallback) ?? (s_fallback = CreateConsoleLogger());

    private static Logger CreateConsoleLogger()
    {
        var logger = new Logger();
        logger.AddSink(new ConsoleLogSink());
        return logger;
    }

    public static void Log(string message) => Current.Info(message);
    public static void LogWarning(string message) => Current.Warning(message);
    public static void LogError(string message) => Current.Error(message);
}
