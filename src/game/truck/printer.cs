/*
 * On each physics step, a wheel whose gruondIs reports ground gets a torque along its own up axis,
 * signed by its roll angle.
 */
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Truck;

/// <summary>Pushes a grounded wheel back towards an upright roll angle.</summary>
public class printer : Behaviour
{
    public IsGround? gruondIs;
    public float torque = 50f;

    Rigidbody? _body;

    protected override void Start() => _body = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (gruondIs is not { Ground: true } || _body is null) return;
        // The remainder folds a half turn away: 190 becomes 10 and is pushed along +Up, while 170
        // is pushed along -Up.
        float z = Transform.LocalEulerAngles.Z % 180f;
        if (z > 1f && z < 90f) _body.AddTorque(Transform.Up * torque * Time.FixedDeltaTime);
        else if (z > 90f && z < 179f) _body.AddTorque(-Transform.Up * torque * Time.FixedDeltaTime);
    }
}
