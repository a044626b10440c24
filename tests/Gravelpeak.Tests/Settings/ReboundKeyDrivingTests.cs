/*
 * Checks that a changed throttle binding reaches the truck itself: the old key does nothing, the
 * new one moves it, and the up arrow still works. The binding is made through the rig's profile
 * callback, before the engine is started.
 */
using Gravelpeak.Platform.Input;
using Gravelpeak.Profile;
using Gravelpeak.Settings;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Settings;

public class ReboundKeyDrivingTests
{
    [Fact]
    public void The_rebound_throttle_key_drives_the_truck_and_the_old_key_no_longer_does()
    {
        var rig = new ControlsRig(profile: () => KeyBindings.Bind(DrivingAction.Throttle, KeyCode.I)).StartEngine();
        var body = rig.Truck.Transform.GetChild(0);

        rig.KeyDown(KeyCode.W).Step(60);
        Assert.False(rig.Truck.gas, "W no longer opens the throttle");
        rig.KeyUp(KeyCode.W);

        // Measured after the trial with W, so that any movement during it does not count towards
        // the two metres.
        var from = body.Position;
        rig.KeyDown(KeyCode.I);
        Assert.True(rig.Truck.gas);
        rig.Step(240);
        float moved = System.Numerics.Vector3.Distance(from, body.Position);
        rig.KeyUp(KeyCode.I);
        Assert.False(rig.Truck.gas);
        Assert.True(moved > 2f, $"the truck moved {moved:0.00} m on the rebound key");

        // the arrow keys stay where they were
        rig.KeyDown(KeyCode.UpArrow);
        Assert.True(rig.Truck.gas);

        // the pause panel names the key the player chose
        Assert.StartsWith("I / S,", Gravelpeak.Level.sahne_ayarlar.KeyHelp);
    }
}
