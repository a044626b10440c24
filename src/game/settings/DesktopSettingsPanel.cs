using System.Globalization;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;

namespace Gravelpeak.Settings;

/// <summary>The settings panel's desktop column: window mode, window size, vsync and master volume, each applied and stored at once.</summary>
public sealed class DesktopSettingsPanel : Behaviour
{
    public Text? WindowModeText, VSyncText, VolumeText;
    public Dropdown? Resolution;
    public Slider? Volume;

    public string WindowedWord = "Windowed", FullscreenWord = "Fullscreen", OnWord = "On", OffWord = "Off";
    /// <summary>Follows a window size the command line chose, which the list of sizes may not hold.</summary>
    public string CommandLineWord = "(command line)";

    protected override void OnEnable() => Refresh();

    public void ToggleWindowMode()
    {
        DesktopSettings.WindowMode = DesktopSettings.WindowMode == WindowMode.Fullscreen ? WindowMode.Windowed : WindowMode.Fullscreen;
        Refresh();
    }

    public void ChooseResolution(int option)
    {
        if (option < 0 || option >= DesktopSettings.Resolutions.Count) return;
        DesktopSettings.Resolution = DesktopSettings.Resolutions[option];
        Refresh();
    }

    public void ToggleVSync()
    {
        DesktopSettings.VSync = !DesktopSettings.VSync;
        Refresh();
    }

    public void SetVolume(float value)
    {
        DesktopSettings.Volume = value;
        Refresh();
    }

    /// <summary>Shows the stored values and the window size in force (F11 switches the window for this run only and stores nothing).</summary>
    public void Refresh()
    {
        if (WindowModeText is not null) WindowModeText.Content = DesktopSettings.WindowMode == WindowMode.Fullscreen ? FullscreenWord : WindowedWord;
        if (VSyncText is not null) VSyncText.Content = DesktopSettings.VSync ? OnWord : OffWord;
        float v = DesktopSettings.Volume;
        Volume?.SetValueWithoutNotify(v);
        if (VolumeText is not null) VolumeText.Content = MathF.Round(v * 100f).ToString(CultureInfo.InvariantCulture) + " %";
        ShowWindowSize();
    }

    // the size the window has: the stored one, or the command line's for this run as an extra last entry
    void ShowWindowSize()
    {
        if (Resolution is null) return;
        var given = DesktopSettings.CommandLineSize;
        var texts = DesktopSettings.Resolutions.Select(DesktopSettings.Describe).ToList();
        if (given is { } size) texts.Add(DesktopSettings.Describe(size) + " " + CommandLineWord);
        if (!Resolution.Options.Select(o => o.Text).SequenceEqual(texts))
        {
            Resolution.ClearOptions();
            Resolution.AddOptions(texts);
        }
        int index = given is null ? DesktopSettings.IndexOf(DesktopSettings.Resolution) : texts.Count - 1;
        if (index >= 0) Resolution.SetValueWithoutNotify(index);
    }
}
