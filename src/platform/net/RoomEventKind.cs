/*
 * Selects which listener method Dispatch calls for a queued room event.
 */
namespace Gravelpeak.Platform.Net;

internal enum RoomEventKind
{
    SetupProgress,
    RoomConnected,
    LeftRoom,
    PeersConnected,
    PeersDisconnected,
    ParticipantLeft,
    Message,
}
