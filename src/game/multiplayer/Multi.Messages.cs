/*
 * Applies the opponent's race messages to the local scene. OnRealTimeMessageReceived tests the
 * message as a whole, looks up scene objects still missing, then passes the three numbers to the
 * handler for the tag. Handlers that use a number as an index, pose, role or result test its range
 * first and count a refusal in Refused. State carries over between messages: poses have no target
 * until a truck message has set KacinciAraba, and bitti closes the race to further results.
 */
using System.Numerics;
using Gravelpeak.Content.Race;
using Gravelpeak.Level;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;

namespace Gravelpeak.Multiplayer;

public partial class Multi
{
    /// <summary>
    /// KacinciAraba is the index of the opponent's truck among the children of Ara, and kim is the
    /// role the opponent drew; -1 means not received yet.
    /// </summary>
    public float KacinciAraba = -1f, kim = -1f;
    /// <summary>
    /// Ara holds the opponent's truck copies and Ara1 the local trucks with their sender.
    /// </summary>
    public GameObject? Ara, Ara1, Leveller;
    public Transform? birinciSıra, ikinciSıra;
    public GameObject? CreatPanel, WaitPanel, KazandınPanel, KaybetinPanel;
    public GameObject? Yerdus;
    /// <summary>
    /// Set once a result has been settled, whichever side's it was; OnResult ignores what comes
    /// after.
    /// </summary>
    public bool bitti;
    /// <summary>
    /// Real time of the last accepted Position message; rotations and start positions leave it
    /// alone.
    /// </summary>
    public float _lastUpdateTime;

    /// <summary>Peer messages refused since the scene started, by kind.</summary>
    public readonly PeerChecks Refused = new();

    /// <summary>
    /// The length test must come first, since the tag and the fields are read straight out of the
    /// array. The finite test sits here so that no handler has to deal with NaN or infinity.
    /// </summary>
    public void OnRealTimeMessageReceived(bool guvenilirmi, string gondericiID, byte[] data)
    {
        if (data is null || data.Length != RaceMessage.Length) { Refused.Drop("length", $"{data?.Length ?? 0} bytes"); return; }
        byte tag = data[0];
        if (!RaceMessage.IsKnown(tag)) { Refused.Drop("tag", $"tag 0x{tag:X2}"); return; }
        float a = RaceMessage.Field(data, 0), b = RaceMessage.Field(data, 1), c = RaceMessage.Field(data, 2);
        if (!float.IsFinite(a) || !float.IsFinite(b) || !float.IsFinite(c)) { Refused.Drop("non-finite", $"'{(char)tag}' with {a}, {b}, {c}"); return; }
        ResolveReferences();
        switch (tag)
        {
            case RaceMessage.Level: OnLevel(a); break;
            case RaceMessage.Truck: OnTruck(a); break;
            case RaceMessage.Role: OnRole(a); break;
            case RaceMessage.Position: OnPose(a, b, c, position: true, stamp: true); break;
            case RaceMessage.Rotation: OnPose(a, b, c, position: false, stamp: false); break;
            case RaceMessage.StartPosition: OnPose(a, b, c, position: true, stamp: false); break;
            case RaceMessage.RaceType: OnRaceType(a, b, c); break;
            case RaceMessage.FlagTaken: OnFlagTaken(); break;
            case RaceMessage.Result: OnResult(a, b); break;
        }
    }

    /// <summary>
    /// Fills only the fields that are still null, so an object not found now is looked for again at
    /// the next message.
    /// </summary>
    void ResolveReferences()
    {
        birinciSıra ??= GameObject.FindWithTag("basPos")?.Transform;
        ikinciSıra ??= GameObject.FindWithTag("BitPos")?.Transform;
        Ara ??= GameObject.FindWithTag("ikinci");
        Ara1 ??= GameObject.FindWithTag("birinci");
        Leveller ??= GameObject.FindWithTag("leveller");
        // the panels never change once found: no canvas search for every pose the peer sends
        if (CreatPanel is not null && WaitPanel is not null && KazandınPanel is not null && KaybetinPanel is not null) return;
        if (GameObject.FindWithTag("canvas")?.Transform is not { } canvas) return;
        if (canvas.ChildCount > 2)
        {
            CreatPanel ??= canvas.GetChild(1).GameObject;
            WaitPanel ??= canvas.GetChild(2).GameObject;
        }
        if (canvas.ChildCount > 0 && canvas.GetChild(0) is { ChildCount: > 38 } race)
        {
            KazandınPanel ??= race.GetChild(36).GameObject;
            KaybetinPanel ??= race.GetChild(38).GameObject;
        }
    }

    CokOyuncuHaraket? Local => Ara1?.GetComponent<CokOyuncuHaraket>();

    /// <summary>
    /// With an empty container max is -1 and nothing passes, which is what lets callers use the
    /// container with ! afterwards. For 0 to 3, 2 passes while 2.5 and 4 do not.
    /// </summary>
    static bool IsWhole(float v, int min, int max) => v == MathF.Truncate(v) && v >= min && v <= max;

    /// <summary>
    /// The highest level accepted is 3, or less with fewer children: two levels allow 0 and 1. An
    /// accepted level is answered through İkinci, which sends this side's truck and start.
    /// </summary>
    void OnLevel(float a)
    {
        int count = Leveller?.Transform.ChildCount ?? 0;
        if (!IsWhole(a, 0, Math.Min(3, count - 1))) { Refused.Drop("level", $"level {a}"); return; }
        Leveller!.Transform.GetChild(RaceMessage.Whole(a)).GameObject.SetActive(true);
        WaitPanel?.SetActive(false);
        Local?.İkinci();
    }

    void OnTruck(float a)
    {
        int count = Ara?.Transform.ChildCount ?? 0;
        if (!IsWhole(a, 0, count - 1)) { Refused.Drop("truck index", $"truck {a}"); return; }
        KacinciAraba = a;
        Ara!.Transform.GetChild(RaceMessage.Whole(a)).GameObject.SetActive(true);
    }

    /// <summary>
    /// The roles must differ. If both sides drew 1, each draws again and sends the new role, until
    /// one holds 1 and gets CreatPanel while the other holds 0 and gets WaitPanel.
    /// </summary>
    void OnRole(float a)
    {
        if (a is not (0f or 1f)) { Refused.Drop("role", $"role {a}"); return; }
        kim = a;
        if (Local is not { } local) return;
        if (kim == local.kimm) local.masterof();
        else if (local.kimm == 1f) CreatPanel?.SetActive(true);
        else if (local.kimm == 0f) WaitPanel?.SetActive(true);
    }

    MPIkinciOyuncu? Follower(float index)
    {
        if (index < 0f || Ara is null) return null;
        int i = RaceMessage.Whole(index);
        if (i >= Ara.Transform.ChildCount || Ara.Transform.GetChild(i).ChildCount == 0) return null;
        return Ara.Transform.GetChild(i).GetChild(0).GetComponent<MPIkinciOyuncu>();
    }

    /// <summary>
    /// Only stores the pose; the follower's Update moves the truck, and only when the position
    /// changes, so a new rotation shows with the next new position. Poses that arrive before the
    /// truck is known are dropped without counting as refused.
    /// </summary>
    void OnPose(float a, float b, float c, bool position, bool stamp)
    {
        if (KacinciAraba == -1f) return;
        var v = new Vector3(a, b, c);
        if (position ? !RaceSite.Bounds.Contains(v) : !RaceSite.IsAngle(v)) { Refused.Drop(position ? "position" : "rotation", $"{v}"); return; }
        if (Follower(KacinciAraba) is not { } follower) return;
        if (position) follower.gelenKonum = v;
        else follower.gelenRotasyon = v;
        if (stamp) _lastUpdateTime = Time.RealtimeSinceStartup;
    }

    /// <summary>
    /// The three numbers are race type, light and weather: 0, 1, 2 stores type 0 and sets gunduz
    /// and karli_hava. A number outside its set leaves its settings as they were. multiplayermod
    /// comes last, after the flags are set.
    /// </summary>
    void OnRaceType(float a, float b, float c)
    {
        var local = Local;
        var copies = Copies();
        switch (a)
        {
            case 0f:
                PlayerPrefs.SetInt(ProfileKeys.bayrak, 0);
                // The two sides mirror each other: role 1 starts at ikinciSıra with the flag, role
                // 0 at birinciSıra seeing it on the opponent's copies.
                if (local is not null && local.kimm == 1f)
                {
                    MoveLocal(local, ikinciSıra);
                    SetActive(local.Flag, true);
                    foreach (var copy in copies) SetActive(CopyFlag(copy), false);
                }
                else if (local is not null && local.kimm == 0f)
                {
                    MoveLocal(local, birinciSıra);
                    SetActive(local.Flag, false);
                    foreach (var copy in copies) SetActive(CopyFlag(copy), true);
                }
                StartLayerWaits(copies);
                break;
            case 1f:
                PlayerPrefs.SetInt(ProfileKeys.bayrak, 1);
                if (local is not null) SetActive(local.Flag, false);
                foreach (var copy in copies) SetActive(CopyFlag(copy), false);
                break;
            case 2f:
                PlayerPrefs.SetInt(ProfileKeys.bayrak, 2);
                StartLayerWaits(copies);
                break;
        }
        var level = Camera.Main?.GetComponent<sahne_ayarlar>();
        if (level is null) return;
        if (b == 0f) (level.gunduz, level.gece) = (false, true);
        else if (b == 1f) (level.gunduz, level.gece) = (true, false);
        if (c is 0f or 1f or 2f or 3f)
            (level.normal_hava, level.yagmurlu_hava, level.karli_hava, level.sisli_hava) = (c == 0f, c == 1f, c == 2f, c == 3f);
        level.multiplayermod();
    }

    void OnFlagTaken()
    {
        if (Local is { } local) SetActive(local.Flag, false);
        // Follower returned child 0 of a copy root, so its parent exists and is that root.
        if (KacinciAraba != -1f && Follower(KacinciAraba) is { } follower) SetActive(CopyFlag(follower.Transform.Parent!), true);
    }

    /// <summary>
    /// The value is the opponent's own result, so the panel is the reverse: their 0 (fell) shows
    /// KazandınPanel here, their 1 (finished) KaybetinPanel.
    /// </summary>
    void OnResult(float a, float clock)
    {
        if (bitti) return;
        // any other value would close the race with no result shown
        if (a is not (0f or 1f)) { Refused.Drop("result", $"result {a}"); return; }
        var local = Local;
        // If this side sent clock 41.2 and receives 40.9, the opponent's result replaces its own;
        // with 41.5 its own stays. On equal clocks only the side with role 0 gives way, so both
        // sides reach the same outcome.
        if (local?.SentResult is float mine && !PeerResultStands(local, clock))
        {
            // the two results crossed on the way and this side's came first: both sides keep this side's
            bitti = true;
            return;
        }
        bitti = true;
        if (local?.SentResult is float own) (own == 1f ? KazandınPanel : KaybetinPanel)?.SetActive(false);
        var panel = a == 0f ? KazandınPanel : KaybetinPanel;
        Yerdus ??= GameObject.FindWithTag("yerdus");
        if (Yerdus?.GetComponent<bitis>() is { } fall) fall.once = false;
        panel?.SetActive(true);
        // With both flags set, BitiseGeldim and AsagiDustum return early, so this side sends no
        // result after the race is decided.
        if (local is not null) local.AsagiDustumBool = local.BitiseGeldimBool = true;
        CokOyuncuHaraket.StopRaceClock();
    }

    /// <summary>Of two crossing results the one with the earlier race clock counts; on a tie, the creating side's.</summary>
    static bool PeerResultStands(CokOyuncuHaraket local, float peerClock)
        => peerClock < local.SentClock || (peerClock == local.SentClock && local.kimm == 0f);

    List<Transform> Copies()
    {
        var list = new List<Transform>();
        if (Ara is null) return list;
        foreach (var child in Ara.Transform.Children) list.Add(child);
        return list;
    }

    /// <summary>
    /// On a copy the flag is child 0 of the body, one level higher than on the local truck.
    /// </summary>
    static GameObject? CopyFlag(Transform copyRoot)
        => copyRoot.ChildCount > 0 && copyRoot.GetChild(0).ChildCount > 0 ? copyRoot.GetChild(0).GetChild(0).GameObject : null;

    static void StartLayerWaits(List<Transform> copies)
    {
        foreach (var copy in copies)
            if (copy.ChildCount > 0 && copy.GetChild(0).GetComponent<MPIkinciOyuncu>() is { } follower)
            {
                follower.Cagir();
                // If the follower's Start runs only after this message, the flag makes it begin
                // the wait itself.
                follower.LayerDegissinMi = true;
            }
    }

    /// <summary>
    /// Changes the position only; the truck keeps its rotation.
    /// </summary>
    static void MoveLocal(CokOyuncuHaraket local, Transform? to)
    {
        if (to is not null && local.TruckRoot is { } root) RaceTrucks.MoveTo(root, to.Position, root.Rotation);
    }

    static void SetActive(GameObject? go, bool on)
    {
        if (IsAlive(go)) go!.SetActive(on);
    }
}
