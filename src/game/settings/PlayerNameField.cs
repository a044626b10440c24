using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Services;
using Gravelpeak.Platform.UI;

namespace Gravelpeak.Settings;

/// <summary>
/// The settings' driver name: the name the local game services sign in under and the boards show. It is
/// edited in place (a press or Enter on it); an empty name goes back to the computer's user name.
/// </summary>
public sealed class PlayerNameField : Behaviour
{
    public InputField? Field;
    int _editFrom = -1;

    /// <summary>The local client, when the game services are the desktop's own.</summary>
    static LocalGameServices? Local => GameServices.Client as LocalGameServices;

    protected override void OnEnable() => Refresh();

    /// <summary>The button's press: the field takes the keyboard from the next frame on, so the Enter that pressed it does not end the edit at once.</summary>
    public void Edit() => _editFrom = Time.FrameCount + 1;

    protected override void Update()
    {
        if (_editFrom < 0 || Time.FrameCount < _editFrom) return;
        _editFrom = -1;
        Field?.ActivateInputField();
    }

    /// <summary>The field's edit ended: keep the name it holds.</summary>
    public void Keep(string name)
    {
        if (Local is not { } local) return;
        local.PlayerName = name;
        Refresh();
    }

    public void Refresh()
    {
        if (Field is null) return;
        Field.CharacterLimit = LocalGameServices.MaxNameLength;
        Field.Interactable = Local is not null;
        Field.SetTextWithoutNotify(Local?.PlayerName ?? "");
    }
}
