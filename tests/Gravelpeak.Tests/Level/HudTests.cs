using System.Globalization;
using System.Numerics;
using Gravelpeak.Level.Autopilot;
using Gravelpeak.Content.Courses;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Level;

/// <summary>The level's head-up display on a course: the speed it reads and the gear it names.</summary>
public class HudTests
{
    static int Kmh(string shown) => int.Parse(shown.Replace(" KM/H", ""), CultureInfo.InvariantCulture);

    [Fact]
    public void The_speed_reads_the_ground_covered_and_a_shift_names_the_gear_being_engaged()
    {
        var game = new CourseLevel(careerLevel: 1, spawn: 5).Enter(1);
        game.StartDriving();
        var level = game.Level;
        var pilot = TrackFollower.ForLevel(level, CourseDriveLine.Of(game.Course));
        var body = game.Truck.MainMesh!.Transform;

        var gears = new List<string>();
        var checks = new List<(float measured, int shown)>();
        const int window = 30;
        var track = new Queue<Vector3>();
        for (int frame = 0; frame < 60 * 25; frame++)
        {
            pilot.Step();
            game.Host.StepFrames(1);
            string gear = CourseLevel.Shown(level.Panel_vites);
            if (gears.Count == 0 || gears[^1] != gear) gears.Add(gear);
            track.Enqueue(body.Position);
            if (track.Count <= window) continue;
            var from = track.Dequeue();
            // over half a second of game time, at game speed 0.9
            float measured = Vector3.Distance(from, body.Position) / (window * game.Host.FrameTime * 0.9f) * 3.6f;
            if (measured > 8f) checks.Add((measured, Kmh(CourseLevel.Shown(level.Panel_hiz))));
        }

        Assert.True(checks.Count > 300, $"{checks.Count} samples above 8 km/h");
        // the reading truncates to whole km/h and lags the half-second average by a quarter second
        var worst = checks.MaxBy(c => MathF.Abs(c.shown - c.measured) / c.measured);
        Assert.True(checks.Average(c => MathF.Abs(c.shown + 0.5f - c.measured) / c.measured) < 0.05f, $"worst {worst}");
        Assert.Contains("2", gears);
        // neutral only before the first gear goes in; every shift after it reads the gear it engages
        Assert.DoesNotContain("0", gears.SkipWhile(g => g == "0"));
    }

    [Fact]
    public void A_level_after_one_left_in_reverse_starts_in_neutral_with_no_pedal_held()
    {
        var game = new CourseLevel(careerLevel: 1, spawn: 5).Enter(1);
        game.StartDriving();
        game.Level.FrenDown();
        Assert.True(game.Host.StepUntil(() => CourseLevel.Shown(game.Level.Panel_vites) == "R" && game.Truck.BackGear, 6f), "reverse goes in");
        var truck = game.Truck;
        game.LeaveToMenu();

        game.Enter(3);
        Assert.Same(truck, game.Truck);
        game.Host.StepFrames(2);
        Assert.Equal("0", CourseLevel.Shown(game.Level.Panel_vites));
        Assert.False(truck.fren || truck.gas || truck.Reverse || truck.BackGear);
        game.StartDriving();
        game.Level.GasDown();
        game.Host.StepSeconds(3f);
        Assert.NotEqual("R", CourseLevel.Shown(game.Level.Panel_vites));
        // forwards along the start's heading, not backwards as the last gear would have it
        var start = game.Level.Bas_konum[game.Level.bas_deger]!;
        Assert.True(Vector3.Dot(truck.MainMesh!.GetComponent<Platform.Physics.Rigidbody>()!.Velocity, start.Forward) > 0.5f);
    }
}
