/*
 * Translates between the engine's input codes and raylib's, so that the two enums meet in one
 * place. Keyboard keys are a list of pairs, built once when the class is initialised, partly by
 * hand and partly by counting through runs of neighbouring codes. Gamepad buttons go one way only,
 * from engine to raylib, through a switch that needs no stored state.
 */
using Gravelpeak.Platform.Input;
using Raylib_cs;

namespace Gravelpeak.Platform.Host;

/// <summary>The raylib key and gamepad codes behind the engine's own.</summary>
internal static class RaylibInputKeys
{
    /// <summary>
    /// One array shared by all readers; readonly fixes the reference, not the elements, so treat it
    /// as read-only. A key without a pair here cannot be found through this table.
    /// </summary>
    public static readonly (KeyCode Key, KeyboardKey Raylib)[] Keys = Build();

    /// <summary>
    /// Runs from the initialiser of Keys and reads no other static field, so it does not depend on
    /// initialisation order.
    /// </summary>
    static (KeyCode, KeyboardKey)[] Build()
    {
        // Keys whose codes follow no common run are paired by hand, often under different names:
        // Return is Enter, BackQuote is Grave, and the Windows keys are Super. Digits, letters and
        // function keys are left to the loops below, so adding one here would list it twice.
        var map = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Space, KeyboardKey.Space), (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.Insert, KeyboardKey.Insert), (KeyCode.Home, KeyboardKey.Home), (KeyCode.End, KeyboardKey.End),
            (KeyCode.PageUp, KeyboardKey.PageUp), (KeyCode.PageDown, KeyboardKey.PageDown),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.KeypadPeriod, KeyboardKey.KpDecimal), (KeyCode.KeypadDivide, KeyboardKey.KpDivide),
            (KeyCode.KeypadMultiply, KeyboardKey.KpMultiply), (KeyCode.KeypadMinus, KeyboardKey.KpSubtract),
            (KeyCode.KeypadPlus, KeyboardKey.KpAdd), (KeyCode.KeypadEnter, KeyboardKey.KpEnter), (KeyCode.KeypadEquals, KeyboardKey.KpEqual),
            (KeyCode.Quote, KeyboardKey.Apostrophe), (KeyCode.Comma, KeyboardKey.Comma), (KeyCode.Minus, KeyboardKey.Minus),
            (KeyCode.Period, KeyboardKey.Period), (KeyCode.Slash, KeyboardKey.Slash), (KeyCode.Semicolon, KeyboardKey.Semicolon),
            (KeyCode.Equals, KeyboardKey.Equal), (KeyCode.LeftBracket, KeyboardKey.LeftBracket), (KeyCode.Backslash, KeyboardKey.Backslash),
            (KeyCode.RightBracket, KeyboardKey.RightBracket), (KeyCode.BackQuote, KeyboardKey.Grave),
            (KeyCode.CapsLock, KeyboardKey.CapsLock), (KeyCode.ScrollLock, KeyboardKey.ScrollLock), (KeyCode.Numlock, KeyboardKey.NumLock),
            (KeyCode.Print, KeyboardKey.PrintScreen), (KeyCode.Pause, KeyboardKey.Pause), (KeyCode.Menu, KeyboardKey.KeyboardMenu),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
            (KeyCode.LeftWindows, KeyboardKey.LeftSuper), (KeyCode.RightWindows, KeyboardKey.RightSuper),
        };
        // The loops rely on both enums numbering each run without gaps and in the same order. In
        // raylib Zero is 48, so i = 7 gives 55, which is Seven; a value inserted into a KeyCode
        // run would shift the pairs after it without a compile error.
        for (int i = 0; i < 10; i++)
        {
            map.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
            // The keypad digits are keys of their own, apart from the top row, in both enums.
            map.Add((KeyCode.Keypad0 + i, KeyboardKey.Kp0 + i));
        }
        for (int i = 0; i < 26; i++) map.Add((KeyCode.A + i, KeyboardKey.A + i));
        // Covers F1 to F12, the last at i = 11.
        for (int i = 0; i < 12; i++) map.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        return map.ToArray();
    }

    /// <summary>
    /// Both imported namespaces define a GamepadButton, so the names are qualified throughout.
    /// Raylib names buttons by place: RightFace is the action cluster, LeftFace the d-pad, and
    /// Trigger1 and Trigger2 are the shoulder button and the trigger below it, so the engine's
    /// LeftShoulder becomes LeftTrigger1 and its LeftTrigger becomes LeftTrigger2. A value with no
    /// arm gives Unknown instead of the exception an unmatched switch expression throws, so a new
    /// engine button needs its own arm here.
    /// </summary>
    public static Raylib_cs.GamepadButton ToRaylib(Input.GamepadButton b) => b switch
    {
        Input.GamepadButton.South => Raylib_cs.GamepadButton.RightFaceDown,
        Input.GamepadButton.East => Raylib_cs.GamepadButton.RightFaceRight,
        Input.GamepadButton.West => Raylib_cs.GamepadButton.RightFaceLeft,
        Input.GamepadButton.North => Raylib_cs.GamepadButton.RightFaceUp,
        Input.GamepadButton.LeftShoulder => Raylib_cs.GamepadButton.LeftTrigger1,
        Input.GamepadButton.RightShoulder => Raylib_cs.GamepadButton.RightTrigger1,
        Input.GamepadButton.LeftTrigger => Raylib_cs.GamepadButton.LeftTrigger2,
        Input.GamepadButton.RightTrigger => Raylib_cs.GamepadButton.RightTrigger2,
        Input.GamepadButton.Select => Raylib_cs.GamepadButton.MiddleLeft,
        Input.GamepadButton.Start => Raylib_cs.GamepadButton.MiddleRight,
        Input.GamepadButton.Guide => Raylib_cs.GamepadButton.Middle,
        Input.GamepadButton.LeftStick => Raylib_cs.GamepadButton.LeftThumb,
        Input.GamepadButton.RightStick => Raylib_cs.GamepadButton.RightThumb,
        Input.GamepadButton.DpadUp => Raylib_cs.GamepadButton.LeftFaceUp,
        Input.GamepadButton.DpadDown => Raylib_cs.GamepadButton.LeftFaceDown,
        Input.GamepadButton.DpadLeft => Raylib_cs.GamepadButton.LeftFaceLeft,
        Input.GamepadButton.DpadRight => Raylib_cs.GamepadButton.LeftFaceRight,
        _ => Raylib_cs.GamepadButton.Unknown,
    };
}
