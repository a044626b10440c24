/*
 * Turns pointer drags over a UI element into yaw and pitch of an orbit camera. The listeners
 * attached in Start only record positions, and Update applies the movement once a frame, however
 * many drag events came in between. fingerStartPos, pos and cantouch carry the state from one to
 * the other.
 */
using System.Numerics;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;

namespace Gravelpeak.Level.Controls;

/// <summary>The camera drag area: dragging over its element turns the orbit camera, a quarter degree a pixel.</summary>
public sealed class TouchControl : Behaviour
{
    public float fingerStartTime;
    public Vector2 fingerStartPos;
    public Vector2 dokunma;
    public Vector2 pos;
    public OrbitCamera? CameraOrbit;
    public Graphic? UI_Element;
    public bool cantouch;

    const float DegreesPerPixel = 0.25f;

    protected override void Start() => InitEventsSystem();

    /// <summary>Appends pointer down, drag and up listeners to the element's event trigger, adding one if it has none.</summary>
    public void InitEventsSystem()
    {
        if (!IsAlive(UI_Element)) { Log.WarnOnce("touchcontrol-element:" + Name, $"camera drag area {Name} has no element"); return; }
        var trigger = UI_Element!.GetComponent<EventTrigger>() ?? UI_Element.GameObject.AddComponent<EventTrigger>();
        trigger.Add(EventTriggerType.PointerDown, PressEvent);
        trigger.Add(EventTriggerType.Drag, DragEvent);
        trigger.Add(EventTriggerType.PointerUp, ReleaseEvent);
    }

    public void PressEvent(PointerEventData e)
    {
        if (!Usable(e)) return;
        pos = e.Position;
        fingerStartPos = e.Position;
    }

    public void DragEvent(PointerEventData e)
    {
        if (!Usable(e)) return;
        // Raised here and not on the press, so a tap that never drags leaves the camera alone.
        cantouch = true;
        pos = e.Position;
    }

    public void ReleaseEvent(PointerEventData e) => cantouch = false;

    protected override void Update()
    {
        if (!cantouch) return;
        dokunma = pos;
        if (IsAlive(CameraOrbit))
        {
            var orbit = CameraOrbit!;
            orbit.Yaw += (pos.X - fingerStartPos.X) * DegreesPerPixel;
            orbit.LastYaw = orbit.Yaw;
            orbit.Pitch += (fingerStartPos.Y - pos.Y) * DegreesPerPixel;
        }
        // The applied point becomes the next origin, or the same offset would be added again every
        // frame: 40 pixels right adds 10 degrees of yaw once.
        fingerStartPos = pos;
    }

    bool Usable(PointerEventData e)
    {
        // A NaN let into Yaw or Pitch would survive every later addition, so the event is dropped
        // before it touches the state.
        if (e is not null && float.IsFinite(e.Position.X) && float.IsFinite(e.Position.Y)) return true;
        Log.WarnOnce("touchcontrol-nan:" + Name, $"pointer position dropped on camera drag area {Name}");
        return false;
    }
}
