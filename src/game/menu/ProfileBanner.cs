using System.Globalization;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;

namespace Gravelpeak.Menu;

/// <summary>
/// The menu's word on the profile: while nothing is being saved a red banner says so, why and where the
/// file is, until a save goes through; after a damaged profile was repaired at opening, an amber one says
/// what was recovered, on the first menu of the run only. Texts in the stored language.
/// </summary>
public sealed class ProfileBanner : Behaviour
{
    /// <summary>The line for a key in a language number; the content table supplies it.</summary>
    public Func<string, int, string> Lookup = (key, _) => key;

    public GameObject? Panel;
    public Image? Backing;
    public Text? Title;
    public Text? Body;
    public Color ProblemColour = new(0.55f, 0.08f, 0.06f, 0.94f);
    public Color NoticeColour = new(0.45f, 0.3f, 0.02f, 0.94f);

    static ProfileStore? _noticeShownFor;
    bool _showNotice;
    string _shown = "";

    protected override void Start()
    {
        var store = PlayerPrefs.Store;
        _showNotice = store.Recovery is not null && _noticeShownFor != store;
        _noticeShownFor = store;
        Refresh();
    }

    protected override void Update() => Refresh();

    void Refresh()
    {
        var store = PlayerPrefs.Store;
        int dil = PlayerPrefs.GetInt(ProfileKeys.dil);
        var lines = Compose(store.Problem, _showNotice ? store.Recovery : null, key => Lookup(key, dil));
        string key = lines is { } l ? l.title + "\n" + l.body : "";
        if (key == _shown) return;
        _shown = key;
        Panel?.SetActive(lines is not null);
        if (lines is not { } shown) return;
        if (Title is not null) Title.Content = shown.title;
        if (Body is not null) Body.Content = shown.body;
        if (Backing is not null) Backing.Color = store.Problem is not null ? ProblemColour : NoticeColour;
    }

    /// <summary>The banner's heading and text, or null when there is nothing to tell.</summary>
    public static (string title, string body)? Compose(ProfileProblem? problem, ProfileRecovery? recovery, Func<string, string> word)
    {
        if (problem is not null)
        {
            string then = word(problem.Retried ? "retried" : "not retried");
            return (word("not saved"), $"{word("why " + problem.Kind)} {then}\n{word("file")} {problem.FilePath}");
        }
        if (recovery is null) return null;
        string what = string.Format(CultureInfo.InvariantCulture, word("repaired " + recovery.Kind), recovery.Recovered);
        return (word("repaired"), recovery.KeptAs is { } kept ? $"{what}\n{word("kept as")} {kept}" : what);
    }
}
