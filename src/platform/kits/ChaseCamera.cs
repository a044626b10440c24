using System.Numerics;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Kits;

/// <summary>
/// Follows a body from behind and above: Distance metres back along its heading, Height metres up, easing
/// its height and heading with the damping factors. When the body slides faster than
/// <see cref="VelocityHeadingSpeed"/>, it looks along the direction of travel instead of the body's nose.
/// </summary>
public sealed class ChaseCamera : Behaviour
{
    Transform? _target;
    bool _placed;
    float _heading, _eyeHeight;
    Vector3 _lastTargetPosition;
    float _distance = 10f, _height = 5f, _lookHeight = 1.5f, _heightDamping = 2f, _rotationDamping = 3f, _velocityHeadingSpeed = 3f;

    /// <summary>The followed body; a new one is picked up at once, without easing across the map.</summary>
    public Transform? Target
    {
        get => IsAlive(_target) ? _target : null;
        set { if (value != _target) { _target = value; _placed = false; } }
    }

    /// <summary>The body's velocity; when null, the followed body's rigid body's, or its movement between frames when it has none.</summary>
    public Func<Vector3>? TargetVelocity { get; set; }

    public float Distance { get => _distance; set { if (KitValues.Accept(value, "chase distance", this)) _distance = value; } }
    public float Height { get => _height; set { if (KitValues.Accept(value, "chase height", this)) _height = value; } }
    /// <summary>Height of the look-at point above the body's origin.</summary>
    public float LookHeight { get => _lookHeight; set { if (KitValues.Accept(value, "chase look height", this)) _lookHeight = value; } }
    /// <summary>Per second; 0 follows at once.</summary>
    public float HeightDamping { get => _heightDamping; set { if (KitValues.Accept(value, "chase height damping", this)) _heightDamping = value; } }
    public float RotationDamping { get => _rotationDamping; set { if (KitValues.Accept(value, "chase rotation damping", this)) _rotationDamping = value; } }
    /// <summary>Metres per second above which the camera looks along the direction of travel.</summary>
    public float VelocityHeadingSpeed { get => _velocityHeadingSpeed; set { if (KitValues.Accept(value, "chase heading speed", this)) _velocityHeadingSpeed = value; } }

    protected internal override void OnEnable() => _placed = false;

    protected internal override void LateUpdate()
    {
        var target = Target;
        if (target is null) return;
        float dt = Time.DeltaTime;
        var position = target.Position;
        var velocity = Velocity(position, dt);
        _lastTargetPosition = position;

        float wantedHeading = HeadingOf(target.Forward, _heading);
        var flat = new Vector3(velocity.X, 0f, velocity.Z);
        // look along a fast slide, but never turn round to face a reversing body
        if (flat.Length() > VelocityHeadingSpeed && Vector3.Dot(flat, target.Forward) > 0f)
            wantedHeading = HeadingOf(flat, wantedHeading);
        float wantedHeight = position.Y + _height;

        if (!_placed)
        {
            _heading = wantedHeading;
            _eyeHeight = wantedHeight;
            _placed = true;
        }
        else
        {
            _heading = Mathf.LerpAngle(_heading, wantedHeading, Factor(RotationDamping, dt));
            _eyeHeight = Mathf.Lerp(_eyeHeight, wantedHeight, Factor(_heightDamping, dt));
        }

        var behind = Vector3.Transform(-Vector3.UnitZ, Rotations.Euler(0f, _heading, 0f)) * Distance;
        var eye = new Vector3(position.X + behind.X, _eyeHeight, position.Z + behind.Z);
        if (!eye.IsFinite()) return;
        Transform.Position = eye;
        Transform.LookAt(position + new Vector3(0f, LookHeight, 0f));
    }

    Vector3 Velocity(Vector3 position, float dt)
    {
        if (TargetVelocity is { } source)
        {
            var v = source();
            return v.IsFinite() ? v : Vector3.Zero;
        }
        if (_target!.GetComponentInParent<Rigidbody>() is { } body) return body.Velocity;
        return _placed && dt > 0f ? (position - _lastTargetPosition) / dt : Vector3.Zero;
    }

    /// <summary>Heading in degrees about the up axis; a vertical direction keeps the previous heading.</summary>
    static float HeadingOf(Vector3 direction, float fallback)
        => direction.X * direction.X + direction.Z * direction.Z < 1e-8f ? fallback : MathF.Atan2(direction.X, direction.Z) * Mathf.Rad2Deg;

    static float Factor(float damping, float dt) => damping > 0f ? Mathf.Clamp01(damping * dt) : 1f;
}
