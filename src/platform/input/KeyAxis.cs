using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Input;

/// <summary>
/// A named axis fed by two key groups and a gamepad stick. The key part eases towards its target
/// (3 units a second each way, snapping to 0 on a reversal), as players expect of a keyboard axis;
/// the stick part is raw past a 0.19 dead zone. The larger of the two in magnitude wins.
/// </summary>
internal sealed class KeyAxis(string name, KeyCode[] negative, KeyCode[] positive, GamepadAxis stick)
{
    public const float Sensitivity = 3f, Gravity = 3f, DeadZone = 0.19f;

    public string Name { get; } = name;
    public float KeyValue { get; private set; }
    public float KeyRaw { get; private set; }
    public float StickValue { get; private set; }

    public void Update(InputSystem input, float dt)
    {
        bool neg = false, pos = false;
        foreach (var k in negative) neg |= input.GetKey(k);
        foreach (var k in positive) pos |= input.GetKey(k);
        KeyRaw = (pos ? 1f : 0f) - (neg ? 1f : 0f);
        if (KeyRaw != 0f)
        {
            if (KeyValue != 0f && MathF.Sign(KeyValue) != MathF.Sign(KeyRaw)) KeyValue = 0f;
            KeyValue = Mathf.MoveTowards(KeyValue, KeyRaw, Sensitivity * dt);
        }
        else KeyValue = Mathf.MoveTowards(KeyValue, 0f, Gravity * dt);
        StickValue = input.GamepadAvailable ? ApplyDeadZone(input.GetGamepadAxis(stick)) : 0f;
    }

    public void Reset() { KeyValue = KeyRaw = StickValue = 0f; }

    public static float ApplyDeadZone(float v)
    {
        float a = MathF.Abs(v);
        if (a <= DeadZone) return 0f;
        return MathF.Sign(v) * MathF.Min(1f, (a - DeadZone) / (1f - DeadZone));
    }

    public static float Larger(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;
}
