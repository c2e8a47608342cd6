namespace Brightline.Platform.Services;

/// <summary>Whether the internet can be reached now; polled, so implementations answer cheaply.</summary>
public interface IReachability
{
    NetworkReachability Reachability { get; }
}
