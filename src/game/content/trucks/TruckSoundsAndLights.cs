/*
 * Fits a truck's controller with its engine clips and the objects that carry its sounds, lamps and
 * exhaust smoke. Build runs after the body and the empty groups exist, and fills the controller's
 * fields and lamp lists. Lamps and emitters are first placed by height above the ground, then both
 * groups are moved under the body with that height taken off again. Smoke emitters begin with zero
 * rates, so nothing comes out until those figures are raised.
 */
using System.Numerics;
using Gravelpeak.Content.Sounds;
using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Truck;

namespace Gravelpeak.Content.Trucks;

/// <summary>The engine sound carriers and clips, the lights and the three exhaust emitters of a truck.</summary>
internal static class TruckSoundsAndLights
{
    /// <summary>
    /// One group shared by the trucks, so a change to it reaches each truck's controller.
    /// </summary>
    public static readonly AudioMixerGroup EngineGroup = new("Engine");

    public static void Build(truckk_yeni t, TruckModel m, GameObject sounds, GameObject lights, GameObject exhaust, GameObject body)
    {
        t.Mixer = EngineGroup;
        t.idleClip = ClipSynth.Engine(EngineHum.Idle);
        t.LowClip = ClipSynth.Engine(EngineHum.Low);
        t.NormalClip = ClipSynth.Engine(EngineHum.Normal);
        t.HighClip = ClipSynth.Engine(EngineHum.High);
        t.StartClip = ClipSynth.EngineStart;
        t.StopClip = ClipSynth.EngineStop;
        t.GearClip = ClipSynth.GearShift;
        // Carriers are bare objects without an audio source; the clips are handed over separately
        // in the fields above.
        t.idleSound = Carrier(sounds, "idle");
        t.StartSound = Carrier(sounds, "start");
        t.LowSound = Carrier(sounds, "low");
        t.NormalSound = Carrier(sounds, "normal");
        t.HighSound = Carrier(sounds, "high");
        t.StopSound = Carrier(sounds, "stop");
        t.GearShiftSound = Carrier(sounds, "gear shift");

        // The rear figure is the frame's back end: half of (length - 0.2) is length / 2 - 0.1, so
        // the lamps straddle that face.
        float front = m.Length * 0.5f + 0.22f, rear = -m.Length * 0.5f + 0.1f;
        // Must equal the body height in TruckBuilder, because the regrouping at the end subtracts
        // it.
        float y = m.WheelRadius + 0.55f;
        // Local +X is the left, so each lamp list holds the right lamp first and the left one
        // second.
        foreach (float side in new[] { -1f, 1f })
        {
            var head = new GameObject("headlight", lights.Transform) { Layer = lights.Layer };
            head.Transform.LocalPosition = new Vector3(side * (m.Width * 0.5f - 0.3f), y + 0.55f, front);
            TruckLooks.Mesh(head, MeshBuilder.Box(new Vector3(0.35f, 0.22f, 0.06f)), new Material(new Color(1f, 0.97f, 0.85f)) { EmissionColor = new Color(1f, 0.95f, 0.8f) });
            var beam = head.AddComponent<Light>();
            beam.Type = LightType.Spot;
            beam.Range = 45f;
            beam.SpotAngle = 55f;
            beam.Intensity = 2.2f;
            beam.Color = new Color(1f, 0.96f, 0.86f);
            // Tips the lamp 8 degrees down: with a wheel radius of 0.5 it sits 1.6 up, and the
            // beam's centre meets flat ground about 11 ahead.
            head.Transform.LocalRotation = Rotations.Euler(8f, 0f, 0f);
            // The lamp's mesh and beam share one object, so switching it shows or hides both. The
            // brake lamp below is left active, unlike the headlight and the reverse light.
            head.SetActive(false);
            t.isiklar.Add(head);

            var brake = new GameObject("brake light", lights.Transform) { Layer = lights.Layer };
            brake.Transform.LocalPosition = new Vector3(side * (m.Width * 0.5f - 0.25f), y + 0.1f, rear);
            TruckLooks.Mesh(brake, MeshBuilder.Box(new Vector3(0.3f, 0.16f, 0.06f)), new Material(new Color(0.55f, 0.05f, 0.04f)) { EmissionColor = new Color(0.7f, 0.06f, 0.03f) });
            brake.AddComponent<LensFlare>().Brightness = 0.3f;
            t.freenn.Add(brake);

            var back = new GameObject("reverse light", lights.Transform) { Layer = lights.Layer };
            back.Transform.LocalPosition = new Vector3(side * (m.Width * 0.5f - 0.55f), y + 0.1f, rear);
            TruckLooks.Mesh(back, MeshBuilder.Box(new Vector3(0.18f, 0.14f, 0.06f)), new Material(Color.White) { EmissionColor = new Color(0.9f, 0.9f, 0.9f) });
            back.SetActive(false);
            t.reversee.Add(back);
        }

        // Same x and z as the stack in TruckLooks, where the cab's centre less half its length and
        // 0.1 comes to length / 2 - cab length - 0.3. Once the group has moved, the height is 2.5,
        // or 0.05 above the pipe.
        var stackTop = new Vector3(m.Width * 0.5f - 0.15f, y + 2.5f, m.Length * 0.5f - (m.Body == TruckBody.Tractor ? 2.4f : 2.0f) - 0.3f);
        t.Gass = Smoke(exhaust, "exhaust", stackTop, new Color(0.3f, 0.3f, 0.32f, 0.55f));
        t.Gass2 = Smoke(exhaust, "exhaust 2", stackTop, new Color(0.45f, 0.45f, 0.47f, 0.45f));
        t.AraGass = Smoke(exhaust, "heavy exhaust", stackTop, new Color(0.1f, 0.1f, 0.1f, 0.7f));
        // the lamps and the emitters ride with the body; the root stays where the truck was placed
        foreach (var group in new[] { lights, exhaust })
        {
            // Keeping local values and then lowering by y leaves the lamps at their intended
            // height. Leaving the root also makes the wheel effects its child 4, the place
            // TruckBuilder's layout gives them.
            group.Transform.SetParent(body.Transform, false);
            group.Transform.LocalPosition = new Vector3(0f, -y, 0f);
        }
    }

    static GameObject Carrier(GameObject sounds, string name) => new(name, sounds.Transform) { Layer = sounds.Layer };

    static ParticleSystem Smoke(GameObject parent, string name, Vector3 at, Color colour)
    {
        var go = new GameObject(name, parent.Transform) { Layer = parent.Layer };
        go.Transform.LocalPosition = at;
        // Aims up and slightly back, about 17 degrees from upright.
        go.Transform.LocalRotation = Rotations.LookRotation(new Vector3(0f, 1f, -0.3f));
        var ps = go.AddComponent<ParticleSystem>();
        ps.StartColor = colour;
        ps.EmissionRate = 0f;
        ps.StartSpeed = 0f;
        ps.StartLifetime = 0f;
        ps.StartSize = 0f;
        ps.SizeGrowth = 1.2f;
        ps.ShapeAngle = 12f;
        // Negative, so the smoke drifts upwards.
        ps.GravityModifier = -0.05f;
        ps.MaxParticles = 500;
        return ps;
    }
}
