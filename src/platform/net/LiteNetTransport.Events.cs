/*
 * Turns the network library's callbacks into phase changes and queued room events for one single
 * peer. A guest is taken into _peer when its request is accepted, but the room counts as connected
 * only once OnPeerConnected confirms that same peer. From then on OnReceive queues its messages,
 * and a disconnect closes the room. Callbacks about any other peer are turned away by comparing
 * references with _peer.
 */
using System.Net;
using System.Net.Sockets;
using Gravelpeak.Platform.Scene;
using LiteNetLib;

namespace Gravelpeak.Platform.Net;

public sealed partial class LiteNetTransport
{
    bool _toldStranger, _toldFull, _toldWrongKey, _toldUnreadable, _toldLong;

    // the library's callbacks, all on the pump thread (inside PollEvents, under the gate)
    sealed class Events(LiteNetTransport t) : INetEventListener
    {
        public void OnConnectionRequest(ConnectionRequest request) => t.OnConnectionRequest(request);
        public void OnPeerConnected(NetPeer peer) => t.OnPeerConnected(peer);
        public void OnPeerDisconnected(NetPeer peer, DisconnectInfo info) => t.OnPeerDisconnected(peer, info);
        public void OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method) => t.OnReceive(peer, reader, method);
        public void OnNetworkReceiveUnconnected(IPEndPoint remote, NetPacketReader reader, UnconnectedMessageType type) => t.OnDiscovery(remote, reader);
        /// <summary>
        /// Keyed by the error code alone, so each kind of socket error is logged once, whichever
        /// endpoint it came from.
        /// </summary>
        public void OnNetworkError(IPEndPoint endPoint, SocketError socketError) =>
            Log.WarnOnce($"net-socket-{socketError}", $"net: socket error {socketError} with {endPoint}");
        public void OnNetworkLatencyUpdate(NetPeer peer, int latency) { }
        public void OnMessageDelivered(NetPeer peer, object userData) { }
        public void OnNtpResponse(LiteNetLib.Utils.NtpPacket packet) { }
        public void OnPeerAddressChanged(NetPeer peer, IPEndPoint previousAddress) { }
    }

    void OnConnectionRequest(ConnectionRequest request)
    {
        // a host takes one guest; while searching or joining, nobody is let in
        if (_phase != Phase.Hosting || _peer is not null)
        {
            request.Reject();
            Tell(ref _toldFull, $"net: refused a connection from {request.RemoteEndPoint}: the room is not open for another player");
            return;
        }
        // AcceptIfKey rejects the request itself and returns null when the key differs; _peer then
        // stays null and the room remains open to the next guest.
        var peer = request.AcceptIfKey(_settings.ConnectionKey);
        if (peer is null)
        {
            Tell(ref _toldWrongKey, $"net: refused a connection from {request.RemoteEndPoint}: wrong connection key");
            return;
        }
        // Claimed before the connection completes, so a second request arriving in between is
        // refused and OnPeerConnected can recognise this guest.
        _peer = peer;
    }

    void OnPeerConnected(NetPeer peer)
    {
        if (!ReferenceEquals(peer, _peer))
        {
            peer.Disconnect();
            return;
        }
        _phase = Phase.Connected;
        Log.Info($"net: {RemoteId} {peer} connected, this side is the {LocalId}");
        // Listeners get events in queue order, so they learn of the peer before they hear that the
        // room is connected.
        _events.Enqueue(RoomEvent.PeersConnected(RemoteId));
        _events.Enqueue(RoomEvent.Connected(true));
    }

    void OnPeerDisconnected(NetPeer peer, DisconnectInfo info)
    {
        // The disconnect of a peer that was turned away must not close the room or clear the
        // current guest.
        if (!ReferenceEquals(peer, _peer)) return;
        switch (_phase)
        {
            case Phase.Connected:
                _peer = null;
                // A room that was connected ends here and does not return to hosting, unlike the
                // default case below.
                _phase = Phase.Closed;
                Log.Info($"net: {RemoteId} {peer} left the room ({info.Reason})");
                _events.Enqueue(RoomEvent.PeersDisconnected(RemoteId));
                _events.Enqueue(RoomEvent.ParticipantLeft(RemoteId));
                break;
            case Phase.Connecting:
                ConnectFailed(info.Reason.ToString());
                break;
            default:
                // an accepted guest gone before it finished connecting: the host keeps waiting
                _peer = null;
                break;
        }
    }

    /// <summary>
    /// Checks run from sender to size to rate, so a message from a stranger or one that is too long
    /// does not use up the peer's flood allowance.
    /// </summary>
    void OnReceive(NetPeer peer, NetPacketReader reader, DeliveryMethod method)
    {
        try
        {
            if (!ReferenceEquals(peer, _peer) || _phase != Phase.Connected)
            {
                Tell(ref _toldStranger, $"net: dropped a message from {peer}, which is not this room's peer");
                return;
            }
            if (reader.AvailableBytes > _settings.MaxMessageBytes)
            {
                Tell(ref _toldLong, $"net: dropped a {reader.AvailableBytes}-byte message from the peer (at most {_settings.MaxMessageBytes})");
                return;
            }
            // Everything except Sequenced and Unreliable counts as reliable, and each of the two
            // groups has its own flood count.
            bool reliable = method is not (DeliveryMethod.Sequenced or DeliveryMethod.Unreliable);
            int channel = reliable ? FloodGate.Reliable : FloodGate.Sequenced;
            // The count restarts with each whole second of the clock: with a limit of 100, the
            // 101st message between 1000 and 1999 ms is dropped, and at 2000 ms messages pass
            // again.
            if (!_flood.Admit(channel, Environment.TickCount64))
            {
                if (_flood.FirstOverflow(channel))
                    Log.Warn($"net: the peer sends more than {_settings.FloodLimitPerSecond} {(reliable ? "reliable" : "sequenced")} messages a second; the rest are dropped");
                return;
            }
            _events.Enqueue(RoomEvent.Message(reliable, RemoteId, reader.GetRemainingBytes()));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Tell(ref _toldUnreadable, $"net: dropped a message that could not be read: {e.GetType().Name}");
        }
    }

    /// <summary>
    /// Each flag silences its own kind of warning after the first, because the other side decides
    /// how often these cases occur and could otherwise fill the log.
    /// </summary>
    static void Tell(ref bool told, string line)
    {
        if (told) return;
        told = true;
        Log.Warn(line);
    }
}
