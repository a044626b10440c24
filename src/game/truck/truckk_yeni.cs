/*
 * Drives the truck from flags and PlayerPrefs settings, frame by frame. Create caches the wheel
 * parts once, and Update then handles ignition, measures speed, steers, shifts and applies the
 * pedals, in an order the later steps depend on. Nothing past the ignition steps and idle pitch
 * runs until Basla is set, and ParkingBrake cuts the frame short after the sound. FixedUpdate only
 * refreshes the left and right drive shares that Throttle reads.
 */
using System.Numerics;
using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;

namespace Gravelpeak.Truck;

/// <summary>
/// The player's truck: turns the control flags into wheel torques, gear changes, steering, engine sound
/// and exhaust smoke. The chassis and the wheels are rigid bodies; nothing simulates tyres or a drivetrain.
/// </summary>
public partial class truckk_yeni : Behaviour
{
    /// <summary>
    /// Shift requests for the manual box: GearStep clears each as it acts on it, and the automatic
    /// box does not read them.
    /// </summary>
    public bool vitesArtir;
    public bool vitesDusur;
    public AudioMixerGroup? Mixer;
    public SteeringWheel? Direk;
    public int kontroltip;
    public int egg;
    public AudioClip? idleClip, StartClip, HighClip, GearClip, NormalClip, LowClip, StopClip;
    /// <summary>
    /// True while the engine runs; calistir is already true while the starter is still sounding.
    /// </summary>
    public bool Basla;
    public GameObject? idleSound, StartSound, HighSound, GearShiftSound, NormalSound, LowSound, StopSound;
    public float sesDeger = 1f;
    public List<GameObject> Wheels = new();
    public List<GameObject> WheelsSteering = new();
    public GameObject? MainMesh;
    public float RPM = 1000f;
    /// <summary>
    /// -1 is reverse, 0 neutral and 1 upwards the forward gears; it also divides the wheel-speed
    /// figure.
    /// </summary>
    public int currentGear;
    public float WheelRPM;
    public float afterGear;
    public Vector3 Minn = new(10000f, 10000f, 10000f);
    /// <summary>
    /// Indexed by gear + 1, so entry 0 belongs to reverse, 1 to neutral and 2 to first gear.
    /// </summary>
    public List<float> DisliSayisi = new();
    public Text? te;
    /// <summary>
    /// True when no shift is under way; the automatic box starts a shift only then.
    /// </summary>
    public bool once = true;
    /// <summary>
    /// Shares of the drive for each half of Wheels. They begin at 0, which passes no drive through
    /// the gears until Differential runs or something else sets them.
    /// </summary>
    public float differentialRatioRight, differentialRatioLeft;
    public float differentialDifference;
    public Text? te1;
    public float Power;
    public float GearUpValue;
    public float GearDownValue;
    public float hiz;
    public bool manuelGear;
    public bool BackGear;
    public bool Reverse;
    public bool DxD;
    public bool differantial;
    public float FrenSertligi;
    public float GeriHiz;
    public float DireksiyonSertligi;
    public ParticleSystem? Gass, AraGass, Gass2;
    public bool deg = true;
    public float gass_speed_min = 0.4f, gass_speed_max = 0.7f, gass_emission = 200f;
    public float gass_startlifetime_min = 4f, gass_startlifetime_max = 5f, gass_startsize_min = 0.3f, gass_startsize_max = 0.4f;
    public float gass2_speed_min = 0.2f, gass2_speed_max = 0.4f, gass2_emission = 150f;
    public float gass2_startlifetime_min = 2.6f, gass2_startlifetime_max = 2.9f, gass2_startsize_min = 0.6f, gass2_startsize_max = 0.6f;
    public float Aragass_speed_min = 1f, Aragass_speed_max = 2f, Aragass_emission = 200f;
    public float Aragass_startlifetime_min = 0.4f, Aragass_startlifetime_max = 1.4f, Aragass_startsize_min = 0.35f, Aragass_startsize_max = 0.45f;
    public bool calistir;
    /// <summary>
    /// Set while the next start still owes its lights and smoke puff; stopping the engine sets it
    /// again.
    /// </summary>
    public bool temp = true;
    public List<GameObject> freenn = new();
    public List<GameObject> reversee = new();
    public List<GameObject> isiklar = new();
    public GameObject? direksiyon;
    public bool gas;
    public bool fren;
    public bool sag;
    public bool sol;
    /// <summary>
    /// Request to toggle the engine, cleared by Ignition once handled.
    /// </summary>
    public bool cal;
    public float MaxAngularVel = 50f;
    public float RightWheel, LeftWheel;

    /// <summary>
    /// These arrays follow Wheels index by index as it was at Create. Loops bounded by Wheels.Count
    /// index into them, so adding a wheel later would run past their end.
    /// </summary>
    Rigidbody?[] _wheelBodies = [];
    ConfigurableJoint?[] _wheelJoints = [];
    IsGround?[] _wheelGround = [];
    ConfigurableJoint?[] _steeringJoints = [];
    LensFlare?[] _flares = [];
    Rigidbody? _chassis;
    bool _created;

    /// <summary>Sum of the drive torques (throttle through the gears) added this frame, N·m; 0 when the drive is cut.</summary>
    public float DriveTorque { get; private set; }

    /// <summary>Holds the truck where it stands, whatever the pedals say (the level is over).</summary>
    public bool ParkingBrake;

    /// <summary>The drive state last given to the wheel joints.</summary>
    public WheelDriveState DriveState { get; private set; } = WheelDriveState.Parked;

    protected override void Start() => Create();

    /// <summary>Creation step: wheels parked, engine sound sources made, wheel spin capped.</summary>
    public void Create()
    {
        // Start, Update and outside callers may all get here; only the first call does the work,
        // so sound sources are not added twice.
        if (_created) return;
        _created = true;
        // Must come first: the drive, the spin cap and the axle locks all work on the cached
        // arrays.
        CacheParts();
        SetDrive(WheelDriveState.Parked);
        CreateSoundSources();
        foreach (var rb in _wheelBodies)
            if (rb is not null) rb.MaxAngularVelocity = MaxAngularVel;
        CreateAxleLocks();
    }

    void CacheParts()
    {
        _wheelBodies = Wheels.Select(w => w?.GetComponent<Rigidbody>()).ToArray();
        _wheelJoints = Wheels.Select(w => w?.GetComponent<ConfigurableJoint>()).ToArray();
        _wheelGround = Wheels.Select(w => w?.GetComponent<IsGround>()).ToArray();
        _chassis = MainMesh?.GetComponent<Rigidbody>();
        _steeringJoints = WheelsSteering.Select(w => w?.GetComponent<ConfigurableJoint>()).ToArray();
        _flares = freenn.Select(l => l?.GetComponent<LensFlare>()).ToArray();
    }

    protected override void Update()
    {
        if (!_created) Create();
        float dt = Time.DeltaTime;
        // Cleared before the early returns, so a stopped or parked truck reports 0.
        DriveTorque = 0f;

        kontroltip = PlayerPrefs.GetInt(ProfileKeys.kontrol);
        ChooseGearbox();
        if (cal) Ignition();
        CompleteStart();
        SetIdlePitch();
        if (!Basla) return;

        MixEngineLayers(dt);
        if (ParkingBrake) { HoldStill(dt); return; }
        float v = ChassisSpeed;
        // At least 1, so the steering rate can divide by its root even at a standstill.
        hiz = MathF.Sqrt(MathF.Max(v, 1f));
        FindSlowestWheel();
        Steer(dt);
        // Either pedal revs the engine, as the brake also drives the truck in reverse.
        RPM = Mathf.Lerp(RPM, gas || fren ? 7000f : 1000f, 2f * dt);
        // Needs this frame's WheelRPM and sets the GearUpValue that Throttle compares with, so it
        // stands between them.
        GearStep(dt);
        if (gas) Throttle(dt, v); else Coast(dt);
        if (fren) Brake(dt, v); else ReleaseBrake();
    }

    protected override void FixedUpdate()
    {
        if (differantial) Differential();
    }

    /// <summary>Length of the chassis velocity in m/s.</summary>
    public float ChassisSpeed => _chassis?.Velocity.Length() ?? 0f;

    /// <summary>
    /// Career and race always use the automatic box. Elsewhere the setting decides, and a value
    /// other than 0 or 1 leaves the box as it was.
    /// </summary>
    void ChooseGearbox()
    {
        int mode = PlayerPrefs.GetInt(ProfileKeys.oyun_modu);
        int vites = PlayerPrefs.GetInt(ProfileKeys.vites);
        if (mode == GameMode.Career || mode == GameMode.Race || vites == 0) manuelGear = false;
        else if (vites == 1) manuelGear = true;
    }

    /// <summary>
    /// A toggle: calistir tells whether this request stops the engine or begins a start, which
    /// CompleteStart finishes.
    /// </summary>
    void Ignition()
    {
        if (calistir)
        {
            calistir = false;
            temp = true;
            SetRunningLayers(false);
            Basla = false;
            if (_stopSrc is not null) { _stopSrc.Stop(); _stopSrc.Enabled = true; _stopSrc.Play(); }
            cal = false;
            SetDrive(WheelDriveState.Parked);
            SetAll(isiklar, false);
        }
        else
        {
            if (_startSrc is not null)
            {
                _startSrc.Stop();
                _startSrc.Enabled = true;
                _startSrc.Play();
                _startSrc.Volume = 1f;
                SetPitch(_startSrc, MathF.Abs(WheelRPM) / 15200f + 1f);
            }
            cal = false;
            calistir = true;
        }
    }

    /// <summary>
    /// Polled each frame; without a start source or clip the engine never gets going.
    /// </summary>
    void CompleteStart()
    {
        if (!calistir || _startSrc?.Clip is not { } clip) return;
        // The engine catches once 90% of the clip has played: after 1.8 s of a 2 s clip.
        if (_startSrc.Time <= 0.9f * clip.Length) return;
        if (temp)
        {
            SetAll(isiklar, true);
            StartPuff();
            // Frees the wheels that were parked while the engine was off.
            SetDrive(WheelDriveState.Free);
        }
        Basla = true;
        SetRunningLayers(true);
    }

    void FindSlowestWheel()
    {
        // This start value has a length of about 173, well above the default spin cap of 50, so
        // any wheel under that cap replaces it.
        Minn = new Vector3(100f, 100f, 100f);
        foreach (var rb in _wheelBodies)
        {
            if (rb is null) continue;
            var w = rb.AngularVelocity;
            if (w.Length() < Minn.Length()) Minn = w;
        }
        // At 10 rad/s this gives about 18200 in first gear and 9100 in second. Taking the slowest
        // wheel keeps one spinning wheel from forcing an up-shift.
        WheelRPM = WheelSpeedFigure(Minn);
    }

    /// <summary>Wheel-speed figure for the current gear; infinite or not a number in gear 0, on purpose.</summary>
    float WheelSpeedFigure(Vector3 angularVelocity) => angularVelocity.Length() * 8000f * 0.5f / 3.14f / 0.7f / currentGear;

    void Steer(float dt)
    {
        // With DxD the first four joints steer, otherwise two; a shorter list or a missing joint
        // is skipped.
        int count = DxD ? 4 : 2;
        for (int i = 0; i < count && i < _steeringJoints.Length; i++)
        {
            var joint = _steeringJoints[i];
            if (joint is null) continue;
            joint.TargetRotation = SteerTarget(joint.TargetRotation, dt);
        }
    }

    Quaternion SteerTarget(Quaternion current, float dt)
    {
        switch (kontroltip)
        {
            case 0:
                // Steering slows with the fourth root of speed, as hiz is already a square root:
                // at 16 m/s hiz is 4, its root 2, and the turn rate half that at 1 m/s.
                float turn = dt * 0.5f / MathF.Sqrt(hiz) * DireksiyonSertligi;
                // Tested first, so left wins when both flags are set.
                if (sol) return Rotations.Slerp(current, Quaternion.Normalize(new Quaternion(1f, 0f, 0f, 1f)), turn);
                if (sag) return Rotations.Slerp(current, Quaternion.Normalize(new Quaternion(-1f, 0f, 0f, 1f)), turn);
                return Rotations.Slerp(current, Quaternion.Identity, 2f * dt * DireksiyonSertligi);
            case 1:
                // A missing or destroyed steering wheel counts as centred.
                float c = Direk is { } wheel && IsAlive(wheel) ? wheel.Value : 0f;
                // Set directly, without easing. At c = 1 the ratio of x to w is 0.5, a turn of
                // about 53 degrees.
                return new Quaternion(-0.5f * c, 0f, 0f, 1f);
            case 2:
                return new Quaternion(-0.5f * Input.Acceleration.X, 0f, 0f, 1f);
            default:
                return current;
        }
    }

    /// <summary>Sign of the wheel's spin about its own axle: positive rolls forwards, 0 at rest.</summary>
    float RollingSign(int k)
    {
        var rb = _wheelBodies[k];
        if (rb is null) return 0f;
        float d = Vector3.Dot(rb.AngularVelocity, rb.Transform.Right);
        return d > 0f ? 1f : d < 0f ? -1f : 0f;
    }

    void AddWheelTorque(int k, float amount)
    {
        var rb = _wheelBodies[k];
        // Gear 0 can put infinite or NaN figures into the sums; they are dropped here before
        // reaching the physics.
        if (rb is null || !float.IsFinite(amount)) return;
        rb.AddTorque(rb.Transform.Right * amount);
    }

    /// <summary>
    /// The first half of Wheels is the right-hand side, the order that Differential and the axle
    /// locks also rely on.
    /// </summary>
    float Ratio(int k) => k < Wheels.Count / 2 ? differentialRatioRight : differentialRatioLeft;

    /// <summary>
    /// A gear with no entry gives 0, so it passes no drive.
    /// </summary>
    float GearRatio(int gear) => gear + 1 >= 0 && gear + 1 < DisliSayisi.Count ? DisliSayisi[gear + 1] : 0f;

    void Throttle(float dt, float v)
    {
        SetDrive(WheelDriveState.Free);
        ThrottleSmoke(dt);
        float s0 = Wheels.Count > 0 ? RollingSign(0) : 0f;
        // While the automatic truck rolls backwards this turns the rev test below negative, so
        // wheel speed does not hold back the drive.
        float h = s0 < 0f && !manuelGear ? -1f : 1f;
        // Once the wheels roll forwards, the automatic box leaves reverse for first at once,
        // without a timed shift.
        if (!manuelGear && currentGear == -1 && s0 > 0f) currentGear = 1;
        for (int k = 0; k < Wheels.Count; k++)
        {
            // Checks a backward roll with a strong forward push that does not depend on gear or
            // Power; it ends when wheel 0 stops rolling back.
            if (!manuelGear && s0 < 0f) AddWheelTorque(k, RPM * 256f * dt);
            // Gear drive ends at 20 m/s, which is 72 km/h, or when the wheels reach the shift-up
            // figure.
            if (v < 20f && GearUpValue > h * WheelRPM && currentGear >= 1)
            {
                float drive = RPM * Ratio(k) * Power * dt * GearRatio(currentGear);
                AddWheelTorque(k, drive);
                // Matches the test in AddWheelTorque, so the sum counts no torque refused for
                // being infinite or NaN.
                if (float.IsFinite(drive)) DriveTorque += drive;
            }
            if (manuelGear && currentGear == -1 && v < 3f) AddWheelTorque(k, -RPM * 8f * dt);
        }
    }

    /// <summary>
    /// Takes 10 rad/s off a wheel's spin each second, so 20 rad/s is gone in two. In automatic only
    /// grounded wheels slow down; in manual those in the air do as well.
    /// </summary>
    void Coast(float dt)
    {
        FadeSmoke(dt);
        for (int k = 0; k < Wheels.Count; k++)
        {
            var rb = _wheelBodies[k];
            if (rb is null) continue;
            if (!manuelGear && _wheelGround[k] is not { Ground: true }) continue;
            rb.AngularVelocity = Vectors.MoveTowards(rb.AngularVelocity, Vector3.Zero, 10f * dt);
        }
    }

    /// <summary>
    /// One pedal for stopping and, in automatic, for reversing: wheels rolling forwards are braked,
    /// and once the truck is nearly still a shift to reverse begins, after which the same pedal
    /// drives backwards.
    /// </summary>
    void Brake(float dt, float v)
    {
        float s0 = Wheels.Count > 0 ? RollingSign(0) : 0f;
        for (int k = 0; k < Wheels.Count; k++)
        {
            var rb = _wheelBodies[k];
            if (RollingSign(k) > 0f)
            {
                AddWheelTorque(k, -RPM * FrenSertligi * dt);
                SetFlares(0.45f);
            }
            else if (!manuelGear && rb is not null && rb.AngularVelocity.Length() < 3f && v < 0.8f && !Reverse)
            {
                // The -1 asks GearShift for reverse. Reverse is set along with it, so the
                // remaining wheels and later frames do not start the shift again.
                StartShift(up: false, -1f);
                Reverse = true;
            }
            // Backward drive is cut at 3 m/s.
            if (BackGear && v < 3f)
            {
                SetAll(reversee, true);
                AddWheelTorque(k, -RPM * GeriHiz * dt);
                ReverseSmoke(dt);
            }
            if (manuelGear)
            {
                if (s0 < 0f)
                {
                    AddWheelTorque(k, RPM * 256f * dt);
                    // In manual the pedal holds the wheels below 1 m/s whichever way they roll;
                    // they stay held until the pedal is let go or the throttle frees them.
                    if (v < 1f) SetDrive(k, WheelDriveState.Held);
                }
                if (s0 >= 0f && v < 1f) SetDrive(k, WheelDriveState.Held);
            }
        }
    }

    /// <summary>
    /// Replaces the pedal steps entirely, since Throttle or ReleaseBrake would loosen the parked
    /// wheels again.
    /// </summary>
    void HoldStill(float dt)
    {
        RPM = Mathf.Lerp(RPM, 1000f, 2f * dt);
        FadeSmoke(dt);
        SetAll(reversee, false);
        SetFlares(0.45f);
        SetDrive(WheelDriveState.Parked);
    }

    /// <summary>
    /// Runs after Throttle or Coast, so Released replaces the Free that Throttle has just set and
    /// ends any Held left by Brake.
    /// </summary>
    void ReleaseBrake()
    {
        SetAll(reversee, false);
        SetFlares(0.3f);
        SetDrive(WheelDriveState.Released);
    }

    void SetFlares(float brightness)
    {
        foreach (var flare in _flares)
            if (flare is not null) flare.Brightness = brightness;
    }

    static void SetAll(List<GameObject> objects, bool on)
    {
        foreach (var o in objects) if (IsAlive(o)) o.SetActive(on);
    }

    void SetDrive(WheelDriveState state)
    {
        DriveState = state;
        for (int k = 0; k < _wheelJoints.Length; k++) SetDrive(k, state);
    }

    void SetDrive(int k, WheelDriveState state)
    {
        if (_wheelJoints[k] is { } joint) joint.AngularXDrive = WheelDrives.For(state);
        // One held wheel is enough to report the whole truck as Held; other states set on a single
        // wheel leave DriveState alone.
        if (state == WheelDriveState.Held) DriveState = WheelDriveState.Held;
    }
}
