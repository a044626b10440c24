using System.Numerics;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.UI;

/// <summary>
/// Moves a visible focus between the buttons on screen with the keyboard and a gamepad: arrows and the d-pad
/// go to the nearest button within 45 degrees of that way, Tab (Shift+Tab) to the next (previous) in reading order, Enter and the
/// gamepad's south button press the focused button (or <see cref="DefaultButton"/>), Esc and the east button
/// call <see cref="Cancel"/>. A button counts while the pointer could press it at its centre, so covered or
/// slid-away buttons are skipped and an open <see cref="ModalPanel"/> keeps the focus inside. Off until a
/// scene switches it on; a scene change switches it off again and forgets its handlers.
/// </summary>
public sealed class FocusNavigator
{
    readonly List<Func<bool>> _suspenders = new();
    Button? _focused;

    public bool Enabled { get; set; }

    /// <summary>The button Enter presses, and where the arrows start, while nothing has the focus; null for none.</summary>
    public Func<Button?>? DefaultButton { get; set; }

    /// <summary>Called for Esc and the gamepad's east button.</summary>
    public Action? Cancel { get; set; }

    public Color FocusColor { get; set; } = new(1f, 0.85f, 0.3f);

    /// <summary>Width of the focus frame in screen pixels.</summary>
    public float FocusThickness { get; set; } = 4f;

    /// <summary>The focused button while it can still be pressed; null otherwise.</summary>
    public Button? Focused => _focused is { IsDestroyed: false } f && IsReachable(f) ? f : null;

    /// <summary>Takes no keys while the condition holds (a key being rebound, for example).</summary>
    public void SuspendWhile(Func<bool> condition) { if (condition is not null) _suspenders.Add(condition); }

    public void Focus(Button? button)
    {
        if (_focused is { IsDestroyed: false } old) old.HasFocus = false;
        _focused = button;
        if (button is not null) button.HasFocus = true;
    }

    /// <summary>Buttons the pointer could press at their centre now, in reading order (top rows first, then left to right).</summary>
    public List<Button> Reachable()
    {
        var found = new List<Button>();
        var ui = UISystem.Current;
        foreach (var canvas in ui.CanvasesInDrawOrder())
            if (canvas.Shown) Collect(canvas.Transform, found);
        found.RemoveAll(b => !IsReachable(b));
        found.Sort((a, b) =>
        {
            var ca = Centre(a);
            var cb = Centre(b);
            // rows: centres within a quarter of the smaller height share one
            float row = MathF.Min(a.RectTransform.ScreenBounds.Height, b.RectTransform.ScreenBounds.Height) * 0.25f;
            if (MathF.Abs(ca.Y - cb.Y) > row) return cb.Y.CompareTo(ca.Y);
            return ca.X.CompareTo(cb.X);
        });
        return found;
    }

    internal void Reset()
    {
        Focus(null);
        Enabled = false;
        DefaultButton = null;
        Cancel = null;
        _suspenders.Clear();
    }

    internal void Process()
    {
        if (_focused is { } f && (f.IsDestroyed || !IsReachable(f))) Focus(null);
        if (!Enabled) return;
        var input = Input.Input.System;
        // a press of the mouse hands the choice back to the pointer
        if (input.GetMouseButtonDown(0)) { Focus(null); return; }
        if (UISystem.Current.FocusedInputField is not null) return;
        foreach (var s in _suspenders) if (s()) return;

        bool shift = input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift);
        bool alt = input.GetKey(KeyCode.LeftAlt) || input.GetKey(KeyCode.RightAlt);
        if (input.GetKeyDown(KeyCode.Escape) || input.GetGamepadButtonDown(GamepadButton.East))
        {
            if (Cancel is { } cancel) Runtime.Current.SafeCall(cancel, cancel.Target, "focus cancel");
            return;
        }
        // Alt+Enter belongs to the window (fullscreen)
        if (((input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.KeypadEnter)) && !alt) || input.GetGamepadButtonDown(GamepadButton.South))
        {
            var target = Focused ?? DefaultChoice();
            target?.Submit();
            return;
        }
        if (input.GetKeyDown(KeyCode.Tab)) { Step(shift ? -1 : 1); return; }
        if (input.GetKeyDown(KeyCode.UpArrow) || input.GetGamepadButtonDown(GamepadButton.DpadUp)) Move(new Vector2(0f, 1f));
        else if (input.GetKeyDown(KeyCode.DownArrow) || input.GetGamepadButtonDown(GamepadButton.DpadDown)) Move(new Vector2(0f, -1f));
        else if (input.GetKeyDown(KeyCode.LeftArrow) || input.GetGamepadButtonDown(GamepadButton.DpadLeft)) Move(new Vector2(-1f, 0f));
        else if (input.GetKeyDown(KeyCode.RightArrow) || input.GetGamepadButtonDown(GamepadButton.DpadRight)) Move(new Vector2(1f, 0f));
    }

    Button? DefaultChoice()
    {
        if (DefaultButton?.Invoke() is not { IsDestroyed: false } b) return null;
        return b.IsInteractable() ? b : null;
    }

    void Step(int by)
    {
        var all = Reachable();
        if (all.Count == 0) return;
        int at = Focused is { } f ? all.IndexOf(f) : -1;
        int next = at < 0 ? (by > 0 ? 0 : all.Count - 1) : ((at + by) % all.Count + all.Count) % all.Count;
        Focus(all[next]);
    }

    void Move(Vector2 direction)
    {
        var all = Reachable();
        if (all.Count == 0) return;
        if (Focused is not { } from)
        {
            var start = DefaultChoice();
            Focus(start is not null && all.Contains(start) ? start : all[0]);
            return;
        }
        var c = Centre(from);
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in all)
        {
            if (b == from) continue;
            var d = Centre(b) - c;
            float along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            // only within 45 degrees of the arrow: the rest is for Tab
            if (across > along) continue;
            // straight ahead beats a little closer off to the side
            float score = along + 2f * across;
            if (score < bestScore) { bestScore = score; best = b; }
        }
        if (best is not null) Focus(best);
    }

    /// <summary>The frame around the focused button, drawn over the canvases.</summary>
    internal void Draw(IDraw2D surface)
    {
        if (!Enabled || Focused is not { } f) return;
        var r = f.RectTransform.ScreenBounds;
        float t = FocusThickness;
        var frame = new RectF(r.X - t, Screen.Height - r.YMax - t, r.Width + 2f * t, r.Height + 2f * t);
        surface.DrawRectLines(frame, t, FocusColor);
    }

    static Vector2 Centre(Button b) => b.RectTransform.ScreenBounds.Center;

    static void Collect(Transform t, List<Button> into)
    {
        if (!t.GameObject.ActiveSelf) return;
        if (t.GameObject.GetComponent<Button>() is { } b) into.Add(b);
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), into);
    }

    static bool IsReachable(Button b)
    {
        if (!b.IsInteractable()) return false;
        var c = Centre(b);
        if (c.X < 0f || c.Y < 0f || c.X > Screen.Width || c.Y > Screen.Height) return false;
        return UISystem.Current.Raycast(c) is { } hit && hit.Transform.IsChildOf(b.Transform);
    }
}
