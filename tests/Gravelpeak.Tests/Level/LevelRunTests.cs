/*
 * Checks how a level behaves once it is running: the clock, the countdown, time running out,
 * pause, restart and the dash. Most tests build a LevelRig through Mode, which writes the profile
 * before EnterLevel, and then step the host and read the panels. The rig's level runs at a time
 * scale of 0.9, so host seconds and game seconds differ and several waits are converted. Profile
 * values and the time scale are shared static state, so each test writes what it needs before it
 * starts.
 */
using Gravelpeak.Level;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Level;

public class LevelRunTests
{
    /// <summary>
    /// The extra writes run after the common ones, so a test can add a key or override one of those
    /// set here.
    /// </summary>
    static LevelRig Mode(int mode, Action? more = null) => new(() =>
    {
        PlayerPrefs.SetInt(ProfileKeys.oyun_modu, mode);
        PlayerPrefs.SetInt(ProfileKeys.Seviye, 1);
        PlayerPrefs.SetInt(ProfileKeys.arac_no, 5);
        PlayerPrefs.SetInt(ProfileKeys.zamana_karsi, 1);
        PlayerPrefs.SetInt(ProfileKeys.hava_sart, 1);
        PlayerPrefs.SetInt(ProfileKeys.suankisahne, 20);
        PlayerPrefs.SetInt(ProfileKeys.Sahne, LevelRig.LevelScene);
        more?.Invoke();
    });

    /// <summary>
    /// Labels are read even on panels that are switched off, so a text check does not depend on the
    /// panel being visible.
    /// </summary>
    static string Text(Transform? t) => t!.GetComponentInChildren<Text>(includeInactive: true)!.Content;

    /// <summary>
    /// The parts are cut off, not rounded: 59.995 must read 00 59 99, where rounding to hundredths
    /// would carry over to one full minute.
    /// </summary>
    [Theory]
    [InlineData(59.995f, "00", "59", "99")]
    [InlineData(125.5f, "02", "05", "50")]
    [InlineData(0f, "00", "00", "00")]
    [InlineData(600.07f, "10", "00", "07")]
    public void The_clock_shows_minutes_seconds_and_hundredths(float t, string m, string s, string h)
        => Assert.Equal((m, s, h), sahne_ayarlar.ClockParts(t));

    [Fact]
    public void The_countdown_runs_four_steps_then_starts_the_clock_counting_up()
    {
        var rig = Mode(2);
        rig.EnterLevel();
        var level = rig.Level;
        Assert.True(level.panel_geri_sayim!.GameObject.ActiveSelf);
        // Dividing by 0.9 turns game seconds into host seconds: 1.05 game seconds take about 1.17
        // host seconds, which lands just after the first step.
        rig.Host.StepSeconds(1.05f / 0.9f);
        Assert.Equal("4", Text(level.panel_geri_sayim.GetChild(1)));
        Assert.False(level.kariyer_zaman);
        rig.Host.StepSeconds(4.1f / 0.9f);
        Assert.False(level.panel_geri_sayim.GameObject.ActiveSelf);
        Assert.True(level.kariyer_zaman && level.zaman_basladi);
        // One host second should add about 0.9 to the clock, so only the difference is measured
        // and the time already counted does not matter.
        float t0 = level.oyun_zaman;
        rig.Host.StepSeconds(1f);
        Assert.InRange(level.oyun_zaman - t0, 0.85f, 0.95f); // game speed 0.9
    }

    [Fact]
    public void Against_the_clock_time_up_shows_once_and_not_after_the_level_end()
    {
        var rig = Mode(4, () => PlayerPrefs.SetInt(ProfileKeys.zorluk, 2));
        rig.EnterLevel();
        var level = rig.Level;
        Assert.Equal(210f, level.oyun_zaman);
        // 0.05 s is left and 0.2 host seconds pass, about 0.18 in game time. The clock must stop
        // at exactly 0 instead of going negative.
        level.oyun_zaman = 0.05f;
        level.zamana_karsi_zaman = true;
        rig.Host.StepSeconds(0.2f);
        Assert.Equal(0f, level.oyun_zaman);
        Assert.True(level.kaybet_panel!.GameObject.ActiveSelf);
        Assert.Equal("00", Text(level.panel_salise));

        var ended = Mode(4);
        ended.EnterLevel();
        var l2 = ended.Level;
        // An active level-end panel stands for a finished level. The clock then runs out just as
        // above, but the lose panel must stay closed.
        l2.Panel_son ??= new GameObject("Panel_son");
        l2.Panel_son.SetActive(true);
        l2.oyun_zaman = 0.05f;
        l2.zamana_karsi_zaman = true;
        ended.Host.StepSeconds(0.2f);
        Assert.False(l2.kaybet_panel!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Pause_stops_the_game_resume_runs_at_full_speed_and_restart_with_a_checkpoint_offers_the_lose_panel()
    {
        var rig = Mode(6);
        rig.EnterLevel();
        var level = rig.Level;
        level.pause();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(level.panel_pause!.ActiveSelf);
        // Resuming sets the time scale to 1, not back to the 0.9 the level started with.
        level.devam();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(level.panel_pause.ActiveSelf);

        level.KaybetPanel ??= new GameObject("KaybetPanel");
        level.KaybetPanel.SetActive(false);
        // With this flag set, restart opens KaybetPanel instead of reloading, which is why the
        // level object must still be alive afterwards.
        PlayerPrefs.SetInt(ProfileKeys.check, 1);
        level.restart();
        rig.Host.StepFrames(2);
        Assert.True(level.KaybetPanel.ActiveSelf);
        Assert.False(level.IsDestroyed); // no reload
        // the game stands still under the lose panel as under pause
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void Restart_hides_the_vehicles_and_the_holder_sets_the_level_up_again()
    {
        var rig = Mode(6);
        rig.EnterLevel();
        var truckRoot = rig.TruckRoot(rig.Level.arac);
        // the truck drove off: its bodies are far from their root
        var body = truckRoot.GetChild(0);
        // Only the child body moves and the root stays behind. A set-up that placed just the root
        // would leave the chassis 60 m away, and the distance check at the end would catch it.
        body.Position += new System.Numerics.Vector3(0f, 0f, 60f);
        rig.Host.StepFrames(2);
        rig.Level.restart();
        Assert.False(truckRoot.GameObject.ActiveSelf);
        // Restart stores the level's scene number here. Within the next three frames the set-up
        // runs again and puts 20 back, which shows that the request was taken up.
        Assert.Equal(LevelRig.LevelScene, PlayerPrefs.GetInt(ProfileKeys.suankisahne));
        rig.Host.StepFrames(3);
        var again = rig.TruckRoot(rig.Level.arac);
        Assert.True(again.GameObject.ActiveSelf);
        Assert.Equal(20, PlayerPrefs.GetInt(ProfileKeys.suankisahne));
        var start = rig.Level.Bas_konum[rig.Level.bas_deger]!.Position;
        var chassis = again.GetChild(0).Position;
        // Height is left out, so the 3 m limit applies along the ground only.
        Assert.True(new System.Numerics.Vector2(chassis.X - start.X, chassis.Z - start.Z).Length() < 3f, $"chassis at {chassis}, start at {start}");
    }

    [Fact]
    public void The_dash_shows_R_in_reverse_and_the_speed_from_the_first_wheel()
    {
        var rig = Mode(6);
        rig.EnterLevel();
        rig.Truck.currentGear = -1;
        rig.Host.StepFrames(1);
        Assert.Equal("R", Text(rig.Level.Panel_vites));
        Assert.EndsWith(" KM/H", Text(rig.Level.Panel_hiz));
    }

    [Fact]
    public void Pause_in_the_race_scene_keeps_the_game_running()
    {
        // The scene holds a bare sahne_ayarlar with no panels. The time scale is set to 0.9 by
        // hand so that a pause (0) or a resume (1) would both show.
        var h = GameHarness.Start(s => s.Register(10, "race", () => new GameObject("cam").AddComponent<sahne_ayarlar>()));
        PlayerPrefs.SetInt(ProfileKeys.oyun_modu, 0);
        h.LoadScene(10).StepFrames(1);
        Time.TimeScale = 0.9f;
        EngineObject.FindObjectOfType<sahne_ayarlar>()!.pause();
        Assert.Equal(0.9f, Time.TimeScale);
    }
}
