/*
 * These tests cover what a wheel reports and throws up from the ground, how DinamikFriction rolls
 * ground friction, and how bought upgrades add to a truck's figures. Contact and dust run on a
 * CourseRig, while the surface test registers its own scene and the rest attach a component to a
 * bare object. Stored preferences and component fields are inputs, so they are written before the
 * call or step that reads them. For friction that means physic, seviye and tutunma come before
 * baslangic.
 */
using System.Numerics;
using Gravelpeak.Content.TestCourse;
using Gravelpeak.Content.Trucks;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Truck;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Truck;

public class GroundAndFrictionTests
{
    [Fact]
    public void Wheels_on_the_ground_report_contact_and_wheels_in_the_air_do_not()
    {
        var onGround = new CourseRig(6);
        Assert.All(onGround.Truck.Wheels, w => Assert.True(w.GetComponent<IsGround>()!.Ground));
        // The 80 m lift keeps the truck falling while the wheels are read, so a contact flag that
        // was simply always on would fail here.
        var falling = new CourseRig(6, lift: 80f);
        Assert.All(falling.Truck.Wheels, w => Assert.False(w.GetComponent<IsGround>()!.Ground));
    }

    [Theory]
    [InlineData(1, true, true)]
    [InlineData(0, true, false)]
    [InlineData(1, false, false)]
    public void Dust_flies_only_from_a_spinning_wheel_with_particles_on(int particles, bool throttle, bool dust)
    {
        var rig = new CourseRig(6);
        PlayerPrefs.SetInt(ProfileKeys.Particles, particles);
        rig.StartEngine();
        rig.Truck.gas = throttle;
        var ground = rig.Truck.Wheels[0].GetComponent<IsGround>()!;
        var emitter = ground.tozlar!.GetComponent<ParticleSystem>()!;
        bool emitted = false;
        for (int i = 0; i < 180; i++)
        {
            rig.Step(1f / 60f);
            // Dust may come and go as the wheel grips, so any emission within the 180 frames (3 s)
            // is remembered rather than only the last reading.
            emitted |= emitter.EmissionRate > 0f;
        }
        Assert.Equal(dust, emitted);
        // Without throttle the wheel's donus must stay low too, which ties the missing dust to a
        // wheel that isn't spinning.
        if (!throttle) Assert.True(ground.donus <= 2f);
    }

    [Theory]
    [InlineData(2, "snow")]
    [InlineData(3, "normal")]
    [InlineData(10, "model")]
    public void Wheel_effects_take_the_surface_of_the_scene(int buildIndex, string surface)
    {
        // The scene builder fills this in when LoadScene runs it, so it is null until then and may
        // be read only afterwards.
        IsGround? ground = null;
        var h = GameHarness.Start(s => s.Register(buildIndex, "course", () =>
        {
            // The ground built is the same in all three cases; only the build index differs, so
            // that index alone decides the expected surface.
            var course = TestCourseScene.BuildGround(visuals: false);
            var t = TruckBuilder.Build(Fleet.Garage[6], TestCourseTerrain.LaneStart(0, course.Field) + new Vector3(0, 0.3f, 0));
            ground = t.Wheels[0].GetComponent<IsGround>();
        }));
        h.LoadScene(buildIndex).StepFrames(2);
        var dust = ground!.tozlar!.GetComponent<ParticleSystem>()!;
        var debris = ground.parcalar!.GetComponent<ParticleSystem>()!;
        switch (surface)
        {
            case "snow":
                Assert.Equal(ground.renk_kar, dust.StartColor);
                Assert.Same(ground.kar_material, debris.Material);
                Assert.Equal((0.06f, 0.09f), (ground.parca_buyuk_min, ground.parca_buyuk_max));
                break;
            case "normal":
                Assert.Equal(ground.renk_normal, dust.StartColor);
                Assert.Same(ground.normal_material, debris.Material);
                break;
            default:
                Assert.Equal((0.05f, 0.06f), (ground.parca_buyuk_min, ground.parca_buyuk_max));
                break;
        }
    }

    [Theory]
    [InlineData(0f, 5f, 10f)]
    [InlineData(1f, 3f, 5f)]
    [InlineData(2f, 1f, 3f)]
    [InlineData(3f, 0.1f, 0.6f)]
    [InlineData(4f, 0f, 0.1f)]
    public void Friction_is_rolled_within_the_band_of_the_grip_level(float level, float a, float b)
    {
        var h = GameHarness.Start();
        // Both start at 50, far outside every band, so a value in range proves that the material
        // was really rolled.
        var materials = new List<PhysicMaterial> { new("a") { DynamicFriction = 50f }, new("b") { DynamicFriction = 50f } };
        var f = new GameObject("cam").AddComponent<DinamikFriction>();
        f.physic = materials;
        f.seviye = level;
        f.baslangic();
        var seen = new HashSet<float>();
        for (int i = 0; i < 8; i++)
        {
            h.StepSeconds(1.05f);
            foreach (var m in materials)
            {
                Assert.InRange(m.DynamicFriction, a, b);
                seen.Add(m.DynamicFriction);
            }
        }
        // Eight rounds over two materials give 16 readings. A single roll at the start could yield
        // at most two different values, so more than four needs repeated rolling.
        Assert.True(seen.Count > 4, "the friction is re-rolled over and over");
    }

    [Fact]
    public void Bought_grip_scales_the_rolled_friction_and_an_unknown_level_changes_nothing()
    {
        var h = GameHarness.Start();
        var m = new PhysicMaterial("ground") { DynamicFriction = 50f };
        var f = new GameObject("cam").AddComponent<DinamikFriction>();
        f.physic = [m];
        f.seviye = 4f;
        f.tutunma = 1f; // doubles the band 0..0.1
        f.baslangic();
        h.StepSeconds(1.05f);
        Assert.InRange(m.DynamicFriction, 0f, 0.2f);

        var other = new PhysicMaterial("rock") { DynamicFriction = 50f };
        var g = new GameObject("cam2").AddComponent<DinamikFriction>();
        g.physic = [other];
        // The bands belong to levels 0 to 4; level 7 has none, so the friction must still be 50
        // after 2 s.
        g.seviye = 7f;
        g.baslangic();
        h.StepSeconds(2f);
        Assert.Equal(50f, other.DynamicFriction);
    }

    [Fact]
    public void Specifications_add_each_bought_level_once_and_only_for_their_truck()
    {
        _ = GameHarness.Start();
        PlayerPrefs.SetInt(ProfileKeys.TruckUpgradePower(3, 0), 1);
        PlayerPrefs.SetInt(ProfileKeys.TruckUpgradeFren(3, 2), 1);
        // This upgrade belongs to truck 4 and must not show up in the figures of truck 3.
        PlayerPrefs.SetInt(ProfileKeys.TruckUpgradePower(4, 1), 1);
        // The figures are filled in within the build scope; once it closes they already include
        // the upgrades, without a call to Yenile.
        using (Runtime.Current.BeginBuild())
        {
            var s = new GameObject("figures").AddComponent<specifications>();
            s.sira = 3;
            s.power = 100;
            s.fren = 50;
            s.suspantion = 70;
            s.kacKac = [5, 10, 20];
        }
        var figures = EngineObject.FindObjectOfType<specifications>()!;
        // Each bought level adds its own kacKac entry: power 100 + 5 for level 0, brakes 50 + 20
        // for level 2. Suspension has nothing bought and stays at 70.
        Assert.Equal((105, 70, 70), (figures.power, figures.fren, figures.suspantion));
        // Refreshing twice must not add the same levels again; only a newly bought one counts, as
        // below, where level 1 brings 105 + 10 = 115.
        figures.Yenile();
        figures.Yenile();
        Assert.Equal((105, 70), (figures.power, figures.fren));
        PlayerPrefs.SetInt(ProfileKeys.TruckUpgradePower(3, 1), 1);
        figures.Yenile();
        Assert.Equal(115, figures.power);
    }
}
