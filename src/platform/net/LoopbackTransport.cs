namespace Gravelpeak.Platform.Net;

/// <summary>
/// Two rooms joined inside one process: what one side sends waits in the other's queue until that side
/// polls. For tests and for a run without a network; no thread is involved.
/// </summary>
public sealed class LoopbackTransport : IRealTimeTransport
{
    readonly Queue<Action<IRealTimeListener>> _inbox = new();
    LoopbackTransport? _peer;

    LoopbackTransport(string id) => LocalId = id;

    /// <summary>Two joined ends; nothing is queued until <see cref="AnnounceRoom"/> or a send.</summary>
    public static (LoopbackTransport first, LoopbackTransport second) Pair(string firstId = "host", string secondId = "guest")
    {
        var a = new LoopbackTransport(firstId);
        var b = new LoopbackTransport(secondId);
        (a._peer, b._peer) = (b, a);
        return (a, b);
    }

    public string LocalId { get; }

    public bool IsConnected => _peer is not null;

    /// <summary>Messages this end sent, oldest first, as they left.</summary>
    public List<(byte[] data, Delivery delivery)> Sent { get; } = new();

    /// <summary>Events waiting for the next poll.</summary>
    public int Pending => _inbox.Count;

    /// <summary>Queues on both ends what a room reports as it comes up: setup progress, the peer, connected.</summary>
    public void AnnounceRoom()
    {
        if (_peer is not { } peer) return;
        foreach (var (end, other) in new[] { (this, peer), (peer, this) })
        {
            string id = other.LocalId;
            end._inbox.Enqueue(l => l.OnRoomSetupProgress(20f));
            end._inbox.Enqueue(l => l.OnPeersConnected([id]));
            end._inbox.Enqueue(l => l.OnRoomConnected(true));
        }
    }

    public void Send(ReadOnlySpan<byte> message, Delivery delivery)
    {
        if (_peer is not { } peer) return;
        var copy = message.ToArray();
        Sent.Add((copy, delivery));
        string from = LocalId;
        peer._inbox.Enqueue(l => l.OnRealTimeMessageReceived(delivery == Delivery.ReliableOrdered, from, copy));
    }

    /// <summary>Queues bytes on this end as if the peer had sent them (a test's way to play the other side).</summary>
    public void Receive(byte[] data, bool reliable = true)
    {
        string from = _peer?.LocalId ?? "peer";
        _inbox.Enqueue(l => l.OnRealTimeMessageReceived(reliable, from, data));
    }

    public void Poll(IRealTimeListener listener)
    {
        // what a handler sends while this runs goes to the other end's queue, never back into this one
        int n = _inbox.Count;
        for (int i = 0; i < n && _inbox.TryDequeue(out var e); i++) e(listener);
    }

    /// <summary>Leaves the room: the other end hears that its peer went.</summary>
    public void Dispose()
    {
        if (_peer is not { } peer) return;
        _peer = null;
        peer._peer = null;
        string id = LocalId;
        peer._inbox.Enqueue(l => l.OnPeersDisconnected([id]));
        peer._inbox.Enqueue(l => l.OnParticipantLeft(id));
    }
}
