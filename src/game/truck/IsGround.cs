/*
 * Drives a wheel's contact effects from its collisions. Enter and stay both run Touching, which
 * raises Ground, stores the contact point and sets sound, track and emitters from the body's spin;
 * exit lowers the flag and quiets them. Update keeps both emitters at the last stored
 * ContactPoint, also while the wheel is in the air. OnEnable picks the snow or ground look from
 * the active scene's course, using the debris sizes Awake has set aside.
 */
using System.Numerics;
using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;

namespace Gravelpeak.Truck;

/// <summary>A wheel's ground contact: the flag the truck reads, the rolling sound, the track and the dust and debris.</summary>
public class IsGround : Behaviour
{
    public bool Ground;
    public Vector3 ContactPoint;
    public Vector3 ContactPointTrigger;
    public GameObject? Cont, Cut, Sahne;
    public Material? camur_material;
    public GameObject? izler;
    public GameObject? tozlar;
    public GameObject? parcalar;
    /// <summary>
    /// The first three are the dust's targets at a spin of 20, where donus * 0.05 is 1; at spin 10,
    /// startSpeed 2.2 aims at 1.1. The lifetime is not scaled.
    /// </summary>
    public float startSize = 2f, startSpeed = 2.2f, emissionRate = 300f, startLifeTime = 6f;
    public int maxParticles = 10000;
    public float parca_hiz = 4f, parca_buyuk_min = 0.05f, parca_buyuk_max = 0.06f, parca_emisyon = 200f, parca_yasa_sur = 0.6f, parca_yer_cekimi = 1f;
    /// <summary>
    /// Length of the body's angular velocity at the latest contact, so it has no direction; leaving
    /// the ground does not reset it.
    /// </summary>
    public float donus;
    public float iz_gen = 0.34f;
    public Color renk_kar = Color.FromBytes(255, 255, 255, 255);
    public Color renk_camur = Color.FromBytes(88, 54, 12, 255);
    public Color renk_normal = Color.FromBytes(159, 154, 137, 255);
    public Material? kar_material, normal_material;
    public GameObject? nokta;
    public Mesh? kar_mesh, normal_mesh;
    public List<AudioClip> clip = new();
    public bool deger;
    public GameObject? meshh;

    Rigidbody? _body;
    AudioSource? _sound;
    TrailRenderer? _track;
    ParticleSystem? _dust, _debris;
    /// <summary>
    /// Turns true at the first collision that reports a contact point and stays true, so the jump
    /// of the track to the ground happens once.
    /// </summary>
    bool _trackPlaced;
    float _groundSizeMin, _groundSizeMax;

    /// <summary>
    /// The snow branch overwrites the two public sizes, so a later course without snow needs this
    /// copy to get them back.
    /// </summary>
    protected override void Awake() => (_groundSizeMin, _groundSizeMax) = (parca_buyuk_min, parca_buyuk_max);

    // the wheels live on in the vehicle holder from course to course, and the holder shows the truck for each
    // level: the surface is chosen then, from the course being played
    protected override void OnEnable() => ChooseSurface();

    protected override void Start()
    {
        _body = GetComponent<Rigidbody>();
        _sound = GetComponent<AudioSource>();
        _track = izler?.GetComponent<TrailRenderer>();
    }

    /// <summary>
    /// Fetches the emitters itself because enabling comes before Start. A scene that matches no
    /// course takes neither branch and keeps the look it had.
    /// </summary>
    void ChooseSurface()
    {
        _dust = tozlar?.GetComponent<ParticleSystem>();
        _debris = parcalar?.GetComponent<ParticleSystem>();
        var course = GameCourses.Find(SceneManager.GetActiveScene().BuildIndex);
        if (course is { Snow: true })
        {
            if (_debris is not null)
            {
                _debris.Material = kar_material;
                _debris.GravityModifier = 0.3f;
                _debris.Mesh = kar_mesh;
            }
            parca_buyuk_min = 0.06f;
            parca_buyuk_max = 0.09f;
            if (_dust is not null) _dust.StartColor = renk_kar;
        }
        else if (course is not null)
        {
            if (_debris is not null)
            {
                _debris.Material = normal_material;
                _debris.GravityModifier = parca_yer_cekimi;
                _debris.Mesh = normal_mesh;
            }
            (parca_buyuk_min, parca_buyuk_max) = (_groundSizeMin, _groundSizeMax);
            if (_dust is not null) _dust.StartColor = renk_normal;
        }
    }

    protected override void OnCollisionEnter(Collision collision) => Touching(collision);
    protected override void OnCollisionStay(Collision collision) => Touching(collision);

    void Touching(Collision c)
    {
        float dt = Time.DeltaTime;
        // Without a body the spin counts as 0: the sound stops and the emitters go quiet, but
        // Ground is still raised.
        float w = _body?.AngularVelocity.Length() ?? 0f;
        if (_sound is not null)
        {
            // A clip is drawn only when nothing is playing, so a wheel that keeps spinning above 5
            // gets a new random one each time a clip ends.
            if (w > 5f && !_sound.IsPlaying && clip.Count > 0)
            {
                _sound.Clip = clip[GameRandom.Range(0, clip.Count)];
                _sound.Play();
            }
            else if (w <= 5f && _sound.IsPlaying) _sound.Stop();
        }
        donus = w;
        Ground = true;
        // Set on every contact because leaving the ground narrows the track to 0.
        if (_track is not null) _track.StartWidth = iz_gen;

        if (!_trackPlaced && c.ContactCount > 0)
        {
            // no contact point stored yet: the marker would be placed from the world origin, so start the track here
            ContactPoint = c.GetContact(0).Point;
            if (IsAlive(izler)) izler!.Transform.Position = ContactPoint;
            // Drops the points laid before the jump, so no streak joins the old place to the
            // ground.
            _track?.Clear();
            _trackPlaced = true;
        }
        if (IsAlive(nokta))
        {
            // ContactPoint still holds the previous call's point here, except at the first
            // placement; the new one is stored just below. The marker takes its height and depth
            // in wheel space and keeps its own X.
            var local = Transform.InverseTransformPoint(ContactPoint);
            var n = nokta!.Transform;
            n.LocalPosition = new Vector3(n.LocalPosition.X, local.Y, local.Z);
        }
        if (c.ContactCount > 0) ContactPoint = c.GetContact(0).Point;
        if (IsAlive(izler))
        {
            // The track lies at the marker's X and Z but at the contact's height; without a marker
            // the wheel's own position serves.
            var marker = IsAlive(nokta) ? nokta!.Transform.Position : Transform.Position;
            izler!.Transform.Position = new Vector3(marker.X, ContactPoint.Y, marker.Z);
        }
        if (_track is not null) _track.Time = 20f;

        // Particles need a spin above 2 and a stored setting of exactly 1. Leaving here keeps the
        // sound, track and Ground set above.
        if (donus <= 2f || PlayerPrefs.GetInt(ProfileKeys.Particles) != 1)
        {
            QuietEmitters();
            return;
        }
        if (_debris is not null)
        {
            // Eases toward the target instead of jumping: at spin 10 with parca_hiz 4 the target
            // is 10 * 4 * 0.05 = 2, and a dt of 0.02 covers 0.04 of the gap, so a speed of 0
            // becomes 0.08.
            _debris.StartSpeed = Mathf.Lerp(_debris.StartSpeed, donus * parca_hiz * 0.05f, 2f * dt);
            _debris.MaxParticles = 1000;
            _debris.StartSize = GameRandom.Range(parca_buyuk_min, parca_buyuk_max);
            _debris.EmissionRate = Mathf.Lerp(_debris.EmissionRate, donus * parca_emisyon * 0.05f, 2f * dt);
            _debris.StartLifetime = parca_yasa_sur;
            _debris.GravityModifier = parca_yer_cekimi;
        }
        if (_dust is not null)
        {
            _dust.StartSpeed = Mathf.Lerp(_dust.StartSpeed, donus * startSpeed * 0.05f, 2f * dt);
            _dust.MaxParticles = maxParticles;
            _dust.StartSize = Mathf.Lerp(_dust.StartSize, donus * startSize * 0.05f, 2f * dt);
            _dust.EmissionRate = Mathf.Lerp(_dust.EmissionRate, donus * emissionRate * 0.05f, 2f * dt);
            _dust.StartLifetime = startLifeTime;
        }
    }

    void QuietEmitters()
    {
        // With speed and emission at 0, the next contact eases up from nothing; the lifetimes are
        // put back in full by Touching.
        if (_dust is not null) { _dust.StartSpeed = 0f; _dust.EmissionRate = 0f; _dust.StartLifetime = 0f; }
        if (_debris is not null) { _debris.StartSize = 0f; _debris.StartSpeed = 0f; _debris.EmissionRate = 0f; _debris.StartLifetime = 0f; }
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (_sound is { IsPlaying: true }) _sound.Stop();
        if (_track is not null) _track.StartWidth = 0f;
        QuietEmitters();
        Ground = false;
    }

    protected override void Update()
    {
        if (IsAlive(tozlar)) tozlar!.Transform.Position = ContactPoint;
        if (IsAlive(parcalar)) parcalar!.Transform.Position = ContactPoint + new Vector3(0f, 0.1f, 0f);
    }
}
