namespace Brightline.Platform.Services;

/// <summary>The primary analytics service: named events with optional text parameters.</summary>
public interface IAnalytics : IDependencyCheck
{
    /// <summary>The service's own name for the level-end event.</summary>
    string LevelEndEventName { get; }

    void LogEvent(string name);
    void LogEvent(string name, string parameterName, string value);
    void LogEvent(string name, IReadOnlyList<(string Name, string Value)> parameters);
}
