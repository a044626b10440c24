using System.Numerics;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Truck;

namespace Gravelpeak.Level.Autopilot;

/// <summary>
/// Drives a course through the level's own handlers, as a careful player would: follows the track's centre
/// line a little ahead of the truck and holds a modest speed with the pedals.
/// </summary>
public sealed class TrackFollower(sahne_ayarlar level, IReadOnlyList<Vector3> track, bool forwards)
{
    const float LookAhead = 14f, Cruise = 4.5f;
    int _nearest;
    bool _left, _right, _gas, _brake;

    public truckk_yeni? Truck => level.arac_noktalar[level.arac]?.Parent?.Parent?.GetComponent<truckk_yeni>();

    /// <summary>Lets go of every control it holds.</summary>
    public void Release()
    {
        Set(ref _left, false, level.SolDown, level.SolUp);
        Set(ref _right, false, level.SagDown, level.SagUp);
        Set(ref _gas, false, level.GasDown, level.GasUp);
        Set(ref _brake, false, level.FrenDown, level.FrenUp);
    }

    public void Step()
    {
        var truck = Truck;
        if (truck?.MainMesh is not { } body) return;
        var pos = body.Transform.Position;
        _nearest = Nearest(pos);
        var target = PointAhead(_nearest, LookAhead);
        var to = target - pos;
        var fwd = body.Transform.Forward;
        float heading = MathF.Atan2(Vector3.Cross(new Vector3(fwd.X, 0f, fwd.Z), new Vector3(to.X, 0f, to.Z)).Y, Vector3.Dot(new Vector3(fwd.X, 0f, fwd.Z), new Vector3(to.X, 0f, to.Z)));
        // positive heading: the target lies to the left (a turn about +Y)
        Set(ref _left, heading > 0.05f, level.SolDown, level.SolUp);
        Set(ref _right, heading < -0.05f, level.SagDown, level.SagUp);
        float speed = body.GetComponent<Rigidbody>()!.Velocity.Length();
        float want = MathF.Abs(heading) > 0.5f ? Cruise * 0.6f : Cruise;
        Set(ref _gas, speed < want, level.GasDown, level.GasUp);
        // downhill the truck gains speed on its own: brake before it runs far over
        Set(ref _brake, speed > want + 1.5f, level.FrenDown, level.FrenUp);
    }

    public float Progress => track.Count == 0 ? 0f : (forwards ? _nearest : track.Count - 1 - _nearest) / (float)(track.Count - 1);

    static void Set(ref bool state, bool want, Action down, Action up)
    {
        if (want == state) return;
        state = want;
        (want ? down : up)();
    }

    int Nearest(Vector3 p)
    {
        int best = _nearest;
        float bestD = float.MaxValue;
        // search near the last point so a hairpin's other leg is not taken
        int from = Math.Max(0, _nearest - 40), to = Math.Min(track.Count - 1, _nearest + 40);
        if (_nearest == 0) { from = 0; to = track.Count - 1; }
        for (int i = from; i <= to; i++)
        {
            float d = Vector2.DistanceSquared(new(track[i].X, track[i].Z), new(p.X, p.Z));
            if (d < bestD) { bestD = d; best = i; }
        }
        return best;
    }

    Vector3 PointAhead(int from, float distance)
    {
        int step = forwards ? 1 : -1;
        float gone = 0f;
        int i = from;
        while (gone < distance)
        {
            int next = i + step;
            if (next < 0 || next >= track.Count) break;
            gone += Vector3.Distance(track[i], track[next]);
            i = next;
        }
        return track[i];
    }
}
