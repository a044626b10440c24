using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Menu.Decorations;

/// <summary>Shows and hides a developer panel with a key; sits on an object that stays active.</summary>
public class DeveloperPanelToggle : Behaviour
{
    public GameObject? panel;
    public KeyCode key = KeyCode.F9;

    protected override void Update()
    {
        if (panel is not null && Input.GetKeyDown(key)) panel.SetActive(!panel.ActiveSelf);
    }
}
