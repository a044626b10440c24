using System.Numerics;

namespace Gravelpeak.Platform.UI;

/// <summary>Conversions between screen points (pixels, origin bottom-left) and UI rectangles.</summary>
public static class RectTransformUtility
{
    /// <summary>The screen point in the rectangle's local space (pivot at the origin), looking along the view axis; false if the rectangle is seen edge-on.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        localPoint = Vector2.Zero;
        if (rect is null || rect.IsDestroyed || !float.IsFinite(screenPoint.X) || !float.IsFinite(screenPoint.Y)) return false;
        var inv = rect.Transform.WorldToLocalMatrix;
        var a = Vector3.Transform(new Vector3(screenPoint, 0f), inv);
        var b = Vector3.Transform(new Vector3(screenPoint, 1f), inv);
        var dir = b - a;
        if (MathF.Abs(dir.Z) < 1e-6f)
        {
            if (MathF.Abs(a.Z) > 1e-3f) return false;
            localPoint = new Vector2(a.X, a.Y);
            return true;
        }
        var hit = a + dir * (-a.Z / dir.Z);
        localPoint = new Vector2(hit.X, hit.Y);
        return float.IsFinite(localPoint.X) && float.IsFinite(localPoint.Y);
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint)
        => ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local) && rect.Rect.Contains(local);
}
