using Gravelpeak.Platform.Net;

namespace Gravelpeak.Multiplayer;

/// <summary>Rooms over the network: the platform's transport with the game's own key and time-outs, on the port asked for.</summary>
public sealed class LiteNetConnector : IRoomConnector
{
    static NetSettings On(int port) => new() { Port = port };

    public IRealTimeTransport QuickGame(int port) => LiteNetTransport.QuickGame(On(port));

    public IRealTimeTransport Host(int port) => LiteNetTransport.Host(On(port));

    public IRealTimeTransport Join(string address, int port) => LiteNetTransport.Join(address, port, On(port));
}
