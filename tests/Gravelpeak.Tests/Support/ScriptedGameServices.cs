using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Services;

namespace Gravelpeak.Tests.Support;

/// <summary>
/// A game-services client a test steers: it notes every call in order, signs in as told, and answers
/// reports either at once or only when the test releases them.
/// </summary>
internal sealed class ScriptedGameServices : IGameServices
{
    public readonly List<string> Calls = new();
    public readonly Queue<Action> HeldAnswers = new();

    public bool SignedIn { get; set; }
    public bool SignInSucceeds { get; set; } = true;

    /// <summary>True answers every report inside the call; false holds it until <see cref="Release"/>.</summary>
    public bool AnswersAtOnce { get; set; } = true;

    /// <summary>What each report answers.</summary>
    public bool ReportsSucceed { get; set; } = true;

    public Dictionary<string, GameScore[]> Scores { get; } = new();
    public GameAchievement[] Achievements { get; set; } = [];
    public GameServicesConfiguration? Configuration { get; private set; }

    public bool DebugLogEnabled { get; set; }
    public bool IsAuthenticated => SignedIn;
    public string UserName => SignedIn ? "Tester" : "";
    public string UserId => SignedIn ? "id-tester" : "";
    public Texture? UserImage => null;

    public void Initialize(GameServicesConfiguration configuration) { Configuration = configuration; Calls.Add("initialise"); }

    public void Authenticate(Action<bool> done)
    {
        Calls.Add("authenticate");
        HeldAnswers.Enqueue(() => { SignedIn = SignInSucceeds; done(SignInSucceeds); });
    }

    public void SignOut() { Calls.Add("sign out"); SignedIn = false; }
    public void ShowLeaderboardUI() => Calls.Add("show leaderboard");
    public void ShowAchievementsUI() => Calls.Add("show achievements");

    public void LoadAchievements(Action<GameAchievement[]> done)
    {
        Calls.Add("load achievements");
        done(Achievements);
    }

    public void LoadScores(string leaderboardId, Action<GameScore[]> done)
    {
        Calls.Add("load scores " + leaderboardId);
        done(Scores.TryGetValue(leaderboardId, out var s) ? s : []);
    }

    public void ReportProgress(string achievementId, double percent, Action<bool> done) => Report($"progress {achievementId} {percent}", done);

    public void ReportScore(long score, string leaderboardId, Action<bool> done) => Report($"score {leaderboardId} {score}", done);

    void Report(string call, Action<bool> done)
    {
        Calls.Add(call);
        bool ok = ReportsSucceed;
        if (AnswersAtOnce) done(ok);
        else HeldAnswers.Enqueue(() => done(ok));
    }

    /// <summary>Delivers the oldest held answer.</summary>
    public void Release() => HeldAnswers.Dequeue()();
}
