/*
 * Identifies the keys that input sources report and that axis and tilt code query; only None has
 * an explicit value, so the rest count up by position and an insertion shifts those after it.
 */
namespace Gravelpeak.Platform.Input;

/// <summary>Keyboard keys (and the three mouse buttons as Mouse0..Mouse2), by their key-cap names.</summary>
public enum KeyCode
{
    None = 0,
    Backspace, Tab, Return, Escape, Space, Delete, Insert, Home, End, PageUp, PageDown,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    /// <summary>
    /// Counting from None, Alpha0 is 16, so Alpha0 + 3 is Alpha3 (19) while the digits stay in
    /// order.
    /// </summary>
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    KeypadPeriod, KeypadDivide, KeypadMultiply, KeypadMinus, KeypadPlus, KeypadEnter, KeypadEquals,
    Quote, Comma, Minus, Period, Slash, Semicolon, Equals, LeftBracket, Backslash, RightBracket, BackQuote,
    CapsLock, ScrollLock, Numlock, Print, Pause, Menu,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt, LeftWindows, RightWindows,
    Mouse0, Mouse1, Mouse2,
}
