/*
 * Each physics step shifts the body found in Start by the device's acceleration times HaraketHiz
 * and the step length, device X to world X and Y to world Z.
 */
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Truck;

/// <summary>Moves a rigid body by the device's tilt.</summary>
public class Haraket : Behaviour
{
    public float HaraketHiz = 15f;

    Platform.Physics.Rigidbody? _body;

    protected override void Start() => _body = GetComponent<Platform.Physics.Rigidbody>();

    protected override void FixedUpdate()
    {
        if (_body is null) return;
        var a = Platform.Input.Input.Acceleration;
        _body.MovePosition(_body.Position + new System.Numerics.Vector3(a.X * HaraketHiz, 0f, a.Y * HaraketHiz) * Time.FixedDeltaTime);
    }
}
