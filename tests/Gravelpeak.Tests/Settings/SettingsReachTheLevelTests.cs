/*
 * Follows the choices of the advanced panel from the menu into a running level, with both scenes
 * registered on one harness. The menu is cycled and saved by button presses, the level scene is
 * loaded, and the camera, truck and wheels are read for the result. The order matters: the profile
 * is seeded before the menu scene loads, and the panel is saved before the level does.
 */
using Gravelpeak.Content;
using Gravelpeak.Content.MenuScene;
using Gravelpeak.Level;
using Gravelpeak.Menu;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using Gravelpeak.Truck;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Settings;

/// <summary>The advanced panel saved in the menu, then a level opened in the same run.</summary>
public class SettingsReachTheLevelTests
{
    /// <summary>
    /// The high case picks the strongest options and the low case the weakest, so a value that
    /// never reached the level fails at least one of them.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Saved_advanced_choices_reach_the_camera_the_wheels_the_chassis_and_the_controls(bool high)
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        var devices = new ScriptedInputSource();
        mainMenu1 menu = null!;
        var h = GameHarness.Start(s =>
        {
            s.Register(0, "menu", () => { VehicleHolder.Build(); menu = MenuScene.Build(); });
            s.Register(LevelRig.LevelScene, "level", LevelRig.BuildLevel);
        });
        PlayerPrefs.SetInt(ProfileKeys.durum_bas, 1);
        PlayerPrefs.SetInt(ProfileKeys.Quality, 1);
        PlayerPrefs.SetInt(ProfileKeys.arac_no, 5);
        PlayerPrefs.SetInt(ProfileKeys.suankisahne, 20);
        Input.SetSource(devices);
        h.LoadScene(0).StepFrames(1);

        void Press(string name, int times = 1)
        {
            for (int n = 0; n < times; n++) h.Get(name).GetComponent<Button>()!.OnClick.Invoke();
        }
        menu.Settings();
        menu.Advancced();
        // positions start at 0 whatever the panel shows
        Press("camera next", high ? 2 : 3);
        // Two presses wrap a two-way switch back to 0 (off), as three do for the camera and four
        // for shadows. Control has three types, so two presses select type 2.
        Press("vibration next", high ? 1 : 2);
        Press("particles next", high ? 1 : 2);
        Press("control next", high ? 1 : 2);
        Press("shadows next", high ? 3 : 4);
        Press("save");
        Assert.Equal(high ? 3 : 0, QualitySettings.GetQualityLevel());

        PlayerPrefs.SetInt(ProfileKeys.oyun_modu, 2);
        PlayerPrefs.SetInt(ProfileKeys.Seviye, 1);
        SceneManager.LoadScene(LevelRig.LevelScene);
        h.StepFrames(2);
        var level = Camera.Main!.GetComponent<sahne_ayarlar>()!;
        var truck = h.Find("Singleton")!.Transform.GetChild(0).GetChild(level.arac).GetComponent<truckk_yeni>()!;

        Assert.Equal(high ? 150f : 50f, Camera.Main.FarClipPlane);
        Assert.Equal(high, truck.GetComponentInChildren<saseVur>()!.Titresin);
        Assert.Equal(high ? 1 : 2, truck.kontroltip);

        level.CalistirDown();
        // The truck is driven only after the start panel has closed, within at most 3 seconds.
        Assert.True(h.StepUntil(() => !level.calistir_panel!.ActiveInHierarchy, 3f), "the engine starts");
        devices.Press(KeyCode.W);
        h.StepSeconds(2.5f);
        // The maximum over the wheels serves both cases: one dusty wheel is enough with effects
        // on, and 0 means no wheel raises dust with them off.
        float dust = truck.Wheels.Select(w => w.GetComponent<IsGround>()!.tozlar!.GetComponent<ParticleSystem>()!.EmissionRate).Max();
        devices.ReleaseAllKeys();
        if (high) Assert.True(dust > 0f, "turning wheels raise dust with effects on");
        else Assert.Equal(0f, dust);
    }
}
