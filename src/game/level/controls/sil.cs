using System.Numerics;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;

namespace Gravelpeak.Level.Controls;

/// <summary>
/// A wheel image that follows the steering finger in the lower-left of the screen while held, turning by
/// the change of the finger's angle about its centre, within half a turn each way; released, it returns
/// at 100 degrees a second. Nothing reads its angle: it only turns its own image.
/// </summary>
public sealed class sil : Behaviour
{
    public enum Orientation { Horizontal, Vertical }

    public Orientation orientation;
    public bool touched;
    public int pointerID;
    public Vector2 eskPos;
    public float DorvoAci;
    public float DorvoAci1;
    public float hataPayi;
    public bool dorvocan;
    public float toplam;
    public Vector2 mousPos;
    public int DokunmaSayisi;
    public Transform? can;

    const float Limit = 180f, ReturnSpeed = 100f;

    protected override void Update()
    {
        foreach (var touch in Input.Touches)
        {
            // a touch in the lower-left part of the screen steers
            if (Screen.Width / touch.Position.X > 4.8f && Screen.Height / touch.Position.Y > 2.7f) mousPos = touch.Position;
        }

        if (!dorvocan)
        {
            toplam = Mathf.MoveTowards(toplam, 0f, ReturnSpeed * Time.DeltaTime);
            ShowAngle();
            return;
        }

        if (ToCanvas(mousPos) is not { } p) { ShowAngle(); return; }
        var c = GetComponent<RectTransform>()?.AnchoredPosition ?? Vector2.Zero;
        var e = eskPos;
        float h = hataPayi;
        DorvoAci1 = AngleFromUp(c - e);
        DorvoAci = AngleFromUp(c - p);
        float d = MathF.Abs(DorvoAci1 - DorvoAci);
        if (Decreases(p, c, e, h)) toplam = MathF.Max(toplam - d, -Limit);
        else toplam = MathF.Min(toplam + d, Limit);
        ShowAngle();
        eskPos = p;
    }

    /// <summary>Which way the finger turned the wheel, from where it is against the last position and the centre.</summary>
    static bool Decreases(Vector2 p, Vector2 c, Vector2 e, float h)
    {
        if (p.X <= e.X + h && p.Y <= e.Y + h && p.X <= c.X && p.Y >= c.Y) return true;
        if (p.X >= e.X - h && ((p.Y <= e.Y + h && p.X <= c.X && p.Y <= c.Y) || (p.Y >= e.Y - h && p.X >= c.X && p.Y <= c.Y))) return true;
        if (p.X > e.X + h) return false;
        if (p.Y < e.Y - h) return false;
        return p.X >= c.X && p.Y >= c.Y;
    }

    public void DorvoBas()
    {
        if (Input.TouchCount >= 1 && ToCanvas(mousPos) is { } p) eskPos = p;
        dorvocan = true;
    }

    public void DorvoKaldir() => dorvocan = false;

    void ShowAngle()
    {
        var r = Transform.EulerAngles;
        Transform.EulerAngles = new Vector3(r.X, r.Y, -toplam);
    }

    Vector2? ToCanvas(Vector2 screen)
    {
        var rect = can?.GameObject.GetComponent<RectTransform>();
        if (rect is null) return null;
        return RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, screen, out var local) ? local : null;
    }

    /// <summary>Unsigned angle between screen up and a direction, 0 to 180 degrees; 0 for no direction.</summary>
    static float AngleFromUp(Vector2 v)
    {
        float len = v.Length();
        if (len < 1e-15f || !float.IsFinite(len)) return 0f;
        return MathF.Acos(Math.Clamp(v.Y / len, -1f, 1f)) * Mathf.Rad2Deg;
    }
}
