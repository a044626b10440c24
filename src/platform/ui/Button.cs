namespace Gravelpeak.Platform.UI;

/// <summary>A control that calls <see cref="OnClick"/> when pressed and released over it while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Listeners called on a click while the button is interactable.</summary>
    public UIEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData e) => Submit();

    /// <summary>Presses the button as a click would (Enter or a gamepad on the focused button).</summary>
    public void Submit()
    {
        if (IsInteractable()) OnClick.Invoke();
    }
}
