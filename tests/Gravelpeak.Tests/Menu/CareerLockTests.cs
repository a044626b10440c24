/*
 * Checks which career levels can be chosen and loaded, and that a finished level pays less when
 * played again. Career sets up the stored profile, OpenMap walks the menu to the map, and the
 * tests then click buttons, call the handler directly or write the level key themselves. Progress
 * is a single count under ProfileKeys.@lock: with n levels finished, levels 1 to n + 1 are open.
 * The chosen level is stored under ProfileKeys.Seviye counting from 1, while rig.LevelButton
 * counts from 0.
 */
using Gravelpeak.Level;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Tests.CargoAndEnd;
using Gravelpeak.Tests.Support;
using Gravelpeak.Level.End;

namespace Gravelpeak.Tests.Menu;

public class CareerLockTests
{
    /// <summary>An existing profile with <paramref name="done"/> levels finished, driving a truck every level admits.</summary>
    static MainMenuRig Career(int done) => new(() =>
    {
        PlayerPrefs.SetInt(ProfileKeys.durum_bas, 1);
        PlayerPrefs.SetInt(ProfileKeys.@lock, done);
        PlayerPrefs.SetInt(ProfileKeys.Truck(5), 1);
        PlayerPrefs.SetInt(ProfileKeys.varsayilan, 5);
    });

    /// <summary>
    /// The closing assertion stops a test here if the map did not open, before later clicks can
    /// fail for a less obvious reason.
    /// </summary>
    static void OpenMap(MainMenuRig rig)
    {
        rig.Press("continue");
        rig.Press("CAREER");
        rig.Press("continue");
        Assert.True(rig.Menu.Kariyerr!.ActiveInHierarchy);
    }

    [Fact]
    public void A_click_on_a_locked_level_chooses_nothing_and_an_open_one_is_chosen()
    {
        var rig = Career(done: 3);
        OpenMap(rig);
        // the locked look is what the pointer meets on a locked button
        Assert.NotSame(rig.LevelButton(5), rig.ClickTargetAt(rig.LevelButton(5)));
        rig.Click(rig.LevelButton(5));
        // Opening the map has already chosen level 4, the next after three finished. The click was
        // on button 5, level 6, so a value still at 4 shows that it was refused.
        Assert.Equal(4, PlayerPrefs.GetInt(ProfileKeys.Seviye));

        Assert.Same(rig.LevelButton(1), rig.ClickTargetAt(rig.LevelButton(1)));
        rig.Click(rig.LevelButton(1));
        Assert.Equal(2, PlayerPrefs.GetInt(ProfileKeys.Seviye));
        // whatever calls the handler of a locked level (a key, a script) is refused as well
        rig.Menu.level_yukleme(6);
        Assert.Equal(2, PlayerPrefs.GetInt(ProfileKeys.Seviye));
        Assert.False(rig.Menu.engel);

        rig.Click(rig.H.Get("continue"));
        Assert.True(rig.OnLoadingScreen);
        Assert.Equal(2, PlayerPrefs.GetInt(ProfileKeys.Seviye));
    }

    /// <summary>
    /// The edge lies at done + 1: with 4 finished, level 5 loads and 6 does not; with 34 finished,
    /// level 35 loads.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(0, 5, false)]
    [InlineData(4, 5, true)]
    [InlineData(4, 6, false)]
    [InlineData(10, 3, true)]
    [InlineData(30, 35, false)]
    [InlineData(34, 35, true)]
    public void Continue_loads_an_edited_level_only_when_it_is_open(int done, int seviye, bool loads)
    {
        var rig = Career(done);
        OpenMap(rig);
        // Written after the map is open, because opening it stores a choice of its own. No click
        // is involved, so Continue itself has to check the lock.
        PlayerPrefs.SetInt(ProfileKeys.Seviye, seviye);
        rig.Press("continue");
        Assert.Equal(loads, rig.OnLoadingScreen);
    }

    [Fact]
    public void A_finished_level_chosen_again_pays_the_replay_rate()
    {
        const int Level = 31;
        // one level short of it, the map does not offer it
        var early = Career(done: Level - 2);
        OpenMap(early);
        // With 29 finished, 30 is the highest open level, so asking for 31 leaves the 30 that the
        // map chose on opening.
        early.Menu.level_yukleme(Level);
        Assert.Equal(Level - 1, PlayerPrefs.GetInt(ProfileKeys.Seviye));

        var rig = Career(done: Level);
        OpenMap(rig);
        rig.Menu.level_yukleme(Level);
        rig.Press("continue");
        Assert.True(rig.OnLoadingScreen);
        Assert.Equal(Level, PlayerPrefs.GetInt(ProfileKeys.Seviye));

        var end = new EndRig(pieces: 10);
        end.Profile((ProfileKeys.oyun_modu, 2), (ProfileKeys.level, Level), (ProfileKeys.@lock, Level), (ProfileKeys.toplam_yuk, 10), (ProfileKeys.Money, 0), (ProfileKeys.Gold, 0));
        end.Ender.FinishReached();
        Assert.Equal(CareerRewards.Replay(Level), PlayerPrefs.GetInt(ProfileKeys.Money));
        Assert.True(CareerRewards.Replay(Level) < CareerRewards.FirstCompletion(Level));
        // A replay neither moves the lock on from 31 nor pays gold.
        Assert.Equal((Level, 0), (PlayerPrefs.GetInt(ProfileKeys.@lock), PlayerPrefs.GetInt(ProfileKeys.Gold)));
        Assert.True(end.Ender.tekrar);
    }
}
