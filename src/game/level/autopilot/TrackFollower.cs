using System.Numerics;
using Gravelpeak.Truck;

namespace Gravelpeak.Level.Autopilot;

/// <summary>
/// Drives a truck along a <see cref="DriveLine"/> as a careful player would: aims a little ahead of the truck,
/// further the faster it goes, holds a modest speed with the pedals (less on snow and ice), slows where the
/// line asks for care, before a steep descent and when the truck has swung far off its aim, and backs off a
/// few metres to take a climb again when the wheels only spin. Works the truck's pedals and steering only
/// when it changes its mind, so a player's own keys still count in between.
/// </summary>
public sealed class TrackFollower(DriveLine line, bool forwards, Func<truckk_yeni?> truck, float cruise = TrackFollower.Cruise)
{
    /// <summary>Metres a second on open track.</summary>
    public const float Cruise = 6f;
    /// <summary>Metres a second on open track in rain and on snow (grip levels 2 and 3 or worse).</summary>
    public const float WetCruise = 5.5f, SnowCruise = 4.5f;
    /// <summary>Metres a second down a grade steeper than <see cref="SteepDescent"/>.</summary>
    public const float DescentSpeed = 3.5f;
    const float SteepDescent = -0.09f, DescentLook = 25f;
    // the nearest point is looked for this far either side of the last, so a hairpin's other leg is not taken
    const float SearchReach = 30f;
    const float SteerDeadZone = 4f, FarOffAim = 30f;
    // stalled: the throttle held this long under a crawl; then this long backing off before the next try
    const float StallSeconds = 6f, StallSpeed = 0.4f, BackOffSeconds = 2.5f;
    bool _found, _left, _right, _gas, _brake;
    float _stalled, _backingOff;

    /// <summary>The level's own truck, from whichever end the level starts, at a pace for the level's grip.</summary>
    public static TrackFollower ForLevel(sahne_ayarlar level, DriveLine line)
        => new(line, forwards: level.bas_deger == 0, () => level.PlayerTruck, CruiseFor(level.GetComponent<DinamikFriction>()?.seviye ?? 0f));

    /// <summary>Open-track pace for a grip level (0 the most grip).</summary>
    public static float CruiseFor(float grip) => grip >= 3f ? SnowCruise : grip >= 2f ? WetCruise : Cruise;

    public truckk_yeni? Truck => truck();

    /// <summary>Metres from end "bas" of the line's point nearest the truck.</summary>
    public float Along { get; private set; }

    /// <summary>How much of the line lies behind the truck, 0 to 1, in the direction it drives.</summary>
    public float Progress => forwards ? Along / line.Length : 1f - Along / line.Length;

    /// <summary>Call once a frame with the frame's time.</summary>
    public void Step(float dt = 1f / 60f)
    {
        var t = Truck;
        if (t?.MainMesh is not { } body) return;
        var at = Flat(body.Transform.Position);
        Along = Nearest(at);

        float speed = t.ChassisSpeed, sign = forwards ? 1f : -1f;
        if (_backingOff > 0f)
        {
            _backingOff -= dt;
            Set(t, ref _left, false, (x, v) => x.sol = v);
            Set(t, ref _right, false, (x, v) => x.sag = v);
            Set(t, ref _gas, false, (x, v) => x.gas = v);
            Set(t, ref _brake, _backingOff > 0f, (x, v) => x.fren = v);
            return;
        }

        var aim = Flat(line.PointAt(Along + sign * (10f + speed * 1.2f))) - at;
        var heading = Flat(body.Transform.Forward);
        // positive: the aim lies to the right
        float turn = MathF.Atan2(heading.X * aim.Y - heading.Y * aim.X, Vector2.Dot(heading, aim)) * 180f / MathF.PI;
        Set(t, ref _left, turn < -SteerDeadZone, (x, v) => x.sol = v);
        Set(t, ref _right, turn > SteerDeadZone, (x, v) => x.sag = v);

        float want = MathF.Min(cruise, line.LimitBetween(Along + sign * 10f, Along + sign * 15f));
        if (SteepestAhead(sign) < SteepDescent) want = MathF.Min(want, DescentSpeed);
        if (MathF.Abs(turn) > FarOffAim) want *= 0.6f;
        Set(t, ref _gas, speed < want, (x, v) => x.gas = v);
        // downhill a truck gains speed without the throttle: brake before it is far over the limit
        Set(t, ref _brake, speed > want + 1.5f, (x, v) => x.fren = v);

        _stalled = _gas && t.Basla && MathF.Abs(speed) < StallSpeed ? _stalled + dt : 0f;
        if (_stalled > StallSeconds)
        {
            _stalled = 0f;
            _backingOff = BackOffSeconds;
        }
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

    /// <summary>The steepest grade of the line over the next stretch in the driving direction (negative: down).</summary>
    float SteepestAhead(float sign)
    {
        float least = float.PositiveInfinity;
        for (float d = 0f; d < DescentLook; d += 5f)
        {
            float a = Along + sign * d, b = Along + sign * (d + 10f);
            if (b < 0f || b > line.Length) break;
            least = MathF.Min(least, (line.PointAt(b).Y - line.PointAt(a).Y) / 10f);
        }
        return least;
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
