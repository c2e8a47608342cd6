using System.Net.NetworkInformation;
using Brightline.Platform.Services;

namespace Brightline.Platform.Desktop;

/// <summary>
/// Reachable when some network interface other than loopback is up. Listing the interfaces reads the
/// system's tables and allocates, while the game asks every fixed step, so the answer is reused for a second.
/// </summary>
public sealed class DesktopReachability : IReachability
{
    private const long RecheckMilliseconds = 1000;

    private readonly object _gate = new();
    private NetworkReachability _last;
    private long _checkedAt;
    private bool _checked;

    public NetworkReachability Reachability
    {
        get
        {
            lock (_gate)
            {
                long now = Environment.TickCount64;
                if (!_checked || now - _checkedAt >= RecheckMilliseconds)
                {
                    _last = FromInterfaces(NetworkInterface.GetAllNetworkInterfaces());
                    _checkedAt = now;
                    _checked = true;
                }
                return _last;
            }
        }
    }

    internal static NetworkReachability FromInterfaces(IEnumerable<NetworkInterface> interfaces)
    {
        foreach (var nic in interfaces)
        {
            if (nic.NetworkInterfaceType != NetworkInterfaceType.Loopback && nic.OperationalStatus == OperationalStatus.Up)
                return NetworkReachability.ReachableViaLocalAreaNetwork;
        }
        return NetworkReachability.NotReachable;
    }
}
