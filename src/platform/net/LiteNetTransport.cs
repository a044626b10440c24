using System.Collections.Concurrent;
using System.Net;
using Gravelpeak.Platform.Scene;
using LiteNetLib;

namespace Gravelpeak.Platform.Net;

/// <summary>
/// A two-player room over UDP: a host listens on a port, a guest joins it by address, a quick game finds a host on
/// the local network or hosts one. A thread of ours drives the network and queues what happened;
/// <see cref="Poll"/> hands it on in arrival order on the polling thread.
/// </summary>
public sealed partial class LiteNetTransport : IRealTimeTransport
{
    /// <summary>Setup progress while a quick game looks for a host.</summary>
    public const float ProgressSearching = 10;

    /// <summary>Setup progress while a host waits for its guest (the menu reads exactly 20 as "waiting for an opponent").</summary>
    public const float ProgressWaiting = 20;

    /// <summary>Setup progress while a guest connects to a host.</summary>
    public const float ProgressConnecting = 40;

    /// <summary>Participant identifier of the side that hosts.</summary>
    public const string HostId = "host";

    /// <summary>Participant identifier of the side that joins.</summary>
    public const string GuestId = "guest";

    // the only channel: LiteNetLib keeps each delivery method's ordering apart within it
    const byte Channel = 0;

    enum Phase { Searching, Hosting, Resolving, Connecting, Connected, Closed }

    readonly NetSettings _settings;
    readonly NetManager _net;
    readonly ConcurrentQueue<RoomEvent> _events = new();
    readonly FloodGate _flood;
    readonly object _gate = new();
    readonly Thread _pump;
    readonly bool _quick;
    volatile Phase _phase;
    volatile NetPeer? _peer;
    volatile bool _stopping;
    volatile string _localId;
    bool _ownsPort;
    Phase _fallback;
    string? _joinAddress;
    int _joinPort;

    // without it the library writes to the console: a quick game that finds its port held says so there
    static LiteNetTransport() => NetDebug.Logger = new LibraryLog();

    LiteNetTransport(NetSettings settings, Phase phase, string localId, bool quick)
    {
        _settings = settings;
        _phase = phase;
        _localId = localId;
        _quick = quick;
        _flood = new FloodGate(settings.FloodLimitPerSecond);
        _token = quick ? Random.Shared.NextInt64(0, long.MaxValue) : long.MaxValue;
        _net = new NetManager(new Events(this))
        {
            AutoRecycle = true,
            IPv6Enabled = false,
            DisconnectTimeout = settings.DisconnectTimeoutMs,
            MaxConnectAttempts = Math.Max(1, settings.ConnectTimeoutMs / 500),
            ReconnectDelay = 500,
            UnconnectedMessagesEnabled = true,
            BroadcastReceiveEnabled = true,
        };
        _pump = new Thread(Pump) { IsBackground = true, Name = "room network" };
    }

    /// <summary>Hosts a room on <see cref="NetSettings.Port"/>; a port that cannot be taken reports a failed room.</summary>
    public static LiteNetTransport Host(NetSettings settings)
    {
        var t = new LiteNetTransport(settings, Phase.Hosting, HostId, quick: false);
        if (t._net.Start(settings.Port))
        {
            t._ownsPort = true;
            Log.Info($"net: hosting a two-player room on port {t.LocalPort}");
            t._events.Enqueue(RoomEvent.Progress(ProgressWaiting));
        }
        else t.Fail($"port {settings.Port} could not be taken for hosting");
        t._pump.Start();
        return t;
    }

    /// <summary>Joins the room hosted at <paramref name="address"/> (a name or an IPv4 address) and <paramref name="port"/>.</summary>
    public static LiteNetTransport Join(string address, int port, NetSettings settings)
    {
        var t = new LiteNetTransport(settings, Phase.Resolving, GuestId, quick: false);
        t._joinAddress = address;
        t._joinPort = port;
        if (!t._net.Start()) t.Fail("no local port could be opened to join from");
        t._pump.Start();
        return t;
    }

    /// <summary>Looks for a host on the local network for <see cref="NetSettings.DiscoveryMs"/>, joins the first that answers, else hosts.</summary>
    public static LiteNetTransport QuickGame(NetSettings settings)
    {
        var t = new LiteNetTransport(settings, Phase.Searching, GuestId, quick: true);
        t.ReadProbeTargets();
        // holding the room's port while searching lets this side host at once when nobody answers;
        // when another copy on this machine holds it, that copy is the host to find
        t._ownsPort = t._net.Start(settings.Port);
        if (t._ownsPort || t._net.Start())
        {
            t.BeginSearch();
            t._events.Enqueue(RoomEvent.Progress(ProgressSearching));
        }
        else t.Fail("no local port could be opened to search from");
        t._pump.Start();
        return t;
    }

    public string LocalId => _localId;

    public bool IsConnected => _phase == Phase.Connected;

    /// <summary>True while this side hosts the room (or waits as its host).</summary>
    public bool IsHost => _localId == HostId;

    /// <summary>The UDP port this side is bound to (the host's port when hosting).</summary>
    public int LocalPort => _net.LocalPort;

    /// <summary>The last measured round trip to the peer in milliseconds, or -1 without a peer.</summary>
    public int RoundTripMs => _peer is { } p && _phase == Phase.Connected ? p.RoundTripTime : -1;

    /// <summary>Messages refused because the peer sent more than the flood limit allows.</summary>
    internal int DroppedFloodMessages { get { lock (_gate) return _flood.Dropped; } }

    public void Send(ReadOnlySpan<byte> message, Delivery delivery)
    {
        var peer = _peer;
        if (peer is null || _phase != Phase.Connected) return;
        if (message.IsEmpty)
        {
            // the library loses an empty message and the small ones packed into the same datagram with it
            Log.WarnOnce("net-empty-send", "net: an empty message was not sent");
            return;
        }
        peer.Send(message, Channel, delivery == Delivery.Sequenced ? DeliveryMethod.Sequenced : DeliveryMethod.ReliableOrdered);
        // sends wait for the library's next update otherwise (up to its update period)
        _net.TriggerUpdate();
    }

    public void Poll(IRealTimeListener listener)
    {
        // only what was queued when the call began, so a flood cannot keep the main thread here
        for (int n = _events.Count; n > 0 && _events.TryDequeue(out var e); n--)
            Dispatch(listener, e);
    }

    /// <summary>Leaves the room: the peer is told, and <see cref="IRealTimeListener.OnLeftRoom"/> follows at the next poll.</summary>
    public void Leave()
    {
        lock (_gate)
        {
            if (_phase == Phase.Closed) return;
            _phase = Phase.Closed;
            var peer = _peer;
            _peer = null;
            peer?.Disconnect();
            _events.Enqueue(RoomEvent.Left());
            Log.Info("net: left the room");
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_stopping) return;
            _stopping = true;
            _phase = Phase.Closed;
            _peer = null;
        }
        // a pump still inside a name lookup stops on its own once the lookup returns
        if (_pump.IsAlive) _pump.Join(1000);
        _net.Stop(true);
    }

    static void Dispatch(IRealTimeListener listener, in RoomEvent e)
    {
        switch (e.Kind)
        {
            case RoomEventKind.SetupProgress: listener.OnRoomSetupProgress(e.Percent); break;
            case RoomEventKind.RoomConnected: listener.OnRoomConnected(e.Flag); break;
            case RoomEventKind.LeftRoom: listener.OnLeftRoom(); break;
            case RoomEventKind.PeersConnected: listener.OnPeersConnected([e.Id]); break;
            case RoomEventKind.PeersDisconnected: listener.OnPeersDisconnected([e.Id]); break;
            case RoomEventKind.ParticipantLeft: listener.OnParticipantLeft(e.Id); break;
            case RoomEventKind.Message:
                // the handler checks what a peer sent; whatever it still trips on must not end the game
                try { listener.OnRealTimeMessageReceived(e.Flag, e.Id, e.Data!); }
                catch (Exception ex) when (ex is not OutOfMemoryException)
                {
                    Log.WarnOnce($"net-handler-{ex.GetType().Name}", $"net: a received message was dropped, its handler threw {ex.GetType().Name}: {ex.Message}");
                }
                break;
        }
    }

    void Pump()
    {
        while (!_stopping)
        {
            // a name lookup can take seconds: outside the gate, so leaving or closing does not wait for it
            var resolved = _phase == Phase.Resolving ? Resolve(_joinAddress!) : null;
            lock (_gate)
            {
                if (_stopping) break;
                try
                {
                    _net.PollEvents();
                    if (_phase == Phase.Resolving) ConnectToResolved(resolved);
                    Tick(Environment.TickCount64);
                }
                catch (Exception ex) when (ex is not OutOfMemoryException)
                {
                    Log.WarnOnce($"net-pump-{ex.GetType().Name}", $"net: the network step failed and goes on: {ex.GetType().Name}: {ex.Message}");
                }
            }
            Thread.Sleep(1);
        }
    }

    void Tick(long now)
    {
        switch (_phase)
        {
            case Phase.Searching: TickSearch(now); break;
            case Phase.Hosting when _quick && _ownsPort: TickHostProbe(now); break;
        }
    }

    void ConnectToResolved(IPAddress? address)
    {
        if (address is null)
        {
            Fail($"the address \"{_joinAddress}\" is not known");
            return;
        }
        ConnectTo(new IPEndPoint(address, _joinPort), Phase.Closed);
    }

    static IPAddress? Resolve(string text)
    {
        if (IPAddress.TryParse(text, out var ip)) return ip;
        try
        {
            foreach (var a in Dns.GetHostAddresses(text))
                if (a.AddressFamily == System.Net.Sockets.AddressFamily.InterNetwork) return a;
        }
        catch (Exception e) when (e is System.Net.Sockets.SocketException or ArgumentException) { }
        return null;
    }

    /// <summary>Starts connecting; a failure goes back to <paramref name="fallback"/> (Closed: the room failed).</summary>
    void ConnectTo(IPEndPoint endPoint, Phase fallback)
    {
        _fallback = fallback;
        _phase = Phase.Connecting;
        _localId = GuestId;
        Log.Info($"net: joining the room at {endPoint}");
        _events.Enqueue(RoomEvent.Progress(ProgressConnecting));
        _peer = _net.Connect(endPoint, _settings.ConnectionKey);
        if (_peer is null) ConnectFailed("the library refused to connect");
    }

    void ConnectFailed(string why)
    {
        _peer = null;
        if (_fallback == Phase.Closed)
        {
            Fail(why);
            return;
        }
        Log.Info($"net: joining failed ({why}), back to {(_fallback == Phase.Hosting ? "hosting" : "searching")}");
        _phase = _fallback;
        if (_fallback == Phase.Hosting)
        {
            _localId = HostId;
            _events.Enqueue(RoomEvent.Progress(ProgressWaiting));
        }
        else
        {
            BeginSearch();
            _events.Enqueue(RoomEvent.Progress(ProgressSearching));
        }
    }

    void Fail(string why)
    {
        Log.Warn($"net: no room: {why}");
        _phase = Phase.Closed;
        _peer = null;
        _events.Enqueue(RoomEvent.Connected(false));
    }

    string RemoteId => _localId == HostId ? GuestId : HostId;
}
