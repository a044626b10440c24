/*
 * Checks the two ways into the lose panel, restarting after a checkpoint and touching a fail zone,
 * and that the game stands still under it. Both tests start a real course, open the panel, then
 * step the host and compare the level clock before and after. The first also leaves through the
 * panel's own restart button and checks that the level starts afresh.
 */
using System.Numerics;
using Gravelpeak.Level;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using Gravelpeak.Level.End;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Level;

/// <summary>The lose panel on a course: alone on screen, with the game standing still under it.</summary>
public class LosePanelTests
{
    /// <summary>
    /// Hidden buttons are found as well, and Single fails at once if the name is missing or used
    /// twice.
    /// </summary>
    static Button ButtonOf(GameObject panel, string name) => panel.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.Name == name);

    [Fact]
    public void Restart_from_the_pause_panel_after_a_checkpoint_shows_the_lose_panel_alone_over_a_still_game()
    {
        var game = new CourseLevel(careerLevel: 1).Enter(4);
        game.StartDriving();
        var level = game.Level;
        level.GasDown();
        game.Host.StepSeconds(3f);
        // The flag is written directly instead of driving through a gate. It makes restart offer
        // this panel instead of reloading.
        PlayerPrefs.SetInt(ProfileKeys.check, 1);

        level.pause();
        Assert.True(level.panel_pause!.ActiveSelf);
        level.restart();
        game.Host.StepFrames(1);
        Assert.True(level.KaybetPanel!.ActiveSelf);
        Assert.False(level.panel_pause.ActiveSelf || level.bg_panel_pause!.ActiveSelf);

        var body = game.Truck.MainMesh!.Transform;
        // Both are sampled after the panel opens. The clock must match exactly two seconds later,
        // so even one frame of running time would fail.
        var (clock, at) = (level.oyun_zaman, body.Position);
        game.Host.StepSeconds(2f);
        Assert.Equal(clock, level.oyun_zaman);
        Assert.True(Vector3.Distance(at, body.Position) < 1e-3f, "the truck stands still under the panel");
        // the continue offer still pops in to its own size
        Assert.Equal(Vector3.One, level.izle_panel!.LocalScale);

        // Esc and the pause button leave the lose panel on its own
        level.PauseKey();
        // Neither call may bring the pause panel up over the lose panel.
        level.pause();
        Assert.False(level.panel_pause.ActiveSelf);

        // This restart clears the checkpoint flag, so it reloads. The level is then read through
        // game again, because the local variable still holds the old one.
        ButtonOf(level.KaybetPanel, "restart").OnClick.Invoke();
        game.Host.StepFrames(3);
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.check));
        Assert.False(game.Level.KaybetPanel!.ActiveSelf);
        Assert.Equal(0.9f, Platform.Scene.Time.TimeScale);
    }

    [Fact]
    public void Driving_into_a_fail_zone_holds_the_game_under_the_lose_panel()
    {
        var game = new CourseLevel(careerLevel: 1).Enter(6);
        game.StartDriving();
        var zone = game.Course.FailZones[0];
        // The chassis collider is handed straight to the zone's trigger callback, so the truck
        // need not be driven there.
        var chassis = game.Truck.MainMesh!.GetComponent<Collider>()!;
        ((Behaviour)zone.GetComponent<kaybettin>()!).OnTriggerEnter(chassis);
        Assert.True(game.Level.KaybetPanel!.ActiveSelf);
        float clock = game.Level.oyun_zaman;
        game.Host.StepSeconds(1f);
        Assert.Equal(clock, game.Level.oyun_zaman);
    }
}
