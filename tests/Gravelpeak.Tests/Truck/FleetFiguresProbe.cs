/*
 * Prints figures for comparing the garage trucks and asserts nothing: first 25 s of full throttle
 * on a default rig, then 30 s on each of four lanes, with a new rig for every run so that speed
 * and gear don't carry over.
 */
using Gravelpeak.Content.TestCourse;
using Gravelpeak.Content.Trucks;
using Xunit.Abstractions;

namespace Gravelpeak.Tests.Truck;

public class FleetFiguresProbe(ITestOutputHelper output)
{
    [Fact]
    public void Print_figures()
    {
        for (int g = 0; g < Fleet.Garage.Length; g++)
        {
            var rig = new CourseRig(g);
            rig.StartEngine();
            rig.Truck.gas = true;
            // The -1 means 10 m/s was never reached; it also lets only the first such frame be
            // stored, so frame 300 prints as 5.0 s.
            float t10 = -1, top = 0;
            for (int i = 0; i < 60 * 25; i++)
            {
                rig.Host.StepFrames(1);
                top = MathF.Max(top, rig.Speed);
                if (t10 < 0 && rig.Speed >= 10f) t10 = i / 60f;
            }
            string climb = "";
            foreach (int lane in new[] { 1, 2, 3, 4 })
            {
                var r = new CourseRig(g, lane, 100f);
                r.StartEngine();
                r.Truck.gas = true;
                r.Step(30f);
                climb += $" lane{lane}:z={r.Position.Z:0} y={r.Position.Y:0.0} gear={r.Truck.currentGear}";
            }
            output.WriteLine($"{Fleet.Garage[g].Name}: t10={t10:0.0}s top={top:0.0} gear={rig.Truck.currentGear} z={rig.Position.Z:0}{climb}");
        }
    }
}
