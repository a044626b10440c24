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

    public static Vector2 Measure(string text, float pixelSize, IDraw2D? surface = null)
    {
        if (string.IsNullOrEmpty(text)) return new Vector2(0f, pixelSize);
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
    /// As <see cref="Wrap"/>, into a list the caller keeps (cleared first). A single line that fits is the text
    /// itself, so a label whose content changes every frame (a clock) lays out without garbage.
    /// </summary>
    public static void WrapInto(List<string> lines, string text, float pixelSize, float maxWidth, bool wrap, IDraw2D? surface = null)
    {
        lines.Clear();
        if (string.IsNullOrEmpty(text)) return;
        if (text.AsSpan().IndexOfAny('\r', '\n') < 0 && (!wrap || Measure(text, pixelSize, surface).X <= maxWidth))
        {
            lines.Add(text);
            return;
        }
        foreach (var raw in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap || Measure(raw, pixelSize, surface).X <= maxWidth) { lines.Add(raw); continue; }
            string line = "";
            foreach (var word in raw.Split(' '))
            {
                string candidate = line.Length == 0 ? word : line + " " + word;
                if (Measure(candidate, pixelSize, surface).X <= maxWidth) { line = candidate; continue; }
                if (line.Length > 0) lines.Add(line);
                line = word;
                while (line.Length > 1 && Measure(line, pixelSize, surface).X > maxWidth)
                {
                    int n = FitChars(line, pixelSize, maxWidth, surface);
                    lines.Add(line[..n]);
                    line = line[n..];
                }
            }
            lines.Add(line);
        }
    }

    /// <summary>True when every word on its own is at most maxWidth wide, so wrapping never cuts one.</summary>
    public static bool WordsFit(string text, float pixelSize, float maxWidth, IDraw2D? surface = null)
    {
        // no word of a single line is wider than the whole line: one measure, no split
        if (text.AsSpan().IndexOfAny('\r', '\n') < 0 && Measure(text, pixelSize, surface).X <= maxWidth) return true;
        foreach (var word in text.Split([' ', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries))
            if (Measure(word, pixelSize, surface).X > maxWidth) return false;
        return true;
    }

    static int FitChars(string s, float pixelSize, float maxWidth, IDraw2D? surface)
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
