using System.Globalization;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Services;
using Gravelpeak.Platform.UI;

namespace Gravelpeak.Menu;

/// <summary>
/// The local game services' two screens in the menu: a board of scores (the career board, then each
/// course's clock times both ways) with the player's row marked, and the achievement cards, locked or
/// unlocked. The social interface opens them through <see cref="GameServices.Screens"/>.
/// </summary>
public sealed class GameServicesScreens : Behaviour, IGameServicesScreens
{
    /// <summary>One board the screen can show: its identifier, its caption in the player's words, and whether its values are times.</summary>
    public sealed record Board(Func<string> Id, Func<Func<string, string>, string> Caption, bool IsTime);

    /// <summary>One achievement card: its identifier and the text keys of its title and its rule.</summary>
    public sealed record Card(Func<string> Id, string TitleKey, string RuleKey);

    /// <summary>A house driver's value on a board; the table mixes them with the players' own.</summary>
    public sealed record HouseRow(string Name, long Value);

    public GameObject? BoardsPanel, AchievementsPanel;
    public Text? BoardCaption, ValueHeader, EmptyLine, SignedInLine;
    public Button? SignInButton;
    public Text?[] Ranks = [], Names = [], Values = [];
    public Image?[] RowMarks = [];
    public Image?[] CardLooks = [], CardIcons = [], CardLocks = [], CardBars = [];
    public Text?[] CardTitles = [], CardRules = [], CardStates = [];

    public Board[] Boards = [];
    public Card[] Cards = [];

    /// <summary>The house rows of a board (by index), best first.</summary>
    public Func<int, HouseRow[]> House = _ => [];

    /// <summary>A text in the player's language by its key.</summary>
    public Func<string, string> Word = key => key;

    public Color MarkColor = new(1f, 0.72f, 0.18f, 0.35f), RowColor = new(1f, 1f, 1f, 0.05f), MineText = new(1f, 0.72f, 0.18f), OtherText = Color.White, HouseText = new(0.7f, 0.72f, 0.76f);

    int _board;
    int _asked;
    bool _shownSignedIn;
    string? _shownName, _shownWords;

    /// <summary>The board shown.</summary>
    public int BoardIndex => _board;

    public bool IsOpen => BoardsPanel is { ActiveSelf: true } || AchievementsPanel is { ActiveSelf: true };

    protected override void OnEnable() => GameServices.Screens = this;

    protected override void OnDisable()
    {
        if (GameServices.Screens == this) GameServices.Screens = null;
    }

    protected override void Update()
    {
        var social = GameServices.Active;
        bool signedIn = social.IsAuthenticated;
        // signed in, there is nothing to press: the button waits for a sign-out
        if (SignInButton is not null) SignInButton.Interactable = !signedIn;
        string name = signedIn ? social.UserName : "";
        if (SignedInLine is null) return;
        string words = Word("signed in as");
        if (signedIn == _shownSignedIn && name == _shownName && _shownWords == words) return;
        (_shownSignedIn, _shownName, _shownWords) = (signedIn, name, words);
        SignedInLine.Content = signedIn ? string.Format(CultureInfo.InvariantCulture, _shownWords, name) : Word("not signed in");
    }

    public void ShowLeaderboards() => OpenBoard(0);

    /// <summary>The boards from the first clock board on.</summary>
    public void ShowClockTimes() => OpenBoard(Boards.Length > 1 ? 1 : 0);

    public void NextBoard() => OpenBoard(_board + 1);

    public void PreviousBoard() => OpenBoard(_board - 1);

    void OpenBoard(int index)
    {
        if (Boards.Length == 0) return;
        AchievementsPanel?.SetActive(false);
        BoardsPanel?.SetActive(true);
        _board = (index % Boards.Length + Boards.Length) % Boards.Length;
        var board = Boards[_board];
        if (BoardCaption is not null) BoardCaption.Content = board.Caption(Word);
        if (ValueHeader is not null) ValueHeader.Content = Word(board.IsTime ? "time" : "score");
        Fill([]);
        // a late answer for a board no longer shown is dropped
        int asked = ++_asked;
        string id = board.Id();
        GameServices.Active.LoadScores(id, rows => { if (asked == _asked) Fill(rows); });
    }

    void Fill(GameScore[] rows)
    {
        var board = Boards[_board];
        string me = GameServices.Active.UserId;
        var all = new List<(string name, long value, bool mine, bool house)>();
        foreach (var r in rows) all.Add((r.UserName, r.Value, me.Length > 0 && r.UserId == me, false));
        foreach (var h in House(_board)) all.Add((h.Name, h.Value, false, true));
        // players first among equals: a tie with the house goes to the player
        all.Sort((a, b) => a.value != b.value ? (board.IsTime ? a.value.CompareTo(b.value) : b.value.CompareTo(a.value)) : a.house.CompareTo(b.house));
        int shown = Math.Min(all.Count, Ranks.Length);
        int mineAt = all.FindIndex(r => r.mine);
        for (int i = 0; i < Ranks.Length; i++)
        {
            // the player's own row takes the last line when it ranks below the table
            int at = i == Ranks.Length - 1 && mineAt >= Ranks.Length ? mineAt : i;
            bool used = i < shown;
            var row = used ? all[at] : default;
            Set(Ranks, i, used ? (at + 1).ToString(CultureInfo.InvariantCulture) : "");
            Set(Names, i, used ? row.name : "");
            Set(Values, i, used ? Format(row.value, board.IsTime) : "");
            var color = row.mine ? MineText : row.house ? HouseText : OtherText;
            foreach (var texts in new[] { Ranks, Names, Values }) if (i < texts.Length && texts[i] is { } t) t.Color = color;
            if (i < RowMarks.Length && RowMarks[i] is { } mark)
            {
                mark.Enabled = used;
                mark.Color = row.mine ? MarkColor : RowColor;
            }
        }
        if (EmptyLine is not null) EmptyLine.Content = mineAt < 0 ? Word("no scores") : "";
    }

    public void ShowAchievements()
    {
        BoardsPanel?.SetActive(false);
        AchievementsPanel?.SetActive(true);
        FillCards([]);
        int asked = ++_asked;
        GameServices.Active.LoadAchievements(list => { if (asked == _asked) FillCards(list); });
    }

    void FillCards(GameAchievement[] list)
    {
        for (int i = 0; i < Cards.Length; i++)
        {
            var card = Cards[i];
            string id = card.Id();
            var got = Array.Find(list, a => a.Id == id);
            bool unlocked = got?.Completed == true;
            double percent = got?.PercentCompleted ?? 0d;
            Set(CardTitles, i, Word(card.TitleKey));
            Set(CardRules, i, Word(card.RuleKey));
            Set(CardStates, i, unlocked ? Word("achievement unlocked") : percent > 0d
                ? Word("achievement locked") + " · " + Math.Floor(percent).ToString(CultureInfo.InvariantCulture) + " %"
                : Word("achievement locked"));
            if (i < CardLocks.Length && CardLocks[i] is { } lockIcon) lockIcon.Enabled = !unlocked;
            if (i < CardIcons.Length && CardIcons[i] is { } icon) icon.Color = unlocked ? MineText : HouseText;
            if (i < CardLooks.Length && CardLooks[i] is { } look) look.Color = unlocked ? new Color(0.3f, 0.5f, 0.3f, 0.55f) : new Color(1f, 1f, 1f, 0.05f);
            if (i < CardBars.Length && CardBars[i] is { } bar) bar.FillAmount = (float)Math.Clamp(percent / 100d, 0d, 1d);
        }
    }

    public void Close()
    {
        ++_asked;
        BoardsPanel?.SetActive(false);
        AchievementsPanel?.SetActive(false);
    }

    /// <summary>A board's value as the table shows it: a score with thousands marks, a time as m:ss.hh.</summary>
    public static string Format(long value, bool isTime)
    {
        if (!isTime) return value.ToString("N0", CultureInfo.InvariantCulture);
        long h = Math.Max(0L, value);
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}.{2:00}", h / 6000, h / 100 % 60, h % 100);
    }

    static void Set(Text?[] texts, int i, string s)
    {
        if (i < texts.Length && texts[i] is { } t) t.Content = s;
    }
}
