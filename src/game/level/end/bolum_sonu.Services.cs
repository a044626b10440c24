using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Services;

namespace Gravelpeak.Level.End;

public partial class bolum_sonu
{
    VantelShareSystem? _services;

    /// <summary>The scene's game-services facade, when it has one.</summary>
    VantelShareSystem? Services => IsAlive(_services) ? _services : _services = FindObjectOfType<VantelShareSystem>();

    /// <summary>A first career completion puts its base reward on the career board.</summary>
    void SubmitCareerScore() => Services?.setScores(GameServiceIds.CareerLeaderboard, PlayerPrefs.GetInt(ProfileKeys.kazanilan));

    /// <summary>Once per level end: the clock time on its course's board, then the achievements' rules.</summary>
    void ReportToServices(sahne_ayarlar? level)
    {
        int mode = PlayerPrefs.GetInt(ProfileKeys.oyun_modu);
        int scene = SceneManager.GetActiveScene().BuildIndex;
        if (mode == GameMode.Clock && level is not null && ClockTime(level) is long hundredths
            && GameServiceIds.ClockLeaderboard(scene, level.bas_deger) is { } board)
            Services?.setScores(board, hundredths);
        if (mode is GameMode.Career or GameMode.Clock or GameMode.FreeDrive)
            AchievementRules.LevelFinished(Services, mode == GameMode.Career ? PlayerPrefs.GetInt(ProfileKeys.@lock) : -1,
                kalan_yuk, toplam_yuk, scene, level?.karli_hava == true);
    }

    /// <summary>Hundredths of a second the clock ran, or null when the clock was not running.</summary>
    static long? ClockTime(sahne_ayarlar level)
    {
        if (CareerRewards.ClockLimit(PlayerPrefs.GetInt(ProfileKeys.zorluk)) is not float limit) return null;
        float used = limit - level.oyun_zaman;
        return float.IsFinite(used) && used > 0f ? (long)MathF.Round(used * 100f) : null;
    }
}
