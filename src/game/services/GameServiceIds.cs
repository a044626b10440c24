using System.Text.Json;
using Gravelpeak.Platform.Device;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Services;

/// <summary>
/// The game-services console's identifiers (achievements, the event, the career board, the clock boards of
/// each course and direction) and the store page. They come from gameservices.json beside the game, so the
/// console can change without a new build; a value missing from the file or not of the console's form keeps
/// its default.
/// </summary>
public static class GameServiceIds
{
    public const string FileName = "gameservices.json";

    /// <summary>A bigger file is not a list of identifiers; it is refused unread.</summary>
    public const int MaxBytes = 64 * 1024;

    /// <summary>The console's identifiers: 18 characters of the base64 alphabet.</summary>
    public const int IdLength = 18;

    /// <summary>Courses with a clock board each way; their scenes are 1 to this.</summary>
    public const int ClockCourses = 8;

    // the defaults share the console's prefix for this game and count up in their last two characters
    const string Prefix = "CgkIw4mPq9sVEAIQ";
    const string Base64 = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/";

    public const string DefaultStorePage = "https://www.gravelpeak2.com/store/";
    public const string DefaultPackage = "com.gravelpeak.gravelpeak2";

    /// <summary>The names the game knows, in the order their defaults are numbered.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        "achievement_noob_driver", "achievement_legend_driver", "achievement_master_driver", "achievement_crazy_driver",
        "achievement_beginner_driver", "event_multiplayer",
        "achievement_monster_rider", "achievement_skill_expert", "achievement_pre_talent", "achievement_mad_rider",
        "achievement_beginer_rider", "achievement_skill_lover", "achievement_skill_master", "achievement_skill_leader",
        "achievement_master_rider", "achievement_respect_rider", "achievement_noob_biker_licence", "leaderboard_bike_racing_leaderboard",
        "leaderboard_career",
    ];

    static readonly Dictionary<string, string> Values = new(StringComparer.Ordinal);
    static readonly string[] ClockBoards = new string[ClockCourses * 2];

    static GameServiceIds() => Defaults();

    /// <summary>The identifier under a name of <see cref="Names"/>.</summary>
    public static string Get(string name) => Values.TryGetValue(name, out var v) ? v : throw new ArgumentException($"no game-services identifier {name}", nameof(name));

    /// <summary>The board the level end reports the career score to.</summary>
    public static string CareerLeaderboard => Get("leaderboard_career");

    /// <summary>The board of best times on course <paramref name="scene"/> (1 to 8) from start end <paramref name="startEnd"/> (0 or 1); null for any other.</summary>
    public static string? ClockLeaderboard(int scene, int startEnd)
        => scene is >= 1 and <= ClockCourses && startEnd is 0 or 1 ? ClockBoards[(scene - 1) * 2 + startEnd] : null;

    /// <summary>Every clock board: their scores are times, the lowest ranks first.</summary>
    public static IReadOnlySet<string> ClockLeaderboards => new HashSet<string>(ClockBoards, StringComparer.Ordinal);

    /// <summary>The https page the rating button opens; the package identifier follows it.</summary>
    public static string StorePage { get; private set; } = DefaultStorePage;

    /// <summary>The package identifier the rating button passes.</summary>
    public static string Package { get; private set; } = DefaultPackage;

    /// <summary>True for a text of the console's form.</summary>
    public static bool IsId(string? s) => s is { Length: IdLength } && s.All(c => Base64.Contains(c));

    static string DefaultId(int n) => Prefix + Base64[n / 64 % 64] + Base64[n % 64];

    static void Defaults()
    {
        Values.Clear();
        for (int i = 0; i < Names.Count; i++) Values[Names[i]] = DefaultId(i);
        for (int i = 0; i < ClockBoards.Length; i++) ClockBoards[i] = DefaultId(64 + i);
        StorePage = DefaultStorePage;
        Package = DefaultPackage;
    }

    /// <summary>Reads the identifiers from <paramref name="path"/>; a missing file keeps the defaults quietly, a broken one with a log line.</summary>
    public static void Load(string path)
    {
        Defaults();
        if (!File.Exists(path)) return;
        try
        {
            var info = new FileInfo(path);
            if (info.Length > MaxBytes) { Log.Warn($"{path}: larger than {MaxBytes / 1024} KB; the default identifiers kept"); return; }
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path), new JsonDocumentOptions { MaxDepth = 4 });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) { Log.Warn($"{path}: not an object of identifiers; the default identifiers kept"); return; }
            if (root.TryGetProperty("ids", out var ids) && ids.ValueKind == JsonValueKind.Object)
                foreach (var name in Names)
                    if (ids.TryGetProperty(name, out var v)) Values[name] = Checked(v, name, Values[name], path);
            if (root.TryGetProperty("clock", out var clock) && clock.ValueKind == JsonValueKind.Array)
            {
                int i = 0;
                foreach (var v in clock.EnumerateArray())
                {
                    if (i == ClockBoards.Length) { Log.Warn($"{path}: more clock boards than courses and directions; the rest ignored"); break; }
                    ClockBoards[i] = Checked(v, "clock " + i, ClockBoards[i], path);
                    i++;
                }
            }
            if (root.TryGetProperty("storePage", out var store))
            {
                string? page = store.ValueKind == JsonValueKind.String ? store.GetString() : null;
                if (UrlLauncher.IsAcceptable(page) && page!.StartsWith("https://", StringComparison.Ordinal)) StorePage = page;
                else Log.Warn($"{path}: 'storePage' is not an https address the game opens; the default page kept");
            }
            if (root.TryGetProperty("package", out var package))
            {
                string? p = package.ValueKind == JsonValueKind.String ? package.GetString() : null;
                if (p is { Length: > 0 and <= 100 } && p.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_')) Package = p;
                else Log.Warn($"{path}: 'package' is not a package identifier; the default kept");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Defaults();
            Log.Warn($"{path}: unreadable ({e.Message}); the default identifiers kept");
        }
    }

    static string Checked(JsonElement v, string name, string fallback, string path)
    {
        string? s = v.ValueKind == JsonValueKind.String ? v.GetString() : null;
        if (IsId(s)) return s!;
        Log.Warn($"{path}: '{name}' is not an identifier of {IdLength} base64 characters; the default kept");
        return fallback;
    }
}
