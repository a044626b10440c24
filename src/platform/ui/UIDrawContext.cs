using System.Numerics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.UI;

/// <summary>The state of one canvas drawing pass: the surface, the group alpha, world to surface conversion.</summary>
internal sealed class UIDrawContext(IDraw2D draw)
{
    public IDraw2D Draw { get; set; } = draw;
    public float Alpha { get; set; } = 1f;

    /// <summary>The clip in force, in surface pixels; null while nothing clips.</summary>
    public RectF? Clip { get; set; }
    public float ScreenHeight => Screen.Height;

    static Texture? _white;
    /// <summary>A plain white texture for turned solid rectangles.</summary>
    public static Texture White
    {
        get
        {
            if (_white is not null) return _white;
            var t = new Texture(4, 4) { Name = "white" };
            Array.Fill(t.Pixels, (byte)255);
            t.Apply();
            return _white = t;
        }
    }

    /// <summary>Screen bottom-left to surface top-left.</summary>
    public Vector2 ToSurface(Vector3 world) => new(world.X, ScreenHeight - world.Y);

    public RectF ToSurface(RectF screenBounds) => new(screenBounds.X, ScreenHeight - screenBounds.YMax, screenBounds.Width, screenBounds.Height);

    public ScreenQuad Quad(RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        var bl = ToSurface(c[0]);
        var tl = ToSurface(c[1]);
        var br = ToSurface(c[3]);
        var u = br - bl;
        var v = tl - bl;
        var centre = bl + (u + v) * 0.5f;
        float angle = MathF.Atan2(u.Y, u.X) * Mathf.Rad2Deg;
        return new ScreenQuad(centre, new Vector2(u.Length(), v.Length()), angle);
    }

    public void FillQuad(ScreenQuad q, Color color)
    {
        if (color.A <= 0f) return;
        if (q.Upright) Draw.FillRect(q.Rect, color);
        else Draw.DrawTexture(White, q.Rect, new RectF(0, 0, 1, 1), color, q.Rotation);
    }
}
