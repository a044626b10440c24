using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;

namespace Gravelpeak.Menu.Decorations;

/// <summary>
/// A bar whose end follows another object: every frame the bar's width shrinks by how far its pivot lies to
/// the right of <see cref="Size"/> (grows when it lies to the left). The left edge stays put, so the pivot
/// moves with the width and settles on the reference; with the pivot on the right edge it lands in one frame.
/// </summary>
public class resize : Behaviour
{
    public Transform? Size;
    /// <summary>The width at start, kept for reference.</summary>
    public float eski;

    protected override void Start()
    {
        if (GetComponent<RectTransform>() is { } rt) eski = rt.Rect.Width;
    }

    protected override void Update()
    {
        if (Size is null || GetComponent<RectTransform>() is not { } rt) return;
        // compared in the parent's units, the ones the width is measured in
        float reference = Transform.Parent is { } parent ? parent.InverseTransformPoint(Size.Position).X : Size.Position.X;
        float excess = Transform.LocalPosition.X - reference;
        if (!float.IsFinite(excess) || excess == 0f) return;
        float shrink = MathF.Min(excess, rt.Rect.Width);
        rt.OffsetMax -= new System.Numerics.Vector2(shrink, 0f);
    }
}
