using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;

namespace Gravelpeak.Menu.Localisation;

/// <summary>
/// Writes texts that have no element in the shipped table (the desktop settings) in the stored language,
/// at start and whenever the language button changes "dil".
/// </summary>
public sealed class ExtraTextsLoader : Behaviour
{
    /// <summary>The line for a key in a language number; the content table supplies it.</summary>
    public Func<string, int, string> Lookup = (key, _) => key;

    readonly List<(Text text, string key)> _labels = new();
    readonly List<Action<Func<string, string>>> _words = new();
    int _applied = int.MinValue;

    public void Add(Text? text, string key)
    {
        if (text is not null) _labels.Add((text, key));
    }

    /// <summary>Something that keeps words of its own (a toggle's on and off) and shows them itself.</summary>
    public void AddWords(Action<Func<string, string>> apply) => _words.Add(apply);

    protected override void Start() => Apply();

    protected override void Update()
    {
        if (PlayerPrefs.GetInt(ProfileKeys.dil) != _applied) Apply();
    }

    void Apply()
    {
        int dil = PlayerPrefs.GetInt(ProfileKeys.dil);
        _applied = dil;
        foreach (var (text, key) in _labels) text.Content = Lookup(key, dil);
        foreach (var apply in _words) apply(key => Lookup(key, dil));
    }
}
