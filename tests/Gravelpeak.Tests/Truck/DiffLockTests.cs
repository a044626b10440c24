using System.Numerics;
using Gravelpeak.Content.Trucks;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Tests.Support;
using Gravelpeak.Truck;
using Xunit.Abstractions;

namespace Gravelpeak.Tests.Truck;

/// <summary>The differential lock on split grip: the right-hand wheels on rough ground, the left-hand ones on ice.</summary>
public class DiffLockTests(ITestOutputHelper output)
{
    [Fact]
    public void On_one_side_ice_a_locked_axle_turns_its_wheels_together_and_pulls_further_where_open_the_ice_wheel_spins()
    {
        var open = Drive(locked: false);
        var locked = Drive(locked: true);
        output.WriteLine($"open: {open}; locked: {locked}");
        Assert.True(open.iceSpin > 2f * open.gripSpin + 5f, $"open, the wheel on the ice spins away: {open}");
        Assert.True(MathF.Abs(locked.iceSpin - locked.gripSpin) < 0.1f * MathF.Max(1f, locked.gripSpin), $"locked, the axle turns as one: {locked}");
        Assert.True(locked.moved > open.moved + 1f, $"locked, the truck gets further: open {open.moved:0.0} m, locked {locked.moved:0.0} m");
    }

    /// <summary>The Scout from rest, full throttle for six seconds; each front wheel's spin about its axle at the end, rad/s, and the metres driven.</summary>
    static (float gripSpin, float iceSpin, float moved) Drive(bool locked)
    {
        var h = GameHarness.Start();
        PlayerPrefs.SetInt(ProfileKeys.oyun_modu, 6);
        PlayerPrefs.SetInt(ProfileKeys.vites, 0);
        // the truck faces +z, so its right-hand wheels run at -x on the grip and its left-hand ones at +x on the ice
        Strip("grip", -25f, new PhysicMaterial("grip") { DynamicFriction = 1f, StaticFriction = 1f });
        // ice as the courses lay it: the tyre's own bite does not help on it
        Strip("ice", 25f, new PhysicMaterial("ice") { DynamicFriction = 0.02f, StaticFriction = 0.02f, FrictionCombine = PhysicMaterialCombine.Minimum });
        var truck = TruckBuilder.Build(Fleet.Garage[6], new Vector3(0f, 1.2f, 0f));
        h.StepSeconds(1f);
        truck.cal = true;
        Assert.True(h.StepUntil(() => truck.Basla, 5f), "the engine starts");
        truck.DiffLocked = locked;
        var start = truck.MainMesh!.Transform.Position;
        truck.gas = true;
        h.StepSeconds(6f);
        int axles = truck.Wheels.Count / 2;
        return (Spin(truck.Wheels[0]), Spin(truck.Wheels[axles]), (truck.MainMesh.Transform.Position - start).Length());
    }

    static float Spin(GameObject wheel) => Vector3.Dot(wheel.GetComponent<Rigidbody>()!.AngularVelocity, wheel.Transform.Right);

    static void Strip(string name, float x, PhysicMaterial material)
    {
        var go = new GameObject(name) { Layer = 1 };
        go.Transform.Position = new Vector3(x, -0.5f, 100f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(50f, 1f, 400f);
        box.Material = material;
    }
}
