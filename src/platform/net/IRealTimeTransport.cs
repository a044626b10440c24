namespace Gravelpeak.Platform.Net;

/// <summary>
/// A two-player real-time room: sends short messages to the one peer and hands what arrived, and how the
/// connection went, to a listener on the thread that polls (the main thread), in arrival order.
/// </summary>
public interface IRealTimeTransport : IDisposable
{
    /// <summary>This side's participant identifier.</summary>
    string LocalId { get; }

    /// <summary>True while a peer is connected.</summary>
    bool IsConnected { get; }

    /// <summary>Sends one message to the connected peer; without a peer it does nothing.</summary>
    void Send(ReadOnlySpan<byte> message, Delivery delivery);

    /// <summary>Hands every event queued since the last call to <paramref name="listener"/>, oldest first.</summary>
    void Poll(IRealTimeListener listener);
}
