/*
 * Checks leaderboards, achievement cards and the player's name by reading back what the screens
 * show. Scores and progress are reported to GameServices.Active first, and a screen opened
 * afterwards from the panel's buttons has to display them. Report and PressOnPanel step the rig
 * after acting, so the assertions see the menu after its update. The services and the input source
 * are reached through static members, so they are state outside the rig that a test can change.
 */
using Gravelpeak.Menu;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Services;
using Gravelpeak.Platform.UI;
using Gravelpeak.Services;
using Gravelpeak.Settings;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Menu;

/// <summary>The game-services panel of the menu with the local client: its buttons open the leaderboard and achievement screens, which the keyboard reaches and Esc closes.</summary>
public class GameServicesMenuTests
{
    readonly MainMenuRig _rig = new();
    mainMenu1 M => _rig.Menu;
    GameServicesScreens Screens => M.ServisEkranlari!;
    static IGameServices Local => GameServices.Active;

    /// <summary>
    /// Takes the call with its callback left open, so scores and progress share one check. Because
    /// ok starts false, a callback that never comes fails in the same way as one that reports
    /// false.
    /// </summary>
    void Report(Action<Action<bool>> report)
    {
        bool ok = false;
        report(r => ok = r);
        _rig.Step();
        Assert.True(ok);
    }

    /// <summary>
    /// The panel is opened first and the button is then looked up by name beneath it, so this works
    /// from a closed panel too.
    /// </summary>
    void PressOnPanel(string button)
    {
        M.GooglePlay();
        _rig.Step();
        M.GooglePanel!.Transform.Find(button)!.GetComponent<Button>()!.OnClick.Invoke();
        _rig.Step(2);
    }

    static string Shown(Text?[] texts, int i) => texts[i]!.Content;

    [Fact]
    public void The_boards_show_the_house_and_the_player_with_the_players_row_marked()
    {
        // The house scores and names expected below belong to the local client, so the test first
        // makes sure that it is the active one.
        Assert.IsType<LocalGameServices>(Local);
        // 7,500 falls between the house scores of 12,000 and 7,000, which puts the player at rank
        // 3, row index 2.
        Report(done => Local.ReportScore(7500, GameServiceIds.CareerLeaderboard, done));
        // Times are reported in hundredths of a second: 19000 is 190 seconds, shown as 3:10.00.
        // The shortest time leads, so it stands second, between 2:50.00 and 3:30.00.
        Report(done => Local.ReportScore(19000, GameServiceIds.ClockLeaderboard(1, 0)!, done));

        PressOnPanel("leaderboards");
        Assert.True(Screens.BoardsPanel!.ActiveSelf);
        Assert.Equal("Career", Screens.BoardCaption!.Content);
        Assert.Equal(["30,000", "12,000", "7,500", "7,000"], Enumerable.Range(0, 4).Select(i => Shown(Screens.Values, i)));
        Assert.Equal(("3", Local.UserName), (Shown(Screens.Ranks, 2), Shown(Screens.Names, 2)));
        Assert.Equal(Screens.MarkColor, Screens.RowMarks[2]!.Color);
        Assert.NotEqual(Screens.MarkColor, Screens.RowMarks[1]!.Color);
        Assert.Equal("", Screens.EmptyLine!.Content);

        Screens.NextBoard();
        _rig.Step(2);
        Assert.Equal(("Meadow Ford · from the start", "Time"), (Screens.BoardCaption.Content, Screens.ValueHeader!.Content));
        Assert.Equal(["2:50.00", "3:10.00", "3:30.00"], Enumerable.Range(0, 3).Select(i => Shown(Screens.Values, i)));
        Assert.Equal(Local.UserName, Shown(Screens.Names, 1));

        // the far end's board has no time of the player's yet
        Screens.NextBoard();
        _rig.Step(2);
        Assert.Equal("Meadow Ford · from the far end", Screens.BoardCaption.Content);
        Assert.Equal("No score yet: finish a level to set one.", Screens.EmptyLine.Content);
        Assert.Equal(5, Screens.RowMarks.Count(m => m!.Enabled));

        Screens.Close();
        PressOnPanel("scores");
        // The scores button opens board 1, the one after Career, and not the board last browsed
        // to, which was a step further on.
        Assert.Equal(1, Screens.BoardIndex);
    }

    [Fact]
    public void The_achievement_cards_show_what_is_unlocked_and_how_far_the_rest_has_come()
    {
        // Progress is a percentage: 100 unlocks the card, while 25 leaves it locked with a quarter
        // of its bar filled.
        Report(done => Local.ReportProgress(AchievementRules.FirstLevel, 100d, done));
        Report(done => Local.ReportProgress(AchievementRules.EveryCourseInSnow, 25d, done));
        PressOnPanel("achievements");
        Assert.True(Screens.AchievementsPanel!.ActiveSelf);
        Assert.False(Screens.BoardsPanel!.ActiveSelf);

        // Keyed by achievement id, so the checks do not depend on the order of the cards. Each
        // entry holds the state text, whether the lock shows and how full the bar is.
        var states = Enumerable.Range(0, Screens.Cards.Length).ToDictionary(i => Screens.Cards[i].Id(), i => (Shown(Screens.CardStates, i), Screens.CardLocks[i]!.Enabled, Screens.CardBars[i]!.FillAmount));
        Assert.Equal(("Unlocked", false, 1f), states[AchievementRules.FirstLevel]);
        Assert.Equal(("Locked · 25 %", true, 0.25f), states[AchievementRules.EveryCourseInSnow]);
        Assert.Equal(("Locked", true, 0f), states[AchievementRules.RaceWinner]);
        Assert.Equal("Finish a level on each of the 8 courses in snowfall.", Shown(Screens.CardRules, Array.FindIndex(Screens.Cards, c => c.Id() == AchievementRules.EveryCourseInSnow)));
    }

    [Fact]
    public void The_keyboard_stays_in_an_open_screen_and_esc_closes_it_before_the_panel()
    {
        var keys = new ScriptedInputSource();
        Input.SetSource(keys);
        PressOnPanel("leaderboards");
        var screen = Screens.BoardsPanel!.Transform;
        // Repeated Tabs must move the focus within the screen and not out to the menu behind it.
        // With nothing focused, the ?. yields null, which Assert.True rejects.
        for (int i = 0; i < 4; i++)
        {
            Tap(keys, KeyCode.Tab);
            Assert.True(UISystem.Current.Navigation.Focused?.Transform.IsChildOf(screen), $"tab {i}: {UISystem.Current.Navigation.Focused?.Name}");
        }
        // Each Esc closes one layer: the first takes the screen and leaves the panel open, the
        // second takes the panel.
        Tap(keys, KeyCode.Escape);
        Assert.False(Screens.IsOpen);
        Assert.True(M.google);
        Tap(keys, KeyCode.Escape);
        Assert.False(M.google);
    }

    [Fact]
    public void The_settings_name_is_the_one_the_services_sign_in_under_and_the_panel_says_so()
    {
        var local = (LocalGameServices)Local;
        // The settings have not been opened yet, so the search has to include inactive objects.
        // Single also fails if there is more than one name field.
        var field = M.SettinsPanel!.GetComponentsInChildren<PlayerNameField>(includeInactive: true).Single();
        M.Settings();
        _rig.Step();
        Assert.Equal(local.DefaultName, field.Field!.Text);
        field.Field.Text = "Big Rig Betty";
        // Setting Text stands for the typing; the event that ends an edit is raised by hand, and
        // it is what hands the name to the services.
        field.Field.OnEndEdit.Invoke(field.Field.Text);
        Assert.Equal("Big Rig Betty", Local.UserName);
        // A name of blanks is not accepted: both the services and the field fall back to the
        // default name.
        field.Field.OnEndEdit.Invoke("   ");
        Assert.Equal((local.DefaultName, local.DefaultName), (Local.UserName, field.Field.Text));

        M.SettingsBack();
        M.GooglePlay();
        _rig.Step();
        Assert.Equal("Signed in as " + local.DefaultName, Screens.SignedInLine!.Content);
        Assert.False(Screens.SignInButton!.Interactable);

        // signed out, the button signs in again and the sign-in opens the boards, then the achievements over them
        local.SignOut();
        _rig.Step();
        Assert.Equal(("Not signed in", true), (Screens.SignedInLine.Content, Screens.SignInButton.Interactable));
        Screens.SignInButton.OnClick.Invoke();
        _rig.Step(3);
        Assert.True(local.IsAuthenticated);
        Assert.True(Screens.AchievementsPanel!.ActiveSelf);
        Assert.Equal(VantelShareSystem.Connected, _rig.H.FindComponent<VantelShareSystem>()!.getLog());
    }

    /// <summary>
    /// The frame after the release lets the key come up before the next tap, so that two Esc taps
    /// in a row count as two.
    /// </summary>
    void Tap(ScriptedInputSource keys, KeyCode key)
    {
        keys.Press(key);
        _rig.Step();
        keys.Release(key);
        _rig.Step();
    }
}
