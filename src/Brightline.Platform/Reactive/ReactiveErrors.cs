using Brightline.Platform.Logging;
using R3;

namespace Brightline.Platform.Reactive;

/// <summary>
/// Sends what would otherwise only reach the console to the engine's log: an exception thrown by a
/// reactive subscriber (stroke judging and every button click run there), reported with the
/// component whose event or update was running, and an exception of a task nobody awaited.
/// Installed once per process by the first engine; both hooks are process-wide.
/// </summary>
internal static class ReactiveErrors
{
    private static int s_installed;

    public static void Install()
    {
        if (Interlocked.Exchange(ref s_installed, 1) != 0) return;
        ObservableSystem.RegisterUnhandledExceptionHandler(OnSubscriberException);
        TaskScheduler.UnobservedTaskException += OnUnobservedTask;
    }

    internal static void OnSubscriberException(Exception e)
    {
        if (Engine.HasCurrent)
        {
            var engine = Engine.Current;
            engine.ReportException(e, engine.Running, "a reactive subscriber");
            return;
        }
        Debug.Current.Error($"Exception in a reactive subscriber off the main thread: {e}");
    }

    // Runs on the finalizer thread: only the log, which takes lines from any thread.
    private static void OnUnobservedTask(object? sender, UnobservedTaskExceptionEventArgs args)
    {
        Debug.Current.Error($"Exception in a task nobody awaited: {args.Exception.GetBaseException()}");
        args.SetObserved();
    }
}
