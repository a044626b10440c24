/*
 * Sets a level up from the stored profile settings. Start1 reads the game mode, runs that mode's
 * own level call, applies LevelOverride, and then PlaceSinglePlayer puts the truck at a start
 * point, couples one or two trailers behind it and readies the environment, the winch trees and
 * the countdown. The index fields arac, dorse, ek_dorses and bas_deger choose the objects, so they
 * must be settled before placement starts. Race mode skips the override and the placement and gets
 * only the shared steps. Cargo is shown by a coroutine three seconds later.
 */
using System.Collections;
using System.Numerics;
using Gravelpeak.Machines;
using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Services;
using Gravelpeak.Truck;

namespace Gravelpeak.Level;

/// <summary>
/// The level controller on the scene's main camera: sets a level up (vehicles, start end, lighting, cameras)
/// and runs it. The setup half lives here; the run half (clock, panels, HUD) in the other part of the class.
/// </summary>
public partial class sahne_ayarlar : Behaviour
{
    public GameObject? snow, rain;
    public GameObject? sun_light, rain_light, snow_light, fog_light, night_light, night_rain_light, night_snow_light, night_fog_light;
    public SkyMaterial? sun_sky, rain_sky, snow_sky, night_sky, fog_sky;
    public bool gunduz, gece;
    public bool normal_hava, yagmurlu_hava, karli_hava, sisli_hava;
    public AmbientMode[] ambient_mode = new AmbientMode[8];
    public FogMode[] fog_mode = Enumerable.Repeat(FogMode.ExponentialSquared, 8).ToArray();
    public float[] ambient_intensity = Enumerable.Repeat(1f, 8).ToArray();
    public float[] fog_density = new float[8];
    public Color32[] ambientSkyColor = new Color32[8], ambientEquatorColor = new Color32[8], ambientGroundColor = new Color32[8], fog_color = new Color32[8];
    public Transform?[] Bas_konum = new Transform?[2];
    /// <summary>
    /// Indexed by arac. An entry must sit two levels under its vehicle: its parent is taken as the
    /// truck body and its grandparent as the root that gets moved.
    /// </summary>
    public Transform?[] arac_noktalar = [];
    /// <summary>
    /// Indexed by dorse. An entry's parent is the trailer's root; under the entry, child 0 marks
    /// where a second trailer goes and child 1 leads to the cargo.
    /// </summary>
    public Transform?[] dorseler = [];
    public Transform?[] ek_dorseler = [];
    /// <summary>
    /// Indices into arac_noktalar, dorseler, Bas_konum and ek_dorseler, in that order. A dorse out
    /// of range means a run without a trailer, while a bad arac or bas_deger stops the placement
    /// with a logged error.
    /// </summary>
    public int arac, dorse, bas_deger, ek_dorses;
    public int araclar, kasalar, baslangic, ek_dors;
    public bool ek_dorse;
    public string level = "";
    public bool bitis;
    public GameObject? Oyun_bitis_bit, Oyun_bitis_bas;
    public GameObject? check_bas1, check_bas2, check_bit1, check_bit2;
    public Transform? izle_panel;
    public Transform? agac;
    public float oyun_zaman;
    public int Oyunmoduu;

    /// <summary>The countdown panel; shown when a level is set up.</summary>
    public Transform? panel_geri_sayim;

    protected override void Start()
    {
        // Race mode sets itself up as soon as the scene starts; for the other modes Start1 has to
        // be called separately.
        if (PlayerPrefs.GetInt(ProfileKeys.oyun_modu) == GameMode.Race) Start1();
        if (PlayerPrefs.GetInt(ProfileKeys.Reklam) != 1) reklamAl.BannerGoster();
    }

    /// <summary>The level setup.</summary>
    public void Start1()
    {
        Time.TimeScale = 0.9f;
        // a level left from its pause panel by another way than resume must not start silent
        AudioListener.Pause = false;
        bitis = false;
        int mode = PlayerPrefs.GetInt(ProfileKeys.oyun_modu);
        switch (mode)
        {
            case GameMode.Career:
                ShowCountdownPanel();
                int seviye = PlayerPrefs.GetInt(ProfileKeys.Seviye);
                // Level 0 starts level 1 and leaves the level key unwritten here. A number within
                // the table is stored and started, so 3 leads to levelx(3); a number past the
                // table's end matches nothing and makes no level call.
                if (seviye == 0) levelx(1);
                else
                    for (int n = 1; n <= CareerTable.Levels.Length; n++)
                        if (n == seviye) { PlayerPrefs.SetInt(ProfileKeys.level, n); levelx(n); }
                break;
            case GameMode.Clock:
                ShowCountdownPanel();
                // When there is no limit for the stored zorluk value, oyun_zaman keeps what it
                // had.
                if (End.CareerRewards.ClockLimit(PlayerPrefs.GetInt(ProfileKeys.zorluk)) is float limit) oyun_zaman = limit;
                zamanakarsi();
                break;
            case GameMode.FreeDrive:
                ShowCountdownPanel();
                serbestmod();
                break;
            case GameMode.Race:
                ShowCountdownPanel();
                break;
        }
        if (mode != GameMode.Race)
        {
            // Comes after the mode's own level call and before placement, so that whatever it
            // changes on this object is what the truck and trailers are placed by.
            LevelOverride.ApplyTo(this, mode);
            PlaceSinglePlayer();
        }
        Oyunmoduu = PlayerPrefs.GetInt(ProfileKeys.oyun_modu);
        if (Camera.Main is { } cam)
        {
            // A stored value other than 0, 1 or 2 keeps the camera's own distance.
            cam.FarClipPlane = PlayerPrefs.GetInt(ProfileKeys.kamera_mesafe) switch { 0 => 50f, 1 => 100f, 2 => 150f, _ => cam.FarClipPlane };
        }
        if (Hitch is { Parent: { } body }) FollowWithChaseCameras(body);
    }

    /// <summary>
    /// Looked up afresh on each use, so a change to arac takes effect at once; an index out of
    /// range gives null instead of throwing.
    /// </summary>
    Transform? Hitch => arac >= 0 && arac < arac_noktalar.Length ? arac_noktalar[arac] : null;

    void ShowCountdownPanel()
    {
        if (panel_geri_sayim is not null) panel_geri_sayim.GameObject.SetActive(true);
    }

    void FollowWithChaseCameras(Transform body)
    {
        if (GetComponent<ChaseCamera>() is { } chase) chase.Target = body;
        if (GetComponent<ChaseCameraManager>() is { } manager) manager.Target = body;
    }

    void PlaceSinglePlayer()
    {
        // Started before the checks below, so the cargo timer runs even when the placement stops
        // early.
        StartCoroutine(yuk_bekle());
        var hitch = Hitch;
        if (hitch?.Parent?.Parent is not { } root) { Log.Error($"level setup: no truck at spawn index {arac}"); return; }
        var truck = root.GetComponent<truckk_yeni>();
        // A root without this component is still placed, but it is not started and SnapToGround
        // leaves it at the start point's height.
        if (truck is not null) StartTruck(truck, arac);

        bool fromBas = bas_deger == 0;
        SetActive(Oyun_bitis_bit, fromBas);
        SetActive(Oyun_bitis_bas, !fromBas);
        if (fromBas) { SetActive(check_bas1, true); SetActive(check_bas2, true); }
        else if (bas_deger == 1) { SetActive(check_bit1, true); SetActive(check_bit2, true); }

        Transform.Position = hitch.Position;
        var start = bas_deger is 0 or 1 ? Bas_konum[bas_deger] : null;
        if (start is null) { Log.Error($"level setup: no start point {bas_deger}"); return; }
        if (PlayerPrefs.GetInt(ProfileKeys.check) == 1)
        {
            // Cleared as it is used, so a saved checkpoint serves one setup only. A setup that
            // stopped at the checks above keeps the flag.
            PlayerPrefs.SetInt(ProfileKeys.check, 0);
            SetActive(check_bas1, false); SetActive(check_bas2, false); SetActive(check_bit1, false); SetActive(check_bit2, false);
            // The start point itself is moved to the saved pose, so the placement below works the
            // same with or without a checkpoint.
            start.Position = new Vector3(PlayerPrefs.GetFloat(ProfileKeys.check_posx), PlayerPrefs.GetFloat(ProfileKeys.check_posy), PlayerPrefs.GetFloat(ProfileKeys.check_posz));
            start.Rotation = new Quaternion(PlayerPrefs.GetFloat(ProfileKeys.check_rotx), PlayerPrefs.GetFloat(ProfileKeys.check_roty), PlayerPrefs.GetFloat(ProfileKeys.check_rotz), PlayerPrefs.GetFloat(ProfileKeys.check_rotw));
        }
        start.GameObject.SetActive(false);
        RestVehicle(root);
        root.SetPositionAndRotation(start.Position, start.Rotation);
        // Must follow the move, because it casts rays down from the wheels where they now stand.
        SnapToGround(root, truck, start.Position);
        root.GameObject.SetActive(true);

        var entry = dorse >= 0 && dorse < dorseler.Length ? dorseler[dorse] : null;
        var body = root.GetChild(0).GetComponent<Rigidbody>();
        var orbit = GetComponent<OrbitCamera>();
        if (entry?.Parent is { } trailerRoot)
        {
            RestVehicle(trailerRoot);
            // The hitch moves with the truck, so the trailer can take its pose only once the truck
            // has its final one.
            trailerRoot.SetPositionAndRotation(hitch.Position, hitch.Rotation);
            trailerRoot.GameObject.SetActive(true);
            int total = CargoCount(entry);
            if (!ek_dorse)
            {
                if (orbit is not null) orbit.Target = trailerRoot;
                Couple(CouplingOf(entry, trailerRoot, dorse), body);
            }
            else
            {
                // With a second trailer in play the first one's joint is read straight from its
                // entry, without the index cases of CouplingOf.
                Couple(entry.GetComponent<ConfigurableJoint>(), body);
                var second = ek_dorses >= 0 && ek_dorses < ek_dorseler.Length ? ek_dorseler[ek_dorses] : null;
                if (second?.Parent is { } secondRoot && entry.ChildCount > 0)
                {
                    // The second trailer stands on this point of the first and hangs on the first
                    // one's body, so the first must already be in place. If the second is missing,
                    // the run goes on with one trailer and total counts only its cargo.
                    var rear = entry.GetChild(0);
                    RestVehicle(secondRoot);
                    secondRoot.SetPositionAndRotation(rear.Position, rear.Rotation);
                    secondRoot.GameObject.SetActive(true);
                    Couple(second.GetComponent<ConfigurableJoint>(), entry.GetComponent<Rigidbody>());
                    total += CargoCount(second);
                }
                if (orbit is not null) orbit.Target = entry;
            }
            PlayerPrefs.SetInt(ProfileKeys.toplam_yuk, total);
        }
        // whichever end the run starts from, the first view is from behind
        orbit?.LookBehind();
        ApplyEnvironment();
        WireWinchAnchors(root);
        StartCoroutine(geri_sayim(5));
    }

    static void SetActive(GameObject? go, bool on) { if (IsAlive(go)) go!.SetActive(on); }

    void SnapToGround(Transform root, truckk_yeni? truck, Vector3 start)
    {
        if (truck is null || truck.Wheels.Count == 0) return;
        // The highest ground under any wheel wins, so on a slope the uphill side sets the height.
        // The start value stands for no hit yet.
        float k = -1e10f;
        foreach (var wheel in truck.Wheels)
            if (Physics.Raycast(wheel.Transform.Position, -Vector3.UnitY, out var hit) && hit.Point.Y > k) k = hit.Point.Y;
        // no ground under any wheel: keep the start point's own height rather than sending the truck to -1e10
        if (k <= -1e10f) { Log.Warn("level setup: no ground under the start point"); return; }
        // Puts wheel 0 at 1.2 above the highest ground found. With ground at 10, the root at 20.5
        // and wheel 0 at 20, y is 10 + 0.5 + 1.2 = 11.7, which leaves the wheel at 11.2.
        float y = k + (root.Position.Y - truck.Wheels[0].Transform.Position.Y) + 1.2f;
        root.Position = new Vector3(start.X, y, start.Z);
    }

    /// <summary>A vehicle put somewhere new starts at rest, its bodies back at their places under the root.</summary>
    static void RestVehicle(Transform root) => (root.GetComponent<VehicleRestPose>() ?? VehicleRestPose.Capture(root.GameObject)).Restore();

    static ConfigurableJoint? CouplingOf(Transform entry, Transform trailerRoot, int index)
    {
        // Where the joint sits depends on the trailer's place in dorseler, so reordering that
        // array breaks the coupling of entries 9 to 11 and 15 to 23.
        if (index is >= 9 and <= 11)
            return trailerRoot.ChildCount > 2 && trailerRoot.GetChild(2).ChildCount > 0 ? trailerRoot.GetChild(2).GetChild(0).GetComponent<ConfigurableJoint>() : null;
        if (index is >= 15 and <= 23)
        {
            var t = entry;
            // Goes down five first children; a shorter chain ends in null, and Couple then logs a
            // warning and leaves the trailer loose.
            for (int i = 0; i < 5 && t is not null; i++) t = t.ChildCount > 0 ? t.GetChild(0) : null;
            return t?.GetComponent<ConfigurableJoint>();
        }
        return entry.GetComponent<ConfigurableJoint>();
    }

    static void Couple(ConfigurableJoint? joint, Rigidbody? to)
    {
        if (joint is null || to is null) { Log.Warn("level setup: a trailer has no coupling"); return; }
        joint.ConnectedBody = to;
    }

    /// <summary>Pieces in a trailer entry's cargo group (child 1, child 0).</summary>
    public static int CargoCount(Transform entry) => CargoGroup(entry)?.ChildCount ?? 0;

    /// <summary>Pieces left in the run's trailer's cargo group, and in the second trailer's when it has one.</summary>
    public int CargoLeft()
    {
        int n = TrailerAt(dorseler, dorse) is { } entry ? CargoCount(entry) : 0;
        if (ek_dorse && TrailerAt(ek_dorseler, ek_dorses) is { } second) n += CargoCount(second);
        return n;
    }

    /// <summary>
    /// Also gives null for an object that is no longer alive, so CargoLeft counts a trailer that is
    /// gone as 0 pieces.
    /// </summary>
    static Transform? TrailerAt(Transform?[] list, int i) => i >= 0 && i < list.Length && IsAlive(list[i]) ? list[i] : null;

    public static Transform? CargoGroup(Transform entry)
        => entry.ChildCount > 1 && entry.GetChild(1).ChildCount > 0 ? entry.GetChild(1).GetChild(0) : null;

    /// <summary>The winch-anchor trees under <see cref="agac"/>, wired to the truck at the last set-up.</summary>
    public Agac_SON[] WinchTrees { get; private set; } = [];

    void WireWinchAnchors(Transform root)
    {
        // Leaving here keeps the WinchTrees array of the setup before.
        if (!IsAlive(agac) || root.ChildCount == 0) return;
        var body = root.GetChild(0);
        var winch = body.ChildCount > 2 ? body.GetChild(2) : null;
        // the truck outlives its levels: a rope still out when the last one ended is taken in
        if (winch?.GetComponent<LineRenderer>() is { } rope) rope.StartWidth = rope.EndWidth = 0f;
        var trees = new List<Agac_SON>();
        for (int i = 0; i < agac!.ChildCount; i++)
        {
            if (agac.GetChild(i).GetComponent<Agac_SON>() is not { } tree) continue;
            // Baslat looks up the truck's body and the rope through these two, so both must be set
            // first. Calling it again on a later setup refreshes them without starting a second
            // loop on a tree whose loop still runs.
            tree.Truck = body;
            tree.Truck_forward = winch;
            tree.Baslat();
            trees.Add(tree);
        }
        // Children without the component are left out, so positions here can differ from those
        // under agac: with a tree, a rock and a tree, the second tree is entry 1 but child 2.
        WinchTrees = [.. trees];
    }

    /// <summary>Drops the cargo in three seconds after the setup.</summary>
    public IEnumerator yuk_bekle()
    {
        yield return new WaitForSeconds(3f);
        // The indices are read after the wait, so the cargo shown belongs to the trailer selected
        // at that moment.
        if (dorse >= 0 && dorse < dorseler.Length && dorseler[dorse] is { } entry && CargoGroup(entry) is { } cargo) cargo.GameObject.SetActive(true);
        if (ek_dorse && ek_dorses >= 0 && ek_dorses < ek_dorseler.Length && ek_dorseler[ek_dorses] is { } second && CargoGroup(second) is { } cargo2) cargo2.GameObject.SetActive(true);
        if (Hitch?.Parent is { } body && body.ChildCount > 1) body.GetChild(1).GameObject.SetActive(true);
    }

}
