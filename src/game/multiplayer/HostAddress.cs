using System.Globalization;
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Gravelpeak.Multiplayer;

/// <summary>This machine's address as a friend would type it to join.</summary>
public static class HostAddress
{
    /// <summary>The first address of a working network card that is not the loopback, else the loopback.</summary>
    public static string Local()
    {
        try
        {
            foreach (var card in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (card.OperationalStatus != OperationalStatus.Up || card.NetworkInterfaceType == NetworkInterfaceType.Loopback) continue;
                foreach (var a in card.GetIPProperties().UnicastAddresses)
                    if (a.Address.AddressFamily == AddressFamily.InterNetwork) return a.Address.ToString();
            }
        }
        catch (NetworkInformationException) { }
        return IPAddress.Loopback.ToString();
    }

    public static string Describe(int port) => Local() + ":" + port.ToString(CultureInfo.InvariantCulture);
}
