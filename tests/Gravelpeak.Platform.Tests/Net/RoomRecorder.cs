using System.Buffers.Binary;
using System.Diagnostics;
using Gravelpeak.Platform.Net;

namespace Gravelpeak.Platform.Tests.Net;

/// <summary>A listener that writes down every room callback as a short line and keeps the messages in order.</summary>
sealed class RoomRecorder : IRealTimeListener
{
    public readonly List<string> Room = [];
    public readonly List<(bool Reliable, string Sender, byte[] Data)> Messages = [];

    public void OnRoomSetupProgress(float percent) => Room.Add($"progress {percent}");
    public void OnRoomConnected(bool success) => Room.Add($"connected {success}");
    public void OnLeftRoom() => Room.Add("left");
    public void OnParticipantLeft(string participantId) => Room.Add($"participant left {participantId}");
    public void OnPeersConnected(string[] participantIds) => Room.Add($"peers connected {string.Join(",", participantIds)}");
    public void OnPeersDisconnected(string[] participantIds) => Room.Add($"peers disconnected {string.Join(",", participantIds)}");
    public void OnRealTimeMessageReceived(bool reliable, string senderId, byte[] data) => Messages.Add((reliable, senderId, data));

    public IEnumerable<int> Numbers(bool reliable) =>
        Messages.Where(m => m.Reliable == reliable).Select(m => BinaryPrimitives.ReadInt32LittleEndian(m.Data.AsSpan(1)));

    /// <summary>A 13-byte message in the game's layout carrying <paramref name="n"/> in its first field.</summary>
    public static byte[] Numbered(char tag, int n)
    {
        var m = new byte[13];
        m[0] = (byte)tag;
        BinaryPrimitives.WriteInt32LittleEndian(m.AsSpan(1), n);
        return m;
    }

    /// <summary>Polls every side into its recorder until <paramref name="done"/> holds; false when the time ran out.</summary>
    public static bool PollUntil(Func<bool> done, int timeoutMs, params (IRealTimeTransport Side, RoomRecorder Into)[] sides)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            foreach (var (side, into) in sides) side.Poll(into);
            if (done()) return true;
            if (clock.ElapsedMilliseconds > timeoutMs) return false;
            Thread.Sleep(2);
        }
    }
}
