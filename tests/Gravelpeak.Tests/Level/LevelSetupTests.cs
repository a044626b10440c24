/*
 * Checks what a level looks like right after set-up: truck, start and finish, checkpoints,
 * weather, upgrades and the holder that survives scene loads. Career writes a profile for one
 * level and truck, EnterLevel loads the scene, and the tests then read the level, the truck roots
 * and the profile. What set-up reads, it reads from PlayerPrefs, so values must be written before
 * EnterLevel. The truck draw is tested directly on CareerTable without loading a scene.
 */
using System.Numerics;
using Gravelpeak.Level;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Truck;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Level;

public class LevelSetupTests
{
    /// <summary>
    /// Later writes win, so the extra action can replace any of these defaults as well as add keys
    /// such as a saved checkpoint.
    /// </summary>
    static LevelRig Career(int seviye, int aracNo = 5, Action? more = null) => new(() =>
    {
        PlayerPrefs.SetInt(ProfileKeys.oyun_modu, 2);
        PlayerPrefs.SetInt(ProfileKeys.Seviye, seviye);
        PlayerPrefs.SetInt(ProfileKeys.arac_no, aracNo);
        PlayerPrefs.SetInt(ProfileKeys.kamera_mesafe, 1);
        PlayerPrefs.SetInt(ProfileKeys.suankisahne, 20);
        more?.Invoke();
    });

    [Fact]
    public void A_career_level_places_the_chosen_truck_on_the_start_and_shows_the_far_finish()
    {
        var rig = Career(1, aracNo: 5);
        rig.EnterLevel();
        var level = rig.Level;
        Assert.Equal(0.9f, Time.TimeScale);
        Assert.Equal(1, PlayerPrefs.GetInt(ProfileKeys.level));
        Assert.Equal(5, level.arac); // the Scout is not a drawn variant
        Assert.True(level.gunduz && level.normal_hava && !level.gece);
        Assert.True(level.Oyun_bitis_bit!.ActiveSelf);
        Assert.False(level.Oyun_bitis_bas!.ActiveSelf);
        // A run from start 0 shows the check_bas gates and the finish at the far end, and hides
        // the set for the opposite direction.
        Assert.True(level.check_bas1!.ActiveSelf && level.check_bas2!.ActiveSelf && !level.check_bit1!.ActiveSelf);
        Assert.True(level.sun_light!.ActiveSelf);
        Assert.Equal(100f, Camera.Main!.FarClipPlane);

        var root = rig.TruckRoot(5);
        Assert.True(root.GameObject.ActiveSelf);
        // The marker is hidden once it has given the truck its place, but its position can still
        // be read for the comparison below.
        Assert.False(level.Bas_konum[0]!.GameObject.ActiveSelf);
        var start = level.Bas_konum[0]!.Position;
        // Only the ground position is compared here, because the truck's height follows from the
        // terrain and is checked at the wheel.
        Assert.True(Vector2.Distance(new(root.Position.X, root.Position.Z), new(start.X, start.Z)) < 0.01f);
        var wheel = rig.Truck.Wheels[0].Transform.Position;
        // The wheel's height is measured against the terrain right under it, so the range holds on
        // sloping ground too. It starts 1.1 to 1.3 m up, and two seconds are then enough for every
        // wheel to touch down.
        Assert.InRange(wheel.Y - rig.Host.Find("Terrain")!.GetComponent<TerrainCollider>()!.Heightfield!.HeightAt(wheel.X, wheel.Z), 1.1f, 1.3f);
        rig.Host.StepSeconds(2f);
        Assert.True(rig.Truck.Wheels.All(w => w.GetComponent<IsGround>()!.Ground), "the truck settles on its wheels");
        // the holder stays hidden elsewhere and survives the load
        Assert.False(rig.TruckRoot(6).GameObject.ActiveSelf);
        // The holder must be in the persistent scene, or the next load would destroy it together
        // with the trucks it keeps.
        Assert.Equal(GameScene.Persistent, rig.Host.Find("Singleton")!.Scene);
    }

    /// <summary>
    /// Each row gives the level, the stored truck and the range allowed. Level 19 with truck 1 must
    /// give exactly 4, while level 1 with truck 1 may give anything from 0 to 3.
    /// </summary>
    [Theory]
    [InlineData(19, 1, 4, 4)]
    [InlineData(1, 1, 0, 3)]
    [InlineData(17, 4, 0, 3)]
    [InlineData(22, 2, 2, 2)]
    [InlineData(18, 12, 9, 13)]
    [InlineData(32, 12, 12, 12)]
    [InlineData(27, 14, 9, 9)]
    [InlineData(31, 9, 13, 13)]
    public void The_truck_rules_choose_the_spawn_index(int seviye, int aracNo, int min, int max)
    {
        var seen = new HashSet<int>();
        // Fixed seeds keep the draw repeatable. Where the range is wider than one value, twelve
        // seeds must produce at least two different trucks, so a rule that returns a constant
        // fails.
        for (int seed = 1; seed <= 12; seed++)
        {
            GameRandom.Seed(seed);
            // Levels count from 1 and the table from 0, so level 19 is entry 18.
            var l = CareerTable.Levels[seviye - 1];
            int a = CareerTable.ChooseTruck(l.Rule, l.RuleValue, aracNo);
            Assert.InRange(a, min, max);
            seen.Add(a);
        }
        if (max > min) Assert.True(seen.Count > 1, "a drawn index varies");
    }

    [Fact]
    public void Continuing_from_a_checkpoint_starts_at_the_saved_pose_and_hides_every_checkpoint()
    {
        var saved = new Vector3(150f, 3f, 90f);
        // The turn is stored as the four parts of a quaternion. Reading back a yaw of 30 degrees,
        // within 0.1, shows that all four were restored in the right order.
        var turn = Rotations.Euler(0f, 30f, 0f);
        var rig = Career(2, more: () =>
        {
            PlayerPrefs.SetInt(ProfileKeys.check, 1);
            PlayerPrefs.SetFloat(ProfileKeys.check_posx, saved.X);
            PlayerPrefs.SetFloat(ProfileKeys.check_posy, saved.Y);
            PlayerPrefs.SetFloat(ProfileKeys.check_posz, saved.Z);
            PlayerPrefs.SetFloat(ProfileKeys.check_rotx, turn.X);
            PlayerPrefs.SetFloat(ProfileKeys.check_roty, turn.Y);
            PlayerPrefs.SetFloat(ProfileKeys.check_rotz, turn.Z);
            PlayerPrefs.SetFloat(ProfileKeys.check_rotw, turn.W);
        });
        rig.EnterLevel();
        var level = rig.Level;
        // Set-up uses the checkpoint flag up, so it is back to 0 once the level is open.
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.check));
        Assert.All(new[] { level.check_bas1, level.check_bas2, level.check_bit1, level.check_bit2 }, c => Assert.False(c!.ActiveSelf));
        var root = rig.TruckRoot(level.arac);
        Assert.True(MathF.Abs(root.Position.X - saved.X) < 0.01f && MathF.Abs(root.Position.Z - saved.Z) < 0.01f);
        Assert.InRange(root.EulerAngles.Y, 29.9f, 30.1f);
    }

    [Theory]
    [InlineData(15, "fog light", "snow sky", null)] // day fog: the snow sky and the fog rig
    [InlineData(4, "night rain", "night sky", "rain")]
    [InlineData(3, "sun", "snow sky", "snow")]
    public void Presets_show_their_light_sky_and_effect(int seviye, string light, string sky, string? effect)
    {
        var rig = Career(seviye);
        rig.EnterLevel();
        var level = rig.Level;
        Assert.True(rig.Host.Find(light)!.ActiveSelf);
        Assert.Equal(sky, RenderSettings.Skybox!.Name);
        // The row names at most one effect. Comparing it with each name gives the expected state
        // of both, so "rain" means rain on and snow off, and null means both off.
        Assert.Equal(effect == "rain", level.rain!.ActiveSelf);
        Assert.Equal(effect == "snow", level.snow!.ActiveSelf);
    }

    [Fact]
    public void A_level_outside_the_table_changes_nothing()
    {
        // 36 lies past the end of the career table. No weather flag may be set and the stored
        // level must stay 0.
        var rig = Career(36);
        rig.EnterLevel();
        var level = rig.Level;
        Assert.False(level.gunduz || level.gece || level.normal_hava);
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.level));
    }

    [Theory]
    [InlineData(5, true)]   // spawn 5 is garage truck 6
    [InlineData(10, false)] // a variant of truck 4 runs without upgrades
    public void Bought_upgrades_of_the_trucks_group_are_added(int spawn, bool upgraded)
    {
        var rig = new LevelRig(() =>
        {
            PlayerPrefs.SetInt(ProfileKeys.oyun_modu, 2);
            PlayerPrefs.SetInt(ProfileKeys.Seviye, 32); // plain rule: the stored index
            PlayerPrefs.SetInt(ProfileKeys.arac_no, spawn);
            // Group 6 gets 2 + 3 = 5 power, 4 brake and 0.5 steering. The 7 stored for truck 4
            // must not reach its variant at spawn 10, which has to keep its own figures.
            PlayerPrefs.SetInt(ProfileKeys.upgrade_guc(6, 0), 2);
            PlayerPrefs.SetInt(ProfileKeys.upgrade_guc(6, 1), 3);
            PlayerPrefs.SetInt(ProfileKeys.upgrade_fren(6, 2), 4);
            PlayerPrefs.SetFloat(ProfileKeys.upgrade_suspansiyon(6, 0), 0.5f);
            PlayerPrefs.SetInt(ProfileKeys.upgrade_guc(4, 0), 7);
        });
        var truck = rig.TruckRoot(spawn).GetComponent<truckk_yeni>()!;
        // The figures are read before the level is entered, because set-up adds the upgrades to
        // this same component.
        float power = truck.Power, brake = truck.FrenSertligi, steer = truck.DireksiyonSertligi;
        rig.EnterLevel();
        Assert.Equal(spawn, rig.Level.arac);
        if (upgraded) Assert.Equal((power + 5f, brake + 4f, steer + 0.5f), (truck.Power, truck.FrenSertligi, truck.DireksiyonSertligi));
        else Assert.Equal((power, brake, steer), (truck.Power, truck.FrenSertligi, truck.DireksiyonSertligi));
    }

    [Fact]
    public void The_holder_sets_up_once_per_load_and_re_arms_in_the_menu_and_on_a_restart()
    {
        var rig = Career(1);
        rig.EnterLevel();
        var holder = rig.Host.Find("Singleton")!.GetComponent<Singleton>()!;
        // False means the set-up has been done. It must stay false over the following frames,
        // since a second pass would place the truck again in the middle of a run.
        Assert.False(holder.calisti);
        rig.Host.StepFrames(5);
        Assert.False(holder.calisti);
        // This is the same write that restart makes. One frame later the holder is armed again and
        // has put 20 back.
        PlayerPrefs.SetInt(ProfileKeys.suankisahne, LevelRig.LevelScene);
        rig.Host.StepFrames(1);
        Assert.True(holder.calisti);
        Assert.Equal(20, PlayerPrefs.GetInt(ProfileKeys.suankisahne));
        SceneManager.LoadScene(0);
        rig.Host.StepFrames(2);
        Assert.True(holder.calisti);
        // Inactive objects count too, so a second holder that was merely switched off would still
        // fail this.
        Assert.Single(EngineObject.FindObjectsOfType<Singleton>(includeInactive: true));
    }
}
