/*
 * Reaches a level by way of the menu scene, so that the vehicle holder exists before the level
 * needs it. The constructor starts the runtime, applies the caller's profile and opens the menu;
 * EnterLevel then loads the level scene, whose builder puts the controller and cameras on the
 * course's camera object. Level and Truck depend on that second step, since the controller is
 * found through the main camera and the truck through the controller's chosen index.
 */
using System.Numerics;
using Gravelpeak.Content;
using Gravelpeak.Content.TestCourse;
using Gravelpeak.Level;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Truck;

namespace Gravelpeak.Tests.Support;

/// <summary>The menu scene (with the vehicle holder) and a small level scene on the proving ground, as build index 3.</summary>
internal sealed class LevelRig
{
    public const int LevelScene = 3;
    public readonly HeadlessHarness Host;

    public LevelRig(Action? profile = null)
    {
        Host = GameHarness.Start(s =>
        {
            s.Register(0, "menu", () => VehicleHolder.Build());
            s.Register(LevelScene, "level", BuildLevel);
        });
        // Needs the runtime created above, and runs before the menu loads so that the holder is
        // built with the caller's choices already stored.
        profile?.Invoke();
        Host.LoadScene(0).StepFrames(1);
    }

    public static void BuildLevel()
    {
        var course = TestCourseScene.BuildGround(visuals: false);
        var cam = course.Camera;
        var level = cam.AddComponent<sahne_ayarlar>();
        cam.AddComponent<OrbitCamera>();
        cam.AddComponent<ChaseCamera>();
        cam.AddComponent<ChaseCameraManager>();
        var friction = cam.AddComponent<DinamikFriction>();
        friction.physic = [course.Ground];
        Transform Point(string name, Vector3 at, float yaw)
        {
            var go = new GameObject(name);
            go.Transform.SetPositionAndRotation(at, Rotations.Euler(0f, yaw, 0f));
            return go.Transform;
        }
        // Two starts on lane 0, at 40 and 300 along it, each raised by 1. The second is turned by
        // 180 degrees, so a truck placed there faces back towards the first.
        level.Bas_konum = [Point("start bas", TestCourseTerrain.LaneStart(0, course.Field, 40f) + Vector3.UnitY, 0f),
                           Point("start bit", TestCourseTerrain.LaneStart(0, course.Field, 300f) + Vector3.UnitY, 180f)];
        // These objects are inactive and carry no colliders or lights: they give the controller
        // something to switch on and off, but a truck cannot drive into them.
        GameObject Hidden(string name) { var g = new GameObject(name); g.SetActive(false); return g; }
        level.Oyun_bitis_bit = Hidden("finish bit");
        level.Oyun_bitis_bas = Hidden("finish bas");
        level.check_bas1 = Hidden("check bas 1");
        level.check_bas2 = Hidden("check bas 2");
        level.check_bit1 = Hidden("check bit 1");
        level.check_bit2 = Hidden("check bit 2");
        level.sun_light = Hidden("sun");
        level.fog_light = Hidden("fog light");
        level.night_light = Hidden("night");
        level.night_rain_light = Hidden("night rain");
        level.rain = Hidden("rain");
        level.snow = Hidden("snow");
        level.sun_sky = new SkyMaterial { Name = "sun sky" };
        level.snow_sky = new SkyMaterial { Name = "snow sky" };
        level.night_sky = new SkyMaterial { Name = "night sky" };
        level.rain_sky = new SkyMaterial { Name = "rain sky" };
        // Runs after the assignments above, so the finishing step receives a controller with its
        // references filled in.
        Content.LevelUi.LevelScene.Finish(level);
    }

    public void EnterLevel()
    {
        SceneManager.LoadScene(LevelScene);
        // The frames let the newly loaded scene start up before a test reads from it.
        Host.StepFrames(2);
    }

    public sahne_ayarlar Level => Camera.Main!.GetComponent<sahne_ayarlar>()!;
    /// <summary>
    /// The spawn index is the child position under the holder's first child, so the order of trucks
    /// there must match the indexes stored in the profile.
    /// </summary>
    public Transform TruckRoot(int spawn) => Host.Find("Singleton")!.Transform.GetChild(0).GetChild(spawn);
    public truckk_yeni Truck => TruckRoot(Level.arac).GetComponent<truckk_yeni>()!;
}
