using Gravelpeak.Profile;

namespace Gravelpeak.Launch;

/// <summary>The three single-player modes a run can be launched into, with the "oyun_modu" the menu writes for each.</summary>
public static class LaunchModes
{
    public const string Career = "career", Clock = "clock", Free = "free";

    public static readonly string[] Names = [Career, Clock, Free];

    /// <summary>The value the menu writes when the mode is chosen; the loading screen turns it into the played one.</summary>
    public static int Chosen(string mode) => mode switch { Career => GameMode.CareerChosen, Clock => GameMode.ClockChosen, _ => GameMode.FreeDriveChosen };
}
