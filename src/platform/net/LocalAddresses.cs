using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Gravelpeak.Platform.Net;

/// <summary>This machine's addresses as a friend on the same network would type them to join.</summary>
public static class LocalAddresses
{
    /// <summary>The IPv4 addresses of the interfaces that are up, private-network ones first; 127.0.0.1 when there is none.</summary>
    public static IReadOnlyList<string> IPv4()
    {
        var found = new List<IPAddress>();
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus != OperationalStatus.Up || nic.NetworkInterfaceType == NetworkInterfaceType.Loopback) continue;
                foreach (var unicast in nic.GetIPProperties().UnicastAddresses)
                {
                    var a = unicast.Address;
                    if (a.AddressFamily == AddressFamily.InterNetwork && !IPAddress.IsLoopback(a) && !found.Contains(a)) found.Add(a);
                }
            }
        }
        catch (NetworkInformationException) { }
        if (found.Count == 0) return ["127.0.0.1"];
        // a link-local 169.254 address is what a cable without a router gives: last, but still listed
        return found.OrderBy(Rank).Select(a => a.ToString()).ToArray();
    }

    static int Rank(IPAddress a)
    {
        var b = a.GetAddressBytes();
        if (b[0] == 10 || (b[0] == 172 && b[1] >= 16 && b[1] < 32) || (b[0] == 192 && b[1] == 168)) return 0;
        return b[0] == 169 && b[1] == 254 ? 2 : 1;
    }
}
