/*
 * Drives LocalGameServices on a headless host and checks names, sign-in, board values and
 * achievement progress. Replies come through callbacks on a later frame, so requests go through
 * Answer, which steps the host once and fails if the reply is early or missing. What was kept on
 * disk is checked by building a second client on the same folder.
 */
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Services;
using Gravelpeak.Platform.Tests.Support;

namespace Gravelpeak.Platform.Tests.Services;

/// <summary>The desktop's game-services client: the local player, each board's best values and their order, achievement progress, and what it keeps on disk.</summary>
public sealed class LocalGameServicesTests : IDisposable
{
    /// <summary>
    /// Client puts Clock into the configuration's set, and that makes the lowest value win there.
    /// Career is left out and keeps its highest.
    /// </summary>
    internal const string Career = "career", Clock = "clock";
    /// <summary>
    /// xunit creates a new instance of the class for each test, so no test sees scores or frames
    /// from another.
    /// </summary>
    readonly TempProfile _folder = new();
    readonly HeadlessHarness _host = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The fixed user name keeps results independent of the account running the tests. With a null
    /// folder the client works without one, and a caller can pass its own file system.
    /// </summary>
    internal static LocalGameServices Client(string? folder, Platform.Storage.IStorageFileSystem? files = null)
    {
        var c = new LocalGameServices(folder, files, osUserName: "ana");
        c.Initialize(new GameServicesConfiguration(new HashSet<string> { Clock }));
        return c;
    }

    /// <summary>The answer a call gives on the next frame.</summary>
    T Answer<T>(Action<Action<T>> call)
    {
        T? got = default;
        // A separate flag is needed because false or null can be a genuine answer and would look
        // the same as no answer.
        bool answered = false;
        call(v => { got = v; answered = true; });
        Assert.False(answered, "answered inside the call");
        _host.StepFrames(1);
        Assert.True(answered, "answered on the next frame");
        return got!;
    }

    [Fact]
    public void The_local_player_is_signed_in_under_the_chosen_name_with_a_picture_a_frame_later()
    {
        var c = Client(null);
        Assert.True(c.IsAuthenticated);
        Assert.Equal(("ana", "ana"), (c.UserName, c.PlayerName));
        Assert.Null(c.UserImage);
        _host.StepFrames(1);
        Assert.NotNull(c.UserImage);

        // The tab is dropped and the outer spaces are trimmed, while the inner space stays.
        // UserName follows PlayerName.
        c.PlayerName = "  Big\tRig Betty  ";
        Assert.Equal("BigRig Betty", c.UserName);
        c.PlayerName = new string('x', 40);
        Assert.Equal(LocalGameServices.MaxNameLength, c.UserName.Length);
        // Nothing is left of this name after cleaning, so the client falls back to the system user
        // name.
        c.PlayerName = " \n ";
        Assert.Equal("ana", c.UserName);
        Assert.True(Answer<bool>(c.Authenticate));

        c.SignOut();
        Assert.Equal(("", "", null), (c.UserName, c.UserId, c.UserImage));
        // Reporting while signed out does not throw; it answers false, still one frame later.
        Assert.False(Answer<bool>(done => c.ReportScore(10, Career, done)));
        Assert.True(Answer<bool>(c.Authenticate));
        Assert.True(c.IsAuthenticated);
    }

    [Fact]
    public void A_board_keeps_the_players_best_highest_for_scores_lowest_for_times_and_follows_a_new_name()
    {
        var c = Client(_folder.Folder);
        // The best value sits in the middle of each series, 5000 and 19000, so keeping the first
        // or the last one would fail. Reporting a worse value is still answered with true.
        foreach (var (board, value) in new[] { (Career, 2000L), (Career, 5000L), (Career, 3000L), (Clock, 25000L), (Clock, 19000L), (Clock, 30000L) })
            Assert.True(Answer<bool>(done => c.ReportScore(value, board, done)));
        // Renamed after the scores went in: the board must show the new name under the unchanged
        // user id.
        c.PlayerName = "Betty";

        var career = Answer<GameScore[]>(done => c.LoadScores(Career, done));
        var clock = Answer<GameScore[]>(done => c.LoadScores(Clock, done));
        Assert.Equal([(5000L, 1, "Betty", c.UserId)], career.Select(s => (s.Value, s.Rank, s.UserName, s.UserId)));
        Assert.Equal([19000L], clock.Select(s => s.Value));
        Assert.Empty(Answer<GameScore[]>(done => c.LoadScores("no such board", done)));

        // another run of the game finds them
        var again = Client(_folder.Folder);
        Assert.Equal("Betty", again.PlayerName);
        Assert.Equal([5000L], Answer<GameScore[]>(done => again.LoadScores(Career, done)).Select(s => s.Value));
    }

    [Fact]
    public void Progress_only_grows_an_unlock_keeps_its_date_and_nonsense_is_refused()
    {
        var c = Client(_folder.Folder);
        Assert.True(Answer<bool>(done => c.ReportProgress("snow", 25d, done)));
        // A lower value is accepted but has no effect; the list at the end still shows 25.
        Assert.True(Answer<bool>(done => c.ReportProgress("snow", 10d, done)));
        Assert.True(Answer<bool>(done => c.ReportProgress("first", 100d, done)));
        var first = Answer<GameAchievement[]>(c.LoadAchievements).Single(a => a.Id == "first").UnlockedUtc;
        Assert.True(Answer<bool>(done => c.ReportProgress("first", 100d, done)));
        // Each pair has one bad part: a percentage that is not a number, an empty id, a line break
        // in the id, or an id of 65 characters.
        foreach (var (id, percent) in new[] { ("snow", double.NaN), ("", 50d), ("bad\nid", 50d), (new string('a', 65), 50d) })
            Assert.False(Answer<bool>(done => c.ReportProgress(id, percent, done)), $"{id} {percent}");

        // A new client does the reading, so these checks cover the disk. Two entries mean that
        // none of the refused ids was stored.
        var list = Answer<GameAchievement[]>(Client(_folder.Folder).LoadAchievements).ToDictionary(a => a.Id);
        Assert.Equal(2, list.Count);
        Assert.Equal((25d, false), (list["snow"].PercentCompleted, list["snow"].Completed));
        Assert.Equal((100d, first), (list["first"].PercentCompleted, list["first"].UnlockedUtc));
    }
}
