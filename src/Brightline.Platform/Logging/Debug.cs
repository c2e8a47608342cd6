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

    /// <summary>
    /// Sends this thread's lines to <paramref name="logger"/> until the result is disposed: for a
    /// test or tool that must see exactly its own lines while engines run on other threads.
    /// </summary>
    public static IDisposable BindThread(Logger logger)
    {
        var previous = t_current;
        t_current = logger;
        return new ThreadBinding(previous);
    }

    private sealed class ThreadBinding(Logger? previous) : IDisposable
    {
        public void Dispose() => t_current = previous;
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
