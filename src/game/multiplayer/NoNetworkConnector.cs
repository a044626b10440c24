using Gravelpeak.Platform.Net;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Multiplayer;

/// <summary>A build without a network transport: every room stays empty and says why in the log.</summary>
public sealed class NoNetworkConnector : IRoomConnector
{
    public IRealTimeTransport QuickGame(int port) => Empty("quick game");
    public IRealTimeTransport Host(int port) => Empty($"host on port {port}");
    public IRealTimeTransport Join(string address, int port) => Empty($"join {address}:{port}");

    static IRealTimeTransport Empty(string what)
    {
        Log.Warn($"two-player room: {what}: this build has no network transport");
        return LoopbackTransport.Pair().first;
    }
}
