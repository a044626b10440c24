/*
 * Each late frame the wheel's speed is taken from how far its transform moved, its underside is
 * compared with the field's height, and the dust, the track and the contact marker follow from
 * both, with missing ones skipped.
 */
using System.Numerics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using static Gravelpeak.Content.Demo.DemoValues;

namespace Gravelpeak.Content.Demo;

/// <summary>Dust from a wheel on the ground in proportion to its speed, and its track on the ground.</summary>
public sealed class DemoWheelEffects : Behaviour
{
    Vector3 _last;
    bool _placed;

    public Transform? Contact { get; set; }
    public ParticleSystem? Dust { get; set; }
    public TrailRenderer? Track { get; set; }
    public Heightfield? Field { get; set; }
    public float Radius { get; set; } = 0.5f;

    /// <summary>True while the tyre touches the ground.</summary>
    public bool Grounded { get; private set; }

    protected override void LateUpdate()
    {
        var p = Transform.Position;
        float dt = Time.DeltaTime;
        // The first frame has no earlier position and a zero dt cannot be divided by, so both
        // count as standing still.
        float speed = _placed && dt > 0f ? Vector3.Distance(p, _last) / dt : 0f;
        _last = p;
        _placed = true;
        // Without a field the ground is the wheel's own underside, so the gap is 0 and Grounded
        // holds. With one, Radius 0.5 at 0.6 above ground leaves 0.1, still under 0.15.
        float ground = Field?.HeightAt(p.X, p.Z) ?? p.Y - Radius;
        Grounded = p.Y - Radius - ground < 0.15f;
        if (Contact is not null && Field is not null)
            Contact.SetPositionAndRotation(new Vector3(p.X, ground + 0.02f, p.Z), Rotations.FromToRotation(Vector3.UnitY, Field.NormalAt(p.X, p.Z)));
        if (Dust is not null)
        {
            Dust.EmissionRate = Grounded && speed > 1f ? speed * DustPerMetre : 0f;
            Dust.StartSpeed = 0.8f + speed * 0.12f;
        }
        if (Track is not null) Track.Emitting = Grounded;
    }
}
