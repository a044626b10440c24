namespace Gravelpeak.Platform.Input;

/// <summary>Analogue controls of a gamepad: sticks in -1..1 (up and right positive), triggers in 0..1.</summary>
public enum GamepadAxis { LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger }
