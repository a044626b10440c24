using System.Numerics;
using Gravelpeak.Platform.Render;

namespace Gravelpeak.Platform.UI;

/// <summary>
/// Measures and word-wraps text through the drawing surface; when nothing is drawn, through the font file's
/// metrics when <see cref="Font"/> is set, else by an estimate.
/// </summary>
public static class TextLayout
{
    static FontMetrics? _font;

    /// <summary>The font's own figures for runs without a window; null leaves the estimate.</summary>
    public static FontMetrics? Font
    {
        get => _font;
        set { _font = value; Generation++; }
    }

    /// <summary>Changes whenever the headless measure changes, so cached layouts are redone.</summary>
    internal static int Generation { get; private set; }

    /// <summary>Line advance as a multiple of the font's pixel size.</summary>
    public const float LineHeight = 1.15f;

    /// <summary>Average advance of a glyph as a multiple of the pixel size, used when no surface measures (headless runs).</summary>
    public const float EstimatedAdvance = 0.55f;

    public static Vector2 Measure(string text, float pixelSize, IDraw2D? surface = null) => Measure(text.AsSpan(), pixelSize, surface);

    /// <summary>As <see cref="Measure(string, float, IDraw2D)"/> for a part of a string, without cutting it out.</summary>
    public static Vector2 Measure(ReadOnlySpan<char> text, float pixelSize, IDraw2D? surface = null)
    {
        if (text.IsEmpty) return new Vector2(0f, pixelSize);
        surface ??= Draw2D.Current;
        if (surface is not null)
        {
            var m = surface.MeasureText(text, pixelSize);
            if (float.IsFinite(m.X) && float.IsFinite(m.Y)) return m;
        }
        if (_font is not null) return _font.Measure(text, pixelSize);
        return new Vector2(text.Length * EstimatedAdvance * pixelSize, pixelSize);
    }

    /// <summary>Breaks text into lines no wider than maxWidth at spaces (a word longer than a line is cut), keeping its own line breaks.</summary>
    public static List<string> Wrap(string text, float pixelSize, float maxWidth, bool wrap, IDraw2D? surface = null)
    {
        var lines = new List<string>();
        WrapInto(lines, text, pixelSize, maxWidth, wrap, surface);
        return lines;
    }

    /// <summary>
    /// As <see cref="Wrap"/>, into a list the caller keeps. Lines are worked out as parts of the text and a line
    /// already in the list is kept when it reads the same, so a label laid out again every frame (a clock, a
    /// tilting panel) makes no garbage unless its lines change; a single line that fits is the text itself.
    /// </summary>
    public static void WrapInto(List<string> lines, string text, float pixelSize, float maxWidth, bool wrap, IDraw2D? surface = null)
        => Lay(lines, text, pixelSize, maxWidth, wrap, surface);

    /// <summary>How many lines <see cref="Wrap"/> would make, without making them: a best-fit trial cuts out no strings.</summary>
    public static int CountLines(string text, float pixelSize, float maxWidth, bool wrap, IDraw2D? surface = null)
        => Lay(null, text, pixelSize, maxWidth, wrap, surface);

    static int Lay(List<string>? lines, string text, float pixelSize, float maxWidth, bool wrap, IDraw2D? surface)
    {
        int count = 0;
        if (!string.IsNullOrEmpty(text))
        {
            if (text.AsSpan().IndexOfAny('\r', '\n') < 0 && (!wrap || Measure(text, pixelSize, surface).X <= maxWidth))
                Put(lines, ref count, text, 0, text.Length);
            else
                for (int from = 0; from <= text.Length;)
                {
                    int br = text.IndexOf('\n', from);
                    int end = br < 0 ? text.Length : br;
                    // "\r\n" ends a line as "\n" does; a lone "\r" stays in it
                    int rawEnd = br >= 0 && end > from && text[end - 1] == '\r' ? end - 1 : end;
                    WrapLine(lines, ref count, text, from, rawEnd, pixelSize, maxWidth, wrap, surface);
                    if (br < 0) break;
                    from = br + 1;
                }
        }
        if (lines is not null && lines.Count > count) lines.RemoveRange(count, lines.Count - count);
        return count;
    }

    static void WrapLine(List<string>? lines, ref int count, string text, int from, int to, float pixelSize, float maxWidth, bool wrap, IDraw2D? surface)
    {
        if (!wrap || Measure(text.AsSpan(from, to - from), pixelSize, surface).X <= maxWidth) { Put(lines, ref count, text, from, to - from); return; }
        // the line so far is text[start, end): words joined by the single spaces between them, as they stand
        int start = from, end = from;
        for (int word = from; word <= to;)
        {
            int space = text.IndexOf(' ', word, to - word);
            int wordEnd = space < 0 ? to : space;
            int candidate = end > start ? start : word;
            if (Measure(text.AsSpan(candidate, wordEnd - candidate), pixelSize, surface).X <= maxWidth) { start = candidate; end = wordEnd; }
            else
            {
                if (end > start) Put(lines, ref count, text, start, end - start);
                start = word; end = wordEnd;
                while (end - start > 1 && Measure(text.AsSpan(start, end - start), pixelSize, surface).X > maxWidth)
                {
                    int n = FitChars(text.AsSpan(start, end - start), pixelSize, maxWidth, surface);
                    Put(lines, ref count, text, start, n);
                    start += n;
                }
            }
            if (space < 0) break;
            word = space + 1;
        }
        Put(lines, ref count, text, start, end - start);
    }

    /// <summary>The next line of the layout: the string already in its place when it reads the same, else a new one; only counted without a list.</summary>
    static void Put(List<string>? lines, ref int count, string text, int start, int length)
    {
        if (lines is not null)
        {
            if (count >= lines.Count) lines.Add(Cut(text, start, length));
            else if (!lines[count].AsSpan().SequenceEqual(text.AsSpan(start, length))) lines[count] = Cut(text, start, length);
        }
        count++;
    }

    static string Cut(string text, int start, int length) => start == 0 && length == text.Length ? text : text.Substring(start, length);

    /// <summary>True when every word on its own is at most maxWidth wide, so wrapping never cuts one.</summary>
    public static bool WordsFit(string text, float pixelSize, float maxWidth, IDraw2D? surface = null)
    {
        // no word of a single line is wider than the whole line: one measure
        if (text.AsSpan().IndexOfAny('\r', '\n') < 0 && Measure(text, pixelSize, surface).X <= maxWidth) return true;
        var rest = text.AsSpan();
        while (!rest.IsEmpty)
        {
            int gap = rest.IndexOfAny(' ', '\n', '\r');
            var word = gap < 0 ? rest : rest[..gap];
            if (!word.IsEmpty && Measure(word, pixelSize, surface).X > maxWidth) return false;
            rest = gap < 0 ? default : rest[(gap + 1)..];
        }
        return true;
    }

    static int FitChars(ReadOnlySpan<char> s, float pixelSize, float maxWidth, IDraw2D? surface)
    {
        int lo = 1, hi = s.Length - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (Measure(s[..mid], pixelSize, surface).X <= maxWidth) lo = mid; else hi = mid - 1;
        }
        return lo;
    }
}
