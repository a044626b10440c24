using System.Numerics;
using Gravelpeak.Platform.Scene;
using static Gravelpeak.Content.Demo.DemoValues;

namespace Gravelpeak.Content.Demo;

/// <summary>
/// Drives the demo truck round the loop: steers at a point a little way ahead on the loop and sets the
/// wheels' torque to hold the cruise speed (or the throttle's share of it).
/// </summary>
public sealed class DemoDriver : Behaviour
{
    const int LoopSamples = 1440;
    int _nearest = -1;

    public DemoRig Vehicle { get; set; } = null!;

    /// <summary>0..1; below 0 (the default) the truck cruises on its own.</summary>
    public float Throttle { get; set; } = -1f;

    /// <summary>Metres a second, forwards.</summary>
    public float Speed { get; private set; }

    /// <summary>Metres driven since the start.</summary>
    public float Distance { get; private set; }

    protected override void Update()
    {
        if (Vehicle is null || !IsAlive(Vehicle)) return;
        var chassis = Vehicle.Chassis.Transform;
        var forward = chassis.Forward;
        Speed = Vector3.Dot(Vehicle.Chassis.Velocity, forward);
        Distance += MathF.Abs(Speed) * Time.DeltaTime;

        var here = new Vector2(chassis.Position.X, chassis.Position.Z);
        _nearest = NearestOnLoop(here, _nearest);
        var target = DemoTerrain.Loop((_nearest + LookAheadSamples) % LoopSamples / (float)LoopSamples);
        var toTarget = new Vector3(target.X - here.X, 0f, target.Y - here.Y);
        var flatForward = new Vector3(forward.X, 0f, forward.Z);
        // positive is to the left: the vehicle's +X is its left
        float angle = MathF.Atan2(Vector3.Cross(flatForward, toTarget).Y, Vector3.Dot(flatForward, toTarget)) * Mathf.Rad2Deg;
        Vehicle.Steering = Math.Clamp(angle * 1.2f, -Vehicle.Settings.MaxSteerDegrees, Vehicle.Settings.MaxSteerDegrees);

        float wanted = Throttle < 0f ? CruiseSpeed : Math.Clamp(Throttle, 0f, 1f) * CruiseSpeed * 1.6f;
        Vehicle.AxleTorque = Math.Clamp((wanted - Speed) * DriveTorquePerSpeed, -MaxDriveTorque, MaxDriveTorque);
    }

    static int LookAheadSamples => (int)(LoopSamples * 12f / 650f);

    static int NearestOnLoop(Vector2 p, int previous)
    {
        int best = 0; float bestDist = float.MaxValue;
        // after the first search only the stretch round the last answer is looked at
        int from = previous < 0 ? 0 : previous - 40, to = previous < 0 ? LoopSamples : previous + 80;
        for (int s = from; s < to; s++)
        {
            int i = ((s % LoopSamples) + LoopSamples) % LoopSamples;
            float d = Vector2.DistanceSquared(DemoTerrain.Loop(i / (float)LoopSamples), p);
            if (d < bestDist) { bestDist = d; best = i; }
        }
        return best;
    }
}
