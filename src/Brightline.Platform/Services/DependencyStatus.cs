namespace Brightline.Platform.Services;

/// <summary>Outcome of the analytics platform's dependency check; only <see cref="Available"/> is good.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableMissing,
    UnavailableUpdateRequired,
    UnavailableOther,
}
