using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Truck;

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
