namespace Gravelpeak.Level.Controls;

/// <summary>The held controls of the truck: throttle, brake, steer left, steer right.</summary>
public enum DriveInput { Gas, Fren, Sol, Sag }
