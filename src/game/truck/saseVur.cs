using System.Collections;
using Gravelpeak.Level;
using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Device;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;

namespace Gravelpeak.Truck;

/// <summary>The chassis hitting something: a hit sound, and for a hard hit a camera shake and a vibration.</summary>
public class saseVur : Behaviour
{
    public List<AudioClip> clip = new();
    public bool Titresin;

    AudioSource? _sound;

    protected override void Start()
    {
        _sound = GetComponent<AudioSource>();
        Titresin = PlayerPrefs.GetInt(ProfileKeys.Titresim) == 1;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var main = Camera.Main;
        var orbit = main?.GetComponent<OrbitCamera>();
        bool orbitOn = orbit is { Enabled: true };
        if (_sound is not null && !_sound.IsPlaying && clip.Count > 0)
        {
            _sound.Clip = clip[GameRandom.Range(0, clip.Count)];
            _sound.Play();
        }
        if (!Titresin) return;
        float speed = collision.RelativeVelocity.Length();
        if (speed <= 3f) return;
        if (main?.GetComponent<CameraShaker>() is { } shaker)
        {
            shaker.HorizontalShakeSpeed = 10f * speed;
            shaker.VerticalShakeSpeed = 10f * speed;
        }
        Handheld.Vibrate();
        if (!orbitOn) return;
        orbit!.Enabled = false;
        main!.GetComponent<shake_demo_2>()?.titre();
        StartCoroutine(OrbitBack(orbit));
    }

    static IEnumerator OrbitBack(OrbitCamera orbit)
    {
        yield return new WaitForSeconds(1f);
        if (IsAlive(orbit)) orbit.Enabled = true;
    }
}

/// <summary>
/// A suspension part that moved away from its rest: a creak. The part's place is read in <see cref="Frame"/>
/// (the chassis it hangs from; its own parent when none is given), and the rest follows where the part
/// settles, so the sag of a loaded or tilted truck is no movement while every bump of rough ground is.
/// </summary>
public class susSound : Behaviour
{
    public System.Numerics.Vector3 esk;
    public List<AudioClip> clip = new();
    /// <summary>The frame the part moves in; null for its parent's.</summary>
    public Transform? Frame;
    /// <summary>How far from its rest the part has to move for a sound (scene value).</summary>
    public float esik = 0.2f;
    /// <summary>How fast the rest follows the part's settled place, a lerp factor a second.</summary>
    public float RestFollow = 1f;

    AudioSource? _sound;

    System.Numerics.Vector3 Place => Frame is { } f ? f.InverseTransformPoint(Transform.Position) : Transform.LocalPosition;

    protected override void Start()
    {
        esk = Place;
        _sound = GetComponent<AudioSource>();
    }

    protected override void FixedUpdate()
    {
        var place = Place;
        bool moved = System.Numerics.Vector3.Distance(place, esk) > esik;
        esk = System.Numerics.Vector3.Lerp(esk, place, Math.Clamp(RestFollow * Time.FixedDeltaTime, 0f, 1f));
        if (_sound is null || clip.Count == 0) return;
        if (moved && !_sound.IsPlaying)
        {
            _sound.Clip = clip[GameRandom.Range(0, clip.Count)];
            _sound.Play();
        }
    }
}
