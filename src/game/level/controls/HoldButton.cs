using Gravelpeak.Platform.UI;

namespace Gravelpeak.Level.Controls;

/// <summary>
/// An on-screen pedal or steer button: held from the press until the pointer lets go, wherever the pointer
/// has gone meanwhile. It presses through the level controller's holds, so the keyboard and the mouse never
/// release each other's press; hidden while held, it lets go.
/// </summary>
public sealed class HoldButton : Selectable
{
    public sahne_ayarlar? Level;
    public DriveInput Control;
    bool _holding;

    public bool IsHolding => _holding;

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (!IsInteractable() || !IsAlive(Level)) return;
        _holding = true;
        Level!.HoldDriveInput(Control, InputOrigin.Pointer);
    }

    public override void OnPointerUp(PointerEventData e)
    {
        base.OnPointerUp(e);
        LetGo();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        LetGo();
    }

    void LetGo()
    {
        if (!_holding) return;
        _holding = false;
        if (IsAlive(Level)) Level!.ReleaseDriveInput(Control, InputOrigin.Pointer);
    }
}
