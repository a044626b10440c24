/*
 * Turns each pointer callback into a short word in one list, so a test can compare a whole gesture
 * in order, for instance down, up, click. Every handler goes through Note, which keeps the word
 * and the latest event data in step.
 */
using Gravelpeak.Platform.UI;

namespace Gravelpeak.Platform.Tests.Support;

/// <summary>Writes every pointer event it receives into its own list.</summary>
internal sealed class PointerProbe : Scene.Behaviour,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public readonly List<string> Events = new();
    /// <summary>
    /// Null until the first event. Hover events replace it too, so after a press it may already
    /// hold the data of an enter or exit.
    /// </summary>
    public PointerEventData? Last;

    void Note(string what, PointerEventData e) { Events.Add(what); Last = e; }
    public void OnPointerDown(PointerEventData e) => Note("down", e);
    public void OnPointerUp(PointerEventData e) => Note("up", e);
    public void OnPointerClick(PointerEventData e) => Note("click", e);
    public void OnPointerEnter(PointerEventData e) => Note("enter", e);
    public void OnPointerExit(PointerEventData e) => Note("exit", e);
    public void OnBeginDrag(PointerEventData e) => Note("begin", e);
    public void OnDrag(PointerEventData e) => Note("drag", e);
    public void OnEndDrag(PointerEventData e) => Note("end", e);

    /// <summary>The events other than hover.</summary>
    public IEnumerable<string> Presses => Events.Where(e => e is not ("enter" or "exit"));

    public static PointerProbe On(Graphic g) => g.GameObject.AddComponent<PointerProbe>();
}
