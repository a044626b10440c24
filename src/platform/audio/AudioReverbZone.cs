using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Audio;

/// <summary>
/// A sphere of reverb around its object: a listener within MinDistance hears the preset fully,
/// fading out towards MaxDistance.
/// </summary>
public sealed class AudioReverbZone : Behaviour
{
    float _minDistance = 10f, _maxDistance = 15f;

    public AudioReverbPreset ReverbPreset { get; set; } = AudioReverbPreset.Generic;

    public float MinDistance
    {
        get => _minDistance;
        set { if (Accept(value, "min distance")) _minDistance = value; }
    }

    public float MaxDistance
    {
        get => _maxDistance;
        set { if (Accept(value, "max distance")) _maxDistance = value; }
    }

    /// <summary>How much of the preset a listener at this point hears, 0..1.</summary>
    internal float WeightAt(System.Numerics.Vector3 listener)
    {
        float d = System.Numerics.Vector3.Distance(listener, Transform.Position);
        if (d <= _minDistance) return 1f;
        if (d >= _maxDistance) return 0f;
        return 1f - (d - _minDistance) / (_maxDistance - _minDistance);
    }

    bool Accept(float value, string what)
    {
        if (float.IsFinite(value) && value >= 0f) return true;
        Log.WarnOnce("reverb-" + what + Name, $"reverb zone on {Name}: {what} {value} refused");
        return false;
    }

    protected internal override void OnEnable() => AudioSystem.Current.Add(this);
    protected internal override void OnDisable() => AudioSystem.Current.Remove(this);
}
