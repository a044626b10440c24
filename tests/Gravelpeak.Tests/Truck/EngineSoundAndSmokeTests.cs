using Gravelpeak.Truck;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Truck;

/// <summary>Engine layers and exhaust smoke follow the wheel-speed figure; checked with the truck in the air so the spins hold.</summary>
public class EngineSoundAndSmokeTests
{
    const int Scout = 0;

    /// <summary>A running truck with the manual box (so the gear stays put) dropped from high up.</summary>
    static CourseRig Airborne()
    {
        var rig = new CourseRig(Scout, vites: 1, lift: 60f);
        rig.StartEngine();
        return rig;
    }

    /// <summary>Spins every wheel so the wheel-speed figure in the current gear is w.</summary>
    static void SpinFor(CourseRig rig, float w)
    {
        float spin = w * rig.Truck.currentGear / (8000f * 0.5f / 3.14f / 0.7f);
        for (int k = 0; k < rig.Truck.Wheels.Count; k++) rig.Wheel(k).AngularVelocity = rig.Wheel(k).Transform.Right * spin;
    }

    [Fact]
    public void High_wheel_speed_brings_in_the_high_layer_at_its_own_pitch()
    {
        var rig = Airborne();
        rig.Truck.currentGear = 1;
        for (int i = 0; i < 20; i++) { SpinFor(rig, 5000f); rig.Step(1f / 60f); }
        Assert.InRange(rig.Truck.IdleSource!.Pitch, 1.3f, 1.36f);
        Assert.True(rig.Truck.HighSource!.Volume > 0.3f);
        Assert.InRange(rig.Truck.HighSource.Pitch, 1.13f, 1.16f);
        Assert.Equal(0f, rig.Truck.LowSource!.Volume);
    }

    [Fact]
    public void In_neutral_the_idle_pitch_and_a_restart_pitch_stay_finite()
    {
        var rig = Airborne();
        rig.Truck.currentGear = 1;
        for (int i = 0; i < 5; i++) { SpinFor(rig, 2000f); rig.Step(1f / 60f); }
        rig.Truck.currentGear = 0;
        SpinFor(rig, 2000f);
        rig.Step(1f / 60f); // the pitch step reads the figure of the frame before
        float before = rig.Truck.IdleSource!.Pitch;
        for (int i = 0; i < 5; i++) { SpinFor(rig, 2000f); rig.Step(1f / 60f); }
        Assert.True(float.IsPositiveInfinity(rig.Truck.WheelRPM));
        Assert.Equal(before, rig.Truck.IdleSource.Pitch);
        rig.Truck.cal = true; // stop
        rig.Step(1f / 60f);
        rig.Truck.cal = true; // start again while the figure is infinite
        rig.Step(1f / 60f);
        Assert.True(float.IsFinite(rig.Truck.StartSource!.Pitch));
    }

    [Fact]
    public void After_heavy_smoke_once_the_light_smoke_comes_from_the_second_exhaust()
    {
        var rig = Airborne();
        rig.Truck.currentGear = 1;
        rig.Truck.gas = true;
        rig.Truck.vitesArtir = false;
        for (int i = 0; i < 10; i++) { SpinFor(rig, 2000f); rig.Step(1f / 60f); }
        Assert.True(rig.Truck.deg);
        Assert.True(rig.Truck.Gass!.EmissionRate > 0f);
        for (int i = 0; i < 10; i++) { SpinFor(rig, 6000f); rig.Step(1f / 60f); }
        Assert.False(rig.Truck.deg);
        Assert.True(rig.Truck.AraGass!.EmissionRate > 0f);
        float gass = rig.Truck.Gass.EmissionRate;
        for (int i = 0; i < 30; i++) { SpinFor(rig, 2000f); rig.Step(1f / 60f); }
        Assert.True(rig.Truck.Gass2!.EmissionRate > 0f);
        Assert.True(rig.Truck.Gass.EmissionRate <= gass);
    }

    [Fact]
    public void At_11000_forwards_the_smoke_holds_and_reversing_makes_it_heavy()
    {
        var rig = Airborne();
        rig.Truck.currentGear = 1;
        rig.Truck.gas = true;
        for (int i = 0; i < 5; i++) { SpinFor(rig, 11000f); rig.Step(1f / 60f); }
        Assert.True(rig.Truck.deg);
        Assert.Equal(0f, rig.Truck.AraGass!.EmissionRate);

        // reversing needs the truck slower than 3 m/s, so on the ground
        var ground = new CourseRig(Scout, vites: 1);
        ground.StartEngine();
        ground.Truck.currentGear = 1;
        ground.Truck.fren = true;
        ground.Truck.BackGear = true;
        for (int i = 0; i < 5; i++) { SpinFor(ground, -11000f); ground.Step(1f / 60f); }
        Assert.False(ground.Truck.deg);
        Assert.True(ground.Truck.AraGass!.EmissionRate > 0f);
    }
}
