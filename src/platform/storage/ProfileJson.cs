/*
 * Turns profile entries into JSON text in one pass, in the order given. Write emits the
 * punctuation, type tags and numbers itself and passes only the keys through AppendString, since
 * they alone can hold characters that need escaping.
 */
using System.Globalization;
using System.Text;

namespace Gravelpeak.Platform.Storage;

/// <summary>The profile as one JSON object: {"Money":{"type":"int","value":5000},"check_posx":{"type":"float","value":1.5}}.</summary>
public static class ProfileJson
{
    public static string Write(IEnumerable<ProfileEntry> entries)
    {
        var sb = new StringBuilder("{");
        bool first = true;
        foreach (var e in entries)
        {
            // The comma precedes each entry but the first, so none trails and no entries give {}.
            if (!first) sb.Append(',');
            first = false;
            AppendString(sb, e.Key);
            sb.Append(":{\"type\":");
            // Invariant culture keeps 1.5 from becoming 1,5 under some locales, which would break
            // the JSON.
            if (e.Type == ProfileValueType.Int)
                sb.Append("\"int\",\"value\":").Append(e.Int.ToString(CultureInfo.InvariantCulture));
            else
                sb.Append("\"float\",\"value\":").Append(e.Float.ToString("R", CultureInfo.InvariantCulture));
            sb.Append('}');
        }
        return sb.Append('}').ToString();
    }

    // Non-ASCII goes out as \uXXXX per UTF-16 unit, so any key (even a lone surrogate) stays valid JSON text.
    static void AppendString(StringBuilder sb, string s)
    {
        sb.Append('"');
        foreach (char c in s)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                default:
                    if (c < ' ' || c > '~') sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else sb.Append(c);
                    break;
            }
        }
        sb.Append('"');
    }
}
