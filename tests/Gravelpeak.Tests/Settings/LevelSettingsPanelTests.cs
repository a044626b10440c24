/*
 * Opens the settings panel in a running level, presses its buttons and checks the effect on the
 * stored profile, the sound and the camera. Calling ayar toggles the panel: the first call slides
 * it to the inside marker and shows the tuning overlay, the second sends it back out and hides the
 * overlay. The steps build on each other, since each press starts from the state the last one
 * left.
 */
using Gravelpeak.Content;
using Gravelpeak.Level;
using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using Gravelpeak.Settings;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Settings;

/// <summary>The level's gear button opens a panel whose every button does what it says.</summary>
public class LevelSettingsPanelTests
{
    [Fact]
    public void The_panel_slides_in_and_its_sound_camera_and_key_buttons_change_the_running_level()
    {
        var h = GameHarness.Game();
        // Stored before the scene loads, so the level starts at the last of the three camera
        // distances. "Next" then wraps from 2 to 0, and "previous" wraps from 0 back to 2.
        PlayerPrefs.SetInt(ProfileKeys.kamera_mesafe, 2);
        h.LoadScene(1);
        h.StepFrames(2);
        var level = GameObject.FindWithTag("MainCamera")!.GetComponent<sahne_ayarlar>()!;
        var panel = level.panel_ayar!;
        Button Find(string name) => panel.Find(name)!.GetComponent<Button>()!;

        level.ayar();
        // Gives the slide time to finish; the position is then compared with a tolerance of one
        // unit, not exactly.
        h.StepSeconds(4f);
        Assert.True((panel.Position - level.inside!.Position).Length() < 1f, "the panel is in");
        Assert.True(level.Hile!.ActiveSelf);
        // the tuning overlay draws with the immediate-mode GUI, not with canvas graphics
        Assert.Empty(level.Hile.GetComponentsInChildren<Graphic>(includeInactive: true));

        float before = AudioListener.Volume;
        Find("sound switch").OnClick.Invoke();
        // The stored flag means "off": 1 goes with a volume of 0, and a second press brings back
        // the earlier volume.
        Assert.Equal(1, PlayerPrefs.GetInt(ProfileKeys.Sound));
        Assert.Equal(0f, AudioListener.Volume);
        Find("sound switch").OnClick.Invoke();
        Assert.Equal(before, AudioListener.Volume);
        Find("music switch").OnClick.Invoke();
        Assert.Equal(1, PlayerPrefs.GetInt(ProfileKeys.Music));

        Find("camera next").OnClick.Invoke();
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.kamera_mesafe));
        Assert.Equal(LevelSettingsPanel.FarClips[0], Camera.Main!.FarClipPlane);
        Find("camera previous").OnClick.Invoke();
        Assert.Equal(LevelSettingsPanel.FarClips[2], Camera.Main!.FarClipPlane);

        Find("key Throttle").OnClick.Invoke();
        var keys = panel.GetComponent<KeyBindingPanel>()!;
        Assert.Equal(DrivingAction.Throttle, keys.Waiting);
        Assert.Equal(keys.WaitingWord, keys.KeyTexts[0]!.Content);

        // Closes the panel while a key is still awaited. The wait must end with it, or the next
        // key pressed while driving would become the throttle key.
        level.ayar();
        h.StepSeconds(4f);
        Assert.Null(keys.Waiting);
        Assert.False(level.Hile.ActiveSelf);
        Assert.True((panel.Position - level.outside!.Position).Length() < 1f, "the panel is out");
        Assert.Equal(0, h.Runtime.CallbackErrors);
    }
}
