using System.Xml;
using System.Xml.Serialization;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Menu.Localisation;

/// <summary>The "items" table: one <see cref="Item"/> per language.</summary>
[XmlRoot("ItemCollection")]
public class ItemContainer
{
    [XmlArray("Items"), XmlArrayItem("Item")]
    public List<Item> items = new();

    static readonly XmlSerializer Serializer = new(typeof(ItemContainer));

    // every scene's loaders read the same table as it starts: it is read once and handed out, only ever read
    static readonly object Gate = new();
    static string? _lastText;
    static ItemContainer? _lastTable;

    /// <summary>Loads and reads the named text resource; null (logged) when it is missing or unreadable.</summary>
    public static ItemContainer? Load(string path)
    {
        string? text = Resources.LoadText(path);
        if (text is null)
        {
            Log.Warn($"Texts resource '{path}' not found; scene texts kept.");
            return null;
        }
        lock (Gate) if (_lastTable is not null && string.Equals(text, _lastText, StringComparison.Ordinal)) return _lastTable;
        var table = Parse(text, path);
        if (table is not null) lock (Gate) (_lastText, _lastTable) = (text, table);
        return table;
    }

    /// <summary>Reads a table from XML text; a DTD is refused so the text cannot pull in outside entities.</summary>
    public static ItemContainer? Parse(string text, string name = "items")
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), settings);
            return Serializer.Deserialize(reader) as ItemContainer;
        }
        catch (Exception e) when (e is InvalidOperationException or XmlException)
        {
            Log.Warn($"Texts resource '{name}' unreadable ({(e.InnerException ?? e).Message}); scene texts kept.");
            return null;
        }
    }
}
