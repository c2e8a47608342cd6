namespace Brightline.Platform.Services;

/// <summary>
/// The analytics platform's check that what it needs on the device is present, repairing it where it
/// can. Shared by its remote configuration and its event analytics, which both run it before use.
/// </summary>
public interface IDependencyCheck
{
    /// <summary>
    /// May throw at once when the check cannot be started. The task may complete on any thread.
    /// </summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();
}
