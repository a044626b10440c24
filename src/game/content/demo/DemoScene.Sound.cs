/*
 * Builds the truck's three looping sound layers on the chassis, puts the listener on the camera
 * and hands the layers to DemoEngineSound, which mixes them by speed. The chassis, camera, vehicle
 * and driver must already be set in the DemoObjects.
 */
using Gravelpeak.Content.Sounds;
using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Demo;

public static partial class DemoScene
{
    static partial void AddSound(DemoObjects demo)
    {
        var carrier = demo.Chassis;
        // Starting volumes match a standing truck: idle at full, the other two silent until speed
        // builds up.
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
