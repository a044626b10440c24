using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Input;

/// <summary>
/// The device acceleration a tilted phone would report, in units of g. A desktop has no sensor, so the
/// tilt comes from the gamepad's left stick when it is pushed, else from the keys J/L (x: tilt left and
/// right) and I/K (y: tilt forwards and back). It eases at 3 g a second like a hand tilting a device;
/// at rest it reads (0, 0, -1), a device lying face up.
/// </summary>
internal sealed class TiltEmulator
{
    public const float Rate = 3f;

    public Vector3 Value { get; private set; } = new(0f, 0f, -1f);

    public void Update(InputSystem input, float dt)
    {
        float tx = 0f, ty = 0f;
        if (input.GamepadAvailable)
        {
            tx = KeyAxis.ApplyDeadZone(input.GetGamepadAxis(GamepadAxis.LeftX));
            ty = KeyAxis.ApplyDeadZone(input.GetGamepadAxis(GamepadAxis.LeftY));
        }
        if (tx == 0f && ty == 0f)
        {
            tx = (input.GetKey(KeyCode.L) ? 1f : 0f) - (input.GetKey(KeyCode.J) ? 1f : 0f);
            ty = (input.GetKey(KeyCode.I) ? 1f : 0f) - (input.GetKey(KeyCode.K) ? 1f : 0f);
        }
        float x = Mathf.MoveTowards(Value.X, tx, Rate * dt);
        float y = Mathf.MoveTowards(Value.Y, ty, Rate * dt);
        float z = -MathF.Sqrt(MathF.Max(0f, 1f - x * x - y * y));
        Value = new Vector3(x, y, z);
    }

    public void Reset() => Value = new Vector3(0f, 0f, -1f);
}
