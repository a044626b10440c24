using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.UI;

/// <summary>
/// Base of the controls: an interactable switch, pointer-over and pressed state, and the colour tint
/// of the target graphic for each state. A control that is not interactable (or under a canvas group
/// that switches interaction off) still catches the pointer but does nothing with it.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    Graphic? _target;
    bool _targetSet;

    /// <summary>When false the control ignores the pointer and shows its disabled tint.</summary>
    public bool Interactable { get; set; } = true;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic tinted by state; by default the first graphic on the same object.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetSet ? _target : GetComponent<Graphic>();
        set { _target = value; _targetSet = true; }
    }

    public bool IsPointerInside { get; private set; }

    /// <summary>Holds the keyboard focus (shown highlighted).</summary>
    public bool HasFocus { get; internal set; }
    public bool IsPointerDown { get; private set; }

    /// <summary>Interactable, enabled, active and allowed by every canvas group above.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && UITree.GroupsAllowInteraction(GameObject);

    public SelectionState CurrentState
        => !IsInteractable() ? SelectionState.Disabled
            : IsPointerDown && IsPointerInside ? SelectionState.Pressed
            : IsPointerInside || HasFocus ? SelectionState.Highlighted
            : SelectionState.Normal;

    internal void RefreshTint()
    {
        if (TargetGraphic is not { IsDestroyed: false } g) return;
        var c = Colors;
        var tint = CurrentState switch
        {
            SelectionState.Disabled => c.Disabled,
            SelectionState.Pressed => c.Pressed,
            SelectionState.Highlighted => c.Highlighted,
            _ => c.Normal,
        };
        g.Tint = tint * c.ColorMultiplier;
    }

    public virtual void OnPointerDown(PointerEventData e) { if (IsInteractable()) IsPointerDown = true; }
    public virtual void OnPointerUp(PointerEventData e) => IsPointerDown = false;
    public virtual void OnPointerEnter(PointerEventData e) => IsPointerInside = true;
    public virtual void OnPointerExit(PointerEventData e) => IsPointerInside = false;

    protected internal override void OnDisable()
    {
        IsPointerDown = false;
        IsPointerInside = false;
    }
}
