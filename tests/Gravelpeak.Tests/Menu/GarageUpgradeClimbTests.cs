using System.Numerics;
using Gravelpeak.Content;
using Gravelpeak.Content.MenuScene;
using Gravelpeak.Content.TestCourse;
using Gravelpeak.Level;
using Gravelpeak.Menu;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Truck;
using Xunit.Abstractions;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Menu;

/// <summary>Engine upgrades bought in the garage make the driven truck climb faster in a level.</summary>
public class GarageUpgradeClimbTests(ITestOutputHelper output)
{
    const int Lane = 1;
    const float StartZ = 90f;

    /// <summary>The game's menu (with the vehicle holder) and a free-drive level whose start sits at the foot of a slope of the proving ground.</summary>
    sealed class Rig
    {
        public readonly HeadlessHarness Host;
        public mainMenu1 Menu = null!;

        public Rig()
        {
            Host = GameHarness.Start(s =>
            {
                s.Register(0, "menu", () => { VehicleHolder.Build(); Menu = MenuScene.Build(); });
                s.Register(LevelRig.LevelScene, "level", () =>
                {
                    LevelRig.BuildLevel();
                    var field = GameObject.Find("Terrain")!.GetComponent<TerrainCollider>()!.Heightfield!;
                    // either end a free drive may pick starts at the foot of the slope, facing up it
                    foreach (var start in EngineObject.FindObjectOfType<sahne_ayarlar>(includeInactive: true)!.Bas_konum)
                        start!.SetPositionAndRotation(TestCourseTerrain.LaneStart(Lane, field, StartZ) + Vector3.UnitY, Quaternion.Identity);
                });
            });
            PlayerPrefs.SetInt(ProfileKeys.durum_bas, 1);
            PlayerPrefs.SetInt(ProfileKeys.Truck(6), 1);
            PlayerPrefs.SetInt(ProfileKeys.varsayilan, 6);
            PlayerPrefs.SetInt(ProfileKeys.arac_no, 5);
            PlayerPrefs.SetInt(ProfileKeys.Money, 100_000);
            Host.LoadScene(0).StepFrames(1);
        }

        /// <summary>Free drive on the level (with the trailer it draws), engine on, full throttle after the countdown: game seconds from the foot to past the crest, or null.</summary>
        public float? ClimbSeconds()
        {
            PlayerPrefs.SetInt(ProfileKeys.oyun_modu, 6);
            PlayerPrefs.SetInt(ProfileKeys.zamana_karsi, 1);
            PlayerPrefs.SetInt(ProfileKeys.hava_sart, 1);
            PlayerPrefs.SetInt(ProfileKeys.suankisahne, 20);
            SceneManager.LoadScene(LevelRig.LevelScene);
            Host.StepFrames(2);
            var level = Camera.Main!.GetComponent<sahne_ayarlar>()!;
            var truck = Host.Find("Singleton")!.Transform.GetChild(0).GetChild(level.arac).GetComponent<truckk_yeni>()!;
            Host.StepUntil(() => level.zaman_basladi, 10f);
            truck.cal = true;
            Host.StepUntil(() => truck.Basla, 5f);
            truck.gas = true;
            var body = truck.MainMesh!.Transform;
            float endZ = TestCourseTerrain.RampStart + TestCourseTerrain.RampLength + 10f;
            var field = GameObject.Find("Terrain")!.GetComponent<TerrainCollider>()!.Heightfield!;
            float top = TestCourseTerrain.LaneStart(Lane, field, endZ).Y;
            float start = Time.TimeSinceStart;
            bool up = Host.StepUntil(() => body.Position.Z > endZ && body.Position.Y > top - 0.5f, 90f);
            return up ? Time.TimeSinceStart - start : null;
        }
    }

    [Fact]
    public void Three_engine_upgrades_bought_in_the_garage_climb_the_slope_measurably_faster()
    {
        float? before = new Rig().ClimbSeconds();

        var rig = new Rig();
        var m = rig.Menu;
        m.Upgaredes();
        Assert.Equal(6, m.SuAnkiDeger);
        for (int l = 0; l < 3; l++) m.GucArtir();
        Assert.Equal(45, Enumerable.Range(0, 3).Sum(l => PlayerPrefs.GetInt(ProfileKeys.upgrade_guc(6, l))));
        float? after = rig.ClimbSeconds();

        output.WriteLine($"time to the top of the {TestCourseTerrain.Lanes[Lane].slope} degree slope: {before:0.00} s before, {after:0.00} s after the engine upgrades");
        Assert.NotNull(before);
        Assert.NotNull(after);
        Assert.True(after < before * 0.85f, $"{after:0.00} s is not clearly faster than {before:0.00} s");
    }
}
