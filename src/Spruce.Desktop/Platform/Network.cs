using System.Net.NetworkInformation;

namespace Spruce.Desktop.Platform;

/// <summary>The desktop's idea of "online": some network interface other than loopback is up.</summary>
public static class Network
{
    public static bool AnyInterfaceUp() =>
        NetworkInterface.GetAllNetworkInterfaces().Any(n =>
            n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
}
