/*
 * Walks the main menu from title to loading screen along each game mode, and back again. Two menu
 * values carry the state: `Ekran` is the step reached and `DevamDegeri` the chosen mode, with -1
 * for none. `DevamEtt` moves forward according to both and `Backk` moves back, while choices made
 * on the way land in the prefs. Tests either press buttons by name through `MainMenuRig`, which
 * steps a frame after each press, or call the menu's methods directly.
 */
using System.Globalization;
using Gravelpeak.Menu;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Menu;

public class MainMenuFlowTests
{
    [Fact]
    public void Career_from_a_fresh_profile_writes_the_mode_and_level_and_opens_the_loading_screen()
    {
        var rig = new MainMenuRig();
        var m = rig.Menu;
        rig.Press("continue");
        Assert.True(m.DevamEt!.ActiveSelf);
        Assert.Equal(1f, m.Ekran);

        rig.Press("CAREER");
        Assert.Equal(0f, m.DevamDegeri);
        Assert.True(m.KariyerSec!.ActiveSelf);
        Assert.Equal(m.Kariyer_, m.DevamEt1Baslik!.Content);
        // The same button goes on from wherever the flow stands: the first press took `Ekran` from
        // 0 to 1, and this one, with career chosen, takes it to 3 and opens the map.
        rig.Press("continue");
        Assert.True(m.Kariyerr!.ActiveSelf);
        Assert.Equal(3f, m.Ekran);

        rig.Press("level 1");
        rig.Press("continue");
        Assert.True(rig.OnLoadingScreen);
        Assert.Equal(1, PlayerPrefs.GetInt(ProfileKeys.oyun_modu));
        Assert.Equal(1, PlayerPrefs.GetInt(ProfileKeys.Seviye));
        Assert.Equal(6, PlayerPrefs.GetInt(ProfileKeys.varsayilan));
        Assert.Equal(5, PlayerPrefs.GetInt(ProfileKeys.arac_no));
    }

    [Fact]
    public void With_career_preset_the_first_press_opens_the_mode_panel_and_the_map_together()
    {
        // The preset is applied as the scene is built, before the first frame runs. With 0 already
        // in `DevamDegeri`, a single call covers both steps that otherwise need a mode press
        // between them.
        var rig = new MainMenuRig(devamDegeri: 0f);
        rig.Menu.DevamEtt();
        Assert.True(rig.Menu.DevamEt!.ActiveSelf);
        Assert.True(rig.Menu.Kariyerr!.ActiveSelf);
        Assert.Equal(3f, rig.Menu.Ekran);
    }

    /// <summary>
    /// `step` is the `Ekran` value on the set-up panel, and `written` is the mode stored on leaving
    /// it. The loading screen later turns 3 into 4 and 5 into 6.
    /// </summary>
    [Theory]
    [InlineData("AGAINST THE CLOCK", true, 2f, 3)]
    [InlineData("FREE DRIVING", false, 3f, 5)]
    public void Clock_and_free_driving_go_through_the_set_up_panel(string mode, bool difficultyRow, float step, int written)
    {
        var rig = new MainMenuRig();
        var m = rig.Menu;
        rig.Press("continue");
        rig.Press(mode);
        rig.Press("continue");
        var setUp = m.DevamEt2!.Transform;
        Assert.True(m.DevamEt2.ActiveSelf);
        Assert.False(m.DevamEt!.ActiveSelf);
        // the difficulty row is children 6 and 7 and shows only against the clock; time of day and weather in both modes
        Assert.Equal(["DIFFICULTY", "DIFFICULTY options"], new[] { setUp.GetChild(6).GameObject.Name, setUp.GetChild(7).GameObject.Name });
        Assert.Equal(difficultyRow, setUp.GetChild(6).GameObject.ActiveInHierarchy);
        Assert.Equal(difficultyRow, setUp.GetChild(7).GameObject.ActiveInHierarchy);
        foreach (var row in new[] { "TIME OF DAY", "TIME OF DAY options", "WEATHER options", "GEARBOX options" })
            Assert.True(setUp.Find(row)!.GameObject.ActiveInHierarchy, row);
        // Child 9 holds the panel's heading, so the order of the panel's children matters here as
        // it does for the difficulty row.
        Assert.Equal(difficultyRow ? m.üstzamanakarsi : m.üstserbestmod, setUp.GetChild(9).GameObject.GetComponent<Text>()!.Content);
        Assert.Equal(step, m.Ekran);
        Assert.False(rig.OnLoadingScreen);

        rig.Press("RAIN");
        rig.Press("MANUAL");
        rig.Press("NIGHT");
        if (difficultyRow) rig.Press("HARD");
        // RAIN stores 2, MANUAL 1, NIGHT 2 and HARD 2. In free driving HARD is not pressed and the
        // difficulty reads 0.
        Assert.Equal((2, 1, 2, difficultyRow ? 2 : 0), (PlayerPrefs.GetInt(ProfileKeys.hava_sart), PlayerPrefs.GetInt(ProfileKeys.vites), PlayerPrefs.GetInt(ProfileKeys.zamana_karsi), PlayerPrefs.GetInt(ProfileKeys.zorluk)));
        Assert.True(m.geceİmage!.ActiveSelf && !m.gunduzİmage!.ActiveSelf);
        Assert.True(m.yagmurluİmage!.ActiveSelf && !m.gunesliİmage!.ActiveSelf);
        rig.Press("continue");
        Assert.True(rig.OnLoadingScreen);
        Assert.Equal(written, PlayerPrefs.GetInt(ProfileKeys.oyun_modu));
    }

    [Fact]
    public void Two_players_stop_at_the_sub_choice_panel()
    {
        var rig = new MainMenuRig();
        var m = rig.Menu;
        rig.Press("continue");
        rig.Press("TWO PLAYERS");
        rig.Press("continue");
        Assert.Equal(8, PlayerPrefs.GetInt(ProfileKeys.oyun_modu));
        Assert.True(m.DevamEt3!.ActiveSelf);
        // the panel counts no made-up drivers online; the quick game is offered first, the tournament is to come
        Assert.Null(m.hizli_oyun_text);
        Assert.True(rig.H.Get("find").GetComponent<Button>()!.IsActiveAndEnabled);
        rig.Press("INVITATIONS");
        var coming = rig.H.Get("coming").GetComponent<Text>()!;
        Assert.True(coming.IsActiveAndEnabled && coming.Content.Length > 0);
        Assert.False(rig.H.Get("find").GetComponent<Button>()!.IsActiveAndEnabled);
        Assert.Equal(2f, m.Ekran);
        // Two more presses must change nothing: this mode has no way on to the loading screen from
        // here.
        rig.Press("continue");
        rig.Press("continue");
        Assert.Equal(2f, m.Ekran);
        Assert.False(rig.OnLoadingScreen);

        rig.Press("back");
        Assert.False(m.DevamEt3.ActiveSelf);
        // Going back one step keeps the mode, so 31 remains in `DevamDegeri` while `Ekran` drops
        // to 1.
        Assert.Equal((1f, 31f), (m.Ekran, m.DevamDegeri));
    }

    [Fact]
    public void Back_from_the_map_keeps_the_mode_and_back_from_set_up_clears_it()
    {
        var rig = new MainMenuRig();
        var m = rig.Menu;
        // The three calls open the mode panel, choose career and open the map, leaving `Ekran` at
        // 3. The first `Backk` then returns to 1 with the mode kept, and the second to 0 with the
        // mode cleared.
        m.DevamEtt(); m.Kariyer(); m.DevamEtt();
        m.Backk();
        Assert.False(m.Kariyerr!.ActiveSelf);
        Assert.Equal((1f, 0f), (m.Ekran, m.DevamDegeri));
        m.Backk();
        Assert.False(m.DevamEt!.ActiveSelf);
        Assert.Equal((0f, -1f), (m.Ekran, m.DevamDegeri));

        m.DevamEtt(); m.SerbestMod(); m.DevamEtt();
        Assert.Equal(3f, m.Ekran);
        // Set-up is also at 3, but it replaced the mode panel instead of lying over it, so one
        // step back goes straight to 0 and clears the mode.
        m.Backk();
        Assert.False(m.DevamEt2!.ActiveSelf);
        Assert.Equal((0f, -1f), (m.Ekran, m.DevamDegeri));
    }

    /// <summary>
    /// The pairs sit on both sides of each truck's limit: truck 0 may drive up to level 8, truck 1
    /// to 17, truck 2 to 21, truck 3 to 26 and truck 4 to 31. Truck 5 may drive 35, which truck 6
    /// may not. For example, level 9 with truck 0 stores -1 as the level and raises `engel`.
    /// </summary>
    [Theory]
    [InlineData(8, 0, true)]
    [InlineData(9, 0, false)]
    [InlineData(17, 1, true)]
    [InlineData(18, 1, false)]
    [InlineData(21, 2, true)]
    [InlineData(22, 2, false)]
    [InlineData(26, 3, true)]
    [InlineData(27, 3, false)]
    [InlineData(31, 4, true)]
    [InlineData(32, 4, false)]
    [InlineData(35, 5, true)]
    [InlineData(35, 6, false)]
    public void A_level_is_chosen_only_when_the_default_truck_may_drive_it(int level, int truck, bool allowed)
    {
        // the level is the next one to play, so only the truck decides
        var rig = new MainMenuRig(() => { PlayerPrefs.SetInt(ProfileKeys.durum_bas, 1); PlayerPrefs.SetInt(ProfileKeys.varsayilan, truck); PlayerPrefs.SetInt(ProfileKeys.@lock, level - 1); });
        rig.Menu.level_yukleme(level);
        Assert.Equal(allowed ? level : -1, PlayerPrefs.GetInt(ProfileKeys.Seviye));
        Assert.Equal(!allowed, rig.Menu.engel);
    }

    [Fact]
    public void A_refused_level_shows_why_loads_nothing_and_the_panel_slides_in_and_out()
    {
        // A `lock` of 19 makes level 20 the next to play, so the refusal comes from truck 1, whose
        // limit is 17.
        var rig = new MainMenuRig(() => { PlayerPrefs.SetInt(ProfileKeys.durum_bas, 1); PlayerPrefs.SetInt(ProfileKeys.varsayilan, 1); PlayerPrefs.SetInt(ProfileKeys.@lock, 19); });
        var m = rig.Menu;
        m.DevamEtt(); m.Kariyer(); m.DevamEtt();
        m.level_yukleme(20);
        Assert.True(m.panel_engel!.ActiveSelf && m.bg_panel_engel!.ActiveSelf);
        Assert.Equal("20" + m.imkansiz, m.panel_engel.Transform.GetChild(0).GetChild(0).GameObject.GetComponent<Text>()!.Content);
        Assert.Equal(-1, PlayerPrefs.GetInt(ProfileKeys.Seviye));
        // With the refusal showing and -1 stored as the level, continuing must not reach the
        // loading screen.
        m.DevamEtt();
        rig.Step();
        Assert.False(rig.OnLoadingScreen);

        var panel = m.panel_engel.GetComponent<RectTransform>()!;
        rig.H.StepSeconds(1f);
        Assert.Equal(m.inside, panel.AnchoredPosition);
        rig.Press("ok");
        Assert.False(m.engel || m.panel_engel.ActiveSelf);
        // The press has already deactivated the panel, yet its position must still end at
        // `outSide`, so hiding it must not stop the slide.
        rig.H.StepSeconds(1.5f);
        Assert.Equal(m.outSide, panel.AnchoredPosition);

        // Level 8 is within truck 1's limit, which shows that a refusal leaves the map usable once
        // it is dismissed.
        m.level_yukleme(8);
        m.DevamEtt();
        rig.Step();
        Assert.True(rig.OnLoadingScreen);
    }

    [Fact]
    public void The_garage_and_the_map_button_walk_the_flow_back_to_the_title()
    {
        var rig = new MainMenuRig();
        var m = rig.Menu;
        m.DevamEtt(); m.Kariyer(); m.DevamEtt();
        // Entering the garage from the map resets `Ekran` to 0, and `DevamEtt` has no effect on it
        // while the garage is open. `GarajeDevamEt` is the way out, and it lands on step 1.
        m.Garaje();
        Assert.Equal(0f, m.Ekran);
        Assert.True(m.garaj && m.Garaj!.ActiveSelf);
        Assert.False(m.FaceTwitUtube!.ActiveSelf);
        m.DevamEtt();
        Assert.Equal(0f, m.Ekran);

        m.GarajeDevamEt();
        Assert.False(m.garaj);
        Assert.Equal(1f, m.Ekran);
        // The map opened this way leaves `Ekran` at 0 and is marked by the `kariyer` flag instead,
        // which `Backk` has to clear as it closes the map.
        m.Haritalar();
        Assert.Equal(0f, m.Ekran);
        Assert.True(m.kariyer && m.Kariyerr!.ActiveSelf);
        m.Backk();
        Assert.False(m.kariyer || m.Kariyerr.ActiveSelf);
    }
}
