using Gravelpeak.Platform.Net;

namespace Gravelpeak.Multiplayer;

/// <summary>How the menu's two-player choices open a room: each returns the transport of the room it starts.</summary>
public interface IRoomConnector
{
    /// <summary>Quick game: join a room another player hosts on the local network, else host one.</summary>
    IRealTimeTransport QuickGame(int port);

    /// <summary>Play with a friend, the side that waits: listens on the port.</summary>
    IRealTimeTransport Host(int port);

    /// <summary>Play with a friend, the side that joins the friend's address and port.</summary>
    IRealTimeTransport Join(string address, int port);
}
