/*
 * Maps each drive state to fixed joint drive figures; the default arm gives Held's figures to any
 * value not listed.
 */
using Gravelpeak.Platform.Physics;

namespace Gravelpeak.Truck;

public static class WheelDrives
{
    public static JointDrive For(WheelDriveState state) => state switch
    {
        WheelDriveState.Parked => new JointDrive(1e10f, 0f, 2e9f),
        WheelDriveState.Free => new JointDrive(0f, 0f, 2e9f),
        WheelDriveState.Released => new JointDrive(0f, 0f, 0f),
        _ => new JointDrive(2e9f, 1e9f, 2e9f),
    };
}
