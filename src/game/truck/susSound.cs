using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Truck;

/// <summary>A suspension part that moved away from its rest: a creak.</summary>
public class susSound : Behaviour
{
    public System.Numerics.Vector3 esk;
    public List<AudioClip> clip = new();

    AudioSource? _sound;

    protected override void Start()
    {
        esk = Transform.LocalPosition;
        _sound = GetComponent<AudioSource>();
    }

    protected override void FixedUpdate()
    {
        if (_sound is null || clip.Count == 0) return;
        if (System.Numerics.Vector3.Distance(Transform.LocalPosition, esk) > 0.2f && !_sound.IsPlaying)
        {
            _sound.Clip = clip[GameRandom.Range(0, clip.Count)];
            _sound.Play();
        }
    }
}
