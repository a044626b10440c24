using System.Globalization;
using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;

namespace Gravelpeak.Settings;

/// <summary>
/// The settings a desktop player expects: window mode, window size, vsync and master volume. Each is kept
/// in the profile, takes effect at once when changed and again at every start; a stored value that makes
/// no sense reads as the default.
/// </summary>
public static class DesktopSettings
{
    /// <summary>The window sizes offered, smallest first.</summary>
    public static readonly IReadOnlyList<(int Width, int Height)> Resolutions =
        [(1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440)];

    public static readonly (int Width, int Height) DefaultResolution = (1280, 720);
    public const float DefaultVolume = 1f;
    const int MinSize = 640, MaxSize = 7680;

    public static WindowMode WindowMode
    {
        get => PlayerPrefs.GetInt(ProfileKeys.desktop_window_mode) switch
        {
            0 => WindowMode.Windowed,
            1 => WindowMode.Fullscreen,
            var bad => Refused(ProfileKeys.desktop_window_mode, bad, WindowMode.Windowed),
        };
        set
        {
            PlayerPrefs.SetInt(ProfileKeys.desktop_window_mode, value == WindowMode.Fullscreen ? 1 : 0);
            ApplyWindow();
        }
    }

    /// <summary>The window's size while windowed.</summary>
    public static (int Width, int Height) Resolution
    {
        get
        {
            if (!PlayerPrefs.HasKey(ProfileKeys.desktop_resolution)) return DefaultResolution;
            int packed = PlayerPrefs.GetInt(ProfileKeys.desktop_resolution, -1);
            var size = Unpack(packed);
            return size ?? Refused(ProfileKeys.desktop_resolution, packed, DefaultResolution);
        }
        set
        {
            if (Unpack(Pack(value.Width, value.Height)) is null)
            {
                Log.WarnOnce("desktop-resolution-set", $"window size {value.Width}x{value.Height} refused");
                return;
            }
            PlayerPrefs.SetInt(ProfileKeys.desktop_resolution, Pack(value.Width, value.Height));
            CommandLineSize = null;
            ApplyWindow();
        }
    }

    static Runtime? _commandLineOwner;
    static (int Width, int Height)? _commandLineSize;

    /// <summary>The window size the command line chose for this run (nothing stored), until the player picks one.</summary>
    public static (int Width, int Height)? CommandLineSize
    {
        get => _commandLineOwner == Runtime.Current ? _commandLineSize : null;
        set
        {
            _commandLineSize = value;
            _commandLineOwner = Runtime.Current;
        }
    }

    public static bool VSync
    {
        get => PlayerPrefs.GetInt(ProfileKeys.desktop_vsync, 1) switch
        {
            0 => false,
            1 => true,
            var bad => Refused(ProfileKeys.desktop_vsync, bad, true),
        };
        set
        {
            PlayerPrefs.SetInt(ProfileKeys.desktop_vsync, value ? 1 : 0);
            ApplyVSync();
        }
    }

    /// <summary>Master volume 0..1 while sound is on (the menu's sound switch still silences everything).</summary>
    public static float Volume
    {
        get
        {
            float v = PlayerPrefs.GetFloat(ProfileKeys.desktop_volume, DefaultVolume);
            return float.IsFinite(v) && v >= 0f && v <= 1f ? v : Refused(ProfileKeys.desktop_volume, v, DefaultVolume);
        }
        set
        {
            if (!float.IsFinite(value)) { Log.WarnOnce("desktop-volume-set", $"volume {value} refused"); return; }
            PlayerPrefs.SetFloat(ProfileKeys.desktop_volume, Math.Clamp(value, 0f, 1f));
            ApplyVolume();
        }
    }

    public static bool SoundOn => PlayerPrefs.GetInt(ProfileKeys.Sound) != 1;

    /// <summary>Everything at once: window, vsync, volume.</summary>
    public static void Apply()
    {
        ApplyWindow();
        ApplyVSync();
        ApplyVolume();
    }

    /// <summary>The menu's sound switch wins: off is silence, on is the player's master volume.</summary>
    public static void ApplyVolume() => AudioListener.Volume = SoundOn ? Volume : 0f;

    public static void ApplyVSync() => QualitySettings.VSyncCount = VSync ? 1 : 0;

    static void ApplyWindow()
    {
        var (w, h) = CommandLineSize ?? Resolution;
        Screen.SetResolution(w, h, WindowMode == WindowMode.Fullscreen);
    }

    /// <summary>The position of <paramref name="size"/> in <see cref="Resolutions"/>, or -1.</summary>
    public static int IndexOf((int Width, int Height) size)
    {
        for (int i = 0; i < Resolutions.Count; i++) if (Resolutions[i] == size) return i;
        return -1;
    }

    public static string Describe((int Width, int Height) size)
        => size.Width.ToString(CultureInfo.InvariantCulture) + " x " + size.Height.ToString(CultureInfo.InvariantCulture);

    static bool Fits(int width, int height) => width is >= MinSize and <= MaxSize && height is >= 360 and <= 4320;

    static int Pack(int width, int height) => Fits(width, height) ? width * 10000 + height : -1;

    static (int, int)? Unpack(int packed)
    {
        if (packed <= 0) return null;
        int w = packed / 10000, h = packed % 10000;
        return Fits(w, h) ? (w, h) : null;
    }

    static T Refused<T, TBad>(string key, TBad bad, T fallback)
    {
        Log.WarnOnce("desktop-setting:" + key, $"stored {key} {bad} makes no sense; using {fallback}");
        return fallback;
    }
}
