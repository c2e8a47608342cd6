using System.Net.NetworkInformation;

namespace Brightline.Platform.Desktop.Tests;

internal sealed class FakeNetworkInterface(NetworkInterfaceType type, OperationalStatus status) : NetworkInterface
{
    public override NetworkInterfaceType NetworkInterfaceType => type;
    public override OperationalStatus OperationalStatus => status;
    public override string Name => type.ToString();
}
