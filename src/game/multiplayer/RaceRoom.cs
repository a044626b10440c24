using Gravelpeak.Platform.Net;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Multiplayer;

/// <summary>
/// The two-player room the game is in, kept across scene loads: its transport, polled once a frame on the
/// main thread before the scene's objects run. Room events go to the live <see cref="Multi"/> of the scene;
/// race messages wait until the race scene's handler is up, so nothing the peer sent while this side was
/// still loading is lost, and are then handed over in arrival order.
/// </summary>
public static class RaceRoom
{
    /// <summary>The port a room uses when the player has set none.</summary>
    public const int DefaultPort = NetSettings.DefaultPort;

    static readonly Queue<(bool reliable, string sender, byte[] data)> Held = new();

    /// <summary>Opens rooms for the menu and the command line; tests put an in-process one here.</summary>
    public static IRoomConnector Connector { get; set; } = new LiteNetConnector();

    public static IRealTimeTransport? Transport { get; private set; }

    /// <summary>The port the player set, else the default.</summary>
    public static int Port
    {
        get
        {
            int p = Platform.Storage.PlayerPrefs.GetInt(Profile.ProfileKeys.race_port);
            return p is > 0 and <= 65535 ? p : DefaultPort;
        }
    }

    /// <summary>
    /// A headless run races as fast as it can, but the peer plays in real time: with this set, game time is
    /// held back to the wall clock while a room is open, so both sides see the same race.
    /// </summary>
    public static bool PaceToWallClock { get; set; }

    /// <summary>Leaves any room and takes this one; from the next frame on it is polled.</summary>
    public static void Open(IRealTimeTransport transport)
    {
        Close();
        Transport = transport;
        Runtime.Current.GetSystem<RoomPoll>().Restart();
    }

    /// <summary>Leaves the room (the peer hears it) and forgets what was held for the race.</summary>
    public static void Close()
    {
        var t = Transport;
        Transport = null;
        Held.Clear();
        t?.Dispose();
    }

    /// <summary>No room and no race: for a fresh runtime in the same process.</summary>
    public static void Reset()
    {
        Close();
        Multi.Forget();
        CokOyuncuHaraket.Forget();
    }

    public static void Send(byte[] message, Delivery delivery) => Transport?.Send(message, delivery);

    /// <summary>One poll: held messages first once the race handler is up, then what arrived since the last frame.</summary>
    public static void Poll()
    {
        if (Transport is not { } t) return;
        if (Multi.Race is { } race)
            while (Held.Count > 0 && Multi.Race is not null)
            {
                var (reliable, sender, data) = Held.Dequeue();
                race.OnRealTimeMessageReceived(reliable, sender, data);
            }
        t.Poll(Router.Instance);
    }

    /// <summary>Messages waiting for the race scene.</summary>
    public static int HeldCount => Held.Count;

    sealed class Router : IRealTimeListener
    {
        public static readonly Router Instance = new();

        static Multi Target => Multi.Live ?? Multi.Instance;

        public void OnRoomSetupProgress(float percent) => Target.OnRoomSetupProgress(percent);
        public void OnRoomConnected(bool success) => Target.OnRoomConnected(success);
        public void OnLeftRoom() => Target.OnLeftRoom();
        public void OnParticipantLeft(string participantId) => Target.OnParticipantLeft(participantId);
        public void OnPeersConnected(string[] participantIds) => Target.OnPeersConnected(participantIds);
        public void OnPeersDisconnected(string[] participantIds) => Target.OnPeersDisconnected(participantIds);

        public void OnRealTimeMessageReceived(bool reliable, string senderId, byte[] data)
        {
            if (Multi.Race is { } race && Held.Count == 0) race.OnRealTimeMessageReceived(reliable, senderId, data);
            else if (Held.Count < MaxHeld) Held.Enqueue((reliable, senderId, data));
        }

        // a peer cannot fill the memory while this side loads: a few seconds of two messages a frame
        const int MaxHeld = 4096;
    }

    /// <summary>Runs the poll at the start of every frame, whatever scene is up.</summary>
    sealed class RoomPoll : EngineSystem
    {
        float _game, _wall;

        public override int Order => 5;

        public void Restart() => (_game, _wall) = (Time.UnscaledTime, Time.RealtimeSinceStartup);

        public override void EarlyFrame()
        {
            if (PaceToWallClock && Transport is not null)
            {
                float ahead = (Time.UnscaledTime - _game) - (Time.RealtimeSinceStartup - _wall);
                if (ahead > 0.001f) Thread.Sleep(TimeSpan.FromSeconds(Math.Min(ahead, 0.1f)));
            }
            Poll();
        }
    }
}
