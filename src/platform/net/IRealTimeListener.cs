namespace Gravelpeak.Platform.Net;

/// <summary>What a room reports: its setup, the peer coming and going, and each message received.</summary>
public interface IRealTimeListener
{
    void OnRoomSetupProgress(float percent);

    void OnRoomConnected(bool success);

    void OnLeftRoom();

    void OnParticipantLeft(string participantId);

    void OnPeersConnected(string[] participantIds);

    void OnPeersDisconnected(string[] participantIds);

    void OnRealTimeMessageReceived(bool reliable, string senderId, byte[] data);
}
