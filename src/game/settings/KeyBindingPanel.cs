using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;

namespace Gravelpeak.Settings;

/// <summary>
/// The key-binding list: clicking an action's key waits for the next key pressed and binds it; Esc
/// cancels; a key the bindings refuse keeps the wait going.
/// </summary>
public sealed class KeyBindingPanel : Behaviour
{
    /// <summary>The key label of each action, by action.</summary>
    public Text?[] KeyTexts = new Text?[KeyBindings.Actions.Count];

    public string WaitingWord = "press a key (Esc cancels)";

    /// <summary>The action waiting for its key, or null.</summary>
    public DrivingAction? Waiting { get; private set; }

    static readonly KeyCode[] Keys = Enum.GetValues<KeyCode>();

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => Waiting = null;

    public void Begin(DrivingAction action)
    {
        Waiting = action;
        Refresh();
    }

    /// <summary>Stops waiting for a key, as Esc does.</summary>
    public void Cancel()
    {
        if (Waiting is null) return;
        Waiting = null;
        Refresh();
    }

    public void ResetKeys()
    {
        Waiting = null;
        KeyBindings.ResetToDefaults();
        Refresh();
    }

    protected override void Update()
    {
        if (Waiting is not { } action) return;
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            Waiting = null;
            Refresh();
            return;
        }
        foreach (var key in Keys)
        {
            if (!Input.GetKeyDown(key) || !KeyBindings.CanBind(key)) continue;
            KeyBindings.Bind(action, key);
            Waiting = null;
            Refresh();
            return;
        }
    }

    public void Refresh()
    {
        var keys = KeyBindings.All();
        for (int a = 0; a < KeyTexts.Length && a < keys.Length; a++)
            if (KeyTexts[a] is { } t) t.Content = Waiting == (DrivingAction)a ? WaitingWord : KeyBindings.KeyName(keys[a]);
    }
}
