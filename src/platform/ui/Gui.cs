using System.Numerics;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.UI;

/// <summary>
/// The immediate-mode GUI for overlays: call it from OnGUI. Rectangles are window pixels with the origin
/// at the top-left and y down. Each call draws its control (when there is a surface) and answers this
/// frame's result: the edited text, the dragged slider value, whether a button was released over.
/// Outside a GUI pass the calls draw nothing and give back what they were handed.
/// </summary>
public static class Gui
{
    internal static GuiState? Active;

    /// <summary>Tints every control drawn after it in this pass.</summary>
    public static Color Color { get; set; } = Color.White;
    /// <summary>When false the controls are drawn faded and ignore the pointer and keyboard.</summary>
    public static bool Enabled { get; set; } = true;
    /// <summary>Pixel size of control text.</summary>
    public static float FontSize { get; set; } = 13f;

    const float Pad = 3f, ThumbWidth = 10f;
    static readonly Color BoxColor = new(0.08f, 0.08f, 0.1f, 0.72f);
    static readonly Color FieldColor = new(0.04f, 0.04f, 0.05f, 0.9f);
    static readonly Color ButtonColor = new(0.28f, 0.3f, 0.34f, 0.95f);
    static readonly Color ButtonHover = new(0.36f, 0.39f, 0.44f, 0.95f);
    static readonly Color ButtonPressed = new(0.18f, 0.2f, 0.23f, 0.95f);
    static readonly Color Accent = new(0.35f, 0.62f, 0.95f);
    static readonly Color TextColor = new(0.93f, 0.93f, 0.93f);

    /// <summary>A panel with its title centred at the top; until the next pass it takes the pointer from the canvases under it.</summary>
    public static void Box(RectF rect, string text)
    {
        var s = Active;
        if (s is null || !Usable(rect)) return;
        s.NextId();
        s.AddBox(rect);
        var d = s.Surface;
        if (d is null) return;
        d.FillRoundedRect(rect, 4f, Tint(BoxColor));
        if (string.IsNullOrEmpty(text)) return;
        float w = TextLayout.Measure(text, FontSize, d).X;
        d.DrawText(text, new Vector2(rect.X + (rect.Width - w) * 0.5f, rect.Y + Pad), FontSize, Tint(TextColor));
    }

    /// <summary>Text at the top-left of the rectangle, wrapped at words to its width.</summary>
    public static void Label(RectF rect, string text)
    {
        var s = Active;
        if (s is null || !Usable(rect)) return;
        s.NextId();
        if (s.Surface is null || string.IsNullOrEmpty(text)) return;
        DrawLines(s.Surface, text, rect, Tint(TextColor));
    }

    /// <summary>True in the frame the button is released over after being pressed on it.</summary>
    public static bool Button(RectF rect, string text)
    {
        var s = Active;
        if (s is null || !Usable(rect)) return false;
        int id = s.NextId();
        bool over = rect.Contains(s.Mouse);
        bool clicked = false;
        if (Enabled)
        {
            if (s.MouseDown && over) s.HotControl = id;
            if (s.MouseUp && s.HotControl == id) clicked = over;
        }
        if (s.Surface is { } d)
        {
            var bg = s.HotControl == id && over ? ButtonPressed : over && Enabled ? ButtonHover : ButtonColor;
            d.FillRoundedRect(rect, 3f, Tint(bg));
            if (!string.IsNullOrEmpty(text))
            {
                var m = TextLayout.Measure(text, FontSize, d);
                d.DrawText(text, new Vector2(rect.X + (rect.Width - m.X) * 0.5f, rect.Y + (rect.Height - FontSize) * 0.5f), FontSize, Tint(TextColor));
            }
        }
        return clicked;
    }

    /// <summary>A one-line text field; a click gives it the keyboard, typing inserts at the caret, Backspace and Delete remove, a click elsewhere or Escape lets go.</summary>
    public static string TextField(RectF rect, string text, int maxLength = -1)
    {
        text ??= "";
        var s = Active;
        if (s is null || !Usable(rect)) return text;
        int id = s.NextId();
        bool over = rect.Contains(s.Mouse);
        if (Enabled && s.MouseDown && over)
        {
            s.FocusClaimed = true;
            s.KeyboardControl = id;
            s.Caret = CaretAt(text, s.Mouse.X - rect.X - Pad, s.Surface);
        }
        bool focused = Enabled && s.KeyboardControl == id;
        if (focused) text = Edit(s, text, maxLength);
        if (s.Surface is { } d)
        {
            d.FillRoundedRect(rect, 3f, Tint(FieldColor));
            d.DrawRectLines(rect, 1f, Tint(focused ? Accent : new Color(0.4f, 0.4f, 0.45f)));
            d.PushClip(rect);
            float y = rect.Y + (rect.Height - FontSize) * 0.5f;
            d.DrawText(text, new Vector2(rect.X + Pad, y), FontSize, Tint(TextColor));
            if (focused && Time.UnscaledTime % 1f < 0.6f)
            {
                float cx = rect.X + Pad + TextLayout.Measure(text[..Math.Min(s.Caret, text.Length)], FontSize, d).X;
                d.DrawLine(new Vector2(cx, y), new Vector2(cx, y + FontSize), 1f, Tint(TextColor));
            }
            d.PopClip();
        }
        return text;
    }

    /// <summary>A horizontal slider from left to right; pressing it jumps the thumb to the pointer and dragging moves it. The answer is always within the range.</summary>
    public static float HorizontalSlider(RectF rect, float value, float leftValue, float rightValue)
    {
        if (!float.IsFinite(leftValue) || !float.IsFinite(rightValue))
        {
            Log.WarnOnce("gui-slider-range", $"slider range {leftValue}..{rightValue} is not finite");
            return float.IsFinite(value) ? value : 0f;
        }
        float lo = MathF.Min(leftValue, rightValue), hi = MathF.Max(leftValue, rightValue);
        if (!float.IsFinite(value)) { Log.WarnOnce("gui-slider-nan", "non-finite slider value replaced by the range start"); value = leftValue; }
        value = Mathf.Clamp(value, lo, hi);
        var s = Active;
        if (s is null || !Usable(rect)) return value;
        int id = s.NextId();
        bool over = rect.Contains(s.Mouse);
        if (Enabled && s.MouseDown && over) s.HotControl = id;
        float travel = MathF.Max(1f, rect.Width - ThumbWidth);
        if (Enabled && s.HotControl == id && s.MouseHeld)
        {
            float t = Mathf.Clamp01((s.Mouse.X - rect.X - ThumbWidth * 0.5f) / travel);
            value = Mathf.Clamp(leftValue + (rightValue - leftValue) * t, lo, hi);
        }
        if (s.Surface is { } d)
        {
            float cy = rect.Y + rect.Height * 0.5f;
            d.FillRoundedRect(new RectF(rect.X, cy - 2f, rect.Width, 4f), 2f, Tint(FieldColor));
            float t = rightValue == leftValue ? 0f : (value - leftValue) / (rightValue - leftValue);
            var thumb = new RectF(rect.X + travel * t, rect.Y + 2f, ThumbWidth, MathF.Max(4f, rect.Height - 4f));
            d.FillRoundedRect(thumb, 3f, Tint(s.HotControl == id ? Accent : ButtonHover));
        }
        return value;
    }

    static string Edit(GuiState s, string text, int maxLength)
    {
        int caret = Math.Clamp(s.Caret, 0, text.Length);
        foreach (char c in s.Typed)
        {
            if (char.IsControl(c)) continue;
            if (maxLength >= 0 && text.Length >= maxLength) break;
            text = text.Insert(caret, c.ToString());
            caret++;
        }
        if (s.KeyRepeat(KeyCode.Backspace) && caret > 0)
        {
            int n = caret >= 2 && char.IsSurrogatePair(text[caret - 2], text[caret - 1]) ? 2 : 1;
            text = text.Remove(caret - n, n);
            caret -= n;
        }
        if (s.KeyRepeat(KeyCode.Delete) && caret < text.Length) text = text.Remove(caret, 1);
        if (s.KeyRepeat(KeyCode.LeftArrow)) caret = Math.Max(0, caret - 1);
        if (s.KeyRepeat(KeyCode.RightArrow)) caret = Math.Min(text.Length, caret + 1);
        if (s.KeyDown(KeyCode.Home)) caret = 0;
        if (s.KeyDown(KeyCode.End)) caret = text.Length;
        if (s.KeyDown(KeyCode.Escape)) s.KeyboardControl = 0;
        s.Caret = caret;
        return text;
    }

    static int CaretAt(string text, float x, IDraw2D? d)
    {
        for (int i = 1; i <= text.Length; i++)
        {
            float w = TextLayout.Measure(text[..i], FontSize, d).X;
            float prev = TextLayout.Measure(text[..(i - 1)], FontSize, d).X;
            if (x < (w + prev) * 0.5f) return i - 1;
        }
        return text.Length;
    }

    static void DrawLines(IDraw2D d, string text, RectF rect, Color color)
    {
        float y = rect.Y + Pad * 0.5f;
        foreach (var line in TextLayout.Wrap(text, FontSize, rect.Width - Pad, wrap: true, d))
        {
            d.DrawText(line, new Vector2(rect.X + Pad * 0.5f, y), FontSize, color);
            y += FontSize * TextLayout.LineHeight;
        }
    }

    static Color Tint(Color c)
    {
        var t = c * Color;
        return Enabled ? t : t with { A = t.A * 0.5f };
    }

    static bool Usable(RectF r)
    {
        if (float.IsFinite(r.X) && float.IsFinite(r.Y) && float.IsFinite(r.Width) && float.IsFinite(r.Height)) return true;
        Log.WarnOnce("gui-rect-nan", "GUI control with a non-finite rectangle skipped");
        return false;
    }
}
