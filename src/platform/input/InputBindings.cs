using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Input;

/// <summary>
/// Calls a press and a release handler from keys, gamepad buttons or a gamepad axis past a threshold, so
/// keyboard and gamepad drive the same handlers as the on-screen buttons (W or Up: GasDown, then GasUp).
/// A binding with several sources is pressed while any of them is held. Disabling the component releases
/// whatever it holds, so a hidden control never leaves a pedal down.
/// </summary>
public sealed class InputBindings : Behaviour
{
    sealed class Binding(Action? down, Action? up, Func<InputSystem, bool> held, string name)
    {
        public readonly Action? Down = down, Up = up;
        public readonly Func<InputSystem, bool> Held = held;
        public readonly string Name = name;
        public bool IsHeld;
    }

    readonly List<Binding> _bindings = new();

    /// <summary>Press and release handlers for a group of keys.</summary>
    public InputBindings Bind(Action? onDown, Action? onUp, params KeyCode[] keys)
    {
        var copy = keys.ToArray();
        _bindings.Add(new Binding(onDown, onUp, s => copy.Any(s.GetKey), string.Join("+", copy)));
        return this;
    }

    /// <summary>Press and release handlers for gamepad buttons.</summary>
    public InputBindings Bind(Action? onDown, Action? onUp, params GamepadButton[] buttons)
    {
        var copy = buttons.ToArray();
        _bindings.Add(new Binding(onDown, onUp, s => copy.Any(s.GetGamepadButton), string.Join("+", copy)));
        return this;
    }

    /// <summary>Pressed while the axis is beyond the threshold: above a positive one, below a negative one (a trigger at 0.5, a stick pushed left at -0.5).</summary>
    public InputBindings BindAxis(Action? onDown, Action? onUp, GamepadAxis axis, float threshold = 0.5f)
    {
        if (!float.IsFinite(threshold) || threshold == 0f) { Log.WarnOnce("binding-threshold", $"axis binding threshold {threshold} refused"); return this; }
        _bindings.Add(new Binding(onDown, onUp, s => threshold > 0f ? s.GetGamepadAxis(axis) > threshold : s.GetGamepadAxis(axis) < threshold, axis.ToString()));
        return this;
    }

    protected internal override void Update()
    {
        var input = Input.System;
        foreach (var b in _bindings.ToArray())
        {
            bool held = b.Held(input);
            if (held == b.IsHeld) continue;
            b.IsHeld = held;
            Call(held ? b.Down : b.Up, b, held ? "press" : "release");
        }
    }

    protected internal override void OnDisable()
    {
        foreach (var b in _bindings.ToArray())
        {
            if (!b.IsHeld) continue;
            b.IsHeld = false;
            Call(b.Up, b, "release");
        }
    }

    static void Call(Action? handler, Binding b, string what)
    {
        if (handler is not null) Runtime.Current.SafeCall(handler, handler.Target, $"{what} of binding {b.Name}");
    }
}
