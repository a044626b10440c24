using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Level;

/// <summary>
/// The course's sound of the open air (wind, birds, rain, crickets), one bed for each of the eight lighting
/// presets in their order (day clear, rain, snow, fog, then the same at night), chosen once the level set-up
/// has picked its time and weather and played from then on.
/// </summary>
public sealed class LevelAmbience : Behaviour
{
    public sahne_ayarlar? Level;
    public AudioClip?[] Beds = new AudioClip?[8];
    public float[] Volumes = Enumerable.Repeat(0.4f, 8).ToArray();

    /// <summary>The preset whose bed plays, or -1 while the set-up has not chosen yet.</summary>
    public int Preset { get; private set; } = -1;

    AudioSource? _source;

    protected override void Awake()
    {
        _source = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        _source.PlayOnAwake = false;
        _source.Loop = true;
        _source.SpatialBlend = 0f;
    }

    protected override void Update()
    {
        if (Preset >= 0 || !IsAlive(Level) || PresetOf(Level!) is not { } p) return;
        Preset = p;
        if (_source is null || Beds[p] is not { } bed) return;
        _source.Clip = bed;
        _source.Volume = Volumes[p];
        _source.Play();
    }

    /// <summary>The first preset whose time and weather flags are both set, as the lighting takes them; null before the set-up.</summary>
    public static int? PresetOf(sahne_ayarlar l)
    {
        for (int p = 0; p < 8; p++)
            if ((p < 4 ? l.gunduz : l.gece) && WeatherFlag(l, p % 4)) return p;
        return null;
    }

    // asked every frame until the set-up has chosen: no array of the flags made each time
    static bool WeatherFlag(sahne_ayarlar l, int w) => w switch
    {
        0 => l.normal_hava,
        1 => l.yagmurlu_hava,
        2 => l.karli_hava,
        _ => l.sisli_hava,
    };
}
