/*
 * Decides whether a font file can go to the renderer, and gives a reason when it cannot. The path
 * overload loads the file into memory and passes the bytes to the span overload, which checks the
 * header, the table directory, the sizes and counts the tables share, the glyph index and last the
 * character map. The first failed check ends the run with false. Multi-byte values are big-endian,
 * and the small readers at the end slice the span, so they throw when out of range; each length
 * check must therefore stay ahead of the reads it covers.
 */
using System.Buffers.Binary;

namespace Gravelpeak.Platform.Render.Raylib;

/// <summary>
/// Looks a font file over before the renderer gets it: the font reader trusts every offset in the file,
/// so a truncated or random file crashes the process instead of failing. A file passes when it is a
/// TrueType font (or the first of a collection) whose tables the reader uses are all there, lie inside
/// the file and agree with each other.
/// </summary>
internal static class FontFileCheck
{
    /// <summary>Far more than any text font; a bigger file is not read.</summary>
    public const int MaxBytes = 64 << 20;

    /// <summary>
    /// The lookups by name further down rely on this list: a table removed from here could be
    /// absent there and throw.
    /// </summary>
    static readonly string[] Required = ["cmap", "head", "hhea", "hmtx", "maxp", "loca", "glyf"];

    public static bool IsUsable(string path, out string reason)
    {
        byte[] bytes;
        try
        {
            using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (fs.CanSeek && fs.Length > MaxBytes) { reason = $"it is {fs.Length} bytes long"; return false; }
            // A stream that cannot seek has no known length, so it gets an empty array and is then
            // refused as too short.
            bytes = new byte[fs.CanSeek ? fs.Length : 0];
            int filled = 0;
            while (filled < bytes.Length)
            {
                int n = fs.Read(bytes, filled, bytes.Length - filled);
                if (n == 0) break;
                filled += n;
            }
            // If the file ended before its reported length, the unread zero bytes are cut off so
            // they do not count as font data.
            if (filled < bytes.Length) Array.Resize(ref bytes, filled);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return false;
        }
        return IsUsable(bytes, out reason);
    }

    public static bool IsUsable(ReadOnlySpan<byte> file, out string reason)
    {
        if (file.Length < 12) { reason = "it is too short to be a font"; return false; }
        int start = 0;
        if (Tag(file, 0) == "ttcf")
        {
            if (file.Length < 16) { reason = "the collection header is cut short"; return false; }
            // Capping before the cast keeps a huge offset from turning negative; the capped value
            // then fails the next check.
            start = (int)Math.Min(U32(file, 12), int.MaxValue);
            if (start > file.Length - 12) { reason = "the collection points past the end of the file"; return false; }
        }
        uint version = U32(file, start);
        if (version != 0x00010000 && Tag(file, start) != "true")
        {
            reason = Tag(file, start) == "OTTO" ? "it is an outline font without TrueType glyphs" : "it does not start like a TrueType font";
            return false;
        }
        int count = U16(file, start + 4);
        int directoryEnd = start + 12 + count * 16;
        if (count == 0 || directoryEnd > file.Length) { reason = "its table directory is cut short"; return false; }

        var tables = new Dictionary<string, (int offset, int length)>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            int entry = start + 12 + i * 16;
            string tag = Tag(file, entry);
            long offset = U32(file, entry + 8), length = U32(file, entry + 12);
            // The sum is done in long, so two large 32-bit values cannot wrap round, and passing
            // it makes the int casts below fit.
            if (offset + length > file.Length) { reason = $"table '{tag}' lies past the end of the file"; return false; }
            tables.TryAdd(tag, ((int)offset, (int)length));
        }
        foreach (string tag in Required)
            if (!tables.ContainsKey(tag)) { reason = $"table '{tag}' is missing"; return false; }

        var head = tables["head"];
        var maxp = tables["maxp"];
        var hhea = tables["hhea"];
        // These minimums cover the fields read next: head to byte 52, maxp to 6, hhea to 36.
        if (head.length < 54 || maxp.length < 6 || hhea.length < 36) { reason = "a header table is cut short"; return false; }
        int locFormat = (short)U16(file, head.offset + 50);
        if (locFormat is not (0 or 1)) { reason = "the glyph index format is unknown"; return false; }
        int glyphs = U16(file, maxp.offset + 4);
        int metrics = U16(file, hhea.offset + 34);
        if (glyphs == 0) { reason = "it has no glyphs"; return false; }
        if (metrics == 0 || metrics > glyphs || tables["hmtx"].length < metrics * 4) { reason = "its glyph widths do not match its glyphs"; return false; }

        var loca = tables["loca"];
        int step = locFormat == 0 ? 2 : 4;
        // The index has one entry more than there are glyphs, marking the end of the last: 100
        // glyphs in the short format need 202 bytes.
        if (loca.length < (glyphs + 1) * step) { reason = "its glyph index is shorter than its glyphs"; return false; }
        long glyf = tables["glyf"].length, previous = 0;
        for (int g = 0; g <= glyphs; g++)
        {
            // Short entries hold half the byte offset, so a stored 300 means byte 600.
            long at = step == 2 ? U16(file, loca.offset + g * 2) * 2L : U32(file, loca.offset + g * 4);
            // Equal neighbours are allowed and mean an empty glyph.
            if (at < previous || at > glyf) { reason = $"glyph {g} lies outside the glyph table"; return false; }
            previous = at;
        }

        if (!CmapIsSound(file, tables["cmap"], out reason)) return false;
        reason = "";
        return true;
    }

    // the character map: every subtable must lie inside the table, with the length its own header gives
    static bool CmapIsSound(ReadOnlySpan<byte> file, (int offset, int length) cmap, out string reason)
    {
        // Set in advance so that each early return below carries it.
        reason = "its character map is damaged";
        if (cmap.length < 4) return false;
        int count = U16(file, cmap.offset + 2);
        if (count == 0 || 4 + count * 8 > cmap.length) return false;
        for (int i = 0; i < count; i++)
        {
            long sub = U32(file, cmap.offset + 4 + i * 8 + 4);
            if (sub + 4 > cmap.length) return false;
            int at = cmap.offset + (int)sub;
            int format = U16(file, at);
            // The length field's place and width depend on the format; an unknown format or a cut
            // header gives -1 and is refused below.
            long length = format switch
            {
                0 or 2 or 4 or 6 => U16(file, at + 2),
                8 or 10 or 12 or 13 when sub + 8 <= cmap.length => U32(file, at + 4),
                14 when sub + 6 <= cmap.length => U32(file, at + 2),
                _ => -1,
            };
            if (length < 4 || sub + length > cmap.length) return false;
            // Format 4 stores twice its segment count and needs 8 bytes a segment plus 16: a
            // stored 20 is 10 segments, so 96 bytes.
            if (format == 4 && (length < 14 || U16(file, at + 6) / 2 * 8 + 16 > length)) return false;
        }
        reason = "";
        return true;
    }

    static string Tag(ReadOnlySpan<byte> b, int at) => System.Text.Encoding.Latin1.GetString(b.Slice(at, 4));

    static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.Slice(at, 4));

    static int U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.Slice(at, 2));
}
