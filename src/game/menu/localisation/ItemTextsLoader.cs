using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using static Gravelpeak.Menu.Localisation.LanguageNames;

namespace Gravelpeak.Menu.Localisation;

/// <summary>
/// Labels a scene fills from chosen elements of the shipped language table beside its own loader's fixed
/// set (a level's pedal and start captions, its settings panel), in the stored language when the scene starts.
/// </summary>
public sealed class ItemTextsLoader : Behaviour
{
    public string path = "items";
    public List<string> Txt = NewList();

    readonly List<(Text text, Func<Item, string> pick)> _labels = new();
    readonly List<Action<Item>> _words = new();

    public void Add(Text? text, Func<Item, string> pick)
    {
        if (text is not null) _labels.Add((text, pick));
    }

    /// <summary>Something that keeps words of its own from the table (a choice's options) and shows them itself.</summary>
    public void AddWords(Action<Item> apply) => _words.Add(apply);

    protected override void Start()
    {
        if (ItemContainer.Load(path) is not { } table) return;
        foreach (var e in EntriesFor(table, Txt, PlayerPrefs.GetInt(ProfileKeys.dil)))
        {
            foreach (var (text, pick) in _labels) Set(text, pick(e));
            foreach (var apply in _words) apply(e);
        }
    }
}
