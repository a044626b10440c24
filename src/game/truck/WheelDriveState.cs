namespace Gravelpeak.Truck;

/// <summary>The four settings of a wheel joint's drive about its axle.</summary>
public enum WheelDriveState { Parked, Free, Released, Held }
