using Brightline.Platform;
using Brightline.Platform.Services;

namespace Brightline.Game.Analytics;

/// <summary>Starts the primary analytics platform's dependency check on creation; a bad outcome is only logged.</summary>
public sealed class AnalyticsServiceInitializer : Behaviour
{
    protected override void Awake()
    {
        if (!Engine.Services.TryGet<IAnalytics>(out var analytics)) return;
        // The check may end on another thread; it only writes to the log, which takes lines from any thread.
        var log = Engine.Log;
        Task<DependencyStatus> check;
        try
        {
            check = analytics.CheckAndFixDependenciesAsync();
        }
        catch (Exception e)
        {
            log.Error($"Could not resolve all analytics dependencies: {e.Message}");
            return;
        }
        check.ContinueWith(t =>
        {
            if (t.IsFaulted) log.Error($"Could not resolve all analytics dependencies: {t.Exception?.GetBaseException().Message}");
            else if (t.IsCanceled) log.Error("Could not resolve all analytics dependencies: the check was cancelled");
            else if (t.Result != DependencyStatus.Available) log.Error($"Could not resolve all analytics dependencies: {t.Result}");
        }, TaskScheduler.Default);
    }
}
