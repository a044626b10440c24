namespace Gravelpeak.Platform.Services;

/// <summary>What draws the local client's leaderboard and achievement screens; the scene that has them registers it.</summary>
public interface IGameServicesScreens
{
    void ShowLeaderboards();

    void ShowAchievements();
}
