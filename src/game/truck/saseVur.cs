using System.Collections;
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
        main!.GetComponent<IChassisHitJolt>()?.Jolt();
        StartCoroutine(OrbitBack(orbit));
    }

    static IEnumerator OrbitBack(OrbitCamera orbit)
    {
        yield return new WaitForSeconds(1f);
        if (IsAlive(orbit)) orbit.Enabled = true;
    }
}
