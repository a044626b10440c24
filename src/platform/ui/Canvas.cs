using System.Numerics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.UI;

/// <summary>
/// The root of a screen overlay of UI elements. It covers the window and scales a 1920x1080 reference
/// layout to it; by default (<see cref="CanvasScaleMode.Expand"/>) the whole reference area stays visible
/// and a window of another shape adds room at the sides or at the top and bottom. Canvases draw in
/// ascending <see cref="SortOrder"/> (equal orders in creation order); the higher one takes the pointer first.
/// A canvas under another canvas is an ordinary element of the outer one.
/// </summary>
public sealed class Canvas : Behaviour
{
    Vector2 _reference = new(1920f, 1080f);
    float _match = 0.5f;

    /// <summary>Drawing order among root canvases; higher draws later and takes the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>The layout size the content was made for.</summary>
    public Vector2 ReferenceResolution
    {
        get => _reference;
        set
        {
            if (!(value.X > 0f && value.Y > 0f && float.IsFinite(value.X) && float.IsFinite(value.Y)))
            { Log.WarnOnce("canvas-ref", $"reference resolution {value} refused on {Name}"); return; }
            _reference = value;
            Fit();
        }
    }

    /// <summary>How the reference layout is fitted to the window.</summary>
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.Expand;

    /// <summary>0 matches the width, 1 the height (with <see cref="CanvasScaleMode.MatchWidthOrHeight"/>).</summary>
    public float MatchWidthOrHeight { get => _match; set { if (float.IsFinite(value)) _match = Mathf.Clamp01(value); } }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public RectTransform RectTransform { get; private set; } = null!;

    /// <summary>True for a canvas that is not inside another canvas.</summary>
    public bool IsRootCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    /// <summary>Drawn and hit: active, enabled and not part of a scene still being built in steps.</summary>
    internal bool Shown => IsActiveAndEnabled && !Pending;

    internal override void OnAttachedInternal()
    {
        RectTransform = GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        UISystem.Current.Register(this);
        Fit();
    }

    internal override void OnDestroyedInternal() => Runtime.Current.FindSystem<UISystem>()?.Unregister(this);

    /// <summary>Screen pixels per canvas unit for a window of this size.</summary>
    public float ComputeScale(float width, float height)
    {
        float sx = width / _reference.X, sy = height / _reference.Y;
        float s = ScaleMode switch
        {
            CanvasScaleMode.Expand => MathF.Min(sx, sy),
            CanvasScaleMode.Shrink => MathF.Max(sx, sy),
            CanvasScaleMode.MatchWidthOrHeight => MathF.Pow(2f, Mathf.Lerp(MathF.Log2(sx), MathF.Log2(sy), _match)),
            _ => 1f,
        };
        return float.IsFinite(s) && s > 1e-4f ? s : 1f;
    }

    /// <summary>Covers the current window (the UI system calls this every frame; only a change writes anything).</summary>
    internal void Fit()
    {
        if (!IsRootCanvas) return;
        float w = MathF.Max(1, Screen.Width), h = MathF.Max(1, Screen.Height);
        float s = ComputeScale(w, h);
        ScaleFactor = s;
        var rt = RectTransform;
        var size = new Vector2(w / s, h / s);
        if (rt.AnchorMin != Vector2.Zero || rt.AnchorMax != Vector2.Zero || rt.Pivot != new Vector2(0.5f) || rt.SizeDelta != size)
            rt.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), rt.AnchoredPosition, size);
        var parent = Transform.Parent;
        var centre = new Vector3(w * 0.5f, h * 0.5f, 0f);
        if (parent is null)
        {
            if (Transform.LocalPosition != centre) Transform.LocalPosition = centre;
            if (Transform.LocalRotation != Quaternion.Identity) Transform.LocalRotation = Quaternion.Identity;
            var scale = new Vector3(s, s, 1f);
            if (Transform.LocalScale != scale) Transform.LocalScale = scale;
        }
        else
        {
            // an overlay ignores where its holder stands
            if (Vector3.DistanceSquared(Transform.Position, centre) > 1e-6f) Transform.Position = centre;
            if (Transform.Rotation != Quaternion.Identity) Transform.Rotation = Quaternion.Identity;
            var ps = parent.LossyScale;
            var scale = new Vector3(s / NonZero(ps.X), s / NonZero(ps.Y), 1f / NonZero(ps.Z));
            if (Vector3.DistanceSquared(Transform.LocalScale, scale) > 1e-10f) Transform.LocalScale = scale;
        }
    }

    static float NonZero(float v) => MathF.Abs(v) < 1e-6f ? 1f : v;
}
