/*
 * Runs the menu's settings screens on a MainMenuRig and compares three views of a setting: the
 * number in PlayerPrefs, the child object shown on the panel, and the live state such as
 * QualitySettings or AudioListener. Tests seed stored values through Menu, which must happen
 * before the menu reads them, then press buttons by name or call the menu's own methods. Shown
 * turns a choice object into the index of its visible child. rig.Open starts the menu again on the
 * same stored values, so references taken from rig.Menu earlier must be fetched again afterwards.
 */
using Gravelpeak.Content.Sounds;
using Gravelpeak.Menu;
using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using Gravelpeak.Settings;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Settings;

public class SettingsMenuTests
{
    /// <summary>The menu over a profile past its first start, so the stored values are not replaced by first-start ones.</summary>
    static MainMenuRig Menu(params (string key, int value)[] stored)
        => new(() =>
        {
            // Written before the pairs, so a pair with the same key would win.
            PlayerPrefs.SetInt(ProfileKeys.durum_bas, 1);
            foreach (var (k, v) in stored) PlayerPrefs.SetInt(k, v);
        });

    /// <summary>
    /// Returns the index of the one active child. It fails when no child or more than one is
    /// active, so each use also checks that a choice shows exactly one option.
    /// </summary>
    static int Shown(GameObject? choice)
    {
        var t = choice!.Transform;
        var shown = Enumerable.Range(0, t.ChildCount).Where(c => t.GetChild(c).GameObject.ActiveSelf).ToList();
        Assert.Single(shown);
        return shown[0];
    }

    /// <summary>
    /// Assigning dr.Value runs the drop-down's handler. Option 0 writes quality and effects as 0
    /// and leaves vibration at 1, while option 3 (custom) must leave both the stored values and the
    /// live level alone.
    /// </summary>
    [Fact]
    public void The_low_option_sets_level_and_effects_and_custom_writes_nothing()
    {
        var rig = Menu((ProfileKeys.Quality, 2));
        rig.Press("settings");
        var dr = rig.Menu.dr!;
        Assert.Equal(2, dr.Value);
        Assert.Equal(2, QualitySettings.GetQualityLevel());

        dr.Value = 0;
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.Quality));
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.Particles));
        Assert.Equal(1, PlayerPrefs.GetInt(ProfileKeys.Titresim));
        Assert.Equal(0, QualitySettings.GetQualityLevel());

        // 7 is a marker: if choosing custom wrote the effects key, it would be gone. Quality
        // likewise has to stay 0 instead of becoming 3.
        PlayerPrefs.SetInt(ProfileKeys.Particles, 7);
        dr.Value = 3;
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.Quality));
        Assert.Equal(7, PlayerPrefs.GetInt(ProfileKeys.Particles));
        Assert.Equal(0, QualitySettings.GetQualityLevel());
    }

    [Fact]
    public void The_advanced_panel_shows_the_stored_custom_choices()
    {
        var rig = Menu((ProfileKeys.Quality, 3), (ProfileKeys.anti, 4), (ProfileKeys.golge, 2), (ProfileKeys.kamera_mesafe, 0),
            (ProfileKeys.Particles, 0), (ProfileKeys.Titresim, 1), (ProfileKeys.kontrol, 1));
        rig.Press("settings");
        rig.Press("advanced");
        var m = rig.Menu;
        Assert.True(m.advanced && m.Advanced!.ActiveSelf && m.AdvancedBackroundPanel!.ActiveSelf);
        Assert.Equal(1, Shown(m.kontrol_obje));
        // Anti-aliasing is stored as a sample count, not as a child index: 4 shows child 1. For
        // the other choices here the stored number and the shown index are equal.
        Assert.Equal(1, Shown(m.kontrol_obje_anti));
        Assert.Equal(2, Shown(m.kontrol_obje_golge));
        Assert.Equal(0, Shown(m.kontrol_kamera_mesafe));
        Assert.Equal(0, Shown(m.kontrol_kamera_particles));
        Assert.Equal(1, Shown(m.kontrol_kamera_titresim));
    }

    /// <summary>
    /// The cycling position is kept apart from what the panel shows. Quality 2 shows shadow child
    /// 3, yet the first press of next gives 0 + 1 = 1; two presses of previous then go to 0 and
    /// wrap to 3.
    /// </summary>
    [Fact]
    public void Cycling_starts_from_position_0_whatever_the_panel_shows()
    {
        var rig = Menu((ProfileKeys.Quality, 2));
        var m = rig.Menu;
        m.Advancced();
        Assert.Equal(3, Shown(m.kontrol_obje_golge));
        rig.Press("shadows next");
        Assert.Equal(1, Shown(m.kontrol_obje_golge));
        rig.Press("shadows previous");
        rig.Press("shadows previous");
        Assert.Equal(3, Shown(m.kontrol_obje_golge));
        // An argument that is no known step leaves the shown choice where it was.
        m.golge_ayar(7);
        Assert.Equal(3, Shown(m.kontrol_obje_golge));
        // anti-aliasing is off or the edge-smoothing pass, and level 2 gives none
        Assert.Equal(["Off", "FXAA"], Enumerable.Range(0, m.kontrol_obje_anti!.Transform.ChildCount).Select(c => m.kontrol_obje_anti.Transform.GetChild(c).GameObject.Name));
        Assert.Equal(0, Shown(m.kontrol_obje_anti));
        // With two options both directions wrap at once: previous goes from 0 to 1, and next goes
        // from 1 back to 0.
        rig.Press("anti previous");
        Assert.Equal(1, Shown(m.kontrol_obje_anti));
        rig.Press("anti next");
        Assert.Equal(0, Shown(m.kontrol_obje_anti));

        // only the control type is stored at once, and it wraps after the third
        for (int n = 0; n < 3; n++) rig.Press("control next");
        Assert.Equal(0, Shown(m.kontrol_obje));
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.kontrol));
        rig.Press("control previous");
        Assert.Equal(2, PlayerPrefs.GetInt(ProfileKeys.kontrol));
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.anti));
    }

    /// <summary>
    /// Positions start at 0, so shadows, anti-aliasing and effects move to 1 and the camera wraps
    /// back to 2. Saving low shadows stores shadow choice 1 together with quality 2. Vibration was
    /// not cycled, so its shown choice is stored.
    /// </summary>
    [Fact]
    public void Saving_low_shadows_stores_high_quality_and_the_next_menu_start_applies_it()
    {
        var rig = Menu((ProfileKeys.Quality, 0));
        var m = rig.Menu;
        m.Advancced();
        rig.Press("shadows next");
        rig.Press("anti next");
        rig.Press("camera previous");
        rig.Press("particles next");
        rig.Press("save");

        Assert.Equal(2, PlayerPrefs.GetInt(ProfileKeys.Quality));
        Assert.Equal(1, PlayerPrefs.GetInt(ProfileKeys.golge));
        Assert.Equal(4, PlayerPrefs.GetInt(ProfileKeys.anti));
        Assert.Equal(2, PlayerPrefs.GetInt(ProfileKeys.kamera_mesafe));
        Assert.Equal(1, PlayerPrefs.GetInt(ProfileKeys.Particles));
        Assert.Equal(1, PlayerPrefs.GetInt(ProfileKeys.Titresim));
        // The drop-down reads custom (3) while the Quality key holds 2, so its position is not a
        // plain copy of that key.
        Assert.Equal(3, m.dr!.Value);
        Assert.Equal(2, QualitySettings.GetQualityLevel());
        Assert.Equal(10f, QualitySettings.ShadowDistance);
        Assert.Equal(4, QualitySettings.AntiAliasing);

        // Lowers the live level without touching the stored one, so the checks below pass only if
        // opening the menu applies the profile again.
        QualitySettings.SetQualityLevel(0);
        rig.Open();
        Assert.Equal(2, QualitySettings.GetQualityLevel());
        Assert.Equal(10f, QualitySettings.ShadowDistance);
        rig.Press("settings");
        Assert.Equal(3, rig.Menu.dr!.Value);
    }

    /// <summary>
    /// Saving takes its values from the visible child of each choice. With none visible there is
    /// nothing to store, so the seeded quality 1, shadows 3 and camera 1 must survive.
    /// </summary>
    [Fact]
    public void A_choice_with_every_child_hidden_writes_nothing_on_save()
    {
        var rig = Menu((ProfileKeys.Quality, 1), (ProfileKeys.golge, 3), (ProfileKeys.kamera_mesafe, 1));
        var m = rig.Menu;
        foreach (var choice in new[] { m.kontrol_obje_golge!, m.kontrol_kamera_mesafe! })
            for (int c = 0; c < choice.Transform.ChildCount; c++) choice.Transform.GetChild(c).GameObject.SetActive(false);
        m.kaydet_gelismis();
        Assert.Equal(1, PlayerPrefs.GetInt(ProfileKeys.Quality));
        Assert.Equal(3, PlayerPrefs.GetInt(ProfileKeys.golge));
        Assert.Equal(1, PlayerPrefs.GetInt(ProfileKeys.kamera_mesafe));
    }

    /// <summary>
    /// The seeds for quality, control and vibration are not 0, so reading 0 afterwards proves that
    /// reset wrote them. The camera differs: child 0 is shown but 2 is stored.
    /// </summary>
    [Fact]
    public void Reset_shows_the_first_choices_but_stores_the_far_camera()
    {
        var rig = Menu((ProfileKeys.Quality, 2), (ProfileKeys.kontrol, 2), (ProfileKeys.Titresim, 1));
        var m = rig.Menu;
        m.Advancced();
        rig.Press("camera next");
        rig.Press("reset");
        foreach (var choice in new[] { m.kontrol_obje, m.kontrol_obje_anti, m.kontrol_obje_golge, m.kontrol_kamera_mesafe, m.kontrol_kamera_particles, m.kontrol_kamera_titresim })
            Assert.Equal(0, Shown(choice));
        Assert.Equal(2, PlayerPrefs.GetInt(ProfileKeys.kamera_mesafe));
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.Quality));
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.kontrol));
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.Titresim));
        Assert.Equal(0, QualitySettings.GetQualityLevel());
        // Reset changes the shown child and the stored value but not the cycling position, which
        // still holds the 1 reached by the press before it.
        Assert.Equal(1, m.mesafe);
    }

    /// <summary>
    /// Each press adds 2 gold, repeated presses included: 10 + 2 + 2 = 14, then 16 after the video
    /// button. Child 2 is the look before a reward and child 3 the look after it, chosen from the
    /// stored flag when the menu opens.
    /// </summary>
    [Fact]
    public void A_social_button_pays_each_press_and_shows_the_rewarded_look_after_a_restart()
    {
        string? opened = null;
        // The opener is static, so it is replaced to catch the address instead of opening a page,
        // and the finally block leaves one that does nothing.
        Platform.Device.UrlLauncher.Opener = a => opened = a;
        try
        {
            var rig = Menu((ProfileKeys.Gold, 10));
            var face = rig.Menu.face!;
            Assert.True(face.Transform.GetChild(2).GameObject.ActiveSelf);
            Assert.False(face.Transform.GetChild(3).GameObject.ActiveSelf);
            rig.Menu.facebook();
            rig.Menu.facebook();
            Assert.Equal(14, PlayerPrefs.GetInt(ProfileKeys.Gold));
            Assert.Equal(1, PlayerPrefs.GetInt(ProfileKeys.facebook));

            rig.Open();
            face = rig.Menu.face!;
            Assert.False(face.Transform.GetChild(2).GameObject.ActiveSelf);
            Assert.True(face.Transform.GetChild(3).GameObject.ActiveSelf);
            Assert.True(rig.Menu.twit!.Transform.GetChild(2).GameObject.ActiveSelf);

            // the scene's button also opens the page
            rig.Menu.youtube!.Transform.GetChild(2).GameObject.GetComponent<Button>()!.OnClick.Invoke();
            Assert.Equal(SocialLinks.YouTube, opened);
            Assert.Equal(16, PlayerPrefs.GetInt(ProfileKeys.Gold));
        }
        finally { Platform.Device.UrlLauncher.Opener = _ => { }; }
    }

    /// <summary>
    /// Answering no must close the question and keep the profile. Answering yes must erase it and
    /// build a new menu with first-start values.
    /// </summary>
    [Fact]
    public void Confirming_the_profile_reset_reopens_the_menu_as_a_fresh_install()
    {
        var rig = Menu((ProfileKeys.Money, 123), (ProfileKeys.Gold, 50), (ProfileKeys.Truck(3), 1), (ProfileKeys.@lock, 9), (ProfileKeys.facebook, 1));
        var before = rig.Menu;
        rig.Press("settings");
        rig.Press("reset profile");
        Assert.True(before.reset_onay && before.panel_reset_onay!.ActiveSelf);
        rig.Press("reset no");
        Assert.False(before.reset_onay || before.panel_reset_onay!.ActiveSelf);
        Assert.Equal(123, PlayerPrefs.GetInt(ProfileKeys.Money));

        rig.Press("reset profile");
        rig.Press("reset yes");
        // The reopened menu comes up during these frames, as another object than the one held in
        // before.
        rig.Step(2);
        Assert.NotSame(before, rig.Menu);
        Assert.Equal(5000, PlayerPrefs.GetInt(ProfileKeys.Money));
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.Gold));
        // The seeded truck 3 is gone, and a fresh profile owns trucks 0 and 6 alone.
        Assert.Equal([0, 6], Enumerable.Range(0, 7).Where(t => PlayerPrefs.GetInt(ProfileKeys.Truck(t)) == 1));
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.@lock));
        Assert.True(rig.Menu.face!.Transform.GetChild(2).GameObject.ActiveSelf);
    }

    /// <summary>
    /// The stored flags are inverted: 1 means off and 0 means on, for music and sound alike.
    /// </summary>
    [Fact]
    public void Sound_and_music_switches_store_their_state_and_silence_what_they_stand_for()
    {
        var rig = Menu((ProfileKeys.Music, 1));
        var m = rig.Menu;
        var music = m.GetComponent<AudioSource>()!;
        Assert.Same(ClipSynth.MenuMusic, music.Clip);
        Assert.True(music.Loop);
        Assert.False(music.Enabled, "stored music off silences the menu music at start");
        Assert.True(m.musicOff!.ActiveSelf && !m.musicOn!.ActiveSelf);

        rig.Press("music switch");
        Assert.True(music.Enabled && music.IsPlaying);
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.Music));
        Assert.All(m.MusicAcilcakKapatilacak, o => Assert.True(o.ActiveSelf));

        // A volume other than 1 shows that switching sound back on restores the player's level and
        // not full volume.
        PlayerPrefs.SetFloat(ProfileKeys.desktop_volume, 0.5f);
        rig.Press("sound switch");
        Assert.Equal(0f, AudioListener.Volume);
        Assert.Equal(1, PlayerPrefs.GetInt(ProfileKeys.Sound));
        Assert.True(m.soundOff!.ActiveSelf && !m.soundOn!.ActiveSelf);
        Assert.All(m.SoundAcilcakKapatilacak, o => Assert.False(o.ActiveSelf));
        rig.Press("sound switch");
        Assert.Equal(0.5f, AudioListener.Volume);

        // Leaves the sound off before reopening, so the silence has to come from the stored flag.
        rig.Press("sound switch");
        rig.Open();
        Assert.Equal(0f, AudioListener.Volume);
        Assert.True(rig.Menu.soundOff!.ActiveSelf);
    }
}
