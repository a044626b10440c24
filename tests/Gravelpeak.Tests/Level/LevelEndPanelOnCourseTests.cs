/*
 * Drives real courses through the CourseLevel rig, ends them by calling FinishReached on the far
 * gate, and checks what the level-end panel then does. The first test leaves the throttle pressed
 * to prove the truck is held, then presses the next-level button and follows the load through
 * scene 9 into the second career level. The second test covers the profiles for which that button
 * must stay hidden. Both find the gate and the button through the same two helpers.
 */
using System.Numerics;
using Gravelpeak.Level;
using Gravelpeak.Menu;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using Gravelpeak.Level.End;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Level;

/// <summary>The level-end panel on a course: the truck held where it stopped, and the way on to the next level.</summary>
public class LevelEndPanelOnCourseTests
{
    /// <summary>
    /// The finish in use lies opposite the start: bas_deger 0 takes Oyun_bitis_bit, and any other
    /// value takes Oyun_bitis_bas.
    /// </summary>
    static bolum_sonu FarEnd(sahne_ayarlar level) => (level.bas_deger == 0 ? level.Oyun_bitis_bit : level.Oyun_bitis_bas)!.GetComponent<bolum_sonu>()!;

    /// <summary>
    /// Inactive children are searched too, because one test expects the button to be hidden. Single
    /// throws if the button is missing or doubled, so a missing button cannot pass for a hidden
    /// one.
    /// </summary>
    static Button NextButton(sahne_ayarlar level)
        => level.Panel_son!.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.Name == "next level");

    [Fact]
    public void The_truck_holds_still_under_the_panel_and_next_level_loads_the_following_career_level()
    {
        var game = new CourseLevel(careerLevel: 1, profile: () => PlayerPrefs.SetInt(ProfileKeys.dil, 1));
        game.Enter(CareerTable.Levels[0].Scene);
        game.StartDriving();
        var level = game.Level;
        var truck = game.Truck;
        // There is no matching release, so the throttle is still down while the position is
        // compared under the panel.
        level.GasDown();
        game.Host.StepSeconds(5f);
        Assert.True(truck.ChassisSpeed > 2f, $"rolling at {truck.ChassisSpeed:0.0} m/s");

        FarEnd(level).FinishReached();
        // Three seconds let the truck come to rest before its position is sampled; after that it
        // may drift less than 5 cm in two seconds.
        game.Host.StepSeconds(3f);
        var body = truck.MainMesh!.Transform;
        var at = body.Position;
        game.Host.StepSeconds(2f);
        Assert.True(Vector3.Distance(at, body.Position) < 0.05f, $"moved {Vector3.Distance(at, body.Position):0.000} m with the throttle held under the panel");

        var next = NextButton(level);
        Assert.True(next.GameObject.ActiveInHierarchy);
        Assert.Equal("SONRAKİ BÖLÜM", next.GetComponentInChildren<Text>()!.Content);
        next.OnClick.Invoke();
        game.Host.StepFrames(3);
        Assert.Equal(9, SceneManager.GetActiveScene().BuildIndex);
        // The scene number alone is not enough: the truck must also be set, because the checks
        // below read it.
        Assert.True(game.Host.StepUntil(() => SceneManager.GetActiveScene().BuildIndex == CareerTable.Levels[1].Scene && game.Course.Level.PlayerTruck is not null, 20f), "the loading screen brings level 2");
        game.Host.StepFrames(2);
        Assert.Equal(2, PlayerPrefs.GetInt(ProfileKeys.level));
        Assert.Equal(2, PlayerPrefs.GetInt(ProfileKeys.oyun_modu));
        Assert.Equal(CareerTable.Levels[1].BasDeger, game.Level.bas_deger);
        Assert.True(game.Level.PlayerTruck!.GameObject.ActiveSelf);
        Assert.False(game.Level.PlayerTruck.ParkingBrake);
    }

    [Theory]
    [InlineData(0, 0, 2)]  // free driving has no next level
    [InlineData(35, 35, 2)] // the last career level
    [InlineData(3, 1, 2)]  // level 3 played before level 2 was finished: level 4 is not open yet
    public void No_next_level_button_without_an_open_career_level_after_this_one(int careerLevel, int locked, int scene)
    {
        var game = new CourseLevel(careerLevel, profile: () => PlayerPrefs.SetInt(ProfileKeys.@lock, locked));
        game.Enter(scene);
        game.Host.StepSeconds(1f);
        FarEnd(game.Level).FinishReached();
        game.Host.StepFrames(2);
        Assert.True(game.Level.Panel_son!.ActiveSelf);
        Assert.False(NextButton(game.Level).GameObject.ActiveInHierarchy);
    }
}
