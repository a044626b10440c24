namespace Gravelpeak.Platform.UI;

/// <summary>
/// Calls listeners for the pointer events of its element (pedals listen to down and up, drag areas to drag).
/// It takes every pointer event of the element, so a press on it never starts a parent's scroll.
/// </summary>
public sealed class EventTrigger : Scene.Behaviour,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IDragHandler, IScrollHandler, IInitializePotentialDragHandler, IBeginDragHandler, IEndDragHandler
{
    /// <summary>Listeners for one event type.</summary>
    public sealed class Entry
    {
        public EventTriggerType EventId { get; set; }
        public UIEvent<PointerEventData> Callback { get; set; } = new();
    }

    List<Entry>? _triggers;

    /// <summary>The listener entries, created empty on first read; may be replaced.</summary>
    public List<Entry> Triggers { get => _triggers ??= new List<Entry>(); set => _triggers = value; }

    /// <summary>Appends an entry for one event type.</summary>
    public Entry Add(EventTriggerType type, Action<PointerEventData> listener)
    {
        var entry = new Entry { EventId = type };
        entry.Callback.AddListener(listener);
        Triggers.Add(entry);
        return entry;
    }

    void Raise(EventTriggerType type, PointerEventData e)
    {
        if (_triggers is null) return;
        foreach (var entry in _triggers.ToArray())
            if (entry is not null && entry.EventId == type) entry.Callback?.Invoke(e);
    }

    public void OnPointerEnter(PointerEventData e) => Raise(EventTriggerType.PointerEnter, e);
    public void OnPointerExit(PointerEventData e) => Raise(EventTriggerType.PointerExit, e);
    public void OnPointerDown(PointerEventData e) => Raise(EventTriggerType.PointerDown, e);
    public void OnPointerUp(PointerEventData e) => Raise(EventTriggerType.PointerUp, e);
    public void OnPointerClick(PointerEventData e) => Raise(EventTriggerType.PointerClick, e);
    public void OnDrag(PointerEventData e) => Raise(EventTriggerType.Drag, e);
    public void OnScroll(PointerEventData e) => Raise(EventTriggerType.Scroll, e);
    public void OnInitializePotentialDrag(PointerEventData e) => Raise(EventTriggerType.InitializePotentialDrag, e);
    public void OnBeginDrag(PointerEventData e) => Raise(EventTriggerType.BeginDrag, e);
    public void OnEndDrag(PointerEventData e) => Raise(EventTriggerType.EndDrag, e);
}
