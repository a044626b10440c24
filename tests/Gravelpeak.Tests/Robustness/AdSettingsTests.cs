/*
 * Checks how the ad settings take values from a JSON file: one test writes small files with good
 * and bad values to the temp folder, the other loads the file that ships beside the tests. Load
 * fills static properties, which both tests then compare with the compiled defaults or the
 * expected replacements. As those properties outlast a test, each one loads its own file before it
 * reads them.
 */
using Gravelpeak.Platform.Scene;
using Gravelpeak.Settings;

namespace Gravelpeak.Tests.Robustness;

public class AdSettingsTests
{
    /// <summary>
    /// 86 characters: 26 + 26 letters, 10 digits, '-' and '_', then 22 letters more, the length the
    /// pattern in the shipped-file test asks for.
    /// </summary>
    const string Key = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789-_abcdefghijklmnopqrstuv";

    /// <summary>
    /// The first case names two of the four settings, so the other two must keep their defaults;
    /// the last two are JSON cut off in mid-value and an array where an object is expected.
    /// </summary>
    [Theory]
    [InlineData($$"""{"sdkKey": "{{Key}}", "rewardedAdUnitId": "0123456789abcdef"}""", Key, AdSettings.DefaultInterstitial, "0123456789abcdef", AdSettings.DefaultBanner)]
    // wrong forms: a short key, upper-case and over-long units, a number
    [InlineData("""{"sdkKey": "short", "interstitialAdUnitId": "0123456789ABCDEF", "rewardedAdUnitId": "0123456789abcdef0", "bannerAdUnitId": 12}""", AdSettings.DefaultSdkKey, AdSettings.DefaultInterstitial, AdSettings.DefaultRewarded, AdSettings.DefaultBanner)]
    [InlineData("""{"sdkKey": """, AdSettings.DefaultSdkKey, AdSettings.DefaultInterstitial, AdSettings.DefaultRewarded, AdSettings.DefaultBanner)]
    [InlineData("""["0123456789abcdef"]""", AdSettings.DefaultSdkKey, AdSettings.DefaultInterstitial, AdSettings.DefaultRewarded, AdSettings.DefaultBanner)]
    public void The_file_changes_a_setting_only_to_a_value_of_its_form(string json, string key, string interstitial, string rewarded, string banner)
    {
        Log.ToConsole = false;
        var path = Path.Combine(Path.GetTempPath(), $"ads-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, json);
        try
        {
            AdSettings.Load(path);
            Assert.Equal((key, interstitial, rewarded, banner), (AdSettings.SdkKey, AdSettings.InterstitialAdUnitId, AdSettings.RewardedAdUnitId, AdSettings.BannerAdUnitId));
        }
        finally
        {
            File.Delete(path);
            // Runs after the delete, so this load finds no file at the path.
            AdSettings.Load(path);
        }
    }

    [Fact]
    public void The_shipped_file_holds_the_defaults_and_they_are_of_their_forms()
    {
        AdSettings.Load(Path.Combine(AppContext.BaseDirectory, AdSettings.FileName));
        Assert.Equal((AdSettings.DefaultSdkKey, AdSettings.DefaultInterstitial, AdSettings.DefaultRewarded, AdSettings.DefaultBanner),
            (AdSettings.SdkKey, AdSettings.InterstitialAdUnitId, AdSettings.RewardedAdUnitId, AdSettings.BannerAdUnitId));
        // The equality above ties the file to the defaults, so checking the form of the defaults
        // covers both.
        Assert.Matches("^[A-Za-z0-9_-]{86}$", AdSettings.DefaultSdkKey);
        Assert.All(new[] { AdSettings.DefaultInterstitial, AdSettings.DefaultRewarded, AdSettings.DefaultBanner }, u => Assert.Matches("^[0-9a-f]{16}$", u));
    }
}
