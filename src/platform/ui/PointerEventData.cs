using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.UI;

/// <summary>A pointer (the mouse is pointer 0) as the UI reports it; positions in screen pixels, origin bottom-left.</summary>
public sealed class PointerEventData
{
    public int PointerId { get; init; }
    public Vector2 Position { get; set; }
    public Vector2 PressPosition { get; set; }
    /// <summary>Movement since the previous event, in screen pixels.</summary>
    public Vector2 Delta { get; set; }
    public bool Dragging { get; set; }

    /// <summary>Wheel notches this frame (y positive = away from the player), for scroll events.</summary>
    public Vector2 ScrollDelta { get; set; }
    /// <summary>Presses in quick succession on the same element (1 for a single press).</summary>
    public int ClickCount { get; set; }
    /// <summary>Unscaled time of the last press.</summary>
    public float ClickTime { get; set; }
    /// <summary>The topmost element under the pointer this frame.</summary>
    public GameObject? ObjectUnderPointer { get; set; }
    /// <summary>The element that took the press (receives up and click).</summary>
    public GameObject? PointerPress { get; set; }
    /// <summary>The element that was under the pointer at the press, handler or not.</summary>
    public GameObject? RawPointerPress { get; set; }
    /// <summary>The element that receives drag events of this press.</summary>
    public GameObject? PointerDrag { get; set; }
    /// <summary>The deepest element the pointer is over (enter and exit are sent along its parent chain).</summary>
    public GameObject? PointerEnter { get; set; }
    /// <summary>False once the press became a drag of another element; a release then is no click.</summary>
    public bool EligibleForClick { get; set; }
    /// <summary>A potential-drag handler may clear this to start dragging without the pixel threshold.</summary>
    public bool UseDragThreshold { get; set; } = true;

    public bool IsPointerMoving => Delta.LengthSquared() > 0f;
}
