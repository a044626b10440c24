/*
 * Puts one truck straight onto the test ground, without a menu or level controller, and lets it
 * settle for a second. A test then either starts the engine or sets a rolling speed directly,
 * steps time, and reads speed and position from the truck's main mesh.
 */
using System.Numerics;
using Gravelpeak.Content.TestCourse;
using Gravelpeak.Content.Trucks;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Truck;

namespace Gravelpeak.Tests.Support;

/// <summary>A truck of the fleet on the proving ground, stepped headless at 60 frames a second.</summary>
internal sealed class CourseRig
{
    public readonly HeadlessHarness Host;
    public readonly TestCourseScene.Course Course;
    public readonly truckk_yeni Truck;

    public CourseRig(int garageIndex, int lane = 0, float z = 40f, int mode = 6, int vites = 0, float yaw = 0f, float lift = 0.3f)
    {
        Host = GameHarness.Start();
        // Mode and gearbox choices are stored before the truck is built, so they are in place from
        // its first frame.
        PlayerPrefs.SetInt(ProfileKeys.oyun_modu, mode);
        PlayerPrefs.SetInt(ProfileKeys.vites, vites);
        Course = TestCourseScene.BuildGround(visuals: false);
        Truck = TruckBuilder.Build(Fleet.Garage[garageIndex], TestCourseTerrain.LaneStart(lane, Course.Field, z) + new Vector3(0f, lift, 0f), yaw);
        Host.StepSeconds(1f);
    }

    public float Speed => Truck.ChassisSpeed;
    public Vector3 Position => Truck.MainMesh!.Transform.Position;

    /// <summary>
    /// Returns when Basla turns true or after 5 seconds at the latest; Basla tells the caller which
    /// it was.
    /// </summary>
    public void StartEngine()
    {
        Truck.cal = true;
        Host.StepUntil(() => Truck.Basla, 5f);
    }

    public Rigidbody Chassis => Truck.MainMesh!.GetComponent<Rigidbody>()!;
    public Rigidbody Wheel(int k) => Truck.Wheels[k].GetComponent<Rigidbody>()!;

    /// <summary>Sets the truck rolling along its heading at a speed (negative backwards), wheels turning to match.</summary>
    public void Roll(float speed)
    {
        var forward = Truck.MainMesh!.Transform.Forward;
        Chassis.Velocity = forward * speed;
        // The first wheel's radius serves for the whole truck.
        float radius = Truck.Wheels[0].GetComponent<CylinderCollider>()!.Radius;
        for (int k = 0; k < Truck.Wheels.Count; k++)
        {
            var w = Wheel(k);
            w.Velocity = forward * speed;
            // Rolling without slip needs speed divided by radius: 10 m/s on a 0.5 m wheel gives 20
            // rad/s. With the chassis alone moving, the tyres would skid and brake it.
            w.AngularVelocity = w.Transform.Right * (speed / radius);
        }
    }

    public void Step(float seconds) => Host.StepSeconds(seconds);

    public bool StepUntil(Func<bool> done, float seconds) => Host.StepUntil(done, seconds);
}
