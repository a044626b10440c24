using System.Numerics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.UI;

/// <summary>
/// A label: <see cref="Content"/> drawn in the element's rectangle at <see cref="FontSize"/> canvas units,
/// wrapped at words and placed by <see cref="Alignment"/>. Text is drawn upright even on a turned element.
/// </summary>
public sealed class Text : Graphic
{
    string _content = "";
    int _fontSize = 14;
    float _lineSpacing = 1f;
    (string content, int size, float scale, Vector2 box, HorizontalWrapMode wrap, bool best, int min, int max, float spacing, IDraw2D? surface, int measure) _key;
    readonly List<string> _lines = new();
    readonly List<float> _widths = new();
    int _usedSize;

    public Text() => Color = new Color(0.196f, 0.196f, 0.196f);

    /// <summary>The string shown; null reads as empty.</summary>
    public string Content { get => _content; set => _content = value ?? ""; }

    /// <summary>Glyph size in canvas units, 1..500.</summary>
    public int FontSize { get => _fontSize; set => _fontSize = Math.Clamp(value, 1, 500); }
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;
    /// <summary>Overflow by default, so a tight rectangle never hides its text.</summary>
    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Overflow;
    public float LineSpacing { get => _lineSpacing; set { if (float.IsFinite(value) && value > 0f) _lineSpacing = value; } }

    /// <summary>Picks the largest size from <see cref="ResizeTextMaxSize"/> down to <see cref="ResizeTextMinSize"/> at which the text fits.</summary>
    public bool ResizeTextForBestFit { get; set; }
    public int ResizeTextMinSize { get; set; } = 10;
    public int ResizeTextMaxSize { get; set; } = 40;

    /// <summary>The size the last layout used (the best fit, or <see cref="FontSize"/>).</summary>
    public int FontSizeUsed { get { Layout(null, UnitScale(), PixelBox()); return _usedSize; } }

    /// <summary>Lines of the last layout.</summary>
    public IReadOnlyList<string> Lines { get { Layout(null, UnitScale(), PixelBox()); return _lines; } }

    /// <summary>Width of the widest unwrapped line, in canvas units.</summary>
    public float PreferredWidth
    {
        get
        {
            float w = 0f;
            foreach (var line in _content.Replace("\r\n", "\n").Split('\n')) w = MathF.Max(w, TextLayout.Measure(line, _fontSize).X);
            return w;
        }
    }

    /// <summary>Height of the text wrapped to the current width, in canvas units.</summary>
    public float PreferredHeight
    {
        get
        {
            var lines = TextLayout.Wrap(_content, _fontSize, RectTransform.Rect.Width, HorizontalOverflow == HorizontalWrapMode.Wrap);
            return BlockHeight(lines.Count, _fontSize);
        }
    }

    float BlockHeight(int lines, float px) => lines == 0 ? 0f : (lines - 1) * px * TextLayout.LineHeight * _lineSpacing + px;

    float UnitScale() => MathF.Abs(Transform.LossyScale.Y) is var s && s > 1e-6f ? s : 1f;

    Vector2 PixelBox()
    {
        var r = RectTransform.Rect;
        var s = Transform.LossyScale;
        return new Vector2(r.Width * MathF.Abs(s.X), r.Height * MathF.Abs(s.Y));
    }

    void Layout(IDraw2D? surface, float scale, Vector2 box)
    {
        var key = (_content, _fontSize, scale, box, HorizontalOverflow, ResizeTextForBestFit, ResizeTextMinSize, ResizeTextMaxSize, _lineSpacing, surface, TextLayout.Generation);
        if (key == _key && _usedSize > 0) return;
        _key = key;
        bool wrap = HorizontalOverflow == HorizontalWrapMode.Wrap;
        int size = _fontSize;
        if (ResizeTextForBestFit)
        {
            int max = Math.Max(1, ResizeTextMaxSize), min = Math.Clamp(ResizeTextMinSize, 1, max);
            // trials only count lines: a label whose box moves every frame is fitted again each frame, and cutting
            // out the lines of every size tried would make garbage each time; the smallest size is taken untried
            for (size = max; size > min; size--)
            {
                float px = size * scale;
                // a size at which a word has to be cut in two does not fit either; judged on the width the wrap uses
                bool widthOk = wrap ? TextLayout.WordsFit(_content, px, box.X, surface) : LinesFit(px, box.X, surface);
                if (widthOk && BlockHeight(TextLayout.CountLines(_content, px, box.X, wrap, surface), px) <= box.Y + 0.5f) break;
            }
        }
        _usedSize = size;
        TextLayout.WrapInto(_lines, _content, size * scale, box.X, wrap, surface);
        _widths.Clear();
        foreach (var line in _lines) _widths.Add(TextLayout.Measure(line, size * scale, surface).X);
    }

    /// <summary>Whether every line of the unwrapped text is at most width wide; "\r\n" ends a line as the layout's does.</summary>
    bool LinesFit(float px, float width, IDraw2D? surface)
    {
        var rest = _content.AsSpan();
        while (true)
        {
            int br = rest.IndexOf('\n');
            var line = br < 0 ? rest : rest[..br];
            if (br >= 0 && !line.IsEmpty && line[^1] == '\r') line = line[..^1];
            if (!line.IsEmpty && TextLayout.Measure(line, px, surface).X > width + 0.5f) return false;
            if (br < 0) return true;
            rest = rest[(br + 1)..];
        }
    }

    internal override void Draw(UIDrawContext ctx)
    {
        if (_content.Length == 0) return;
        var color = DrawColor(ctx);
        if (color.A <= 0f) return;
        var q = ctx.Quad(RectTransform);
        float scale = UnitScale();
        Layout(ctx.Draw, scale, q.Size);
        float px = _usedSize * scale;
        float advance = px * TextLayout.LineHeight * _lineSpacing;
        int count = _lines.Count;
        if (VerticalOverflow == VerticalWrapMode.Truncate)
            while (count > 0 && BlockHeight(count, px) > q.Size.Y + 0.5f) count--;
        if (count == 0) return;

        var box = q.Rect;
        float height = BlockHeight(count, px);
        int col = (int)Alignment % 3, row = (int)Alignment / 3;
        float y = row switch { 0 => box.Y, 1 => box.Y + (box.Height - height) * 0.5f, _ => box.YMax - height };
        for (int i = 0; i < count; i++, y += advance)
        {
            string line = _lines[i];
            if (line.Length == 0) continue;
            float w = _widths[i];
            float x = col switch { 0 => box.X, 1 => box.X + (box.Width - w) * 0.5f, _ => box.XMax - w };
            ctx.Draw.DrawText(line, new Vector2(x, y), px, color);
        }
    }
}
