/*
 * Feeds scripted keys, gamepad buttons and mouse clicks to the menu and checks focus, screen step
 * and open panels. Keys builds a MainMenuRig, puts its own ScriptedInputSource into Input and
 * returns itself from each action, so that actions can be chained. Every press and every release
 * is followed by one frame, because input takes effect as frames advance. Some tests open panels
 * by calling menu methods and use the devices only for the part being checked.
 */
using Gravelpeak.Menu;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using Gravelpeak.Settings;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Menu;

/// <summary>The menu without a mouse: Esc, Enter, the arrows and the gamepad; and the panels that take all input while open.</summary>
public class MenuKeyboardTests
{
    sealed class Keys
    {
        public readonly MainMenuRig Rig;
        public readonly ScriptedInputSource Devices = new();

        public Keys(Action? profile = null)
        {
            Rig = new MainMenuRig(profile);
            // Set after the rig is built, so the scripted devices are in force whatever source was
            // there before. The step then gives the menu a frame with no key held.
            Input.SetSource(Devices);
            Rig.Step();
        }

        public mainMenu1 Menu => Rig.Menu;
        public FocusNavigator Nav => UISystem.Current.Navigation;
        public string? Focused => Nav.Focused?.GameObject.Name;

        /// <summary>Down for a frame, up for a frame.</summary>
        public Keys Tap(KeyCode key)
        {
            Devices.Press(key);
            Rig.Step();
            // The release needs its own frame, so that two taps of the same key, such as Escape
            // twice, arrive as two separate presses.
            Devices.Release(key);
            Rig.Step();
            return this;
        }

        public Keys Pad(GamepadButton button)
        {
            // The pad counts as present from its first use in a test and stays so afterwards.
            Devices.GamepadAvailable = true;
            Devices.PressGamepad(button);
            Rig.Step();
            Devices.ReleaseGamepad(button);
            Rig.Step();
            return this;
        }

        /// <summary>A mouse click at the centre of the named button, as the window would deliver it.</summary>
        public Keys Click(string name)
        {
            var c = Rig.H.Get(name).GetComponent<RectTransform>()!.ScreenBounds.Center;
            // Bounds and mouse count y from opposite edges, so y is flipped: on a screen 720 high,
            // a centre at 100 is sent as 620.
            Devices.MoveMouse(c.X, Screen.Height - c.Y);
            Devices.MouseDown();
            Rig.Step();
            Devices.MouseUp();
            Rig.Step();
            return this;
        }
    }

    [Fact]
    public void The_keyboard_alone_takes_a_new_player_from_the_title_to_the_first_level()
    {
        var k = new Keys();
        k.Tap(KeyCode.Return);
        Assert.Equal(1f, k.Menu.Ekran);
        // the first arrow shows the focus on continue; up reaches the mode buttons, left the career
        k.Tap(KeyCode.UpArrow);
        Assert.Equal("continue", k.Focused);
        k.Tap(KeyCode.UpArrow);
        Assert.Contains(k.Focused, new[] { "CAREER", "AGAINST THE CLOCK", "FREE DRIVING", "TWO PLAYERS" });
        // Up may land on any of the four mode buttons, so at most three presses of left are needed
        // to reach CAREER; the assertion after the loop catches a row that never gets there.
        for (int i = 0; i < 3 && k.Focused != "CAREER"; i++) k.Tap(KeyCode.LeftArrow);
        Assert.Equal("CAREER", k.Focused);
        k.Tap(KeyCode.Return);
        Assert.Equal(0f, k.Menu.DevamDegeri);
        k.Tap(KeyCode.DownArrow);
        Assert.Equal("continue", k.Focused);
        k.Tap(KeyCode.Return);
        Assert.True(k.Menu.Kariyerr!.ActiveSelf);
        // South does for the pad what Return does for the keyboard: with the map open it starts
        // the level. The career choice, DevamDegeri 0, ends up stored as oyun_modu 1.
        k.Pad(GamepadButton.South);
        Assert.True(k.Rig.OnLoadingScreen);
        Assert.Equal(1, PlayerPrefs.GetInt(ProfileKeys.oyun_modu));
    }

    [Fact]
    public void Esc_closes_what_is_open_steps_back_and_on_the_title_asks_to_quit()
    {
        var k = new Keys();
        var m = k.Menu;
        (Action open, Func<bool> isOpen)[] panels =
        [
            (m.Settings, () => m.setting), (m.Yardim, () => m.yardimm), (m.GooglePlay, () => m.google),
            (m.Garaje, () => m.garaj), (m.Haritalar, () => m.kariyer),
        ];
        // One Esc must close just the open panel. cikis_onay staying false shows that the same
        // press did not also reach the title and ask about quitting.
        foreach (var (open, isOpen) in panels)
        {
            open();
            k.Rig.Step();
            Assert.True(isOpen());
            k.Tap(KeyCode.Escape);
            Assert.False(isOpen());
            Assert.False(m.cikis_onay);
        }

        // Goes past the mode screen with the career chosen on the way. East then returns to step 1
        // and Esc to step 0, so pad and keyboard lead back alike.
        m.DevamEtt(); m.Kariyer(); m.DevamEtt();
        k.Pad(GamepadButton.East);
        Assert.Equal(1f, m.Ekran);
        k.Tap(KeyCode.Escape);
        Assert.Equal(0f, m.Ekran);
        // With nothing left to close or step back from, Esc raises the quit question; the next one
        // withdraws it, and no quit may have been requested.
        k.Tap(KeyCode.Escape);
        Assert.True(m.cikis_onay && m.panel_cikis!.ActiveSelf);
        k.Tap(KeyCode.Escape);
        Assert.False(m.cikis_onay || m.panel_cikis.ActiveSelf);
        Assert.False(k.Rig.H.Runtime.QuitRequested);
    }

    [Fact]
    public void Quit_asks_first_takes_all_input_meanwhile_and_enter_confirms()
    {
        var k = new Keys();
        var m = k.Menu;
        // the title's back arrow asks the same as the QUIT button
        k.Click("back");
        Assert.True(m.cikis_onay);
        k.Click("quit no");
        Assert.False(m.cikis_onay);

        k.Click("quit");
        Assert.Same(m.panel_cikis!.GetComponent<ModalPanel>(), UISystem.Current.OpenModal);
        // Both buttons would act on the title, so garaj staying false and Ekran staying 0 show
        // that the open modal keeps the clicks from them.
        k.Click("garage").Click("continue");
        Assert.False(m.garaj);
        Assert.Equal(0f, m.Ekran);
        k.Tap(KeyCode.Tab);
        Assert.Contains(k.Focused, new[] { "quit yes", "quit no" });
        // Clears the focus that Tab set, so that Return cannot be a press of a focused button: the
        // panel itself has to take it as "yes".
        k.Nav.Focus(null);
        k.Tap(KeyCode.Return);
        Assert.True(k.Rig.H.Runtime.QuitRequested);
    }

    [Fact]
    public void The_money_warning_holds_every_click_until_it_is_closed()
    {
        // durum_bas 1 keeps the start from granting the 5000, and this profile stores no Money, so
        // the purchase below ends in the warning.
        var k = new Keys(() =>
        {
            PlayerPrefs.SetInt(ProfileKeys.durum_bas, 1);
            PlayerPrefs.SetInt(ProfileKeys.varsayilan, 6);
            PlayerPrefs.SetInt(ProfileKeys.Truck(6), 1);
        });
        var m = k.Menu;
        int owned = 0;
        // The added listener counts only presses that reach the tab, whatever else the tab does: 0
        // while the warning is up and 1 after it is closed.
        k.Rig.H.Get("tab 0").GetComponent<Button>()!.OnClick.AddListener(() => owned++);
        m.Garaje();
        m.OtherTrucks();
        m.SatinAl();
        k.Rig.H.StepSeconds(1f);
        Assert.True(m.uyari_panel);

        k.Click("tab 0");
        Assert.Equal(0, owned);
        Assert.True(m.uyari_panel);
        // Enter answers the warning's OK; then the tabs answer again
        k.Tap(KeyCode.Return);
        Assert.False(m.uyari_panel);
        k.Click("tab 0");
        Assert.Equal(1, owned);
    }

    [Fact]
    public void A_key_being_rebound_keeps_every_key_and_esc_only_cancels_the_rebinding()
    {
        var k = new Keys();
        var m = k.Menu;
        m.Settings();
        k.Rig.Step();
        var keys = m.SettinsPanel!.GetComponent<KeyBindingPanel>()!;
        // Begin leaves the panel waiting for a key. The first Esc must only clear Waiting, so
        // setting stays true; the second, with nothing waiting, closes the settings.
        keys.Begin(DrivingAction.Rope);
        k.Rig.Step();
        k.Tap(KeyCode.Escape);
        Assert.Null(keys.Waiting);
        Assert.True(m.setting);
        k.Tap(KeyCode.Escape);
        Assert.False(m.setting);
    }
}
