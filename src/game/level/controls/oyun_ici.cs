/*
 * Runs the in-level strip, whose camera, differential and rope switches are stepped forwards or
 * backwards by paired Sag and Sol methods. Each step changes a float field and passes it on: the
 * view to the main camera's components, the differential to the player's truck, the rope to
 * PlayerPrefs. The same call refreshes the matching indicators. Start sets up indicators and the
 * stored rope state but applies no view and leaves the truck alone. Groups, children or camera
 * components that are absent are skipped.
 */
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;

namespace Gravelpeak.Level.Controls;

/// <summary>
/// The in-level strip: camera views 0 to 3 (orbit on the truck, orbit on the trailer, chase, cab), the
/// differential lock and the winch-rope switch. Child 1 is the camera group, child 2 the differential
/// group, child 3 the rope group; each group's child 5 holds its indicators, the rope group's child 6 its lock.
/// </summary>
public sealed class oyun_ici : Behaviour
{
    public bool bekle = true;
    public float zaman;
    public Transform? Scrool;
    public float Kamerra;
    /// <summary>
    /// 0 is open and 1 is locked; the indicator children run the other way, child 1 for 0 and child
    /// 0 for 1.
    /// </summary>
    public float Dif;
    /// <summary>
    /// 1 is off and 0 is on, the reverse of the stored halat_acik.
    /// </summary>
    public float Halat;

    const int CameraGroup = 1, DifferentialGroup = 2, RopeGroup = 3, Indicators = 5, RopeLock = 6;

    // in the cab the dashboard is a hand's breadth from the eye; the usual near plane would cut through it
    const float CabNearClip = 0.05f;
    /// <summary>
    /// Near plane from before the first cab view; null until then, so switching among the outside
    /// views leaves the lens alone.
    /// </summary>
    float? _outsideNearClip;

    static sahne_ayarlar? Level => Camera.Main?.GetComponent<sahne_ayarlar>();

    protected override void Start()
    {
        ShowIndicator(CameraGroup, 0, true);
        ShowIndicator(CameraGroup, 1, false);
        ShowIndicator(DifferentialGroup, 1, true);
        ShowIndicator(DifferentialGroup, 0, false);

        if (PlayerPrefs.GetInt(ProfileKeys.halat_satin_alindi) == 1) ShowChild(Group(RopeGroup), RopeLock, false);
        // Any other stored value leaves the rope indicators and Halat as they are.
        switch (PlayerPrefs.GetInt(ProfileKeys.halat_acik))
        {
            case 0: ShowRope(on: false); Halat = 1f; break;
            case 1: ShowRope(on: true); Halat = 0f; break;
        }
    }

    protected override void Update()
    {
        if (!bekle) return;
        float next = zaman + Time.DeltaTime;
        // Wrapping from 1 to -1 keeps the time small however long the strip is shown; the sine
        // keeps the tilt within 5 degrees.
        zaman = next > 1f ? -1f : next;
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new System.Numerics.Vector3(5f * MathF.Sin(3f * zaman), e.Y, e.Z);
    }

    protected override void LateUpdate()
    {
        // Done in LateUpdate so the camera takes the anchor's pose after whatever moved it in this
        // frame's Update; with no anchor the camera stays where it is.
        if (Kamerra != 3f || Camera.Main is not { } main || CabAnchor() is not { } anchor) return;
        main.Transform.SetPositionAndRotation(anchor.Position, anchor.Rotation);
    }

    /// <summary>Next camera view: 0, 1, 2, 3, 0, ...</summary>
    public void KameraSag()
    {
        // A value outside 0 to 3 also lands on 0, so the view passed on is one that ApplyView
        // knows.
        Kamerra = Kamerra >= 3f || Kamerra < 0f ? 0f : Kamerra + 1f;
        ApplyView();
    }

    /// <summary>Previous camera view: 3, 2, 1, 0, 3, ...</summary>
    public void KameraSol()
    {
        Kamerra = Kamerra <= 0f || Kamerra > 3f ? 3f : Kamerra - 1f;
        ApplyView();
    }

    public void DiffarensiyelSag()
    {
        // With two states, stepping either way is the same flip: 0 gives 1 and 1 gives 0.
        Dif = Dif == 1f ? 0f : Dif + 1f;
        ShowDifferential();
    }

    public void DiffarensiyelSol()
    {
        Dif = Dif == 0f ? 1f : Dif - 1f;
        ShowDifferential();
    }

    public void HalatSag()
    {
        // Until the rope is bought the switch returns before Halat, the stored state or the
        // indicators change.
        if (PlayerPrefs.GetInt(ProfileKeys.halat_satin_alindi) != 1) return;
        Halat = Halat == 1f ? 0f : Halat + 1f;
        StoreRope();
    }

    public void HalatSol()
    {
        if (PlayerPrefs.GetInt(ProfileKeys.halat_satin_alindi) != 1) return;
        Halat = Halat == 0f ? 1f : Halat - 1f;
        StoreRope();
    }

    void StoreRope()
    {
        // Turns the field's sense round for storage: Halat 0 is stored as 1, Halat 1 as 0, which
        // is what Start reads back.
        bool on = Halat != 1f;
        PlayerPrefs.SetInt(ProfileKeys.halat_acik, on ? 1 : 0);
        ShowRope(on);
    }

    void ShowRope(bool on)
    {
        ShowIndicator(RopeGroup, 1, on);
        ShowIndicator(RopeGroup, 0, !on);
    }

    /// <summary>Shows the switch's state and locks or opens the player's truck's axles with it.</summary>
    void ShowDifferential()
    {
        ShowIndicator(DifferentialGroup, 1, Dif == 0f);
        ShowIndicator(DifferentialGroup, 0, Dif != 0f);
        if (Level?.PlayerTruck is { } truck) truck.DiffLocked = Dif != 0f;
    }

    void ApplyView()
    {
        var main = Camera.Main;
        var level = Level;
        var orbit = main?.GetComponent<OrbitCamera>();
        var chase = main?.GetComponent<ChaseCamera>();
        var manager = main?.GetComponent<ChaseCameraManager>();
        int view = (int)Kamerra;
        // view 0 rides behind the truck; view 1 is the free orbit round the trailer, turned only by dragging
        if (orbit is not null) orbit.FollowHeading = view == 0;
        switch (view)
        {
            case 0:
                if (level is not null) level.cam = true;
                Switch(orbit, chase, manager, orbitOn: true, chaseOn: false);
                break;
            case 1:
                if (level is not null) level.cam = false;
                Switch(orbit, chase, manager, orbitOn: true, chaseOn: false);
                break;
            case 2:
                // Views 2 and 3 leave level.cam alone, so it keeps the value that view 0 or 1 last
                // gave it.
                Switch(orbit, chase, manager, orbitOn: false, chaseOn: true);
                break;
            case 3:
                // Orbit and chase are both off in the cab, leaving LateUpdate to place the camera
                // without either of them pulling it away.
                Switch(orbit, chase, manager, orbitOn: false, chaseOn: false);
                break;
        }
        for (int i = 0; i < 4; i++) ShowIndicator(CameraGroup, i, i == view);
        if (main?.GetComponent<Camera>() is { } lens)
        {
            if (view == 3)
            {
                // Must come before the cab value is written: saved afterwards, it would be 0.05
                // itself and leaving the cab would restore nothing.
                _outsideNearClip ??= lens.NearClipPlane;
                lens.NearClipPlane = CabNearClip;
            }
            else if (_outsideNearClip is { } near) lens.NearClipPlane = near;
        }
    }

    static void Switch(OrbitCamera? orbit, ChaseCamera? chase, ChaseCameraManager? manager, bool orbitOn, bool chaseOn)
    {
        if (orbit is not null) orbit.Enabled = orbitOn;
        if (chase is not null) chase.Enabled = chaseOn;
        if (manager is not null) manager.Enabled = chaseOn;
    }

    /// <summary>Child 2, child 0 of the player's truck body.</summary>
    static Transform? CabAnchor()
    {
        var level = Level;
        // arac indexes arac_noktalar, so an index outside the array means no anchor rather than an
        // exception.
        if (level is null || level.arac < 0 || level.arac >= level.arac_noktalar.Length) return null;
        var entry = level.arac_noktalar[level.arac];
        if (!IsAlive(entry)) return null;
        // In a race the body is the entry's first child; in the other modes the entry sits under
        // the body, so its parent is taken.
        var body = level.Oyunmoduu == GameMode.Race ? (entry!.ChildCount > 0 ? entry.GetChild(0) : null) : entry!.Parent;
        if (body is null || body.ChildCount <= 2 || body.GetChild(2).ChildCount == 0) return null;
        return body.GetChild(2).GetChild(0);
    }

    Transform? Group(int index) => Transform.ChildCount > index ? Transform.GetChild(index) : null;

    void ShowIndicator(int group, int indicator, bool shown)
    {
        var g = Group(group);
        if (g is null || g.ChildCount <= Indicators) return;
        ShowChild(g.GetChild(Indicators), indicator, shown);
    }

    static void ShowChild(Transform? parent, int index, bool shown)
    {
        if (parent is not null && parent.ChildCount > index) parent.GetChild(index).GameObject.SetActive(shown);
    }
}
