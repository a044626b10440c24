/*
 * Finds the other player on the network without a typed address, by exchanging small unconnected
 * datagrams. A search sends probes at an interval until an answer leads to a connection or the
 * deadline passes, at which point this side becomes the host itself. While hosting without a peer
 * it keeps probing more slowly, so two sides that both gave up searching can still meet. The tick
 * methods and OnDiscovery steer by the same _phase and _peer that the connection callbacks change.
 */
using System.Buffers.Binary;
using System.Net;
using System.Text;
using Gravelpeak.Platform.Scene;
using LiteNetLib;

namespace Gravelpeak.Platform.Net;

public sealed partial class LiteNetTransport
{
    // a probe asks "is a room open?", an answer says "this one"; both carry the sender's token and our key
    static readonly byte[] ProbeMagic = "GP2?"u8.ToArray();
    static readonly byte[] AnswerMagic = "GP2!"u8.ToArray();

    // a quick game's draw: when two quick games both end up hosting, the lower token joins the higher;
    // a plain host holds the highest, so a quick game always joins it
    readonly long _token;
    readonly List<IPEndPoint> _probeTargets = [];
    /// <summary>
    /// Both are Environment.TickCount64 milliseconds; _probeAt serves the search and then the
    /// slower probing while hosting.
    /// </summary>
    long _searchEndsAt, _probeAt;
    bool _toldOddProbe;

    void ReadProbeTargets()
    {
        foreach (var text in _settings.ProbeAddresses)
        {
            // A host name gets through JoinAddress but not IPAddress.TryParse, so it is skipped
            // with the warning and never looked up.
            if (JoinAddress.TryParse(text, _settings.Port, out var a) && IPAddress.TryParse(a.Host, out var ip))
                _probeTargets.Add(new IPEndPoint(ip, a.Port));
            else Log.Warn($"net: the probe address \"{text}\" is not an IPv4 address with an optional port; skipped");
        }
    }

    void BeginSearch()
    {
        long now = Environment.TickCount64;
        _searchEndsAt = now + _settings.DiscoveryMs;
        // Due at once, so the first tick of the search already sends a probe.
        _probeAt = now;
    }

    void TickSearch(long now)
    {
        if (now >= _probeAt)
        {
            SendProbe();
            _probeAt = now + _settings.ProbeIntervalMs;
        }
        if (now < _searchEndsAt) return;
        // Hosting needs the configured port, since that is where probes are sent; without it the
        // search ends in failure.
        if (!_ownsPort)
        {
            Fail($"no host answered and port {_settings.Port} is held by another program on this machine");
            return;
        }
        _phase = Phase.Hosting;
        _localId = HostId;
        _probeAt = now + 4 * _settings.ProbeIntervalMs;
        Log.Info($"net: no host answered on the local network, hosting on port {LocalPort}");
        _events.Enqueue(RoomEvent.Progress(ProgressWaiting));
    }

    void TickHostProbe(long now)
    {
        if (_peer is not null || now < _probeAt) return;
        SendProbe();
        _probeAt = now + 4 * _settings.ProbeIntervalMs;
    }

    void SendProbe()
    {
        var probe = Packet(ProbeMagic);
        if (_settings.BroadcastProbes) _net.SendBroadcast(probe, _settings.Port);
        foreach (var target in _probeTargets) _net.SendUnconnectedMessage(probe, target);
    }

    void OnDiscovery(IPEndPoint remote, NetPacketReader reader)
    {
        try
        {
            if (!TryRead(reader.GetRemainingBytes(), out bool probe, out long token))
            {
                Tell(ref _toldOddProbe, $"net: ignored a stray datagram from {remote}");
                return;
            }
            // A broadcast can come back to its sender; the equal token marks it as our own.
            if (token == _token) return;
            if (probe)
            {
                if (_phase == Phase.Hosting && _peer is null && _ownsPort)
                    _net.SendUnconnectedMessage(Packet(AnswerMagic), remote);
            }
            else if (_phase == Phase.Searching)
            {
                ConnectTo(remote, Phase.Searching);
            }
            else if (_phase == Phase.Hosting && _quick && _peer is null && token > _token)
            {
                Log.Info($"net: another host answered at {remote}; joining it instead of hosting");
                ConnectTo(remote, Phase.Hosting);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Tell(ref _toldOddProbe, $"net: ignored a discovery datagram from {remote}: {e.GetType().Name}");
        }
    }

    /// <summary>
    /// Layout: 4 magic bytes, 8 token bytes in little-endian order, then the key in UTF-8 up to the
    /// end, so a 5-letter ASCII key makes 17 bytes. TryRead relies on the same layout.
    /// </summary>
    byte[] Packet(byte[] magic)
    {
        int keyBytes = Encoding.UTF8.GetByteCount(_settings.ConnectionKey);
        var packet = new byte[magic.Length + 8 + keyBytes];
        magic.CopyTo(packet, 0);
        BinaryPrimitives.WriteInt64LittleEndian(packet.AsSpan(magic.Length), _token);
        Encoding.UTF8.GetBytes(_settings.ConnectionKey, packet.AsSpan(magic.Length + 8));
        return packet;
    }

    /// <summary>
    /// The outputs may already be set when this returns false, for instance on a key mismatch, so
    /// use them only after true.
    /// </summary>
    bool TryRead(ReadOnlySpan<byte> packet, out bool probe, out long token)
    {
        probe = false;
        token = 0;
        if (packet.Length < ProbeMagic.Length + 8) return false;
        var magic = packet[..ProbeMagic.Length];
        probe = magic.SequenceEqual(ProbeMagic);
        if (!probe && !magic.SequenceEqual(AnswerMagic)) return false;
        token = BinaryPrimitives.ReadInt64LittleEndian(packet[ProbeMagic.Length..]);
        return Encoding.UTF8.GetString(packet[(ProbeMagic.Length + 8)..]) == _settings.ConnectionKey;
    }
}
