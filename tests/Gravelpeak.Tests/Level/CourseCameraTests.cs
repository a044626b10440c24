using System.Numerics;
using Gravelpeak.Content.Courses;
using Gravelpeak.Level;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Truck;

namespace Gravelpeak.Tests.Level;

/// <summary>The main camera of the course scenes the game loads: where it looks and how a hard hit moves it.</summary>
public class CourseCameraTests
{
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
            if (frame == 20) Hit(game.Truck, 9f);
        }
        Assert.False(orbit.Enabled);
        Assert.Single(shaker.ShakeInstances);
        Assert.True(moved > 0.2f, $"the camera moved {moved:0.000} m in the hit's first two thirds of a second");

        game.Host.StepSeconds(0.6f);
        Assert.True(orbit.Enabled);
        Assert.True(cam.GetComponent<shake_demo_2>()!.deg && shaker.Sway);
    }
}
