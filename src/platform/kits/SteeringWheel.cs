using System.Numerics;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;

namespace Gravelpeak.Platform.Kits;

/// <summary>
/// An on-screen steering wheel turned by dragging around its centre. <see cref="Angle"/> is in degrees,
/// positive = turned clockwise on screen = steering right; <see cref="Value"/> = Angle / MaximumAngle in -1..1.
/// Released, it returns to exactly 0 at <see cref="ReturnSpeed"/>. The object turns with it (about its z axis,
/// positive z being counter-clockwise on screen, so by -Angle).
/// </summary>
public sealed class SteeringWheel : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    float _angle;
    float _pointerAngle;
    float _shownAngle = float.NaN;
    float _maximumAngle = 200f, _returnSpeed = 200f, _deadZone = 20f;
    int _pointerId;

    /// <summary>Stop of the wheel each way, degrees.</summary>
    public float MaximumAngle { get => _maximumAngle; set { if (KitValues.Accept(value, "wheel maximum angle", this)) _maximumAngle = MathF.Max(0f, value); } }

    /// <summary>Degrees per second back towards 0 while released.</summary>
    public float ReturnSpeed { get => _returnSpeed; set { if (KitValues.Accept(value, "wheel return speed", this)) _returnSpeed = MathF.Max(0f, value); } }

    /// <summary>Drags this close to the centre (canvas units) are ignored: there the angle jumps.</summary>
    public float DeadZone { get => _deadZone; set { if (KitValues.Accept(value, "wheel dead zone", this)) _deadZone = MathF.Max(0f, value); } }

    public float Angle => _angle;
    public bool IsHeld { get; private set; }

    public float Value => _maximumAngle > 0f ? Math.Clamp(_angle / _maximumAngle, -1f, 1f) : 0f;

    /// <summary>Turns the wheel to an angle (keyboard or gamepad steering through the wheel); it returns when not held.</summary>
    public void SetAngle(float degrees)
    {
        if (!KitValues.Accept(degrees, "wheel angle", this)) return;
        _angle = Math.Clamp(degrees, -_maximumAngle, _maximumAngle);
    }

    /// <summary>Centre of the wheel on screen, in pixels, origin bottom-left: its rectangle's centre, or its position without one.</summary>
    Vector2 ScreenCenter()
    {
        if (GetComponent<RectTransform>() is { } rt)
        {
            var c = Transform.TransformPoint(new Vector3(rt.Rect.Center, 0f));
            return new Vector2(c.X, c.Y);
        }
        var p = Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Canvas units in one screen pixel: the canvas scales the wheel's parent.</summary>
    float CanvasUnitsPerPixel()
    {
        float scale = Transform.Parent is { } parent ? MathF.Abs(parent.LossyScale.X) : 1f;
        return scale > 1e-6f && float.IsFinite(scale) ? 1f / scale : 1f;
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (!Usable(e.Position)) return;
        _pointerId = e.PointerId;
        _pointerAngle = ClockwiseAngle(e.Position - ScreenCenter());
        IsHeld = true;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!IsHeld || e.PointerId != _pointerId || !Usable(e.Position)) return;
        Turn(e.Position);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!IsHeld || e.PointerId != _pointerId) return;
        if (Usable(e.Position)) Turn(e.Position);
        IsHeld = false;
    }

    protected internal override void OnDisable() => IsHeld = false;

    protected internal override void Update()
    {
        if (!IsHeld && _angle != 0f)
            _angle = Mathf.MoveTowards(_angle, 0f, _returnSpeed * Time.DeltaTime);
        _angle = Math.Clamp(_angle, -_maximumAngle, _maximumAngle);
        if (_angle == _shownAngle) return;
        _shownAngle = _angle;
        Transform.LocalRotation = Rotations.Euler(0f, 0f, -_angle);
    }

    void Turn(Vector2 pointer)
    {
        var offset = pointer - ScreenCenter();
        if (offset.Length() * CanvasUnitsPerPixel() <= _deadZone) return;
        float now = ClockwiseAngle(offset);
        _angle = Math.Clamp(_angle + Mathf.DeltaAngle(_pointerAngle, now), -_maximumAngle, _maximumAngle);
        _pointerAngle = now;
    }

    /// <summary>Angle of a direction measured clockwise from screen up, degrees (y grows upwards).</summary>
    static float ClockwiseAngle(Vector2 d) => MathF.Atan2(d.X, d.Y) * Mathf.Rad2Deg;

    bool Usable(Vector2 p)
    {
        if (float.IsFinite(p.X) && float.IsFinite(p.Y)) return true;
        Log.WarnOnce("wheel-nan:" + Name, $"non-finite pointer position dropped on steering wheel {Name}");
        return false;
    }
}
