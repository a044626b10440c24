namespace Gravelpeak.Platform.Audio;

/// <summary>What the mixer's reverb needs of a preset: how much is heard, how long it rings, how dull it is.</summary>
internal readonly record struct ReverbSettings(float Wet, float DecaySeconds, float Damping)
{
    public static readonly ReverbSettings None = new(0f, 1f, 0.5f);

    public static ReverbSettings For(AudioReverbPreset preset) => preset switch
    {
        AudioReverbPreset.Off => None,
        AudioReverbPreset.Generic => new(0.20f, 1.5f, 0.45f),
        AudioReverbPreset.Room => new(0.18f, 0.5f, 0.55f),
        AudioReverbPreset.Hallway => new(0.25f, 1.5f, 0.40f),
        AudioReverbPreset.Cave => new(0.40f, 2.9f, 0.30f),
        AudioReverbPreset.Arena => new(0.30f, 7.2f, 0.45f),
        AudioReverbPreset.Hangar => new(0.35f, 10f, 0.40f),
        // open air: little comes back and the trees soak up the highs
        AudioReverbPreset.Forest => new(0.16f, 1.5f, 0.70f),
        AudioReverbPreset.City => new(0.12f, 1.5f, 0.50f),
        AudioReverbPreset.Mountains => new(0.18f, 1.5f, 0.75f),
        AudioReverbPreset.Quarry => new(0.25f, 1.5f, 0.35f),
        AudioReverbPreset.Plain => new(0.08f, 1.5f, 0.70f),
        AudioReverbPreset.ParkingLot => new(0.20f, 1.6f, 0.35f),
        AudioReverbPreset.Underwater => new(0.60f, 1.5f, 0.95f),
        _ => None,
    };
}
