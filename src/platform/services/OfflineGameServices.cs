/*
 * Holds no session and stores nothing: the queries return constants, and each request goes through
 * Refuse, which logs a warning and, if there is a callback, queues its failure answer with
 * GameServices.AnswerLater.
 */
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Services;

/// <summary>The social interface before any client is activated: nobody signed in, every request answered with a failure.</summary>
internal sealed class OfflineGameServices : IGameServices
{
    public bool DebugLogEnabled { get; set; }
    public bool IsAuthenticated => false;
    public string UserName => "";
    public string UserId => "";
    public Texture? UserImage => null;

    public void Initialize(GameServicesConfiguration configuration) { }

    /// <summary>
    /// The callback is wrapped rather than called here, so the caller's code after Authenticate
    /// runs before it hears false.
    /// </summary>
    public void Authenticate(Action<bool> done) => Refuse("sign-in", () => done(false));

    public void SignOut() { }

    public void ShowLeaderboardUI() => Refuse("leaderboard screen", null);

    public void ShowAchievementsUI() => Refuse("achievements screen", null);

    /// <summary>
    /// A refused load answers with an empty array, not null, so a callback can loop over the result
    /// unchecked.
    /// </summary>
    public void LoadAchievements(Action<GameAchievement[]> done) => Refuse("achievements", () => done([]));

    public void LoadScores(string leaderboardId, Action<GameScore[]> done) => Refuse("scores", () => done([]));

    public void ReportProgress(string achievementId, double percent, Action<bool> done) => Refuse("progress report", () => done(false));

    public void ReportScore(long score, string leaderboardId, Action<bool> done) => Refuse("score report", () => done(false));

    /// <summary>
    /// A null answer means the request has no callback, as with the two screens; then only the
    /// warning remains.
    /// </summary>
    static void Refuse(string what, Action? answer)
    {
        Log.WarnOnce("game-services-offline", $"game services: {what} asked before any client was activated");
        if (answer is not null) GameServices.AnswerLater(answer, "offline game services " + what);
    }
}
