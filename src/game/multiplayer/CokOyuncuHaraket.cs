using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Net;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;

namespace Gravelpeak.Multiplayer;

/// <summary>
/// The local side's sender, on the local trucks container (tag "birinci", one child per garage truck): draws
/// the role, sends the level, truck, start, race type, the pose every frame, the flag taken and the result.
/// </summary>
public class CokOyuncuHaraket : Behaviour
{
    public float PozisyonX, PozisyonY, PozisyonZ;
    public byte[] GonderilecekVeriler = [];
    public List<byte> VeriListesi = new();
    public float araba = -1f;
    public float kimm;
    public bool sulvar;
    public bool BitiseGeldimBool, AsagiDustumBool;

    /// <summary>This side's result once sent (1 finished, 0 fell) and the race clock it carried.</summary>
    public float? SentResult { get; private set; }
    public float SentClock { get; private set; }

    /// <summary>
    /// The role draw, 0 or 1. Not the game's seeded random: two copies of the game started with the same
    /// seed would draw alike for ever.
    /// </summary>
    public static Func<int> RoleDraw { get; set; } = () => Random.Shared.Next(0, 2);

    /// <summary>The race scene's sender once it has drawn its role.</summary>
    public static CokOyuncuHaraket? Current { get; private set; }

    protected override void Start()
    {
        araba = PlayerPrefs.GetInt(ProfileKeys.varsayilan);
        VeriListesi = new List<byte>();
        _ = Multi.Instance;
        kimm = RoleDraw();
        MasterKim(kimm, 0f, 0f);
        Current = this;
    }

    internal static void Forget() => Current = null;

    protected override void OnDestroy()
    {
        if (Current != this) return;
        Current = null;
        // leaving the race scene leaves the room: the peer hears it
        RaceRoom.Close();
    }

    protected override void Update()
    {
        if (Body is not { } body) return;
        var p = body.Position;
        KonumGonder(p.X, p.Y, p.Z);
        var r = body.EulerAngles;
        RotasyonGonder(r.X, r.Y, r.Z);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        Log.Info("CokOyuncuHaraket: paused in the race, back to the menu");
        SceneManager.LoadScene(SceneIndex.Menu);
    }

    /// <summary>The local truck's root: child <see cref="araba"/> of the container.</summary>
    public Transform? TruckRoot => araba >= 0f && araba < Transform.ChildCount ? Transform.GetChild((int)araba) : null;

    /// <summary>The local truck's body, whose pose is sent.</summary>
    public Transform? Body => TruckRoot is { ChildCount: > 0 } root ? root.GetChild(0) : null;

    /// <summary>The local flag: child 0 of the body's child 0.</summary>
    public GameObject? Flag => Body is { ChildCount: > 0 } body && body.GetChild(0).ChildCount > 0 ? body.GetChild(0).GetChild(0).GameObject : null;

    public void MasterKim(float a, float b, float c) => Send(RaceMessage.Role, a, b, c);
    public void AcilacakLeve(float a, float b, float c) => Send(RaceMessage.Level, a, b, c);
    public void KacinciAraba(float a, float b, float c) => Send(RaceMessage.Truck, a, b, c);
    public void BaslangicKonumGonder(float a, float b, float c) => Send(RaceMessage.StartPosition, a, b, c);
    public void OyunTipi(float a, float b, float c) => Send(RaceMessage.RaceType, a, b, c);
    public void KonumGonder(float a, float b, float c) => Send(RaceMessage.Position, a, b, c);
    public void RotasyonGonder(float a, float b, float c) => Send(RaceMessage.Rotation, a, b, c);
    public void Vurdum(float a, float b, float c) => Send(RaceMessage.FlagTaken, a, b, c);
    public void KaybettinKazandın(float a, float b, float c) => Send(RaceMessage.Result, a, b, c);

    void Send(byte tag, float a, float b, float c)
    {
        GonderilecekVeriler = RaceMessage.Build(VeriListesi, tag, a, b, c);
        // only the newest pose counts: those may be lost or overtaken, everything else arrives once and in order
        var delivery = tag is RaceMessage.Position or RaceMessage.Rotation ? Delivery.Sequenced : Delivery.ReliableOrdered;
        RaceRoom.Send(GonderilecekVeriler, delivery);
    }

    /// <summary>A new role draw, sent.</summary>
    public void masterof()
    {
        kimm = RoleDraw();
        MasterKim(kimm, 0f, 0f);
    }

    /// <summary>The creating side's level, then this side's truck and start.</summary>
    public void AcilacakLevel(int level)
    {
        AcilacakLeve(level, 0f, 0f);
        İkinci();
    }

    /// <summary>Switches the local truck on, points the orbit camera at its body, and sends which truck and where.</summary>
    public void İkinci()
    {
        if (TruckRoot is not { } root) return;
        root.GameObject.SetActive(true);
        if (Camera.Main?.GetComponent<OrbitCamera>() is { } orbit && Body is { } body) orbit.Target = body;
        KacinciAraba(araba, 0f, 0f);
        var p = root.Position;
        BaslangicKonumGonder(p.X, p.Y, p.Z);
    }

    public void OyunTipiYolla(float a, float b, float c) => OyunTipi(a, b, c);

    public void BitiseGeldim(float a, float b, float c)
    {
        if (BitiseGeldimBool) return;
        Result(a, b, c);
    }

    public void AsagiDustum(float a, float b, float c)
    {
        if (AsagiDustumBool) return;
        Result(a, b, c);
    }

    void Result(float a, float b, float c)
    {
        // one result a race: the first one this side sends is the one the other side weighs
        if (SentResult is null) (SentResult, SentClock) = (a, b);
        KaybettinKazandın(a, b, c);
        StopRaceClock();
    }

    /// <summary>The race clock stops with the result: the time shown is the time the race was decided.</summary>
    public static void StopRaceClock()
    {
        if (Camera.Main?.GetComponent<Level.sahne_ayarlar>() is { } level) level.kariyer_zaman = false;
    }

    public void LeaveRoom() => Log.Info("LeaveRoom: the room is left with the race scene");
}
