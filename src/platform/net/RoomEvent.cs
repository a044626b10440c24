/*
 * Carries what happened in a room through the transport's queue to Poll, where Dispatch picks the
 * listener call by Kind and reads just the fields that kind fills.
 */
namespace Gravelpeak.Platform.Net;

/// <summary>One thing the network side saw, kept until the main thread polls.</summary>
internal readonly record struct RoomEvent(RoomEventKind Kind, float Percent = 0, bool Flag = false, string Id = "", byte[]? Data = null)
{
    public static RoomEvent Progress(float percent) => new(RoomEventKind.SetupProgress, Percent: percent);
    /// <summary>
    /// Fail queues this with false once the phase is Closed.
    /// </summary>
    public static RoomEvent Connected(bool success) => new(RoomEventKind.RoomConnected, Flag: success);
    public static RoomEvent Left() => new(RoomEventKind.LeftRoom);
    public static RoomEvent PeersConnected(string id) => new(RoomEventKind.PeersConnected, Id: id);
    public static RoomEvent PeersDisconnected(string id) => new(RoomEventKind.PeersDisconnected, Id: id);
    public static RoomEvent ParticipantLeft(string id) => new(RoomEventKind.ParticipantLeft, Id: id);
    /// <summary>
    /// Flag means reliable delivery here, not success as in Connected; Dispatch hands Data on as
    /// non-null.
    /// </summary>
    public static RoomEvent Message(bool reliable, string sender, byte[] data) => new(RoomEventKind.Message, Flag: reliable, Id: sender, Data: data);
}
