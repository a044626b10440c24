namespace Gravelpeak.Level.Controls;

/// <summary>Where a press comes from; each holds its own share of a control.</summary>
public enum InputOrigin { Pointer, Keyboard, Gamepad }
