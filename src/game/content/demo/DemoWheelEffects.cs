using System.Numerics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using static Gravelpeak.Content.Demo.DemoValues;

namespace Gravelpeak.Content.Demo;

/// <summary>Dust from a wheel in proportion to its ground speed, and its track on the ground.</summary>
public sealed class DemoWheelEffects : Behaviour
{
    Vector3 _last;
    bool _placed;

    public ParticleSystem? Dust { get; set; }
    public TrailRenderer? Track { get; set; }

    protected override void LateUpdate()
    {
        var p = Transform.Position;
        float dt = Time.DeltaTime;
        float speed = _placed && dt > 0f ? Vector3.Distance(p, _last) / dt : 0f;
        _last = p;
        _placed = true;
        if (Dust is not null)
        {
            Dust.EmissionRate = speed > 1f ? speed * DustPerMetre : 0f;
            Dust.StartSpeed = 0.8f + speed * 0.12f;
        }
        if (Track is not null) Track.Emitting = true;
    }
}
