using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;

namespace Gravelpeak.Settings;

/// <summary>
/// Which key drives which control, kept in the profile as "key_&lt;action&gt;". A key serves one action only:
/// binding a taken key hands the other action this one's old key. The arrow keys, Esc, F11, Shift and
/// the mouse are never bound (they keep their fixed meanings beside the bindings).
/// </summary>
public static class KeyBindings
{
    public static readonly IReadOnlyList<DrivingAction> Actions = Enum.GetValues<DrivingAction>();

    static readonly KeyCode[] Defaults =
        [KeyCode.W, KeyCode.S, KeyCode.A, KeyCode.D, KeyCode.E, KeyCode.Q, KeyCode.Z, KeyCode.C, KeyCode.H, KeyCode.X, KeyCode.G, KeyCode.Equals, KeyCode.Minus];

    static readonly HashSet<KeyCode> Reserved =
    [
        KeyCode.None, KeyCode.Escape, KeyCode.F11, KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow,
        KeyCode.LeftShift, KeyCode.RightShift, KeyCode.Mouse0, KeyCode.Mouse1, KeyCode.Mouse2,
    ];

    public static KeyCode Default(DrivingAction action) => Defaults[(int)action];

    public static string StoreKey(DrivingAction action) => ProfileKeys.key_(action.ToString().ToLowerInvariant());

    /// <summary>True for a key that may be bound to an action.</summary>
    public static bool CanBind(KeyCode key) => Enum.IsDefined(key) && !Reserved.Contains(key);

    /// <summary>The key of one action.</summary>
    public static KeyCode Get(DrivingAction action) => Current()[(int)action];

    /// <summary>Every action's key, by action, as a new array. A stored key that cannot be bound, or that an earlier action already has, gives way to the default.</summary>
    public static KeyCode[] All() => [.. Current()];

    static readonly string[] StoreKeys = [.. Actions.Select(StoreKey)];
    static readonly int[] Stored = new int[Defaults.Length];
    static KeyCode[]? _resolved;

    /// <summary>As <see cref="All"/>, read every frame by the driving keys: worked out again only when a stored binding changed.</summary>
    public static IReadOnlyList<KeyCode> Current()
    {
        bool same = _resolved is not null;
        for (int i = 0; i < Stored.Length; i++)
        {
            int v = PlayerPrefs.GetInt(StoreKeys[i], (int)Defaults[i]);
            if (v != Stored[i]) { Stored[i] = v; same = false; }
        }
        if (!same) _resolved = Resolve();
        return _resolved!;
    }

    static KeyCode[] Resolve()
    {
        var keys = new KeyCode[Defaults.Length];
        var taken = new HashSet<KeyCode>();
        foreach (var a in Actions)
        {
            var stored = (KeyCode)Stored[(int)a];
            if (!CanBind(stored) || taken.Contains(stored))
            {
                if (stored != Default(a)) Log.WarnOnce("key-binding:" + a, $"stored key {stored} for {a} cannot be used; {Default(a)} instead");
                stored = taken.Contains(Default(a)) ? KeyCode.None : Default(a);
            }
            keys[(int)a] = stored;
            if (stored != KeyCode.None) taken.Add(stored);
        }
        return keys;
    }

    /// <summary>Binds the key to the action; an action that had the key gets this one's old key. False when the key cannot be bound.</summary>
    public static bool Bind(DrivingAction action, KeyCode key)
    {
        if (!CanBind(key)) return false;
        var keys = All();
        var old = keys[(int)action];
        foreach (var other in Actions)
            if (other != action && keys[(int)other] == key) PlayerPrefs.SetInt(StoreKey(other), (int)old);
        PlayerPrefs.SetInt(StoreKey(action), (int)key);
        return true;
    }

    public static void ResetToDefaults()
    {
        foreach (var a in Actions) PlayerPrefs.DeleteKey(StoreKey(a));
    }

    /// <summary>A key's name as a player reads it on the key cap.</summary>
    public static string KeyName(KeyCode key) => key switch
    {
        KeyCode.None => "-",
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((char)('0' + (key - KeyCode.Alpha0))).ToString(),
        >= KeyCode.Keypad0 and <= KeyCode.Keypad9 => "Num " + (char)('0' + (key - KeyCode.Keypad0)),
        KeyCode.Return => "Enter",
        KeyCode.LeftControl => "Left Ctrl",
        KeyCode.RightControl => "Right Ctrl",
        KeyCode.LeftAlt => "Left Alt",
        KeyCode.RightAlt => "Right Alt",
        KeyCode.BackQuote => "`",
        KeyCode.Equals => "=",
        _ => key.ToString(),
    };
}
