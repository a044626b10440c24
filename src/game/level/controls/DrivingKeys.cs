using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Settings;

namespace Gravelpeak.Level.Controls;

/// <summary>
/// Keyboard and gamepad on the driving controls: each key or button presses the on-screen control it
/// stands for, and only while that control is shown, so both ways follow the same reveal rules (listed in
/// <see cref="sahne_ayarlar.KeyHelp"/>). Pedals and steer buttons go through the level controller's holds,
/// so keys, gamepad and mouse never release one another's press. With the on-screen wheel shown, steering
/// keys and the stick turn the wheel, which the truck reads. The right mouse button and the right stick
/// turn the orbit camera, the mouse wheel zooms it (and sets the winch's pull while the rope is out). The letter keys are the player's bindings
/// (<see cref="KeyBindings"/>); the arrow keys, Esc and the gamepad are fixed.
/// </summary>
public sealed partial class DrivingKeys : Behaviour
{
    public sahne_ayarlar? Level;
    public oyun_ici? Strip;
    public SteeringWheel? Wheel;
    public OrbitCamera? Orbit;

    /// <summary>Called on Esc or the gamepad's Start: the level's pause.</summary>
    public Action? Pause;

    /// <summary>Degrees a second the keys turn the on-screen wheel (on top of its own return).</summary>
    public float WheelTurnSpeed = 400f;

    public const float TriggerThreshold = 0.5f, StickThreshold = 0.5f, StickDeadZone = 0.2f;
    public const float DragDegreesPerPixel = 0.25f, StickYawSpeed = 120f, StickPitchSpeed = 60f, ZoomPerNotch = 2f;

    readonly bool[,] _held = new bool[4, 3];
    bool _turningWheel;
    float _wheelAngle;

    protected override void Update()
    {
        if (!IsAlive(Level)) return;
        var level = Level!;
        var input = Input.System;
        var keys = KeyBindings.Current();
        bool Bound(DrivingAction a) => input.GetKey(keys[(int)a]);
        bool BoundDown(DrivingAction a) => input.GetKeyDown(keys[(int)a]);
        bool pad = input.GamepadAvailable;
        float stick = pad ? DeadZone(input.GetGamepadAxis(GamepadAxis.LeftX)) : 0f;
        bool left = Bound(DrivingAction.Left) || input.GetKey(KeyCode.LeftArrow);
        bool right = Bound(DrivingAction.Right) || input.GetKey(KeyCode.RightArrow);
        bool padLeft = pad && (stick < -StickThreshold || input.GetGamepadButton(GamepadButton.DpadLeft));
        bool padRight = pad && (stick > StickThreshold || input.GetGamepadButton(GamepadButton.DpadRight));

        bool pedals = Shown(level.gas), brake = Shown(level.fren);
        Drive(DriveInput.Gas, InputOrigin.Keyboard, pedals && (Bound(DrivingAction.Throttle) || input.GetKey(KeyCode.UpArrow)));
        Drive(DriveInput.Gas, InputOrigin.Gamepad, pedals && pad && input.GetGamepadAxis(GamepadAxis.RightTrigger) > TriggerThreshold);
        Drive(DriveInput.Fren, InputOrigin.Keyboard, brake && (Bound(DrivingAction.Brake) || input.GetKey(KeyCode.DownArrow)));
        Drive(DriveInput.Fren, InputOrigin.Gamepad, brake && pad && input.GetGamepadAxis(GamepadAxis.LeftTrigger) > TriggerThreshold);
        Drive(DriveInput.Sol, InputOrigin.Keyboard, Shown(level.sol) && left);
        Drive(DriveInput.Sol, InputOrigin.Gamepad, Shown(level.sol) && padLeft);
        Drive(DriveInput.Sag, InputOrigin.Keyboard, Shown(level.sag) && right);
        Drive(DriveInput.Sag, InputOrigin.Gamepad, Shown(level.sag) && padRight);

        float keySteer = (right ? 1f : 0f) - (left ? 1f : 0f);
        float padSteer = pad && input.GetGamepadButton(GamepadButton.DpadLeft) != input.GetGamepadButton(GamepadButton.DpadRight)
            ? (input.GetGamepadButton(GamepadButton.DpadRight) ? 1f : -1f)
            : stick;
        TurnWheel(keySteer != 0f ? keySteer : padSteer);

        // the truck clears its start request when it acts on it; the released key adds nothing
        if (Shown(level.calistir) && (BoundDown(DrivingAction.StartEngine) || input.GetGamepadButtonDown(GamepadButton.South))) level.CalistirDown();
        if (Shown(level.vitesIleri) && (BoundDown(DrivingAction.GearUp) || input.GetGamepadButtonDown(GamepadButton.RightShoulder))) level.VitesYukselt();
        if (Shown(level.vitesGeri) && (BoundDown(DrivingAction.GearDown) || input.GetGamepadButtonDown(GamepadButton.LeftShoulder))) level.VitesDusur();

        bool winching = WinchKeys(input, keys, pad);
        StripKeys(input, keys, winching);
        TurnCamera(input, pad, winching);
        if (input.GetKeyDown(KeyCode.Escape) || input.GetGamepadButtonDown(GamepadButton.Start)) Pause?.Invoke();
    }

    /// <summary>Hidden or removed, the keys let go of everything they hold.</summary>
    protected override void OnDisable()
    {
        _turningWheel = false;
        for (int i = 0; i < 4; i++)
            for (int o = 0; o < 3; o++)
                Drive((DriveInput)i, (InputOrigin)o, false);
    }

    void Drive(DriveInput control, InputOrigin by, bool held)
    {
        ref bool was = ref _held[(int)control, (int)by];
        if (was == held) return;
        was = held;
        if (!IsAlive(Level)) return;
        if (held) Level!.HoldDriveInput(control, by);
        else Level!.ReleaseDriveInput(control, by);
    }

    /// <summary>Turns the shown on-screen wheel towards the steer (-1 left .. 1 right) unless the pointer holds it; let go, it returns by itself.</summary>
    void TurnWheel(float steer)
    {
        var wheel = Wheel;
        if (steer == 0f || !IsAlive(wheel) || !Shown(Level!.direksiyon) || wheel!.IsHeld)
        {
            _turningWheel = false;
            return;
        }
        if (!_turningWheel) { _wheelAngle = wheel.Angle; _turningWheel = true; }
        _wheelAngle = Mathf.MoveTowards(_wheelAngle, steer * wheel.MaximumAngle, WheelTurnSpeed * Time.DeltaTime);
        wheel.SetAngle(_wheelAngle);
    }

    void StripKeys(InputSystem input, IReadOnlyList<KeyCode> keys, bool winching)
    {
        if (!IsAlive(Strip) || !Strip!.GameObject.ActiveInHierarchy) return;
        if (input.GetKeyDown(keys[(int)DrivingAction.Camera]))
        {
            if (input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift)) Strip.KameraSol();
            else Strip.KameraSag();
        }
        if (input.GetGamepadButtonDown(GamepadButton.North)) Strip.KameraSag();
        // with the rope out the d-pad's up and down set the winch's pull instead
        if (input.GetKeyDown(keys[(int)DrivingAction.Rope]) || (!winching && input.GetGamepadButtonDown(GamepadButton.DpadUp))) Strip.HalatSag();
        if (input.GetKeyDown(keys[(int)DrivingAction.Differential]) || (!winching && input.GetGamepadButtonDown(GamepadButton.DpadDown))) Strip.DiffarensiyelSag();
    }

    void TurnCamera(InputSystem input, bool pad, bool winching)
    {
        if (!IsAlive(Orbit) || !Orbit!.Enabled) return;
        var orbit = Orbit;
        float yaw = 0f, pitch = 0f;
        if (input.GetMouseButton(1))
        {
            var d = input.MouseDelta;
            yaw += d.X * DragDegreesPerPixel;
            pitch -= d.Y * DragDegreesPerPixel;
        }
        if (pad)
        {
            yaw += DeadZone(input.GetGamepadAxis(GamepadAxis.RightX)) * StickYawSpeed * Time.DeltaTime;
            pitch -= DeadZone(input.GetGamepadAxis(GamepadAxis.RightY)) * StickPitchSpeed * Time.DeltaTime;
        }
        if (yaw != 0f)
        {
            orbit.Yaw += yaw;
            orbit.LastYaw = orbit.Yaw;
        }
        if (pitch != 0f) orbit.Pitch += pitch;
        float zoom = winching ? 0f : input.MouseScrollDelta.Y;
        if (zoom != 0f) orbit.Distance -= zoom * ZoomPerNotch;
    }

    static bool Shown(GameObject? control) => IsAlive(control) && control!.ActiveInHierarchy;

    static float DeadZone(float v) => MathF.Abs(v) <= StickDeadZone ? 0f : MathF.Sign(v) * MathF.Min(1f, (MathF.Abs(v) - StickDeadZone) / (1f - StickDeadZone));
}
