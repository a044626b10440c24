using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;

namespace Gravelpeak.Settings;

/// <summary>
/// The level's settings panel: music and sound switches on the menu's own keys, and the camera distance,
/// which the level's camera takes at once. Volume and keys are the menu's panels, on the same object.
/// </summary>
public sealed class LevelSettingsPanel : Behaviour
{
    /// <summary>Far clipping distance of the main camera for "kamera_mesafe" near, medium and far, as a level sets it up.</summary>
    public static readonly float[] FarClips = [50f, 100f, 150f];

    public Text? MusicText, SoundText, CameraText;
    public string OnWord = "On", OffWord = "Off";
    public string[] CameraWords = ["Near", "Medium", "Far"];

    /// <summary>True while the panel is in; a key wait left open when it slides out is cancelled.</summary>
    public Func<bool> IsOpen = () => true;

    public static bool MusicOn => PlayerPrefs.GetInt(ProfileKeys.Music) != 1;

    protected override void OnEnable() => Refresh();

    KeyBindingPanel? _keys;

    protected override void Update()
    {
        if (IsOpen()) return;
        // looked up once the panel first closes, not every frame
        if (!IsAlive(_keys)) _keys = GetComponent<KeyBindingPanel>();
        if (_keys is { Waiting: not null }) _keys.Cancel();
    }

    public void ToggleMusic()
    {
        PlayerPrefs.SetInt(ProfileKeys.Music, MusicOn ? 1 : 0);
        Refresh();
    }

    /// <summary>Off silences everything at once, on brings back the player's master volume.</summary>
    public void ToggleSound()
    {
        PlayerPrefs.SetInt(ProfileKeys.Sound, DesktopSettings.SoundOn ? 1 : 0);
        DesktopSettings.ApplyVolume();
        Refresh();
    }

    /// <summary>The next (+1) or previous (-1) camera distance, wrapping round.</summary>
    public void CycleCamera(int step)
    {
        int n = FarClips.Length;
        int next = ((CameraDistance + step) % n + n) % n;
        PlayerPrefs.SetInt(ProfileKeys.kamera_mesafe, next);
        if (Camera.Main is { } cam) cam.FarClipPlane = FarClips[next];
        Refresh();
    }

    static int CameraDistance => Math.Clamp(PlayerPrefs.GetInt(ProfileKeys.kamera_mesafe), 0, FarClips.Length - 1);

    public void Refresh()
    {
        if (MusicText is not null) MusicText.Content = MusicOn ? OnWord : OffWord;
        if (SoundText is not null) SoundText.Content = DesktopSettings.SoundOn ? OnWord : OffWord;
        if (CameraText is not null) CameraText.Content = CameraWords[CameraDistance];
    }
}
