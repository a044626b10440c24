using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Device;

/// <summary>Vibration of the device the player holds; a desktop has none unless a rumbling gamepad is installed.</summary>
public static class Handheld
{
    /// <summary>Length of one vibration, as a phone's short buzz.</summary>
    public const float VibrationSeconds = 0.4f;

    /// <summary>Where vibrations go; null (the default) drops them.</summary>
    public static IVibrator? Vibrator { get; set; }

    /// <summary>One short vibration, or nothing where the device cannot vibrate.</summary>
    public static void Vibrate()
    {
        var v = Vibrator;
        if (v is null) return;
        try { v.Vibrate(VibrationSeconds); }
        catch (Exception e) { Log.WarnOnce("vibrate-failed", $"vibration failed: {e.Message}"); }
    }
}
