/*
 * Enters real course scenes through CourseLevel and follows the main camera frame by frame. Behind
 * turns the view into one number that the opening and driving tests compare with limits, while the
 * hit test feeds collisions to the truck by hand and watches the shaker and the orbit take turns.
 * Time passes only when a test steps the host, so the checks depend on frame counts.
 */
using System.Numerics;
using Gravelpeak.Content.Courses;
using Gravelpeak.Level;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Truck;
using Gravelpeak.Level.Effects;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Level;

/// <summary>The main camera of the course scenes the game loads: where it looks and how a hard hit moves it.</summary>
public class CourseCameraTests
{
    public static TheoryData<int, int> CoursesAndEnds()
    {
        var data = new TheoryData<int, int>();
        // career level 1 starts at end "bas", level 2 at end "bit"
        for (int scene = CourseScenes.First; scene <= CourseScenes.Last; scene++) { data.Add(scene, 1); data.Add(scene, 2); }
        return data;
    }

    /// <summary>
    /// Gives the cosine of the angle between camera and truck headings: 1 from behind, 0 from the
    /// side, -1 from the front. Height is dropped so the camera's downward tilt does not lower it;
    /// neither heading may be vertical, as a zero vector normalises to NaN.
    /// </summary>
    static float Behind(CourseLevel game)
    {
        static Vector3 Flat(Vector3 v) => Vector3.Normalize(new Vector3(v.X, 0f, v.Z));
        return Vector3.Dot(Flat(Camera.Main!.Transform.Forward), Flat(game.Truck.MainMesh!.Transform.Forward));
    }

    [Theory]
    [MemberData(nameof(CoursesAndEnds))]
    public void Every_course_opens_from_behind_the_truck_at_either_end(int scene, int careerLevel)
    {
        var game = new CourseLevel(careerLevel).Enter(scene);
        // Level 1 gives end 0 and level 2 gives end 1.
        Assert.Equal(careerLevel - 1, game.Level.bas_deger);
        game.Host.StepSeconds(0.5f);
        Assert.True(Behind(game) > 0.95f, $"camera against the heading: {Behind(game):0.00}");
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(6, 2)]
    public void Driving_the_course_the_first_view_stays_behind_and_a_drag_turns_it_until_let_go(int scene, int careerLevel)
    {
        var game = new CourseLevel(careerLevel).Enter(scene);
        game.StartDriving();
        var level = game.Level;
        var pilot = Gravelpeak.Level.Autopilot.TrackFollower.ForLevel(level, Gravelpeak.Content.Courses.CourseDriveLine.Of(game.Course));
        var orbit = Camera.Main!.GetComponent<OrbitCamera>()!;
        var seen = new List<float>();
        for (int frame = 0; frame < 60 * 40; frame++)
        {
            pilot.Step();
            game.Host.StepFrames(1);
            // 2400 frames looked at every tenth make 240 samples, of which nine in ten must be
            // from behind, leaving room for sharp bends.
            if (frame % 10 == 0) seen.Add(Behind(game));
        }
        Assert.True(pilot.Progress > 0.05f, $"drove {pilot.Progress:P0}");
        Assert.True(seen.Count(d => d > 0.7f) >= seen.Count * 0.9f, $"behind in {seen.Count(d => d > 0.7f)} of {seen.Count} looks, worst {seen.Min():0.00}");

        // a drag swings the view round to the side; it stays there while held, then falls in behind again,
        // the autopilot driving on all the while (held pedals alone would brake it into reverse)
        void Drive(float seconds)
        {
            // Rounded because a sixtieth of a second times 60 may land just under 1, which a bare
            // cast would turn into no frame at all.
            for (int frame = 0; frame < (int)MathF.Round(seconds * 60f); frame++) { pilot.Step(); game.Host.StepFrames(1); }
        }
        // Thirty frames of 3 degrees turn the view by 90, which brings the cosine near 0.
        for (int frame = 0; frame < 30; frame++) { orbit.Yaw += 3f; Drive(1f / 60f); }
        Drive(0.5f);
        Assert.True(Behind(game) < 0.3f, $"after the drag {Behind(game):0.00}");
        // By now 1.2 seconds have passed since the last turn and the view must still be at the
        // side.
        Drive(0.7f);
        Assert.True(Behind(game) < 0.3f, $"still where the drag left it: {Behind(game):0.00}");
        Drive(4f);
        Assert.True(Behind(game) > 0.8f, $"back behind: {Behind(game):0.00}");
    }

    /// <summary>
    /// Calls the collision callback directly with a vector of the given length, so the strength of
    /// a hit is exact and needs no real crash. The scene must hold a terrain collider.
    /// </summary>
    static void Hit(truckk_yeni truck, float speed)
    {
        var knock = truck.MainMesh!.GetComponent<saseVur>()!;
        var ground = EngineObject.FindObjectOfType<TerrainCollider>()!;
        ((Behaviour)knock).OnCollisionEnter(new Collision(knock.GetComponent<Collider>()!, ground, null, new Vector3(0f, speed, 0f)));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    public void A_hard_hit_shakes_the_course_camera_at_once_and_the_orbit_comes_back_a_second_later(int scene)
    {
        var game = new CourseLevel(careerLevel: 1).Enter(scene);
        game.Host.StepSeconds(1f);
        var cam = Camera.Main!;
        var orbit = cam.GetComponent<OrbitCamera>()!;
        var shaker = cam.GetComponent<CameraShaker>()!;
        Assert.Same(shaker, CameraShaker.Instance);

        // A hit of 2 must leave the camera alone and one of 9 must shake it, so the threshold lies
        // somewhere between.
        Hit(game.Truck, 2f);
        game.Host.StepFrames(10);
        Assert.Empty(shaker.ShakeInstances);
        Assert.True(orbit.Enabled);

        Hit(game.Truck, 9f);
        var still = cam.Transform.Position;
        float moved = 0f;
        for (int frame = 0; frame < 40; frame++)
        {
            game.Host.StepFrames(1);
            moved = MathF.Max(moved, Vector3.Distance(still, cam.Transform.Position));
            // A second hit lands in the middle of the shake; the single instance counted below
            // shows that it does not stack another.
            if (frame == 20) Hit(game.Truck, 9f);
        }
        Assert.False(orbit.Enabled);
        Assert.Single(shaker.ShakeInstances);
        Assert.True(moved > 0.2f, $"the camera moved {moved:0.000} m in the hit's first two thirds of a second");

        // This ends about 1.27 seconds after the first hit and 0.92 after the second, and the
        // orbit must be back by then.
        game.Host.StepSeconds(0.6f);
        Assert.True(orbit.Enabled);
        Assert.True(cam.GetComponent<shake_demo_2>()!.deg && shaker.Sway);
    }
}
