using System.Net.NetworkInformation;
using Brightline.Platform.Services;

namespace Brightline.Platform.Desktop.Tests;

public class DesktopReachabilityTests
{
    public static TheoryData<NetworkInterfaceType[], OperationalStatus[], NetworkReachability> Cases => new()
    {
        { [], [], NetworkReachability.NotReachable },
        { [NetworkInterfaceType.Loopback], [OperationalStatus.Up], NetworkReachability.NotReachable },
        { [NetworkInterfaceType.Loopback, NetworkInterfaceType.Ethernet], [OperationalStatus.Up, OperationalStatus.Down], NetworkReachability.NotReachable },
        { [NetworkInterfaceType.Loopback, NetworkInterfaceType.Wireless80211], [OperationalStatus.Up, OperationalStatus.Dormant], NetworkReachability.NotReachable },
        { [NetworkInterfaceType.Loopback, NetworkInterfaceType.Ethernet], [OperationalStatus.Up, OperationalStatus.Up], NetworkReachability.ReachableViaLocalAreaNetwork },
        { [NetworkInterfaceType.Ethernet, NetworkInterfaceType.Wireless80211], [OperationalStatus.Down, OperationalStatus.Up], NetworkReachability.ReachableViaLocalAreaNetwork },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_an_interface_other_than_loopback_that_is_up_counts(NetworkInterfaceType[] types, OperationalStatus[] states, NetworkReachability expected)
    {
        var interfaces = types.Select((t, i) => (NetworkInterface)new FakeNetworkInterface(t, states[i])).ToArray();

        Assert.Equal(expected, DesktopReachability.FromInterfaces(interfaces));
    }
}
