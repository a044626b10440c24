/*
 * Drives the VantelShareSystem facade through its public methods and checks what reaches a
 * scripted client, the notification list or the URL opener. xUnit builds a new instance of the
 * class for each test, so the harness, client and facade are fresh every time. Sign-in answers are
 * held back until Release is called, which lets a test look at the state before and after an
 * answer. Where the order of requests matters, the client's Calls list is compared whole.
 */
using Gravelpeak.Platform.Device;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Services;
using Gravelpeak.Services;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Services;

/// <summary>The game-services facade against a scripted client: start-up, sign-in, reports and their late answers, loaded scores, notifications and the pages it opens.</summary>
public sealed class VantelShareSystemTests
{
    readonly HeadlessHarness _host = GameHarness.Start();
    readonly ScriptedGameServices _client = new();
    readonly VantelShareSystem _facade;

    /// <summary>
    /// The client is set before the component exists, because the frame stepped here starts the
    /// facade, which then initialises the active client. Every test therefore begins with
    /// "initialise" already in Calls.
    /// </summary>
    public VantelShareSystemTests()
    {
        GameServices.UseClient(_client);
        _facade = new GameObject("services").AddComponent<VantelShareSystem>();
        _host.StepFrames(1);
    }

    [Fact]
    public void Starting_activates_the_client_with_the_clock_boards_ranked_low_first()
    {
        Assert.Same(_client, GameServices.Active);
        Assert.Equal(["initialise"], _client.Calls);
        Assert.True(_client.DebugLogEnabled);
        Assert.Equal(VantelShareSystem.Connecting, _facade.getLog());
        // A shorter time is the better one on a clock board, so these rank ascending; the career
        // board ranks the highest score first and must stay out of the list.
        Assert.Contains(GameServiceIds.ClockLeaderboard(1, 0)!, _client.Configuration!.AscendingBoards);
        Assert.DoesNotContain(GameServiceIds.CareerLeaderboard, _client.Configuration.AscendingBoards);
    }

    [Fact]
    public void Connecting_while_signed_in_asks_nothing_and_opens_no_screen()
    {
        _client.SignedIn = true;
        _facade.setConnect();
        Assert.Equal(["initialise"], _client.Calls);
        Assert.Equal(VantelShareSystem.Connecting, _facade.getLog());
    }

    /// <summary>
    /// One Release answers the sign-in, and the screens and loads follow from it in this fixed
    /// order. The client has no scores for b2, so that board reads as an empty list, while a board
    /// never asked for reads as null: callers can tell "no scores" from "not loaded".
    /// </summary>
    [Fact]
    public void A_sign_in_opens_both_screens_then_loads_achievements_and_each_board_in_order()
    {
        var career = new GameScore("b1", "id-tester", "Tester", 2000, 1, DateTime.UtcNow);
        _client.Scores["b1"] = [career];
        _facade.setLeaderBoards(["b1", "b2"]);
        _facade.setConnect();
        Assert.Equal(VantelShareSystem.Connecting, _facade.getLog());
        _client.Release();

        Assert.Equal(["initialise", "authenticate", "show leaderboard", "show achievements", "load achievements", "load scores b1", "load scores b2"], _client.Calls);
        Assert.Equal(VantelShareSystem.Connected, _facade.getLog());
        Assert.Equal(("Tester", "id-tester"), (_facade.UserName, _facade.UserId));
        Assert.Equal([career], _facade.getScores("b1")!);
        Assert.Empty(_facade.getScores("b2")!);
        Assert.Null(_facade.getScores("not loaded"));
    }

    [Fact]
    public void Without_boards_a_sign_in_loads_only_achievements_and_a_failed_one_only_says_so()
    {
        _facade.setConnect();
        _client.Release();
        Assert.Equal(["initialise", "authenticate", "show leaderboard", "show achievements", "load achievements"], _client.Calls);
        Assert.Equal(VantelShareSystem.Connected, _facade.getLog());

        // A signed-in client would not be asked again, so it is signed out first. Clearing Calls
        // leaves only what the failed attempt sends: the sign-in request, with no screens or loads
        // after it.
        _client.SignOut();
        _client.SignInSucceeds = false;
        _client.Calls.Clear();
        _facade.setConnect();
        _client.Release();
        Assert.Equal(["authenticate"], _client.Calls);
        Assert.Equal(VantelShareSystem.NotConnected, _facade.getLog());
    }

    /// <summary>
    /// A report returns the last answer known when the call ends. With late answers the first gives
    /// false, as nothing has come back yet; the second gives true, the first one's success, though
    /// it will itself fail; the unlock then gives false. Once the client answers at once, a report
    /// returns its own result. An unlock is sent as progress of 100.
    /// </summary>
    [Fact]
    public void A_late_client_makes_each_report_return_the_result_of_the_one_before()
    {
        _client.AnswersAtOnce = false;
        Assert.False(_facade.setScores("b1", 2000));
        _client.Release();
        _client.ReportsSucceed = false;
        Assert.True(_facade.setScores("b1", 3000));
        _client.Release();
        Assert.False(_facade.unlockAchievement("a1"));

        _client.AnswersAtOnce = true;
        _client.ReportsSucceed = true;
        Assert.True(_facade.setAchievements("a1", 40d));
        Assert.Equal(["score b1 2000", "score b1 3000", "progress a1 100", "progress a1 40"], _client.Calls.Skip(1));
    }

    [Fact]
    public void Notifications_go_out_in_the_red_of_the_game_services_with_its_icon()
    {
        LocalNotifications.CancelAll();
        _facade.setDelay(30);
        _facade.setTitle("Gravelpeak 2");
        _facade.setMessage("Your truck is waiting");
        _facade.notifiction();
        _facade.notifiction(7, 5L, "t", "m");
        // Counted from the end, so entries already in Sent don't matter. The call without
        // arguments uses the values set before it and id 1; the other takes all four from its
        // arguments.
        var (first, second) = (LocalNotifications.Sent[^2], LocalNotifications.Sent[^1]);
        Assert.Equal((1, 30, "Gravelpeak 2", "Your truck is waiting"), (first.Id, first.DelaySeconds, first.Title, first.Text));
        Assert.Equal((7, 5), (second.Id, second.DelaySeconds));
        foreach (var n in new[] { first, second })
        {
            Assert.Equal(Color.FromBytes(255, 68, 68, 255), n.Background);
            Assert.Equal(("app_icon", true, true, true), (n.Icon, n.Sound, n.Vibrate, n.Lights));
        }
        LocalNotifications.CancelAll();
    }

    [Theory]
    [InlineData("www.gravelpeak2.com/news", "https://www.gravelpeak2.com/news")]
    [InlineData("http://www.gravelpeak2.com", null)]
    [InlineData("//evil.example", null)]
    [InlineData("", null)]
    public void A_web_page_opens_encrypted_and_only_from_a_host_and_path(string argument, string? opened)
    {
        var seen = OpenedBy(() => _facade.goTo(argument));
        Assert.Equal(opened is null ? [] : [opened], seen);
    }

    [Fact]
    public void Rating_opens_the_store_page_of_the_configuration_over_https()
    {
        // An empty package name falls back to the configured Package, so both calls open a page.
        Assert.Equal([GameServiceIds.StorePage + "com.example.truck", GameServiceIds.StorePage + GameServiceIds.Package],
            OpenedBy(() => { _facade.rateUs("com.example.truck"); _facade.rateUs(""); }));
        Assert.StartsWith("https://", GameServiceIds.StorePage);
    }

    /// <summary>
    /// Swaps the static opener for one that only records, so no browser starts, and puts the old
    /// one back even if act throws. It sees only what act opens before returning.
    /// </summary>
    static List<string> OpenedBy(Action act)
    {
        var seen = new List<string>();
        var before = UrlLauncher.Opener;
        UrlLauncher.Opener = seen.Add;
        try { act(); }
        finally { UrlLauncher.Opener = before; }
        return seen;
    }
}
