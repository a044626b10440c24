/*
 * Guards the embedded items table against gaps by reading it twice: as objects through
 * ItemContainer.Parse, to find blank texts and wrong numbers, and as raw XML, to compare its
 * elements with the names declared on Item. The last test ties the names in LanguageNames to the
 * device's language values.
 */
using System.Reflection;
using System.Xml.Linq;
using Gravelpeak.Menu.Localisation;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Tests.Localisation;

public class ShippedTableTests
{
    static string Shipped()
    {
        Resources.AddAssembly(typeof(ItemContainer).Assembly);
        return Resources.LoadText("items") ?? throw new InvalidOperationException("items not embedded");
    }

    static readonly FieldInfo[] TextFields =
        typeof(Item).GetFields().Where(f => f.FieldType == typeof(string)).ToArray();

    [Fact]
    public void Every_language_is_complete_and_numbered_in_name_order()
    {
        var table = ItemContainer.Parse(Shipped());
        Assert.NotNull(table);
        Assert.Equal(198, TextFields.Length);
        // Sorting first lets entries stand in any sequence, but a gap or a repeated number fails.
        Assert.Equal(Enumerable.Range(0, 10), table!.items.Select(e => e.say).Order());
        foreach (var e in table.items)
        {
            Assert.Equal(LanguageNames.All[e.say], e.Language);
            var empty = TextFields.Where(f => string.IsNullOrWhiteSpace((string?)f.GetValue(e))).Select(f => f.Name);
            Assert.True(!empty.Any(), $"{e.Language}: empty {string.Join(", ", empty)}");
        }
    }

    [Fact]
    public void Every_entry_carries_every_element_by_its_fixed_name()
    {
        var names = typeof(Item).GetFields()
            .Select(f => f.GetCustomAttribute<System.Xml.Serialization.XmlElementAttribute>()?.ElementName)
            .Where(n => n is not null).ToHashSet();
        Assert.Equal(198, names.Count);
        var entries = XDocument.Parse(Shipped()).Root!.Element("Items")!.Elements("Item").ToList();
        Assert.Equal(10, entries.Count);
        foreach (var e in entries)
        {
            Assert.NotNull(e.Attribute("language"));
            // The entry's names are sorted but not made distinct, so a missing, extra or doubled
            // element fails while element order is free.
            Assert.Equal(names.Order(), e.Elements().Select(x => x.Name.LocalName).Order());
        }
    }

    [Fact]
    public void Language_names_are_the_device_language_names()
    {
        // TryParse minds case here, so a name must match its SystemLanguage member letter for
        // letter.
        foreach (var n in LanguageNames.All)
            Assert.True(Enum.TryParse<Gravelpeak.Platform.Device.SystemLanguage>(n, out _), n);
    }
}
