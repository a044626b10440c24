using System.Numerics;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Kits;

/// <summary>
/// Circles the camera around a target at a distance, turned by yaw and pitch angles that the game writes
/// (from a drag). Positive yaw turns the view to the right (clockwise seen from above); positive pitch raises
/// the camera and looks down. The ground between the target and the camera pulls the camera in. With
/// <see cref="FollowHeading"/> the camera swings back behind the target's heading, lagging it, whenever the
/// yaw has been left alone for a while.
/// </summary>
public sealed class OrbitCamera : Behaviour
{
    Transform? _target;
    float _yaw, _pitch = 20f, _distance = 14f;
    float _minDistance = 4f, _maxDistance = 40f, _minPitch = -10f, _maxPitch = 80f;
    float _smoothing = 10f, _clearance = 0.5f;
    Vector3 _targetOffset = new(0f, 1.5f, 0f);
    float _followDelay = 1.5f, _followRate = 1.2f, _lastTurned = float.NegativeInfinity;

    // what the camera shows, easing towards the inputs
    float _shownYaw, _shownPitch, _shownDistance, _clearDistance;
    Vector3 _pivotBlend;
    bool _placed;

    /// <summary>What the camera circles; null leaves the camera where it is.</summary>
    public Transform? Target
    {
        get => IsAlive(_target) ? _target : null;
        set
        {
            if (value == _target) return;
            // ease from the old pivot to the new one instead of jumping
            if (_placed && IsAlive(_target) && IsAlive(value)) _pivotBlend += _target!.Position - value!.Position;
            _target = value;
        }
    }

    /// <summary>Look-at point above the target's origin, in world axes.</summary>
    public Vector3 TargetOffset { get => _targetOffset; set { if (KitValues.Accept(value, "orbit target offset", this)) _targetOffset = value; } }

    /// <summary>Heading in degrees, unbounded.</summary>
    public float Yaw { get => _yaw; set { if (KitValues.Accept(value, "orbit yaw", this)) { _yaw = value; _lastTurned = Time.TimeSinceStart; } } }

    /// <summary>Swing back behind the target's heading once the yaw has been left alone for <see cref="FollowDelay"/> seconds.</summary>
    public bool FollowHeading { get; set; }

    /// <summary>Seconds after the last yaw written before the camera swings back behind the target.</summary>
    public float FollowDelay { get => _followDelay; set { if (KitValues.Accept(value, "orbit follow delay", this)) _followDelay = MathF.Max(0f, value); } }

    /// <summary>How quickly the yaw closes on the target's heading, per second; lower lags more.</summary>
    public float FollowRate { get => _followRate; set { if (KitValues.Accept(value, "orbit follow rate", this)) _followRate = MathF.Max(0f, value); } }

    /// <summary>Puts the camera straight behind the target's heading at once, without easing.</summary>
    public void LookBehind()
    {
        if (Target is not { } target || HeadingYaw(target) is not { } heading) return;
        _yaw = heading;
        LastYaw = heading;
        _lastTurned = float.NegativeInfinity;
        _placed = false;
    }

    /// <summary>The yaw that looks along the target's forward axis; none while it points straight up or down.</summary>
    static float? HeadingYaw(Transform target)
    {
        var f = target.Forward;
        return f.X * f.X + f.Z * f.Z < 1e-6f ? null : -MathF.Atan2(f.X, f.Z) * Mathf.Rad2Deg;
    }

    /// <summary>Elevation in degrees, kept within MinPitch..MaxPitch.</summary>
    public float Pitch { get => _pitch; set { if (KitValues.Accept(value, "orbit pitch", this)) _pitch = Math.Clamp(value, _minPitch, _maxPitch); } }

    /// <summary>The yaw the player chose last; the game writes it with the yaw, the camera only keeps it.</summary>
    public float LastYaw { get; set; }

    public float MinPitch { get => _minPitch; set { if (KitValues.Accept(value, "orbit pitch limit", this)) { _minPitch = MathF.Min(value, _maxPitch); Pitch = _pitch; } } }
    public float MaxPitch { get => _maxPitch; set { if (KitValues.Accept(value, "orbit pitch limit", this)) { _maxPitch = MathF.Max(value, _minPitch); Pitch = _pitch; } } }

    /// <summary>Metres from the look-at point, kept within MinDistance..MaxDistance.</summary>
    public float Distance { get => _distance; set { if (KitValues.Accept(value, "orbit distance", this)) _distance = Math.Clamp(value, _minDistance, _maxDistance); } }
    public float MinDistance { get => _minDistance; set { if (KitValues.Accept(value, "orbit distance limit", this)) { _minDistance = Math.Clamp(value, 0.1f, _maxDistance); Distance = _distance; } } }
    public float MaxDistance { get => _maxDistance; set { if (KitValues.Accept(value, "orbit distance limit", this)) { _maxDistance = MathF.Max(value, _minDistance); Distance = _distance; } } }

    /// <summary>How quickly the view follows the inputs, per second; 0 follows at once.</summary>
    public float Smoothing { get => _smoothing; set { if (KitValues.Accept(value, "orbit smoothing", this)) _smoothing = MathF.Max(0f, value); } }

    /// <summary>Gap kept between the camera and the ground it would otherwise sink into.</summary>
    public float GroundClearance { get => _clearance; set { if (KitValues.Accept(value, "orbit ground clearance", this)) _clearance = MathF.Max(0f, value); } }

    /// <summary>Layers the default ground probe hits (all by default; the target's own layer is always skipped).</summary>
    public int GroundLayers { get; set; } = Physics.Physics.AllLayers;

    /// <summary>Ray cast against the ground; by default a physics ray cast on <see cref="GroundLayers"/>, null for none.</summary>
    public OrbitGroundProbe? GroundProbe { get; set; }

    public OrbitCamera() => GroundProbe = PhysicsGroundProbe;

    bool PhysicsGroundProbe(Vector3 origin, Vector3 direction, float maxDistance, out float hitDistance)
    {
        int mask = GroundLayers;
        if (Target is { } t) mask &= ~(1 << t.GameObject.Layer);
        bool hit = Physics.Physics.Raycast(origin, direction, out var info, maxDistance, mask, QueryTriggerInteraction.Ignore);
        hitDistance = hit ? info.Distance : 0f;
        return hit;
    }

    protected internal override void Awake()
    {
        // a camera placed in the scene keeps its view direction as the first yaw and pitch
        var e = Transform.EulerAngles;
        _yaw = -Signed(e.Y);
        Pitch = Signed(e.X);
        LastYaw = _yaw;
    }

    protected internal override void OnEnable() => _placed = false;

    protected internal override void LateUpdate()
    {
        var target = Target;
        if (target is null) return;
        float dt = Time.DeltaTime;
        float k = _smoothing > 0f ? Math.Clamp(_smoothing * dt, 0f, 1f) : 1f;
        if (FollowHeading && Time.TimeSinceStart - _lastTurned >= _followDelay && HeadingYaw(target) is { } heading)
            _yaw += Mathf.DeltaAngle(_yaw, heading) * Math.Clamp(_followRate * dt, 0f, 1f);

        if (!_placed)
        {
            _shownYaw = _yaw; _shownPitch = _pitch; _shownDistance = _distance;
            _clearDistance = float.PositiveInfinity;
            _pivotBlend = Vector3.Zero;
            _placed = true;
        }
        else
        {
            _shownYaw += Mathf.DeltaAngle(_shownYaw, _yaw) * k;
            _shownPitch += (_pitch - _shownPitch) * k;
            _shownDistance += (_distance - _shownDistance) * k;
            _pivotBlend *= 1f - k;
        }

        var pivot = target.Position + TargetOffset + _pivotBlend;
        var rotation = Rotations.Euler(_shownPitch, -_shownYaw, 0f);
        var back = Vector3.Transform(-Vector3.UnitZ, rotation);
        float distance = MathF.Min(_shownDistance, ClearDistance(pivot, back, k));
        Transform.SetPositionAndRotation(pivot + back * distance, rotation);
    }

    /// <summary>How far back the camera may go before the ground; pulls in at once, lets out smoothly.</summary>
    float ClearDistance(Vector3 pivot, Vector3 back, float k)
    {
        float free = _shownDistance;
        if (GroundProbe is { } probe && probe(pivot, back, _shownDistance + _clearance, out float hit) && float.IsFinite(hit))
            free = Math.Clamp(hit - _clearance, 0.1f, _shownDistance);
        _clearDistance = free < _clearDistance ? free : _clearDistance + (free - _clearDistance) * k;
        return _clearDistance;
    }

    static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
