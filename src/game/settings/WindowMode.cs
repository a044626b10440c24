namespace Gravelpeak.Settings;

/// <summary>How the game's window is shown; fullscreen is borderless over the whole monitor.</summary>
public enum WindowMode
{
    Windowed = 0,
    Fullscreen = 1,
}
