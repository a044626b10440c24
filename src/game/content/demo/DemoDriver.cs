using System.Numerics;
using Gravelpeak.Platform.Scene;
using static Gravelpeak.Content.Demo.DemoValues;

namespace Gravelpeak.Content.Demo;

/// <summary>
/// Drives the demo truck round the loop: speed eases towards the throttle's share of the cruise speed, the
/// body follows the ground under its wheels, the tyres spin with the distance covered and the front wheels steer.
/// </summary>
public sealed class DemoDriver : Behaviour
{
    float _t, _speed;

    public Heightfield Field { get; set; } = null!;

    /// <summary>0..1; below 0 (the default) the truck cruises on its own.</summary>
    public float Throttle { get; set; } = -1f;

    /// <summary>Metres a second, along the loop.</summary>
    public float Speed => _speed;

    /// <summary>Metres driven since the start.</summary>
    public float Distance { get; private set; }

    protected override void Update()
    {
        if (Field is null) return;
        float dt = Time.DeltaTime;
        float wanted = Throttle < 0f ? CruiseSpeed : Math.Clamp(Throttle, 0f, 1f) * CruiseSpeed * 1.6f;
        _speed = Mathf.MoveTowards(_speed, wanted, 3f * dt);
        float step = _speed * dt;
        Distance += step;

        // advance the loop parameter by arc length
        var here = DemoTerrain.Loop(_t);
        float dParam = 1f / 2000f;
        float segment = Vector2.Distance(DemoTerrain.Loop(_t + dParam), here);
        _t = (_t + (segment > 1e-5f ? step / segment * dParam : 0f)) % 1f;

        var p = DemoTerrain.Loop(_t);
        var ahead = DemoTerrain.Loop(_t + 0.004f);
        var flatForward = Vector3.Normalize(new Vector3(ahead.X - p.X, 0f, ahead.Y - p.Y));
        var left = Vector3.Cross(Vector3.UnitY, flatForward);

        float Ground(Vector3 offset)
        {
            var w = new Vector3(p.X, 0f, p.Y) + flatForward * offset.Z + left * offset.X;
            return Field.HeightAt(w.X, w.Z);
        }
        float fl = Ground(WheelOffsets[0]), fr = Ground(WheelOffsets[1]), rl = Ground(WheelOffsets[2]), rr = Ground(WheelOffsets[3]);
        float length = WheelOffsets[0].Z - WheelOffsets[2].Z, width = WheelOffsets[0].X - WheelOffsets[1].X;
        var forward = Vector3.Normalize(flatForward * length + Vector3.UnitY * ((fl + fr) - (rl + rr)) * 0.5f);
        var side = Vector3.Normalize(left * width + Vector3.UnitY * ((fl + rl) - (fr + rr)) * 0.5f);
        var up = Vector3.Normalize(Vector3.Cross(forward, side));
        float height = (fl + fr + rl + rr) * 0.25f + RideHeight;
        Transform.SetPositionAndRotation(new Vector3(p.X, height, p.Y), Rotations.LookRotation(forward, up));

        var next = DemoTerrain.Loop(_t + 0.008f);
        var nextForward = new Vector3(next.X - ahead.X, 0f, next.Y - ahead.Y);
        float turn = MathF.Atan2(Vector3.Dot(Vector3.Cross(flatForward, nextForward), Vector3.UnitY), Vector3.Dot(flatForward, nextForward));
        float steer = Math.Clamp(turn * Mathf.Rad2Deg * 6f, -30f, 30f);
        float roll = Distance / WheelRadius * Mathf.Rad2Deg;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (!child.GameObject.Name.EndsWith("Wheel", StringComparison.Ordinal)) continue;
            bool front = child.GameObject.Name.StartsWith("Front", StringComparison.Ordinal);
            child.LocalRotation = Rotations.Euler(0f, front ? -steer : 0f, 0f);
            child.GetChild(0).LocalRotation = Rotations.Euler(roll % 360f, 0f, 0f);
        }
    }
}
