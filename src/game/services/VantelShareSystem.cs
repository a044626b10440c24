using Gravelpeak.Platform.Device;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Services;

namespace Gravelpeak.Services;

/// <summary>
/// The game's one door to the game services (sign-in, leaderboards, achievements) and to a few conveniences
/// of the platform: local notifications, a web page, the store page. Starting it activates the client behind
/// the social interface, so every sign-in of the game goes there.
/// </summary>
public class VantelShareSystem : Behaviour
{
    public const string Connecting = "connecting..", Connected = "you are connected..", NotConnected = "you are not connected..";

    /// <summary>What every notification sent from here looks like.</summary>
    public static readonly Color NotificationColour = Color.FromBytes(255, 68, 68, 255);
    public const string NotificationIcon = "app_icon";

    GameAchievement[]? _achievement;
    readonly List<GameScore[]> _scores = new();
    List<string> _leaderBoards = new();
    string _log = "";
    string username = "", id = "";
    long _delay;
    string _title = "", _message = "";
    bool _finished;

    static IGameServices Social => GameServices.Active;

    /// <summary>The signed-in user's name and identifier as the last sign-in gave them.</summary>
    public string UserName => username;
    public string UserId => id;

    protected override void Start()
    {
        // the desktop client ranks the clock boards by the lowest time
        var config = GameServicesConfiguration.Default with { AscendingBoards = GameServiceIds.ClockLeaderboards };
        var client = GameServices.Client;
        client.Initialize(config);
        client.DebugLogEnabled = true;
        GameServices.Activate(client);
        _log = Connecting;
    }

    public void showLeaderBoard() => Social.ShowLeaderboardUI();

    public void showAchievments() => Social.ShowAchievementsUI();

    public void sginOut() => GameServices.Client.SignOut();

    public void setDelay(int delay) => _delay = delay;

    public void setTitle(string title) => _title = title ?? "";

    public void setMessage(string message) => _message = message ?? "";

    public void notifiction() => notifiction(1, _delay, _title, _message);

    /// <summary>A local notification <paramref name="delay"/> seconds from now.</summary>
    public void notifiction(int id, long delay, string title, string message)
    {
        int seconds = (int)Math.Clamp(delay, 0L, int.MaxValue);
        LocalNotifications.SendNotification(new LocalNotification(id, seconds, 0, title ?? "", message ?? "", NotificationColour, Sound: true, Vibrate: true, Lights: true, NotificationIcon));
    }

    /// <summary>Opens the web page at <paramref name="address"/> (host and path, no scheme), always encrypted.</summary>
    public void goTo(string address)
    {
        if (string.IsNullOrEmpty(address) || address.Contains("://", StringComparison.Ordinal) || address.StartsWith("//", StringComparison.Ordinal))
        {
            Log.Warn($"goTo: '{address}' is not a host and path; nothing opened");
            return;
        }
        UrlLauncher.OpenURL("https://" + address);
    }

    /// <summary>Opens the store page of <paramref name="package"/> (the game's own when empty) for rating.</summary>
    public void rateUs(string package)
    {
        string p = string.IsNullOrEmpty(package) ? GameServiceIds.Package : package;
        UrlLauncher.OpenURL(GameServiceIds.StorePage + Uri.EscapeDataString(p));
    }

    public void setConnect()
    {
        if (Social.IsAuthenticated) return;
        Social.Authenticate(ProcessAuthentication);
    }

    void ProcessAuthentication(bool success)
    {
        if (!success)
        {
            Log.Info("game services: sign-in failed");
            _log = NotConnected;
            return;
        }
        _scores.Clear();
        Social.ShowLeaderboardUI();
        Social.ShowAchievementsUI();
        id = Social.UserId;
        username = Social.UserName;
        Log.Info($"game services: signed in as {username}");
        Social.LoadAchievements(loadAchivements);
        foreach (var board in _leaderBoards) Social.LoadScores(board, loadScores);
        _log = Connected;
    }

    public bool setAchievements(string achievementID, double percent)
    {
        Social.ReportProgress(achievementID, percent, ok => Finished(ok, $"progress {percent} of {achievementID}"));
        return _finished;
    }

    public bool unlockAchievement(string achievementID) => setAchievements(achievementID, 100d);

    public GameAchievement[]? getAchivments() => _achievement;

    public void loadAchivements(GameAchievement[] achievements) => _achievement = achievements;

    public bool setScores(string leaderboardID, long score)
    {
        Social.ReportScore(score, leaderboardID, ok => Finished(ok, $"score {score} to {leaderboardID}"));
        return _finished;
    }

    void Finished(bool ok, string what)
    {
        _finished = ok;
        Log.Info($"game services: {what} {(ok ? "reported" : "failed")}");
    }

    public void setLeaderBoards(List<string> leaderBoards) => _leaderBoards = leaderBoards ?? new List<string>();

    public void loadScores(GameScore[] scores) => _scores.Add(scores);

    /// <summary>The scores loaded at sign-in for a board of <see cref="setLeaderBoards"/>; null for any other.</summary>
    public GameScore[]? getScores(string leaderboardID)
    {
        int at = _leaderBoards.IndexOf(leaderboardID);
        // answers line up with the boards only as far as they have come
        return at >= 0 && at < _scores.Count ? _scores[at] : null;
    }

    public void setTxt(string text) => _log = text ?? "";

    public string getLog() => _log;

    public void setScore(int a, int b, int c) { }
}
