using Gravelpeak.Platform.Render;

namespace Gravelpeak.Platform.Services;

/// <summary>
/// The game-services client as the game reaches it: the local user, leaderboards and achievements. Every
/// answer comes through its callback on the main thread, at once or on a later frame as the client can.
/// </summary>
public interface IGameServices
{
    /// <summary>Takes the client's configuration; called once before it is activated.</summary>
    void Initialize(GameServicesConfiguration configuration);

    /// <summary>Writes every call and answer to the log when on.</summary>
    bool DebugLogEnabled { get; set; }

    bool IsAuthenticated { get; }

    /// <summary>The signed-in user's name; empty while signed out.</summary>
    string UserName { get; }

    /// <summary>The signed-in user's identifier; empty while signed out.</summary>
    string UserId { get; }

    /// <summary>The signed-in user's picture; null until it has loaded.</summary>
    Texture? UserImage { get; }

    /// <summary>Signs the local user in; the success flag follows.</summary>
    void Authenticate(Action<bool> done);

    void SignOut();

    void ShowLeaderboardUI();

    void ShowAchievementsUI();

    void LoadAchievements(Action<GameAchievement[]> done);

    /// <summary>The scores of one board, best first; empty for a board the client does not know.</summary>
    void LoadScores(string leaderboardId, Action<GameScore[]> done);

    /// <summary>Reports progress 0..100 for an achievement; 100 unlocks it.</summary>
    void ReportProgress(string achievementId, double percent, Action<bool> done);

    void ReportScore(long score, string leaderboardId, Action<bool> done);
}
