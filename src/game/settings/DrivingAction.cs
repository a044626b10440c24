namespace Gravelpeak.Settings;

/// <summary>The driving controls a key can be bound to.</summary>
public enum DrivingAction
{
    Throttle,
    Brake,
    Left,
    Right,
    StartEngine,
    GearUp,
    GearDown,
    Camera,
    Rope,
    Differential,
    Winch,
    PullMore,
    PullLess,
}
