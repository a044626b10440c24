using Gravelpeak.Multiplayer;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Net;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;

namespace Gravelpeak.Tests.Support;

/// <summary>
/// One side of a race as the game runs it, in the race scene over an in-process room; the test plays the
/// other side through <see cref="Peer"/>: what it sends arrives at the next frame's poll, and what this side
/// sent is in <see cref="Local"/>'s list.
/// </summary>
internal sealed class RaceRig
{
    public readonly HeadlessHarness Host;
    public readonly LoopbackTransport Local, Peer;

    public RaceRig(int seed = 1, int truck = 0, Action? profile = null)
    {
        Host = GameHarness.Game(seed);
        ProfileDefaults.WriteFirstStart(1);
        Host.LoadScene(SceneIndex.Menu).StepFrames(1);
        PlayerPrefs.SetInt(ProfileKeys.oyun_modu, GameMode.Race);
        PlayerPrefs.SetInt(ProfileKeys.Truck(truck), 1);
        TruckSpawnMap.SelectTruck(truck);
        profile?.Invoke();
        (Local, Peer) = LoopbackTransport.Pair();
        RaceRoom.Open(Local);
        SceneManager.LoadScene(SceneIndex.Race);
        Host.StepFrames(2);
    }

    public CokOyuncuHaraket Sender => CokOyuncuHaraket.Current!;
    public Multi Multi => Multi.Race!;
    public multiyeLevelSec SetUp => Host.FindComponent<multiyeLevelSec>()!;

    /// <summary>What the test's side sends, delivered with the next frame.</summary>
    public RaceRig Send(char tag, float a, float b = 0f, float c = 0f)
    {
        Peer.Send(RaceMessage.Build(new List<byte>(), (byte)tag, a, b, c), tag is 'p' or 'r' ? Delivery.Sequenced : Delivery.ReliableOrdered);
        Host.StepFrames(1);
        return this;
    }

    /// <summary>The messages this side sent with the tag, oldest first.</summary>
    public List<(float a, float b, float c)> SentOf(char tag)
        => Local.Sent.Where(m => m.data[0] == (byte)tag)
            .Select(m => (RaceMessage.Field(m.data, 0), RaceMessage.Field(m.data, 1), RaceMessage.Field(m.data, 2))).ToList();

    /// <summary>Answers this side's role draw with the other value, so the draws differ.</summary>
    public RaceRig DrawsDiffer() => Send('m', Sender.kimm == 1f ? 0f : 1f);

    public GameObject CopyRoot(int i) => GameObject.FindWithTag("ikinci") is { } c ? c.Transform.GetChild(i).GameObject : Host.Get("ikinci").Transform.GetChild(i).GameObject;

    public MPIkinciOyuncu Follower(int i) => CopyRoot(i).Transform.GetChild(0).GetComponent<MPIkinciOyuncu>()!;

    public GameObject CopyFlag(int i) => CopyRoot(i).Transform.GetChild(0).GetChild(0).GameObject;
}
