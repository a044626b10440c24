using System.Text.Json;
using System.Text.RegularExpressions;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Settings;

/// <summary>
/// The advert SDK's key and the three ad units, from ads.json beside the game, so a release can change them
/// without a new build. A value missing from the file, or not of its form (the key: 86 letters, digits,
/// "-" and "_"; a unit: 16 lower-case hexadecimal digits), keeps its default.
/// </summary>
public static partial class AdSettings
{
    public const string FileName = "ads.json";

    public const string DefaultSdkKey = "gp2_desktop-JK63TcrUj-Gq-9ZMZeM1rrOBY-SF4_gSmId2BOym8wo5w1fo-hr-VndDhW83J1yx2u5IMDMIwR";
    public const string DefaultInterstitial = "054d95b58f6d6160";
    public const string DefaultRewarded = "2074bb73eb8bf931";
    public const string DefaultBanner = "8c7ed2d9be59e21c";

    public static string SdkKey { get; private set; } = DefaultSdkKey;
    public static string InterstitialAdUnitId { get; private set; } = DefaultInterstitial;
    public static string RewardedAdUnitId { get; private set; } = DefaultRewarded;
    public static string BannerAdUnitId { get; private set; } = DefaultBanner;

    [GeneratedRegex("^[A-Za-z0-9_-]{86}$")]
    private static partial Regex KeyForm();

    [GeneratedRegex("^[0-9a-f]{16}$")]
    private static partial Regex UnitForm();

    /// <summary>Reads the settings from <paramref name="path"/>; a missing file keeps the defaults quietly, a broken one with a log line.</summary>
    public static void Load(string path)
    {
        (SdkKey, InterstitialAdUnitId, RewardedAdUnitId, BannerAdUnitId) = (DefaultSdkKey, DefaultInterstitial, DefaultRewarded, DefaultBanner);
        if (!File.Exists(path)) return;
        try
        {
            if (!SettingsFile.TryReadSmall(path, out byte[] bytes)) { Log.Warn($"{path}: larger than {SettingsFile.MaxBytes / 1024} KB; the default advert settings kept"); return; }
            using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 4 });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) { Log.Warn($"{path}: not an object of settings; the default advert settings kept"); return; }
            SdkKey = Read(root, "sdkKey", KeyForm(), DefaultSdkKey, path);
            InterstitialAdUnitId = Read(root, "interstitialAdUnitId", UnitForm(), DefaultInterstitial, path);
            RewardedAdUnitId = Read(root, "rewardedAdUnitId", UnitForm(), DefaultRewarded, path);
            BannerAdUnitId = Read(root, "bannerAdUnitId", UnitForm(), DefaultBanner, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warn($"{path}: unreadable ({e.Message}); the default advert settings kept");
        }
    }

    static string Read(JsonElement root, string name, Regex form, string fallback, string path)
    {
        if (!root.TryGetProperty(name, out var value)) return fallback;
        string? text = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        if (text is not null && form.IsMatch(text)) return text;
        Log.Warn($"{path}: '{name}' is not of its form; the default kept");
        return fallback;
    }
}
