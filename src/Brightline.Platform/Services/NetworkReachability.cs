/*
 * Separates no connection from carrier data and local network for IReachability.
 */
namespace Brightline.Platform.Services;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
