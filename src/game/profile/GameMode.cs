namespace Gravelpeak.Profile;

/// <summary>
/// Values of "oyun_modu". The menu writes a chosen mode (odd), the loading screen turns it into the mode
/// being played (even); the two-player race has one value for both.
/// </summary>
public static class GameMode
{
    public const int CareerChosen = 1, Career = 2;
    public const int ClockChosen = 3, Clock = 4;
    public const int FreeDriveChosen = 5, FreeDrive = 6;
    public const int Race = 8;

    /// <summary>A single-player mode being played.</summary>
    public static bool IsPlayedAlone(int mode) => mode is Career or Clock or FreeDrive;
}
