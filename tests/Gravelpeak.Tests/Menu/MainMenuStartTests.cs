/*
 * Checks what the menu stores and shows when it starts from different profiles. Most tests give
 * MainMenuRig an action that stores keys for the menu to start from, then read back both
 * PlayerPrefs and the widgets. Without durum_bas the start writes the first-install values; with
 * it set to 1 the stored wallet is kept. The lock key counts finished levels, which decides the
 * buttons that look open, the one that is enlarged and where the map is scrolled.
 */
using Gravelpeak.Menu;
using Gravelpeak.Menu.Localisation;
using Gravelpeak.Platform.Device;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Services;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Menu;

public class MainMenuStartTests
{
    [Fact]
    public void A_fresh_install_opens_with_the_starting_wallet_truck_six_and_level_one_enlarged()
    {
        var rig = new MainMenuRig();
        Assert.Equal(5000, PlayerPrefs.GetInt(ProfileKeys.Money));
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.Gold));
        Assert.Equal(1, PlayerPrefs.GetInt(ProfileKeys.Truck(0)));
        Assert.Equal(1, PlayerPrefs.GetInt(ProfileKeys.Truck(6)));
        Assert.Equal(6, PlayerPrefs.GetInt(ProfileKeys.varsayilan));
        Assert.Equal(5, PlayerPrefs.GetInt(ProfileKeys.arac_no));
        Assert.Equal(1, PlayerPrefs.GetInt(ProfileKeys.Seviye));
        Assert.Equal(1, PlayerPrefs.GetInt(ProfileKeys.durum_bas));
        Assert.Equal(0.9f, Time.TimeScale);
        Assert.Equal("5000", rig.Menu.Para!.Content);
        Assert.Equal("0", rig.Menu.Gold!.Content);

        var first = rig.LevelButton(0);
        // With no level finished the next one is button 0, so it is enlarged and carries the
        // selected sprite, and of its children 0 to 3 only child 0 is shown.
        Assert.Equal(mainMenu1.NextLevelButtonSize, first.GetComponent<RectTransform>()!.SizeDelta);
        Assert.Same(rig.Menu.secili, first.GetComponent<Image>()!.Sprite);
        Assert.True(first.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.All(Enumerable.Range(1, 3), c => Assert.False(first.Transform.GetChild(c).GameObject.ActiveSelf));
        Assert.All(Enumerable.Range(1, 34), i => Assert.True(rig.LockedLook(i)));
        // The marker hangs 60 below an enlarged button and 30 below one of ordinary size, so the
        // drop also tells which kind it stands under.
        Assert.Equal(60f, rig.MarkerDrop(0));
        Assert.False(rig.H.Get("buy").ActiveSelf);
    }

    [Fact]
    public void Every_start_resets_the_run_choices_but_keeps_difficulty_and_the_profile()
    {
        // The stored values differ from what a start writes, so a reset can be told from a value
        // left alone: vites goes from 1 to 0 and hava_sart from 3 to 1, while zorluk stays 2.
        var rig = new MainMenuRig(() =>
        {
            PlayerPrefs.SetInt(ProfileKeys.durum_bas, 1);
            PlayerPrefs.SetInt(ProfileKeys.Money, 777);
            PlayerPrefs.SetInt(ProfileKeys.zorluk, 2);
            PlayerPrefs.SetInt(ProfileKeys.vites, 1);
            PlayerPrefs.SetInt(ProfileKeys.hava_sart, 3);
            PlayerPrefs.SetInt(ProfileKeys.zamana_karsi, 2);
            PlayerPrefs.SetInt(ProfileKeys.check, 1);
            PlayerPrefs.SetFloat(ProfileKeys.reklam_time, 50f);
        });
        Assert.Equal(2, PlayerPrefs.GetInt(ProfileKeys.zorluk));
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.vites));
        Assert.Equal(1, PlayerPrefs.GetInt(ProfileKeys.hava_sart));
        Assert.Equal(1, PlayerPrefs.GetInt(ProfileKeys.zamana_karsi));
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.check));
        Assert.Equal(0f, PlayerPrefs.GetFloat(ProfileKeys.reklam_time));
        Assert.Equal(777, PlayerPrefs.GetInt(ProfileKeys.Money));
        Assert.Equal("777", rig.Menu.Para!.Content);

        // deleting every key makes the next start a fresh install again
        PlayerPrefs.SetInt(ProfileKeys.Money, 12);
        // durum_bas goes with the other keys, so the reopened menu takes the first-install path:
        // Money becomes 5000 instead of 12 and zorluk drops from 2 to 0.
        PlayerPrefs.DeleteAll();
        rig.Open();
        Assert.Equal(5000, PlayerPrefs.GetInt(ProfileKeys.Money));
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.zorluk));
    }

    /// <summary>
    /// The two cases lie on either side of the limit, with cores and memory held fixed: 1300 still
    /// gives quality 0 and 1301 gives 1.
    /// </summary>
    [Theory]
    [InlineData(1300, 0)]
    [InlineData(1301, 1)]
    public void A_two_core_machine_gets_quality_from_its_clock(int mhz, int quality)
    {
        try
        {
            // The figures must be set before the rig is built, because the menu's start derives
            // Quality from them. They are static, so the finally block restores the measured ones
            // even when the assertion fails.
            SystemInfo.ProcessorCount = 2;
            SystemInfo.SystemMemorySize = 2048;
            SystemInfo.ProcessorFrequency = mhz;
            new MainMenuRig();
            Assert.Equal(quality, PlayerPrefs.GetInt(ProfileKeys.Quality));
        }
        finally { SystemInfo.ResetToMeasured(); }
    }

    [Fact]
    public void Three_levels_done_open_three_buttons_and_enlarge_the_fourth()
    {
        var rig = new MainMenuRig(() => { PlayerPrefs.SetInt(ProfileKeys.durum_bas, 1); PlayerPrefs.SetInt(ProfileKeys.@lock, 3); });
        Assert.All(Enumerable.Range(0, 3), i => Assert.True(rig.OpenLook(i)));
        // Button 3 is left out of both looks because it is the enlarged next level. Buttons count
        // from 0 and Seviye from 1, so button 3 stands for level 4.
        Assert.True(rig.LockedLook(4));
        Assert.Equal(3, rig.Menu.deg);
        Assert.Equal(mainMenu1.NextLevelButtonSize, rig.LevelButton(3).GetComponent<RectTransform>()!.SizeDelta);
        Assert.Equal(4, PlayerPrefs.GetInt(ProfileKeys.Seviye));
        Assert.Equal(60f, rig.MarkerDrop(3));
        // the map is scrolled so the chosen button sits in the middle
        var content = rig.Menu.Kariyerr!.Transform.GetChild(0).GameObject;
        // The content's position is the negative of the button's, so the two offsets cancel out.
        Assert.Equal(-rig.Anchored(rig.LevelButton(3)), rig.Anchored(content));

        // The argument is a level number, so 2 chooses button 1. That level is already finished
        // and its button has the ordinary size, hence the drop of 30 instead of 60.
        rig.Menu.level_yukleme(2);
        rig.Step();
        Assert.Equal(2, PlayerPrefs.GetInt(ProfileKeys.Seviye));
        Assert.Equal(30f, rig.MarkerDrop(1));
        Assert.Equal(-rig.Anchored(rig.LevelButton(1)), rig.Anchored(content));
    }

    [Fact]
    public void Every_level_done_opens_all_thirty_five_buttons_and_the_marker_stays_under_the_last()
    {
        var rig = new MainMenuRig(() =>
        {
            PlayerPrefs.SetInt(ProfileKeys.durum_bas, 1);
            // With 35 levels finished there is no next one: deg becomes 35, one past the last
            // button index 34. No button may be enlarged, and the marker and the scrolling have to
            // stay with button 34.
            PlayerPrefs.SetInt(ProfileKeys.@lock, 35);
            PlayerPrefs.SetInt(ProfileKeys.varsayilan, 5);
        });
        Assert.Equal(35, rig.Menu.level_button.Count);
        Assert.All(Enumerable.Range(0, 35), i => Assert.True(rig.OpenLook(i)));
        Assert.Equal(35, rig.Menu.deg);
        Assert.All(rig.Menu.level_button, b => Assert.NotEqual(mainMenu1.NextLevelButtonSize, b.GetComponent<RectTransform>()!.SizeDelta));
        Assert.Equal("35", rig.LevelButton(34).Transform.GetChild(0).GameObject.GetComponent<Text>()!.Content);
        rig.Step(3);
        Assert.Equal(30f, rig.MarkerDrop(34));
        Assert.Equal(-rig.Anchored(rig.LevelButton(34)), rig.Anchored(rig.Menu.Kariyerr!.Transform.GetChild(0).GameObject));

        // the last button chooses the last level
        rig.LevelButton(34).GetComponent<Button>()!.OnClick.Invoke();
        rig.Step();
        Assert.Equal(35, PlayerPrefs.GetInt(ProfileKeys.Seviye));
        Assert.Equal(30f, rig.MarkerDrop(34));
    }

    [Fact]
    public void The_reminder_is_asked_for_once_a_moment_after_the_menu_opens()
    {
        var rig = new MainMenuRig();
        // Sent is static and may already hold entries, so the later counts are compared with this
        // number and not with zero.
        int before = LocalNotifications.Sent.Count;
        // Nothing may be sent after 1 second and one reminder must be there after 2.5; the 3
        // further seconds at the end show that no second one follows.
        rig.H.StepSeconds(1f);
        Assert.Equal(before, LocalNotifications.Sent.Count);
        rig.H.StepSeconds(1.5f);
        Assert.Equal(before + 1, LocalNotifications.Sent.Count);
        var n = LocalNotifications.Sent[^1];
        Assert.Equal(1, n.Id);
        // 86400 seconds is one day, so the reminder never comes sooner than a day after the menu
        // opened; 159999 is a little over 44 hours.
        Assert.InRange(n.DelaySeconds, 86400, 159999);
        Assert.InRange(n.RepeatSeconds, 86400, 159999);
        var loader = rig.Menu.xlmmm!.GetComponent<Gravelpeak.Menu.Localisation.ItemLoader>()!;
        // the table is not loaded in this rig, so the English texts stand in
        Assert.Contains(n.Text, loader.bildirim.Take(5).Where(t => t.Length > 0).Concat(MenuTexts.Notifications));
        rig.H.StepSeconds(3f);
        Assert.Equal(before + 1, LocalNotifications.Sent.Count);
    }
}
