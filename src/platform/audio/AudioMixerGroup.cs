using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Audio;

/// <summary>A named bus that sources send to; its volume scales every source routed through it.</summary>
public sealed class AudioMixerGroup(string name)
{
    float _volume = 1f;

    public string Name { get; } = name;

    /// <summary>Linear volume 0..1; non-finite values are refused.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            if (!float.IsFinite(value)) { Log.WarnOnce("mixer-vol:" + Name, $"mixer group {Name}: volume {value} refused"); return; }
            _volume = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>Silences everything routed here.</summary>
    public bool Mute { get; set; }

    internal float EffectiveVolume => Mute ? 0f : _volume;

    public override string ToString() => $"AudioMixerGroup({Name})";
}
