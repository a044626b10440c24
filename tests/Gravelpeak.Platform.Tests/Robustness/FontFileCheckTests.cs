/*
 * Builds a tiny TrueType font in memory, damages it in one way at a time and checks that the font
 * check refuses it with a reason. The builder lays out the tables, writes the directory that
 * points to them and offers two places to do damage: the tables before layout, or the finished
 * bytes. The undamaged result must pass, which shows that a refusal comes from the damage and not
 * from the builder. The last test follows a damaged file through the font locator.
 */
using System.Buffers.Binary;
using Gravelpeak.Platform.Render.Raylib;
using Gravelpeak.Platform.Tests.Support;

namespace Gravelpeak.Platform.Tests.Robustness;

public class FontFileCheckTests
{
    /// <summary>The smallest font the check accepts: one empty glyph, one metric, a format 4 character map.</summary>
    static byte[] TinyFont(Action<Dictionary<string, byte[]>>? spoil = null, Action<byte[]>? spoilFile = null)
    {
        // The counts must agree: one glyph in maxp needs two loca entries, here two 16-bit zeros
        // that make the glyph empty, and one metric in hhea needs four bytes of hmtx.
        var tables = new Dictionary<string, byte[]>
        {
            ["cmap"] = Cmap(),
            ["glyf"] = new byte[4],
            ["head"] = new byte[54],
            ["hhea"] = Set(new byte[36], 34, 1),
            ["hmtx"] = new byte[4],
            ["loca"] = new byte[4],
            ["maxp"] = Set(new byte[6], 4, 1),
        };
        // Runs before the directory is built, so a removed table is missing from it as well and
        // the rest of the file stays consistent.
        spoil?.Invoke(tables);
        // 12 bytes of header and 16 for each table: 124 with all seven.
        int offset = 12 + tables.Count * 16;
        // Starts with a blank directory so that the list's count is already the file offset of the
        // next table.
        var file = new List<byte>(new byte[offset]);
        var header = new byte[offset];
        BinaryPrimitives.WriteUInt32BigEndian(header, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(4), (ushort)tables.Count);
        int i = 0;
        foreach (var (tag, data) in tables)
        {
            // An entry holds the tag, a checksum left at zero, the offset at +8 and the length at
            // +12; the length is taken before padding to four bytes.
            int entry = 12 + i++ * 16;
            System.Text.Encoding.ASCII.GetBytes(tag).CopyTo(header, entry);
            BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(entry + 8), (uint)file.Count);
            BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(entry + 12), (uint)data.Length);
            file.AddRange(data);
            while (file.Count % 4 != 0) file.Add(0);
        }
        byte[] bytes = file.ToArray();
        // The directory goes in last, since the offsets are known only after the tables are laid
        // out.
        header.CopyTo(bytes, 0);
        spoilFile?.Invoke(bytes);
        return bytes;
    }

    static byte[] Cmap()
    {
        // 12 bytes of table header and encoding record, then a 24-byte subtable, the size of
        // format 4 with a single segment.
        var b = new byte[12 + 24];
        Set(b, 2, 1);           // one encoding record
        Set(b, 4, 3); Set(b, 6, 1);
        BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(8), 12);
        Set(b, 12, 4); Set(b, 14, 24); Set(b, 18, 2); // format 4, its length, one segment
        return b;
    }

    /// <summary>
    /// Writes a big-endian 16-bit value in place and returns the same array, so that it can be used
    /// inside an initializer or a spoil action.
    /// </summary>
    static byte[] Set(byte[] b, int at, int value)
    {
        BinaryPrimitives.WriteUInt16BigEndian(b.AsSpan(at), (ushort)value);
        return b;
    }

    public static TheoryData<string, byte[]> DamagedFonts()
    {
        var random = new byte[4096];
        // The fixed seed gives the same bytes on every run.
        new Random(7).NextBytes(random);
        byte[] good = TinyFont();
        // The font is 272 bytes, so the half cut keeps the 124-byte directory but loses table
        // data, while 40 bytes end inside the second entry. The spoiled tables contradict each
        // other: 500 glyphs against two loca entries, or a subtable length of 900 in a 36-byte
        // table.
        return new()
        {
            { "random bytes", random },
            { "cut in half", good[..(good.Length / 2)] },
            { "cut inside the directory", good[..40] },
            { "no glyph table", TinyFont(t => t.Remove("glyf")) },
            { "no character map", TinyFont(t => t.Remove("cmap")) },
            { "a table past the end", TinyFont(spoilFile: b => BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(12 + 8), 1_000_000)) },
            { "glyph index past the glyphs", TinyFont(t => Set(t["loca"], 2, 100)) },
            { "more glyphs than the index holds", TinyFont(t => Set(t["maxp"], 4, 500)) },
            { "character map subtable past its table", TinyFont(t => Set(t["cmap"], 14, 900)) },
            { "outline font", TinyFont(spoilFile: b => "OTTO"u8.CopyTo(b)) },
            { "empty", [] },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFonts))]
    public void A_damaged_font_is_refused_with_a_reason(string what, byte[] font)
    {
        Assert.False(FontFileCheck.IsUsable(font, out string reason), what);
        Assert.NotEmpty(reason);
    }

    [Fact]
    public void A_whole_font_passes_and_a_damaged_one_named_by_the_player_is_passed_over_with_a_warning()
    {
        Assert.True(FontFileCheck.IsUsable(TinyFont(), out string reason), reason);
        const string system = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
        // A real font is checked too, but only on machines that have it at this path.
        if (File.Exists(system)) Assert.True(FontFileCheck.IsUsable(system, out reason), reason);

        using var tmp = new TempProfile();
        string damaged = Path.Combine(tmp.Folder, "broken.ttf");
        // 100 bytes end inside the 124-byte directory.
        File.WriteAllBytes(damaged, TinyFont()[..100]);
        // What the locator picks instead depends on the machine, so only the damaged path is ruled
        // out.
        Assert.NotEqual(damaged, FontLocator.Find(damaged));
        Assert.Contains(tmp.LogLines, l => l.line.Contains(damaged) && l.line.Contains("not usable"));
    }
}
