using System.Numerics;
using Gravelpeak.Level.Autopilot;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Physics;

namespace Gravelpeak.Tests.Support;

/// <summary>Lets the game's track follower drive frame by frame on a harness, and notes how the drive went.</summary>
internal sealed class AutopilotRun(HeadlessHarness host, TrackFollower pilot)
{
    /// <summary>Seconds without five metres of headway after which the drive counts as stuck.</summary>
    const float Stuck = 30f;

    public float Along => pilot.Along;
    public float Seconds { get; private set; }
    public float LowestUp { get; private set; } = 1f;
    /// <summary>Where along the track the truck leant furthest.</summary>
    public float LowestUpAlong { get; private set; }

    /// <summary>Drives until done says so, the truck makes no headway for half a minute, or the time runs out; true when done.</summary>
    public bool DriveUntil(Func<bool> done, float maxSeconds)
    {
        float lastAlong = float.NaN, lastProgress = 0f;
        while (Seconds < maxSeconds)
        {
            if (done()) return true;
            pilot.Step(host.FrameTime);
            if (pilot.Truck?.MainMesh?.Transform is { } body && body.Up.Y < LowestUp) { LowestUp = body.Up.Y; LowestUpAlong = Along; }
            host.StepFrames(1);
            Seconds += host.FrameTime;
            if (float.IsNaN(lastAlong) || MathF.Abs(Along - lastAlong) > 5f) { lastAlong = Along; lastProgress = Seconds; }
            if (Seconds - lastProgress > Stuck) return false;
        }
        return done();
    }

    /// <summary>True while the point lies inside the box.</summary>
    public static bool Inside(BoxCollider box, Vector3 point)
    {
        var local = box.Transform.InverseTransformPoint(point) - box.Center;
        var half = box.Size * 0.5f;
        return MathF.Abs(local.X) < half.X && MathF.Abs(local.Y) < half.Y && MathF.Abs(local.Z) < half.Z;
    }
}
