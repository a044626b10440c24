/*
 * Works a level's on-screen and key controls through scripted devices. The constructor fixes the
 * window size, has a LevelRig write the profile choices and open the menu scene, installs the
 * scripted source and enters the level. The input helpers change the device state, step one frame
 * so the game reads it, and return the rig, so a gesture can be written as a chain. The accessors
 * look objects up again on use, so they follow the scene that is loaded at that moment.
 */
using System.Numerics;
using Gravelpeak.Level;
using Gravelpeak.Level.Controls;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using Gravelpeak.Truck;

namespace Gravelpeak.Tests.Support;

/// <summary>The level rig entered with chosen settings, in a 1280x720 window, with a scripted mouse, keyboard and gamepad.</summary>
internal sealed class ControlsRig
{
    public readonly LevelRig Rig;
    public readonly ScriptedInputSource Devices = new();

    public ControlsRig(int kontrol = 0, int mode = 2, int vites = 0, Action? profile = null)
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        Rig = new LevelRig(() =>
        {
            PlayerPrefs.SetInt(ProfileKeys.oyun_modu, mode);
            PlayerPrefs.SetInt(ProfileKeys.Seviye, 1);
            PlayerPrefs.SetInt(ProfileKeys.arac_no, 5);
            PlayerPrefs.SetInt(ProfileKeys.zamana_karsi, 1);
            PlayerPrefs.SetInt(ProfileKeys.hava_sart, 1);
            PlayerPrefs.SetInt(ProfileKeys.suankisahne, 20);
            PlayerPrefs.SetInt(ProfileKeys.kontrol, kontrol);
            PlayerPrefs.SetInt(ProfileKeys.vites, vites);
            // Runs last, so a caller's action can overrule the values above. LevelRig invokes the
            // whole block before it loads the menu scene.
            profile?.Invoke();
        });
        // Installed before the level loads, so the level's first frames already read the scripted
        // devices.
        Input.SetSource(Devices);
        Rig.EnterLevel();
    }

    public HeadlessHarness Host => Rig.Host;
    public sahne_ayarlar Level => Rig.Level;
    public truckk_yeni Truck => Rig.Truck;
    public Transform Canvas => Host.Get("Canvas-1").Transform;
    /// <summary>
    /// Found by position: the strip is child 1 of the canvas and the wheel child 11, so reordering
    /// the canvas breaks these lookups.
    /// </summary>
    public oyun_ici Strip => Canvas.GetChild(1).GetComponent<oyun_ici>()!;
    public SteeringWheel Wheel => Canvas.GetChild(11).GetComponent<SteeringWheel>()!;
    public OrbitCamera Orbit => Level.GetComponent<OrbitCamera>()!;

    public static Vector2 CentreOf(GameObject control) => control.GetComponent<RectTransform>()!.ScreenBounds.Center;

    public ControlsRig Step(int frames = 1) { Host.StepFrames(frames); return this; }

    /// <summary>Moves the mouse to a screen point (origin bottom-left) and steps a frame.</summary>
    public ControlsRig MoveTo(Vector2 screen) { Devices.MoveMouse(screen.X, Screen.Height - screen.Y); return Step(); }
    /// <summary>
    /// Screen bounds count y from the bottom and the mouse from the top, hence the flip: a centre
    /// at y 100 in the 720 high window becomes mouse y 620.
    /// </summary>
    public ControlsRig PointerDown(GameObject control) { Devices.MoveMouse(CentreOf(control).X, Screen.Height - CentreOf(control).Y); Devices.MouseDown(); return Step(); }
    public ControlsRig PointerUp() { Devices.MouseUp(); return Step(); }
    public ControlsRig KeyDown(KeyCode key) { Devices.Press(key); return Step(); }
    public ControlsRig KeyUp(KeyCode key) { Devices.Release(key); return Step(); }

    /// <summary>Clicks the start button and waits for the bar to reveal the controls.</summary>
    public ControlsRig StartEngine()
    {
        // Press and release take a frame each, so the button sees them as separate events.
        PointerDown(Level.calistir!).PointerUp();
        Assert.True(Host.StepUntil(() => !Level.calistir_panel!.ActiveInHierarchy, 3f), "the start bar completes");
        return this;
    }
}
