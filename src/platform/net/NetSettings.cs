namespace Gravelpeak.Platform.Net;

/// <summary>How a two-player room is reached and kept: the port, the key both sides must share, the time-outs and the peer's limits.</summary>
public sealed record NetSettings
{
    /// <summary>The port a host listens on and a quick game looks for hosts on, unless the player sets another.</summary>
    public const int DefaultPort = 27961;

    /// <summary>Shared by every copy of this game; a connection or a discovery probe without it is refused.</summary>
    public const string DefaultConnectionKey = "gravelpeak2-race-1";

    /// <summary>Two players send at most two messages a frame each way; four times a 60 fps frame rate leaves room for bursts.</summary>
    public const int DefaultFloodLimitPerSecond = 4 * 60;

    /// <summary>Port to host on (0: any free port, see <see cref="LiteNetTransport.LocalPort"/>); the port a quick game probes.</summary>
    public int Port { get; init; } = DefaultPort;

    public string ConnectionKey { get; init; } = DefaultConnectionKey;

    /// <summary>A peer silent for this long is taken as gone.</summary>
    public int DisconnectTimeoutMs { get; init; } = 5000;

    /// <summary>A join that has not connected after this long fails.</summary>
    public int ConnectTimeoutMs { get; init; } = 5000;

    /// <summary>How long a quick game looks for a host on the local network before it hosts one itself.</summary>
    public int DiscoveryMs { get; init; } = 1500;

    /// <summary>Time between two discovery probes.</summary>
    public int ProbeIntervalMs { get; init; } = 250;

    /// <summary>Messages accepted from the peer on each channel in one second; the rest are dropped.</summary>
    public int FloodLimitPerSecond { get; init; } = DefaultFloodLimitPerSecond;

    /// <summary>A message longer than this is dropped unread (the game's are 13 bytes); it keeps a peer from filling memory.</summary>
    public int MaxMessageBytes { get; init; } = 1024;

    /// <summary>
    /// Where a quick game sends its probes besides the local network's broadcast, as "ADDR" or "ADDR:PORT" (the port
    /// defaults to <see cref="Port"/>); this machine by default, so two copies on one machine find each other.
    /// </summary>
    public IReadOnlyList<string> ProbeAddresses { get; init; } = ["127.0.0.1"];

    /// <summary>False keeps a quick game's probes off the broadcast address (tests stay on this machine).</summary>
    public bool BroadcastProbes { get; init; } = true;
}
