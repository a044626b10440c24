namespace Gravelpeak.Menu.Localisation;

/// <summary>The shipped languages in language-number order, spelled as the device reports them.</summary>
public static class LanguageNames
{
    public static readonly string[] All =
        { "English", "Turkish", "German", "French", "Spanish", "Portuguese", "Italian", "Russian", "Polish", "Dutch" };

    /// <summary>A fresh copy for a loader's scene-set list.</summary>
    public static List<string> NewList() => new(All);

    /// <summary>The loaded entries whose language is position <paramref name="number"/> of <paramref name="names"/>.</summary>
    public static IEnumerable<Item> EntriesFor(ItemContainer table, List<string> names, int number)
    {
        if (number < 0 || number >= names.Count) yield break;
        foreach (var e in table.items)
            if (e is not null && e.Language == names[number]) yield return e;
    }

    /// <summary>Writes a text into a label, when the label exists.</summary>
    public static void Set(Gravelpeak.Platform.UI.Text? label, string? text)
    {
        if (label is not null) label.Content = text ?? "";
    }
}
