using System.Numerics;
using Gravelpeak.Content;
using Gravelpeak.Content.Courses;
using Gravelpeak.Content.Trucks;
using Gravelpeak.Level;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Truck;
using Xunit.Abstractions;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Truck;

/// <summary>The differential holds wheel 0 against its left-hand reference wheel: they must be the front axle's right and left wheels.</summary>
public class DifferentialWheelsTests(ITestOutputHelper output)
{
    static HeadlessHarness Menu()
    {
        var h = GameHarness.Game();
        ProfileDefaults.WriteFirstStart(1);
        h.LoadScene(SceneIndex.Menu).StepFrames(1);
        return h;
    }

    [Fact]
    public void Every_holder_truck_keeps_its_right_wheels_in_the_first_half_and_the_front_pair_as_the_reference()
    {
        Menu();
        // the menu fills the holder over its frames
        VehicleHolder.Complete();
        var trucks = VehicleHolder.Existing!.Transform.GetChild(0);
        Assert.Equal(Fleet.SpawnCount, trucks.ChildCount);
        for (int s = 0; s < trucks.ChildCount; s++)
        {
            var truck = trucks.GetChild(s).GetComponent<truckk_yeni>()!;
            var body = truck.MainMesh!.Transform;
            Vector3 At(int k) => body.InverseTransformPoint(truck.Wheels[k].Transform.Position);
            int n = truck.Wheels.Count, half = n / 2, left = truck.LeftReferenceWheel;
            string name = truck.Name;
            // +X is the truck's left
            Assert.All(Enumerable.Range(0, half), k => Assert.True(At(k).X < 0f, $"{name}: wheel {k} is not a right-hand wheel"));
            Assert.All(Enumerable.Range(half, n - half), k => Assert.True(At(k).X > 0f, $"{name}: wheel {k} is not a left-hand wheel"));
            Assert.InRange(left, half, n - 1);
            float front = Enumerable.Range(0, n).Max(k => At(k).Z);
            Assert.Equal(front, At(0).Z, 0.01f);
            Assert.Equal(front, At(left).Z, 0.01f);
        }
    }

    public static TheoryData<string> GarageTrucks() => new(Fleet.Garage.Select(m => m.Name));

    [Theory]
    [MemberData(nameof(GarageTrucks))]
    public void In_a_turn_the_differential_sees_the_outer_side_run_faster(string name)
    {
        foreach (bool right in new[] { false, true })
        {
            float mean = TurnOnACourse(name, right);
            output.WriteLine($"{name}, turning {(right ? "right" : "left")}: right minus left {mean:0.00}");
            // turning left the right-hand wheels run on the outside, and the other way round
            Assert.True(right ? mean < 0f : mean > 0f, $"{name} turning {(right ? "right" : "left")}: mean difference {mean:0.00}");
        }
    }

    /// <summary>Free driving on the first course with the named truck: the mean of the differential's difference while it turns at walking pace.</summary>
    static float TurnOnACourse(string name, bool right)
    {
        var h = Menu();
        int t = Array.FindIndex(Fleet.Garage, m => m.Name == name);
        TruckSpawnMap.SelectTruck(t);
        PlayerPrefs.SetInt(ProfileKeys.oyun_modu, GameMode.FreeDrive);
        SceneManager.LoadScene(CourseDesigns.All[0].BuildIndex);
        h.StepFrames(2);
        var level = CourseScenes.LastBuilt!.Level;
        Assert.True(h.StepUntil(() => level.kariyer_zaman, 8f));
        level.CalistirDown();
        h.StepFrames(1);
        level.CalistirUp();
        var truck = level.arac_noktalar[level.arac]!.Parent!.Parent!.GetComponent<truckk_yeni>()!;
        Assert.StartsWith(name, truck.Name.Replace("Truck ", ""));
        Assert.True(h.StepUntil(() => truck.Basla, 6f));

        if (right) level.SagDown(); else level.SolDown();
        float sum = 0f;
        int samples = 0;
        for (int frame = 0; frame < 60 * 5; frame++)
        {
            // creep: throttle only below walking pace, so the wheels roll rather than spin
            truck.gas = truck.ChassisSpeed < 2.5f;
            h.StepFrames(1);
            if (frame < 60 || truck.currentGear < 1 || !float.IsFinite(truck.differentialDifference)) continue;
            sum += truck.differentialDifference;
            samples++;
        }
        Assert.True(samples > 60, $"{name}: only {samples} samples in gear");
        return sum / samples;
    }
}
