/*
 * Hands each event to the analytics log under one service name; the LogEvent forms differ only in
 * how they build the parameter list, and writing and locking are left to the log.
 */
using System.Globalization;
using Brightline.Platform.Services;

namespace Brightline.Platform.Desktop.Analytics;

/// <summary>The primary analytics service on the desktop: every event is recorded in the analytics log.</summary>
public sealed class DesktopAnalytics(AnalyticsLog log) : IAnalytics
{
    public const string Service = "analytics";

    private static readonly (string, object?)[] s_none = [];

    public string LevelEndEventName => "level_end";

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public void LogEvent(string name) => log.Append(Service, name, s_none);

    public void LogEvent(string name, string parameterName, string value) => log.Append(Service, name, [(parameterName, value)]);

    public void LogEvent(string name, IReadOnlyList<(string Name, string Value)> parameters)
    {
        // The log takes object values, and a list of string tuples does not convert to that, so
        // the pairs are copied in order.
        var values = new (string, object?)[parameters.Count];
        for (int i = 0; i < values.Length; i++) values[i] = (parameters[i].Name, parameters[i].Value);
        log.Append(Service, name, values);
    }
}
