/*
 * Checks the game service identifiers and the store page address that a JSON file may replace.
 * Load writes to static state, so the tests first load a path that does not exist to get the
 * compiled defaults, then compare them with what the shipped or a temporary file gives. AllIds
 * gathers the named and the clock identifiers into one list for the comparison.
 */
using Gravelpeak.Platform.Scene;
using Gravelpeak.Services;

namespace Gravelpeak.Tests.Robustness;

public class GameServiceIdsTests
{
    /// <summary>
    /// Accepted as an identifier; the refused clock entry below is just as long, 18 characters, and
    /// differs only in ending with '!' instead of 'z'.
    /// </summary>
    const string Other = "CgkIabcdefghEAIQzz";

    [Fact]
    public void The_shipped_file_holds_the_defaults_each_of_the_consoles_form_and_all_different()
    {
        GameServiceIds.Load(Path.Combine(AppContext.BaseDirectory, GameServiceIds.FileName));
        var shipped = AllIds();
        // With no file to read the defaults apply, so equal lists mean the shipped file and the
        // code agree. A change to one needs the same change in the other.
        GameServiceIds.Load("/nonexistent/gameservices.json");
        Assert.Equal(AllIds(), shipped);
        Assert.All(shipped, id => Assert.True(GameServiceIds.IsId(id), id));
        Assert.Equal(shipped.Count, shipped.Distinct().Count());
        // the race's copy of the truck set shares its values
        Assert.Equal(Kamyon.achievement_skill_master, CraglineMultiplayer.achievement_skill_master);
        Assert.Equal(Kamyon.leaderboard_bike_racing_leaderboard, CraglineMultiplayer.leaderboard_bike_racing_leaderboard);
        // An unknown course gives null, and so does an end other than 0 or 1.
        Assert.Null(GameServiceIds.ClockLeaderboard(9, 0));
        Assert.Null(GameServiceIds.ClockLeaderboard(1, 2));
    }

    /// <summary>
    /// A null career or firstClock stands for "the default stays". The second case has a wrong form
    /// in every entry, and the third a store address that is http, not https.
    /// </summary>
    [Theory]
    [InlineData($$"""{"ids": {"leaderboard_career": "{{Other}}"}, "clock": ["{{Other}}"], "storePage": "https://store.example.org/app?id="}""", Other, Other, "https://store.example.org/app?id=")]
    [InlineData("""{"ids": {"leaderboard_career": "short", "achievement_noob_driver": 7}, "clock": ["CgkIabcdefghEAIQz!"], "storePage": "market://details?id="}""", null, null, GameServiceIds.DefaultStorePage)]
    [InlineData("""{"storePage": "http://store.example.org/"}""", null, null, GameServiceIds.DefaultStorePage)]
    [InlineData("""not json""", null, null, GameServiceIds.DefaultStorePage)]
    public void The_file_moves_an_identifier_only_to_one_of_the_consoles_form_and_the_store_only_to_https(string json, string? career, string? firstClock, string store)
    {
        Log.ToConsole = false;
        // Puts the defaults back before they are recorded, so values from an earlier load cannot
        // be taken for them.
        GameServiceIds.Load("/nonexistent/gameservices.json");
        var defaults = (GameServiceIds.CareerLeaderboard, GameServiceIds.ClockLeaderboard(1, 0));
        var path = Path.Combine(Path.GetTempPath(), $"gameservices-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, json);
        try
        {
            GameServiceIds.Load(path);
            Assert.Equal((career ?? defaults.Item1, firstClock ?? defaults.Item2, store), (GameServiceIds.CareerLeaderboard, GameServiceIds.ClockLeaderboard(1, 0), GameServiceIds.StorePage));
            // The constant-like member and the lookup by name must agree after a load, also where
            // the file gave a number for this name.
            Assert.Equal(GameServiceIds.Get("achievement_noob_driver"), Servis.achievement_noob_driver);
        }
        finally
        {
            File.Delete(path);
            GameServiceIds.Load(path);
        }
    }

    /// <summary>
    /// Both calls build the list in the same order, names first and then two ends per course, so
    /// the lists can be compared item by item.
    /// </summary>
    static List<string> AllIds()
    {
        var ids = GameServiceIds.Names.Select(GameServiceIds.Get).ToList();
        for (int scene = 1; scene <= GameServiceIds.ClockCourses; scene++)
            for (int end = 0; end < 2; end++) ids.Add(GameServiceIds.ClockLeaderboard(scene, end)!);
        return ids;
    }
}
