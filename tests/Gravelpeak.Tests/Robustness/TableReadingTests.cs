/*
 * Checks how ItemContainer turns language-table XML into items, and that input it can't use gives
 * null and a log line instead of an exception. Read parses for the first two tests and hands back
 * the table with the lines logged meanwhile; the missing-resource test goes through
 * ItemContainer.Load and listens to the log itself. Log.Written is static, so both listeners are
 * taken off in a finally block, or they would go on collecting during later tests.
 */
using Gravelpeak.Menu.Localisation;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Robustness;

public class TableReadingTests
{
    static (ItemContainer? table, List<string> log) Read(string xml)
    {
        GameHarness.Start();
        var lines = new List<string>();
        void Keep(LogLevel _, string line) => lines.Add(line);
        Log.Written += Keep;
        // Parse runs before the tuple is built, so the list handed back already holds what it
        // logged.
        try { return (ItemContainer.Parse(xml), lines); }
        finally { Log.Written -= Keep; }
    }

    [Fact]
    public void Absent_elements_stay_empty_and_the_attribute_names_the_language()
    {
        var (table, _) = Read("""
            <ItemCollection><Items>
              <Item language="Turkish"><Sayi>1</Sayi><OnayEvet>EVET</OnayEvet><OYUNİCİACİK>Açık</OYUNİCİACİK></Item>
            </Items></ItemCollection>
            """);
        var e = Assert.Single(table!.items);
        // No element fills onayhayir, so it reads as an empty string, not null.
        Assert.Equal(("Turkish", 1, "EVET", "Açık", ""), (e.Language, e.say, e.onayevet, e.oyuniciacik, e.onayhayir));
    }

    [Theory]
    [InlineData("""<?xml version="1.0"?><!DOCTYPE ItemCollection [<!ENTITY x "boom">]><ItemCollection><Items><Item language="English"><OnayEvet>&x;</OnayEvet></Item></Items></ItemCollection>""")]
    [InlineData("<ItemCollection><Items><Item>")]
    [InlineData("not xml at all")]
    [InlineData("<Other/>")]
    public void A_dtd_or_unreadable_text_gives_nothing_and_a_log_line(string xml)
    {
        var (table, log) = Read(xml);
        Assert.Null(table);
        Assert.Contains(log, l => l.Contains("unreadable"));
    }

    [Fact]
    public void A_missing_resource_gives_nothing_and_a_log_line()
    {
        GameHarness.Start();
        var lines = new List<string>();
        void Keep(LogLevel _, string line) => lines.Add(line);
        Log.Written += Keep;
        try { Assert.Null(ItemContainer.Load("no_such_table")); }
        finally { Log.Written -= Keep; }
        Assert.Contains(lines, l => l.Contains("no_such_table"));
    }
}
