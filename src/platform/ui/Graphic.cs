using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.UI;

/// <summary>A visible UI element: a colour, and whether the pointer can hit it.</summary>
public abstract class Graphic : Behaviour
{
    Color _color = Color.White;
    RectTransform? _rect;

    /// <summary>Colour multiplied into what is drawn (components 0..1).</summary>
    public Color Color
    {
        get => _color;
        set
        {
            if (!float.IsFinite(value.R) || !float.IsFinite(value.G) || !float.IsFinite(value.B) || !float.IsFinite(value.A))
            { Log.WarnOnce("graphic-color:" + Name, $"non-finite colour dropped on {Name}"); return; }
            _color = value;
        }
    }

    /// <summary>When false the pointer passes through this graphic to whatever lies below.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => _rect is { IsDestroyed: false } ? _rect : _rect = GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The root canvas this graphic draws on, or null when it is under none.</summary>
    public Canvas? Canvas
    {
        get
        {
            Canvas? found = null;
            for (var t = Transform; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { } c) found = c;
            return found;
        }
    }

    /// <summary>Set by a selectable that uses this graphic to show its state; multiplies <see cref="Color"/>.</summary>
    internal Color Tint = Color.White;

    internal override void OnAttachedInternal() => _ = RectTransform;

    /// <summary>True when a screen point (origin bottom-left) falls on the graphic.</summary>
    public virtual bool ContainsScreenPoint(Vector2 screenPoint)
        => RectTransformUtility.ScreenPointToLocalPointInRectangle(RectTransform, screenPoint, out var local) && RectTransform.Rect.Contains(local);

    internal abstract void Draw(UIDrawContext ctx);

    internal Color DrawColor(UIDrawContext ctx)
    {
        var c = _color * Tint;
        return c with { A = c.A * ctx.Alpha };
    }
}
