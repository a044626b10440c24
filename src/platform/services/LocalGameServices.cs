using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;

namespace Gravelpeak.Platform.Services;

/// <summary>
/// The desktop's game-services client: the local player, signed in from the start under the name set in the
/// game (the computer's user name until then), with leaderboards and achievements kept in one file of the
/// profile folder. Each board keeps every player's best value; answers come on the next frame, on the main thread.
/// </summary>
public sealed partial class LocalGameServices : IGameServices
{
    public const int MaxNameLength = 24;
    const int MaxIdLength = 64;
    const string FallbackName = "Driver";

    readonly string? _path;
    readonly IStorageFileSystem _files;
    GameServicesConfiguration _config = GameServicesConfiguration.Default;
    bool _signedIn = true;
    Texture? _image;
    bool _imageAsked;

    /// <summary>A client kept in <paramref name="folder"/> (in memory when null); <paramref name="osUserName"/> names the player until the game sets a name.</summary>
    public LocalGameServices(string? folder, IStorageFileSystem? files = null, string? osUserName = null)
    {
        _files = files ?? DiskFileSystem.Instance;
        // both follow the OS user alone, so they are worked out once
        DefaultName = CleanName(osUserName ?? Environment.UserName) ?? FallbackName;
        LocalUserId = "local:" + DefaultName.ToLowerInvariant();
        _path = folder is null ? null : Path.Combine(folder, FileName);
        Load();
    }

    public bool DebugLogEnabled { get; set; }

    public bool IsAuthenticated => _signedIn;

    public string UserName => _signedIn ? PlayerName : "";

    public string UserId => _signedIn ? LocalUserId : "";

    /// <summary>The player's picture; the first look asks for it and it arrives a frame later, as a download would.</summary>
    public Texture? UserImage
    {
        get
        {
            if (!_signedIn) return null;
            if (_image is null && !_imageAsked)
            {
                _imageAsked = true;
                Answer(() => { if (_signedIn) _image = Avatar.Paint(PlayerName); _imageAsked = false; }, "picture");
            }
            return _image;
        }
    }

    /// <summary>The name the local player signs in under: the one set in the game, else the OS user's.</summary>
    public string PlayerName
    {
        get => _data.PlayerName ?? DefaultName;
        set
        {
            string? clean = CleanName(value);
            _data.PlayerName = clean is null || clean == DefaultName ? null : clean;
            // the player's rows follow the new name
            foreach (var board in _data.Boards.Values)
                foreach (var row in board)
                    if (row.UserId == LocalUserId) row.Name = PlayerName;
            // the picture goes by the name
            _image = null;
            Save();
        }
    }

    /// <summary>The name a fresh install signs in under.</summary>
    public string DefaultName { get; }

    string LocalUserId { get; }

    /// <summary>A name the boards can show: trimmed, without control characters, at most <see cref="MaxNameLength"/> long; null when nothing is left.</summary>
    public static string? CleanName(string? name)
    {
        if (name is null) return null;
        var kept = new System.Text.StringBuilder();
        foreach (char c in name.Trim())
        {
            if (char.IsControl(c) || char.IsSurrogate(c)) continue;
            if (kept.Length == MaxNameLength) break;
            kept.Append(c);
        }
        string s = kept.ToString().Trim();
        return s.Length == 0 ? null : s;
    }

    public void Initialize(GameServicesConfiguration configuration) => _config = configuration ?? GameServicesConfiguration.Default;

    public void Authenticate(Action<bool> done)
    {
        Note($"sign-in as {PlayerName}");
        Answer(() =>
        {
            _signedIn = true;
            done(true);
        }, "sign-in");
    }

    public void SignOut()
    {
        Note("sign-out");
        _signedIn = false;
        _image = null;
    }

    public void ShowLeaderboardUI() => Show(s => s.ShowLeaderboards(), "leaderboard");

    public void ShowAchievementsUI() => Show(s => s.ShowAchievements(), "achievements");

    void Show(Action<IGameServicesScreens> open, string what)
    {
        if (GameServices.Screens is { } screens) open(screens);
        else Log.Info($"game services: no {what} screen in this scene");
    }

    public void LoadAchievements(Action<GameAchievement[]> done)
    {
        var list = _signedIn ? _data.Achievements.Select(a => new GameAchievement(a.Key, a.Value.Percent, a.Value.UnlockedUtc)).ToArray() : [];
        Answer(() => done(list), "achievements");
    }

    public void LoadScores(string leaderboardId, Action<GameScore[]> done)
    {
        var rows = _signedIn && leaderboardId is not null && _data.Boards.TryGetValue(leaderboardId, out var board) ? Ranked(leaderboardId, board) : [];
        Answer(() => done(rows), "scores of " + leaderboardId);
    }

    public void ReportProgress(string achievementId, double percent, Action<bool> done)
    {
        bool ok = _signedIn && IsId(achievementId) && double.IsFinite(percent) && (_data.Achievements.ContainsKey(achievementId) || _data.Achievements.Count < MaxAchievements);
        if (ok)
        {
            var a = _data.Achievements.TryGetValue(achievementId, out var had) ? had : _data.Achievements[achievementId] = new Progress();
            // progress never goes back, and an unlock keeps its first date
            a.Percent = Math.Max(a.Percent, Math.Clamp(percent, 0d, 100d));
            if (a.Percent >= 100d) a.UnlockedUtc ??= DateTime.UtcNow;
            Save();
        }
        Note($"progress {achievementId} {percent}: {(ok ? "kept" : "refused")}");
        Answer(() => done(ok), "progress report");
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> done)
    {
        bool ok = _signedIn && IsId(leaderboardId) && (_data.Boards.ContainsKey(leaderboardId) || _data.Boards.Count < MaxBoards);
        if (ok)
        {
            if (!_data.Boards.TryGetValue(leaderboardId, out var board)) _data.Boards[leaderboardId] = board = new List<Row>();
            var mine = board.Find(r => r.UserId == LocalUserId);
            if (mine is null) board.Add(new Row(LocalUserId, PlayerName, score, DateTime.UtcNow));
            else if (Better(leaderboardId, score, mine.Value)) { mine.Value = score; mine.DateUtc = DateTime.UtcNow; mine.Name = PlayerName; }
            Save();
        }
        Note($"score {score} to {leaderboardId}: {(ok ? "kept" : "refused")}");
        Answer(() => done(ok), "score report");
    }

    bool Ascending(string board) => _config.AscendingBoards.Contains(board);

    bool Better(string board, long value, long than) => Ascending(board) ? value < than : value > than;

    GameScore[] Ranked(string id, List<Row> board)
    {
        var sorted = Ascending(id) ? board.OrderBy(r => r.Value) : board.OrderByDescending(r => r.Value);
        return sorted.ThenBy(r => r.DateUtc).Select((r, i) => new GameScore(id, r.UserId, r.Name, r.Value, i + 1, r.DateUtc)).ToArray();
    }

    static bool IsId(string? id) => !string.IsNullOrEmpty(id) && id.Length <= MaxIdLength && !id.Any(char.IsControl);

    static void Answer(Action answer, string what) => GameServices.AnswerLater(answer, "local game services " + what);

    void Note(string what)
    {
        if (DebugLogEnabled) Log.Debug("game services: " + what);
    }
}
