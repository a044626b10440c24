using System.Numerics;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.WorkYard;

/// <summary>The work yard's scene values: where the machines stand, what they weigh, how they are built and driven.</summary>
public static class WorkYardValues
{
    // the yard: a flat gravel square
    public const float YardSize = 140f;
    public static readonly Color Gravel = new(0.45f, 0.42f, 0.36f);
    public static readonly Color Concrete = new(0.5f, 0.5f, 0.48f);

    // where the machines stand (yaw in degrees); the six-wheeler faces +Z so its axles lie along world x
    public static readonly Vector3 ExcavatorAt = new(-16f, 0f, 6f);
    public const float ExcavatorYaw = 90f;
    public static readonly Vector3 DumpTruckAt = new(-4f, 0.3f, 0f);
    public static readonly Vector3 FlatbedAt = new(6f, 0.3f, 0f);
    public static readonly Vector3 SixWheelerAt = new(16f, 0.2f, 0f);

    // the excavator: the arm's starting pose and shape, in metres and degrees
    public const float TurretHeight = 1.3f;
    /// <summary>The boom is built rising by this much within its pivot, so the pivot's 8 to 51 degrees reach from well up to a little down.</summary>
    public const float BoomRise = 38f;
    public const float BoomStart = 40f, BoomLength = 5.2f;
    public const float StickStart = 3.2f;
    public const float BucketStart = 9f;
    /// <summary>The camera looks at the excavator from its side, turned this much from its front.</summary>
    public const float ViewFromSide = -70f;
    public static readonly Color ExcavatorPaint = new(0.95f, 0.72f, 0.12f);

    // the dump truck's load: loose stones in the body
    public const int Stones = 12;
    public const float StoneSize = 0.5f, StoneMass = 90f, StoneFriction = 0.45f;

    // the flatbed's carried load: a pallet tied to the deck, with crates on it let go once it is tied
    public const float PalletMass = 220f;
    public static readonly Vector3 PalletSize = new(1.8f, 0.18f, 1.5f);
    public const int Crates = 4;
    public const float CrateSize = 0.6f, CrateMass = 45f;
    /// <summary>Where the pallet waits before the scene starts, beside the flatbed: the load's own start places it.</summary>
    public static readonly Vector3 PalletWaits = new(9f, 0.5f, -6f);

    // the six-wheel vehicle
    public const float SixBodyMass = 1600f, SixWheelMass = 80f, SixWheelRadius = 0.55f, SixWheelWidth = 0.4f, SixTrack = 2.3f;
    public static readonly float[] SixAxles = [1.8f, 0f, -1.8f];
    public static readonly Vector3 SixBodySize = new(1.9f, 0.8f, 5.0f);
    /// <summary>Newton-metres per wheel at full throttle: six wheels push its 2.1 tonnes up to about 2 m/s².</summary>
    public const float SixTorque = 420f;
    public const float SixTravel = 0.15f, SixSpring = 40000f, SixDamper = 4000f;
    public static readonly Color SixPaint = new(0.2f, 0.45f, 0.3f);

    // the camera
    public const float CameraDistance = 13f, CameraHeight = 5.5f, CameraLook = 1.5f;

    // keys; the axes "Horizontal" and "Vertical" are W/S/A/D, the arrows and the left stick
    public const KeyCode NextMachine = KeyCode.Tab, BackToMenu = KeyCode.Escape;
    public const KeyCode Tip = KeyCode.T;
    public const KeyCode StickOut = KeyCode.R, StickIn = KeyCode.F;
    public const KeyCode BucketCurl = KeyCode.T, BucketOpen = KeyCode.G;
    public const KeyCode StartEngine = KeyCode.E;
    public const GamepadButton PadNextMachine = GamepadButton.Select, PadTip = GamepadButton.North;
    /// <summary>How far a trigger or the right stick goes before it throws a switch.</summary>
    public const float PadSwitch = 0.5f;
}
