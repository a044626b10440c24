using System.Numerics;
using Gravelpeak.Content.Courses;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Truck;

namespace Gravelpeak.Tests.Courses;

/// <summary>Drives a truck along a course's centre-line at a careful speed: aims a little ahead, slows for bends, hazards and boulders.</summary>
internal sealed class TrackAutopilot(HeadlessHarness host, CourseLayout layout, truckk_yeni truck, bool fromBas)
{
    public float Along { get; private set; } = fromBas ? CourseMetrics.StartInset : layout.Length - CourseMetrics.StartInset;
    public float WorstOffCentre { get; private set; }
    public float LowestUp { get; private set; } = 1f;
    /// <summary>Where along the track the truck leant furthest.</summary>
    public float LowestUpAlong { get; private set; }
    public float Seconds { get; private set; }

    /// <summary>Drives until done says so, the truck makes no headway for half a minute, or the time runs out; true when done.</summary>
    public bool DriveUntil(Func<bool> done, float maxSeconds, float cruise = 6f)
    {
        var body = truck.MainMesh!.Transform;
        float sign = fromBas ? 1f : -1f, lastAlong = Along, lastProgress = 0f;
        while (Seconds < maxSeconds)
        {
            if (done()) return true;
            var at = new Vector2(body.Position.X, body.Position.Z);
            float best = float.MaxValue;
            for (float q = Along - 30f; q <= Along + 30f; q += 1f)
            {
                float d = Vector2.DistanceSquared(layout.Track.PointAt(q), at);
                if (d < best) { best = d; Along = Math.Clamp(q, 0f, layout.Length); }
            }
            WorstOffCentre = MathF.Max(WorstOffCentre, MathF.Sqrt(best));
            if (body.Up.Y < LowestUp) { LowestUp = body.Up.Y; LowestUpAlong = Along; }

            float speed = truck.ChassisSpeed;
            var aim = layout.Track.PointAt(Along + sign * (10f + speed * 1.2f)) - at;
            var heading = new Vector2(body.Forward.X, body.Forward.Z);
            float turn = MathF.Atan2(heading.X * aim.Y - heading.Y * aim.X, Vector2.Dot(heading, aim)) * 180f / MathF.PI;
            truck.sol = turn < -4f;
            truck.sag = turn > 4f;
            float want = cruise, next = Along + sign * 10f;
            if (layout.Track.BendRadiusAt(layout.Track.IndexAt(Along + sign * 15f), 6) < 40f || layout.IsHazard(next, 0f)) want = MathF.Min(want, 4f);
            if (layout.RockFields.Any(r => next > r.From - 5f && next < r.To + 5f)) want = MathF.Min(want, 3f);
            truck.gas = speed < want;
            // downhill a truck gains speed without the throttle: brake before it is far over the limit
            truck.fren = speed > want + 1.5f;

            host.StepFrames(1);
            Seconds += host.FrameTime;
            if (MathF.Abs(Along - lastAlong) > 5f) { lastAlong = Along; lastProgress = Seconds; }
            if (Seconds - lastProgress > 30f) return false;
        }
        return done();
    }

    /// <summary>True while some part of the truck's body lies inside the box.</summary>
    public static bool Inside(BoxCollider box, Vector3 point)
    {
        var local = box.Transform.InverseTransformPoint(point) - box.Center;
        var half = box.Size * 0.5f;
        return MathF.Abs(local.X) < half.X && MathF.Abs(local.Y) < half.Y && MathF.Abs(local.Z) < half.Z;
    }
}
