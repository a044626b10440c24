/*
 * Follows the desktop settings and key bindings from the panel into PlayerPrefs and back out to
 * the running game. Values chosen on the panel take effect at once, and DesktopStartup.Apply hands
 * the stored ones to HostOptions at the next start, where the command line has priority. Stored
 * data counts as unreliable: values that make no sense read as defaults, and KeyBindings settles
 * clashes so that no two actions share a key. The tests work on static state such as PlayerPrefs,
 * Screen and QualitySettings, so the order of steps inside them matters.
 */
using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Settings;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Settings;

public class DesktopSettingsTests
{
    [Fact]
    public void Settings_chosen_on_the_panel_are_stored_applied_and_read_back()
    {
        var rig = new MainMenuRig();
        rig.Press("settings");
        // Taking a request also removes it. This discards any left from opening the menu, so the
        // one taken below comes from the changes made here.
        Screen.TakeResolutionRequest(out _);

        rig.Press("window mode");
        rig.H.Get("window size").GetComponent<Platform.UI.Dropdown>()!.Value = 3;
        rig.Press("vsync");
        rig.H.Get("volume").GetComponent<Platform.UI.Slider>()!.Value = 0.25f;

        Assert.Equal(1, PlayerPrefs.GetInt(ProfileKeys.desktop_window_mode));
        // The size is packed into one integer as width * 10000 + height: 1920 * 10000 + 1080 =
        // 19201080.
        Assert.Equal(19201080, PlayerPrefs.GetInt(ProfileKeys.desktop_resolution));
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.desktop_vsync));
        Assert.Equal(0.25f, PlayerPrefs.GetFloat(ProfileKeys.desktop_volume));
        // Mode and size were changed by separate controls, yet the request carries both, so the
        // later change must not drop the earlier one.
        Assert.True(Screen.TakeResolutionRequest(out var asked));
        Assert.Equal(new Screen.ResolutionRequest(1920, 1080, true), asked);
        Assert.Equal(0, QualitySettings.VSyncCount);
        Assert.Equal(0.25f, AudioListener.Volume);
        Assert.Equal("25 %", rig.H.Get("volume value").GetComponent<Platform.UI.Text>()!.Content);
        Assert.Equal("Fullscreen", rig.H.Get("window mode").Transform.Find("Text")!.GameObject.GetComponent<Platform.UI.Text>()!.Content);

        // the next start hands them to the window; the command line wins over them
        var plain = HostOptions.Parse([], out _)!;
        DesktopStartup.Apply(plain, ["game.dll"]);
        Assert.Equal((true, 1920, 1080), (plain.Fullscreen!.Value, plain.Width, plain.Height));
        Assert.Equal(0, QualitySettings.VSyncCount);
        // multisampling is the advanced panel's choice, unless the command line asks for a quality level;
        // an 8x stored by an older panel opens the window's one multisampled level
        PlayerPrefs.SetInt(ProfileKeys.anti, 8);
        // Level 0 has no multisampling, so the 4 found after Apply can only come from the stored
        // 8.
        QualitySettings.SetQualityLevel(0);
        DesktopStartup.Apply(HostOptions.Parse([], out _)!, []);
        Assert.Equal(4, QualitySettings.AntiAliasing);
        // Clears the 4 set by the previous Apply; otherwise the check for 0 could not show that
        // the stored choice was passed over.
        QualitySettings.SetQualityLevel(0);
        DesktopStartup.Apply(HostOptions.Parse(["--quality", "0"], out _)!, []);
        Assert.Equal(0, QualitySettings.AntiAliasing);
        var given = HostOptions.Parse(["--windowed", "--size", "800x600"], out _)!;
        // 1920x1080 fullscreen is still stored at this point, yet the windowed 800x600 given in
        // the arguments stays.
        DesktopStartup.Apply(given, ["game.dll", "--windowed", "--size", "800x600"]);
        Assert.Equal((false, 800, 600), (given.Fullscreen!.Value, given.Width, given.Height));
    }

    /// <summary>
    /// Each case spoils one or two keys and leaves the others unset, so the same checks hold for
    /// all: a missing value and a senseless one both read as the default.
    /// </summary>
    [Theory]
    [InlineData("float in the size key")]
    [InlineData("size out of range")]
    [InlineData("unknown mode and vsync")]
    public void Stored_values_that_make_no_sense_read_as_the_defaults(string what)
    {
        _ = GameHarness.Start();
        switch (what)
        {
            case "float in the size key": PlayerPrefs.SetFloat(ProfileKeys.desktop_resolution, 1.5f); break;
            case "size out of range": PlayerPrefs.SetInt(ProfileKeys.desktop_resolution, 7); break;
            case "unknown mode and vsync":
                PlayerPrefs.SetInt(ProfileKeys.desktop_window_mode, 5);
                PlayerPrefs.SetInt(ProfileKeys.desktop_vsync, -3);
                break;
        }
        // Outside the volume range in every case, and read back as 1.
        PlayerPrefs.SetFloat(ProfileKeys.desktop_volume, 7f);
        Assert.Equal(DesktopSettings.DefaultResolution, DesktopSettings.Resolution);
        Assert.Equal(WindowMode.Windowed, DesktopSettings.WindowMode);
        Assert.True(DesktopSettings.VSync);
        Assert.Equal(1f, DesktopSettings.Volume);

        var o = HostOptions.Parse([], out _)!;
        DesktopStartup.Apply(o, []);
        Assert.Equal((1280, 720), (o.Width, o.Height));
        Assert.Equal(1f, AudioListener.Volume);

        // NaN is refused without being stored. The 7 still in the key also shows that reading it
        // as 1 did not rewrite it.
        DesktopSettings.Volume = float.NaN;
        DesktopSettings.Resolution = (10, 10);
        Assert.Equal(7f, PlayerPrefs.GetFloat(ProfileKeys.desktop_volume));
    }

    [Fact]
    public void A_key_serves_one_action_and_the_reserved_keys_are_refused()
    {
        _ = GameHarness.Start();
        Assert.True(KeyBindings.Bind(DrivingAction.Throttle, KeyCode.I));
        Assert.True(KeyBindings.Bind(DrivingAction.Brake, KeyCode.I));
        Assert.Equal(KeyCode.I, KeyBindings.Get(DrivingAction.Brake));
        Assert.Equal(KeyCode.S, KeyBindings.Get(DrivingAction.Throttle));
        Assert.Equal((int)KeyCode.I, PlayerPrefs.GetInt("key_brake"));

        // Escape and the up arrow are real keys that are not open to binding, None and 9999 name
        // no key at all, and a mouse button is turned down as well. After a refusal the action
        // keeps its old key.
        foreach (var refused in new[] { KeyCode.Escape, KeyCode.UpArrow, KeyCode.Mouse0, KeyCode.None, (KeyCode)9999 })
            Assert.False(KeyBindings.Bind(DrivingAction.Left, refused));
        Assert.Equal(KeyCode.A, KeyBindings.Get(DrivingAction.Left));

        // a stored clash or a junk number gives way to the default
        PlayerPrefs.SetInt("key_gearup", (int)KeyCode.I);
        PlayerPrefs.SetInt("key_camera", -4);
        var all = KeyBindings.All();
        Assert.Equal(KeyCode.Q, all[(int)DrivingAction.GearUp]);
        Assert.Equal(KeyCode.C, all[(int)DrivingAction.Camera]);
        Assert.Equal(all.Length, all.Distinct().Count());

        KeyBindings.ResetToDefaults();
        Assert.Equal(KeyCode.W, KeyBindings.Get(DrivingAction.Throttle));
        // Resetting removes the stored entries instead of writing the defaults into them.
        Assert.False(PlayerPrefs.HasKey("key_brake"));
    }

    [Fact]
    public void Rebinding_waits_for_a_key_and_Esc_cancels()
    {
        var devices = new ScriptedInputSource();
        var rig = new MainMenuRig(() => Input.SetSource(devices));
        rig.Press("settings");
        var label = rig.H.Get("key Throttle").Transform.Find("Text")!.GameObject.GetComponent<Platform.UI.Text>()!;
        Assert.Equal("W", label.Content);

        rig.Press("key Throttle");
        Assert.NotEqual("W", label.Content);
        // Left Shift must not be taken as the new key: after Esc the binding is still W. The step
        // after each press gives the panel a frame in which to see it.
        devices.Press(KeyCode.LeftShift);
        rig.Step();
        devices.Press(KeyCode.Escape);
        rig.Step();
        devices.ReleaseAllKeys();
        Assert.Equal("W", label.Content);
        Assert.Equal(KeyCode.W, KeyBindings.Get(DrivingAction.Throttle));

        rig.Press("key Throttle");
        devices.Press(KeyCode.I);
        rig.Step();
        devices.ReleaseAllKeys();
        Assert.Equal("I", label.Content);
        Assert.Equal(KeyCode.I, KeyBindings.Get(DrivingAction.Throttle));

        rig.Press("reset keys");
        Assert.Equal("W", label.Content);
    }
}
