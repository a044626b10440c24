using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Gravelpeak.Platform.Storage;

/// <summary>
/// The on-disk form of the profile: a header line, one line per key ("i key 5000", "f key 1.5") and a
/// trailer with the entry count and a SHA-256 of every byte before it. Anything that does not match
/// exactly is refused, so a torn or edited file is never half-read.
/// </summary>
internal static class ProfileFile
{
    public const string Header = "gravelpeak-profile 1";
    const string Trailer = "end";

    /// <summary>Bigger than any real profile by far; a larger file is not a profile.</summary>
    public const int MaxBytes = 16 << 20;

    public static byte[] Serialize(IEnumerable<ProfileEntry> entries)
    {
        var sb = new StringBuilder();
        sb.Append(Header).Append('\n');
        int count = 0;
        foreach (var e in entries)
        {
            sb.Append(e.Type == ProfileValueType.Int ? 'i' : 'f').Append(' ');
            EscapeKey(e.Key, sb);
            sb.Append(' ');
            if (e.Type == ProfileValueType.Int) sb.Append(e.Int.ToString(CultureInfo.InvariantCulture));
            else sb.Append(e.Float.ToString("R", CultureInfo.InvariantCulture));
            sb.Append('\n');
            count++;
        }
        byte[] body = Encoding.ASCII.GetBytes(sb.ToString());
        string trailer = $"{Trailer} {count.ToString(CultureInfo.InvariantCulture)} {Convert.ToHexStringLower(SHA256.HashData(body))}\n";
        byte[] all = new byte[body.Length + trailer.Length];
        body.CopyTo(all, 0);
        Encoding.ASCII.GetBytes(trailer, 0, trailer.Length, all, body.Length);
        return all;
    }

    /// <summary>Reads a whole file's bytes; false with a reason when they are not a valid profile.</summary>
    public static bool TryParse(ReadOnlySpan<byte> bytes, out List<ProfileEntry> entries, out string reason)
    {
        entries = new List<ProfileEntry>();
        if (bytes.Length == 0) { reason = "the file is empty"; return false; }
        if (bytes.Length > MaxBytes) { reason = $"the file is {bytes.Length} bytes long"; return false; }
        if (bytes[^1] != (byte)'\n') { reason = "the file is cut short (no final line end)"; return false; }

        foreach (byte b in bytes) if (b > 0x7E || (b < 0x20 && b != (byte)'\n')) { reason = "the file holds bytes that are not text"; return false; }

        int trailerStart = bytes[..^1].LastIndexOf((byte)'\n') + 1;
        var body = bytes[..trailerStart];
        string trailer = Encoding.ASCII.GetString(bytes[trailerStart..^1]);
        string[] t = trailer.Split(' ');
        if (t.Length != 3 || t[0] != Trailer || !TryParseCount(t[1], out int count))
        { reason = "the file has no valid end line (cut short?)"; return false; }
        if (!string.Equals(t[2], Convert.ToHexStringLower(SHA256.HashData(body)), StringComparison.Ordinal))
        { reason = "the checksum does not match the contents"; return false; }

        string[] lines = Encoding.ASCII.GetString(body).Split('\n');
        // body ends with '\n', so the split leaves one empty string at the end
        if (lines.Length < 2 || lines[0] != Header) { reason = "the header line is not a profile header"; return false; }
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 1; i < lines.Length - 1; i++)
        {
            if (!TryParseLine(lines[i], out var entry, out string why)) { reason = $"line {i + 1}: {why}"; return false; }
            if (!seen.Add(entry.Key)) { reason = $"line {i + 1}: the key appears twice"; return false; }
            entries.Add(entry);
        }
        if (entries.Count != count) { reason = $"the end line counts {count} keys but the file holds {entries.Count}"; return false; }
        reason = "";
        return true;
    }

    /// <summary>
    /// The whole lines of a damaged file: it must still start with the header and end with a well-formed
    /// end line (so it was not cut short, where the last line may be a shortened number); every line in
    /// between that parses is kept, and a key that appears twice is dropped as doubtful.
    /// </summary>
    public static bool TrySalvage(ReadOnlySpan<byte> bytes, out List<ProfileEntry> entries)
    {
        entries = new List<ProfileEntry>();
        if (bytes.Length == 0 || bytes.Length > MaxBytes || bytes[^1] != (byte)'\n') return false;
        var lines = new List<string>();
        foreach (var range in bytes[..^1].Split((byte)'\n'))
        {
            var line = bytes[range];
            bool text = true;
            foreach (byte b in line) if (b < 0x20 || b > 0x7E) { text = false; break; }
            lines.Add(text ? Encoding.ASCII.GetString(line) : "");
        }
        if (lines.Count < 2 || lines[0] != Header) return false;
        string[] t = lines[^1].Split(' ');
        if (t.Length != 3 || t[0] != Trailer || !TryParseCount(t[1], out _) || t[2].Length != 64) return false;

        var found = new Dictionary<string, ProfileEntry>(StringComparer.Ordinal);
        var doubtful = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 1; i < lines.Count - 1; i++)
        {
            if (!TryParseLine(lines[i], out var entry, out _)) continue;
            if (!found.TryAdd(entry.Key, entry)) doubtful.Add(entry.Key);
        }
        foreach (var e in found.Values) if (!doubtful.Contains(e.Key)) entries.Add(e);
        return true;
    }

    static bool TryParseCount(string s, out int count)
        => int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out count);

    static bool TryParseLine(string line, out ProfileEntry entry, out string why)
    {
        entry = default;
        string[] p = line.Split(' ');
        if (p.Length != 3) { why = "not of the form 'type key value'"; return false; }
        if (!TryUnescapeKey(p[1], out string key)) { why = "the key is not escaped properly"; return false; }
        switch (p[0])
        {
            case "i":
                if (!int.TryParse(p[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int iv)) { why = "not an integer"; return false; }
                entry = ProfileEntry.OfInt(key, iv);
                break;
            case "f":
                if (!float.TryParse(p[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float fv) || !float.IsFinite(fv)) { why = "not a finite float"; return false; }
                entry = ProfileEntry.OfFloat(key, fv);
                break;
            default:
                why = $"unknown type '{p[0]}'";
                return false;
        }
        why = "";
        return true;
    }

    // Printable ASCII other than space and '%' stays as it is; every other UTF-16 unit becomes %XXXX,
    // so any text (even a lone surrogate) survives and a key never contains the separator.
    static bool IsPlain(char c) => c > ' ' && c <= '~' && c != '%';

    internal static void EscapeKey(string key, StringBuilder sb)
    {
        foreach (char c in key)
        {
            if (IsPlain(c)) sb.Append(c);
            else sb.Append('%').Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
        }
    }

    internal static bool TryUnescapeKey(string s, out string key)
    {
        key = "";
        var sb = new StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (IsPlain(c)) { sb.Append(c); continue; }
            if (c != '%' || i + 4 >= s.Length) return false;
            if (!ushort.TryParse(s.AsSpan(i + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ushort u)) return false;
            sb.Append((char)u);
            i += 4;
        }
        key = sb.ToString();
        return true;
    }
}
