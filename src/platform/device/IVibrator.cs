namespace Gravelpeak.Platform.Device;

/// <summary>Something that can rumble (a gamepad); the windowed host provides one where the device supports it.</summary>
public interface IVibrator
{
    /// <summary>Rumbles for about this many seconds.</summary>
    void Vibrate(float seconds);
}
