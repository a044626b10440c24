using System.Numerics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.UI;

/// <summary>Walks canvases in drawing order: the shared rules for what is visible, clipped and hittable.</summary>
internal static class UITree
{
    /// <summary>The topmost raycast-target graphic under a screen point in one canvas tree, or null.</summary>
    public static Graphic? Hit(Transform t, Vector2 point)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return null;
        if (go.GetComponent<CanvasGroup>() is { } g && g.Enabled && !g.BlocksRaycasts) return null;
        bool insideMask = go.GetComponent<RectMask2D>() is not { Enabled: true } mask
                          || RectTransformUtility.RectangleContainsScreenPoint(mask.GameObject.GetComponent<RectTransform>()!, point);
        if (insideMask)
        {
            for (int i = t.ChildCount - 1; i >= 0; i--)
                if (Hit(t.GetChild(i), point) is { } h) return h;
        }
        var comps = go.Components;
        for (int i = comps.Count - 1; i >= 0; i--)
            if (comps[i] is Graphic { Enabled: true, RaycastTarget: true, IsDestroyed: false } gr && gr.ContainsScreenPoint(point)) return gr;
        return null;
    }

    /// <summary>True when no canvas group above the object switches interaction off.</summary>
    public static bool GroupsAllowInteraction(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is not { Enabled: true } g) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) break;
        }
        return true;
    }

    static bool Overlaps(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    public static void Draw(Transform t, UIDrawContext ctx)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        float alphaBefore = ctx.Alpha;
        if (go.GetComponent<CanvasGroup>() is { Enabled: true } g) ctx.Alpha = g.IgnoreParentGroups ? g.Alpha : ctx.Alpha * g.Alpha;
        if (ctx.Alpha <= 0f) { ctx.Alpha = alphaBefore; return; }
        // by index: a foreach over the read-only list would box its enumerator for every element drawn
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Selectable s) s.RefreshTint();
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic { Enabled: true, IsDestroyed: false } gr) continue;
            // rows of a scrolled list outside its viewport cost nothing
            if (ctx.Clip is { } clip && !Overlaps(clip, ctx.ToSurface(gr.RectTransform.ScreenBounds))) continue;
            try { gr.Draw(ctx); }
            catch (Exception e) { Log.WarnOnce("ui-draw:" + gr.GetType().Name, $"drawing {gr} failed: {e.Message}"); }
        }
        var clipBefore = ctx.Clip;
        bool clipped = false;
        if (go.GetComponent<RectMask2D>() is { Enabled: true } && go.GetComponent<RectTransform>() is { } rt)
        {
            var r = ctx.ToSurface(rt.ScreenBounds);
            ctx.Clip = clipBefore is { } outer ? outer.Intersect(r) : r;
            ctx.Draw.PushClip(r);
            clipped = true;
        }
        for (int i = 0; i < t.ChildCount; i++) Draw(t.GetChild(i), ctx);
        if (clipped) ctx.Draw.PopClip();
        ctx.Clip = clipBefore;
        ctx.Alpha = alphaBefore;
    }
}
