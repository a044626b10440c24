using System.Numerics;
using Gravelpeak.Truck;

namespace Gravelpeak.Level.Autopilot;

/// <summary>
/// Drives a truck along a <see cref="DriveLine"/> as a careful player would: aims a little ahead of the truck,
/// further the faster it goes, holds a modest speed with the pedals, slows where the line asks for care and
/// when the truck has swung far off its aim. Works the truck's pedals and steering only when it changes its
/// mind, so a player's own keys still count in between.
/// </summary>
public sealed class TrackFollower(DriveLine line, bool forwards, Func<truckk_yeni?> truck, float cruise = TrackFollower.Cruise)
{
    /// <summary>Metres a second on open track.</summary>
    public const float Cruise = 6f;
    // the nearest point is looked for this far either side of the last, so a hairpin's other leg is not taken
    const float SearchReach = 30f;
    const float SteerDeadZone = 4f, FarOffAim = 30f;
    bool _found, _left, _right, _gas, _brake;

    /// <summary>The level's own truck, from whichever end the level starts.</summary>
    public static TrackFollower ForLevel(sahne_ayarlar level, DriveLine line)
        => new(line, forwards: level.bas_deger == 0, () => level.PlayerTruck);

    public truckk_yeni? Truck => truck();

    /// <summary>Metres from end "bas" of the line's point nearest the truck.</summary>
    public float Along { get; private set; }

    /// <summary>How much of the line lies behind the truck, 0 to 1, in the direction it drives.</summary>
    public float Progress => forwards ? Along / line.Length : 1f - Along / line.Length;

    public void Step()
    {
        var t = Truck;
        if (t?.MainMesh is not { } body) return;
        var at = Flat(body.Transform.Position);
        Along = Nearest(at);

        float speed = t.ChassisSpeed, sign = forwards ? 1f : -1f;
        var aim = Flat(line.PointAt(Along + sign * (10f + speed * 1.2f))) - at;
        var heading = Flat(body.Transform.Forward);
        // positive: the aim lies to the right
        float turn = MathF.Atan2(heading.X * aim.Y - heading.Y * aim.X, Vector2.Dot(heading, aim)) * 180f / MathF.PI;
        Set(t, ref _left, turn < -SteerDeadZone, (x, v) => x.sol = v);
        Set(t, ref _right, turn > SteerDeadZone, (x, v) => x.sag = v);

        float want = MathF.Min(cruise, line.LimitBetween(Along + sign * 10f, Along + sign * 15f));
        if (MathF.Abs(turn) > FarOffAim) want *= 0.6f;
        Set(t, ref _gas, speed < want, (x, v) => x.gas = v);
        // downhill a truck gains speed without the throttle: brake before it is far over the limit
        Set(t, ref _brake, speed > want + 1.5f, (x, v) => x.fren = v);
    }

    /// <summary>Lets go of every control it holds.</summary>
    public void Release()
    {
        if (Truck is not { } t) return;
        Set(t, ref _left, false, (x, v) => x.sol = v);
        Set(t, ref _right, false, (x, v) => x.sag = v);
        Set(t, ref _gas, false, (x, v) => x.gas = v);
        Set(t, ref _brake, false, (x, v) => x.fren = v);
    }

    static void Set(truckk_yeni t, ref bool state, bool want, Action<truckk_yeni, bool> apply)
    {
        if (want == state) return;
        state = want;
        apply(t, want);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    float Nearest(Vector2 p)
    {
        int last = line.IndexAt(Along), reach = (int)MathF.Ceiling(SearchReach / line.Step);
        int from = _found ? Math.Max(0, last - reach) : 0, to = _found ? Math.Min(line.Count - 1, last + reach) : line.Count - 1;
        _found = true;
        int best = last;
        float bestD = float.MaxValue;
        for (int i = from; i <= to; i++)
        {
            float d = Vector2.DistanceSquared(Flat(line[i]), p);
            if (d < bestD) { bestD = d; best = i; }
        }
        return best * line.Step;
    }
}
