/*
 * Drives each truck over two lanes of the proving ground and counts how often a suspension sound
 * starts. CreaksWhileDriving builds a new rig per run, so the bumps run leaves nothing behind for
 * the flat one.
 */
using Gravelpeak.Content.Trucks;
using Gravelpeak.Platform.Audio;
using Gravelpeak.Tests.Truck;
using Gravelpeak.Truck;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Chassis;

/// <summary>Every truck of the fleet creaks on the proving ground's bumps and stays quiet on its flat lane.</summary>
public class SuspensionCreakTests
{
    /// <summary>
    /// One case per garage index, so a truck added to the fleet is covered without editing the
    /// tests.
    /// </summary>
    public static TheoryData<int> Trucks() => new(Enumerable.Range(0, Fleet.Garage.Length));

    static int CreaksWhileDriving(int truck, int lane)
    {
        var rig = new CourseRig(truck, lane: lane);
        var springs = rig.Truck.Wheels.Select(w => w.GetComponentInChildren<susSound>()!.GetComponent<AudioSource>()!).ToArray();
        rig.Step(2f);
        rig.StartEngine();
        // Taken after two seconds of settling and the engine start, so a sound already playing is
        // not counted; only a change from silent to playing adds one.
        var was = springs.Select(s => s.IsPlaying).ToArray();
        int creaks = 0;
        for (int f = 0; f < 60 * 12; f++)
        {
            // Holds the throttle only below speed 6, which keeps the speed near that value for the
            // whole run.
            rig.Truck.gas = rig.Speed < 6f;
            rig.Step(1f / 60f);
            for (int k = 0; k < springs.Length; k++)
            {
                if (springs[k].IsPlaying && !was[k]) creaks++;
                was[k] = springs[k].IsPlaying;
            }
        }
        return creaks;
    }

    [Theory]
    [MemberData(nameof(Trucks))]
    public void The_bumps_lane_makes_the_springs_creak_and_the_flat_lane_does_not(int truck)
    {
        // A creak point at or beyond the travel could not be reached by the spring.
        Assert.All(Fleet.Garage, m => Assert.True(m.SuspensionCreak < m.SuspensionTravel, $"{m.Name}: creak beyond the travel"));
        Assert.True(CreaksWhileDriving(truck, lane: 5) >= 2, "no creak on the bumps");
        Assert.Equal(0, CreaksWhileDriving(truck, lane: 0));
    }
}
