/*
 * Mixes the truck's engine and tyre sounds from its speed. AddSound creates the looping layers and
 * wires them to DemoEngineSound, whose Update turns the driver's speed into a 0..1 load and sets
 * pitch and volume from it each frame.
 */
using Gravelpeak.Content.Sounds;
using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Scene;
using static Gravelpeak.Content.Demo.DemoValues;

namespace Gravelpeak.Content.Demo;

public static partial class DemoScene
{
    static partial void AddSound(DemoObjects demo)
    {
        var carrier = demo.Chassis;
        var idle = Layer(carrier, ClipSynth.Engine(EngineHum.Idle), 1f);
        var normal = Layer(carrier, ClipSynth.Engine(EngineHum.Normal), 0f);
        var tyres = Layer(carrier, ClipSynth.TyreRolling(0), 0f);
        carrier.AddComponent<AudioReverbZone>().ReverbPreset = AudioReverbPreset.Forest;
        demo.Camera.GameObject.AddComponent<AudioListener>();
        var engine = demo.Vehicle.AddComponent<DemoEngineSound>();
        engine.Driver = demo.Driver;
        engine.Idle = idle;
        engine.Normal = normal;
        engine.Tyres = tyres;
    }

    static AudioSource Layer(GameObject carrier, AudioClip clip, float volume)
    {
        var s = carrier.AddComponent<AudioSource>();
        s.Clip = clip;
        s.Loop = true;
        s.SpatialBlend = 1f;
        s.MinDistance = 10f;
        s.Volume = volume;
        return s;
    }
}

/// <summary>The demo truck's engine note rises with its speed, the working layer fading in as it pulls.</summary>
public sealed class DemoEngineSound : Behaviour
{
    /// <summary>
    /// Update uses the driver and all three sources without a null check, so they must be assigned
    /// before its first run.
    /// </summary>
    public DemoDriver Driver { get; set; } = null!;
    public AudioSource Idle { get; set; } = null!;
    public AudioSource Normal { get; set; } = null!;
    public AudioSource Tyres { get; set; } = null!;

    protected override void Update()
    {
        // Full load is 12.8 m/s, so the 8 m/s cruise gives 0.625; reversing clamps to 0.
        float load = Math.Clamp(Driver.Speed / (CruiseSpeed * 1.6f), 0f, 1f);
        Idle.Pitch = 1f + 0.45f * load;
        Normal.Pitch = 0.85f + 0.4f * load;
        // Volume moves by at most 2 per second, so reaching the cruise level of 0.5 from silence
        // takes a quarter of a second.
        Normal.Volume = Mathf.MoveTowards(Normal.Volume, 0.8f * load, 2f * Time.DeltaTime);
        // Follows the volume just set, so idle fades equally smoothly, down to 0.8 at cruise.
        Idle.Volume = 1f - 0.4f * Normal.Volume;
        Tyres.Volume = 0.5f * load;
        Tyres.Pitch = 0.8f + 0.4f * load;
    }
}
