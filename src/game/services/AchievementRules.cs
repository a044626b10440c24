using Gravelpeak.Level;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Services;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;

namespace Gravelpeak.Services;

/// <summary>
/// When the game's achievements move: the first career level, all of them, a level with every piece of
/// cargo delivered, a level on each course in snowfall, a won two-player race. The achievements screen
/// shows these same rules to the player.
/// </summary>
public static class AchievementRules
{
    public const int Courses = GameServiceIds.ClockCourses;

    public static string FirstLevel => Servis.achievement_noob_driver;
    public static string AllLevels => Servis.achievement_legend_driver;
    public static string NoCargoLost => Servis.achievement_master_driver;
    public static string EveryCourseInSnow => Servis.achievement_crazy_driver;
    public static string RaceWinner => Servis.achievement_beginner_driver;

    /// <summary>A level ended at the finish: <paramref name="careerDone"/> is "lock" after it (career only, else -1).</summary>
    public static void LevelFinished(VantelShareSystem? services, int careerDone, int cargoLeft, int cargoTotal, int scene, bool snowing)
    {
        if (careerDone >= 1)
        {
            Report(services, FirstLevel, 100d);
            Report(services, AllLevels, Math.Min(100d, careerDone * 100d / CareerTable.Levels.Length));
        }
        if (cargoTotal > 0 && cargoLeft >= cargoTotal) Report(services, NoCargoLost, 100d);
        if (snowing && scene is >= 1 and <= Courses)
        {
            int courses = PlayerPrefs.GetInt(ProfileKeys.desktop_snow_courses) | 1 << (scene - 1);
            PlayerPrefs.SetInt(ProfileKeys.desktop_snow_courses, courses);
            Report(services, EveryCourseInSnow, SnowCourses(courses) * 100d / Courses);
        }
    }

    /// <summary>The two-player race calls this when the local player wins.</summary>
    public static void RaceWon(VantelShareSystem? services = null) => Report(services, RaceWinner, 100d);

    /// <summary>Courses finished in snowfall, from the stored mask.</summary>
    public static int SnowCourses(int mask)
    {
        int n = 0;
        for (int s = 0; s < Courses; s++) if ((mask & 1 << s) != 0) n++;
        return n;
    }

    static void Report(VantelShareSystem? services, string id, double percent)
    {
        services ??= EngineObject.FindObjectOfType<VantelShareSystem>();
        if (services is not null && EngineObject.IsAlive(services)) services.setAchievements(id, percent);
        else GameServices.Active.ReportProgress(id, percent, ok => Log.Info($"game services: progress {percent} of {id} {(ok ? "reported" : "failed")}"));
    }
}
