using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;

namespace Gravelpeak.Settings;

/// <summary>
/// Keeps a drop-down on the last option chosen or set when its options are refilled (a language change
/// clears the list, which puts it back on the first option without telling anyone).
/// </summary>
public sealed class KeepDropdownChoice : Behaviour
{
    Dropdown? _dropdown;
    int _kept = -1;

    /// <summary>The option to keep, set by whoever shows a value without notifying.</summary>
    public void Keep(int option) => _kept = option;

    protected override void Awake()
    {
        _dropdown = GetComponent<Dropdown>();
        _dropdown?.OnValueChanged.AddListener(Keep);
    }

    // hidden while the language changes, it puts itself right when shown again
    protected override void OnEnable() => Restore();

    protected override void LateUpdate() => Restore();

    void Restore()
    {
        if (_dropdown is null || _kept < 0 || _kept >= _dropdown.Options.Count || _dropdown.Value == _kept) return;
        _dropdown.SetValueWithoutNotify(_kept);
    }
}
