using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Render;

/// <summary>
/// A perspective view along the object's +Z. Screen points are pixels with the origin at the bottom-left;
/// viewport points run 0..1 over the view; z of both is the distance in front of the camera (negative behind it).
/// </summary>
public sealed class Camera : Behaviour
{
    float _fov = 60f, _near = 0.3f, _far = 1000f;

    /// <summary>Vertical field of view in degrees, 1..179.</summary>
    public float FieldOfView { get => _fov; set => _fov = Checked(value, 1f, 179f, "field of view", _fov); }
    public float NearClipPlane { get => _near; set => _near = Checked(value, 0.01f, 1e5f, "near clip", _near); }
    /// <summary>Nothing beyond this distance is drawn (scaled by the quality's view distance).</summary>
    public float FarClipPlane { get => _far; set => _far = Checked(value, 0.02f, 1e6f, "far clip", _far); }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    /// <summary>Cameras draw in ascending depth; the last one drawn is on top.</summary>
    public float Depth { get; set; }

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera; null when there is none.</summary>
    public static Camera? Main
    {
        get
        {
            var cams = RenderSystem.Current.Cameras;
            foreach (var c in cams) if (c.GameObject.Tag == "MainCamera") return c;
            return cams.Count > 0 ? cams[0] : null;
        }
    }

    public static IReadOnlyList<Camera> AllCameras => RenderSystem.Current.Cameras;

    public float Aspect => Screen.Aspect;

    /// <summary>The far distance actually drawn: the far clip scaled by the quality level, never below the near clip.</summary>
    public float EffectiveFarClip => MathF.Max(_near * 2f, _far * QualitySettings.ViewDistanceScale);

    /// <summary>World to view space: right-handed, looking down -Z (the camera's +Z is forwards in the world).</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var pos = Transform.Position;
            return Matrix4x4.CreateLookAt(pos, pos + Transform.Forward, Transform.Up);
        }
    }

    /// <summary>View to clip space, OpenGL depth range (-1..1), up to the effective far clip.</summary>
    public Matrix4x4 ProjectionMatrix => ProjectionMath.Perspective(_fov * Mathf.Deg2Rad, MathF.Max(Aspect, 1e-3f), _near, EffectiveFarClip);

    /// <summary>Viewport x, y in 0..1 over the view (bottom-left origin); z is the distance along the camera's forward.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        if (!world.IsFinite()) { Log.WarnOnce("camera-nan", "non-finite point given to the camera dropped"); return Vector3.Zero; }
        var view = Vector3.Transform(world, WorldToCameraMatrix);
        float depth = -view.Z;
        float d = MathF.Abs(depth) < 1e-6f ? (depth < 0f ? -1e-6f : 1e-6f) : depth;
        float tanHalf = MathF.Tan(_fov * Mathf.Deg2Rad * 0.5f);
        float ndcX = view.X / (d * tanHalf * MathF.Max(Aspect, 1e-3f));
        float ndcY = view.Y / (d * tanHalf);
        return new Vector3(ndcX * 0.5f + 0.5f, ndcY * 0.5f + 0.5f, depth);
    }

    /// <summary>Screen pixels, origin at the bottom-left; z is the distance along the camera's forward.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * Screen.Width, v.Y * Screen.Height, v.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var dir = ViewportDirection(viewport.X, viewport.Y);
        // z is a distance along forward, so step along the ray until its forward component covers it
        float along = Vector3.Dot(dir, Transform.Forward);
        return Transform.Position + dir * (viewport.Z / MathF.Max(along, 1e-6f));
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
        => new(screen.X / Math.Max(1, Screen.Width), screen.Y / Math.Max(1, Screen.Height), screen.Z);

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => new(viewport.X * Screen.Width, viewport.Y * Screen.Height, viewport.Z);

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>The ray from the camera through a screen pixel (bottom-left origin).</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        var v = ScreenToViewportPoint(screen);
        return ViewportPointToRay(v);
    }

    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(new Vector3(screen, 0f));

    public Ray ViewportPointToRay(Vector3 viewport) => new(Transform.Position, ViewportDirection(viewport.X, viewport.Y));

    Vector3 ViewportDirection(float vx, float vy)
    {
        if (!float.IsFinite(vx) || !float.IsFinite(vy)) { Log.WarnOnce("camera-nan-vp", "non-finite viewport point dropped"); vx = vy = 0.5f; }
        float tanHalf = MathF.Tan(_fov * Mathf.Deg2Rad * 0.5f);
        float x = (vx * 2f - 1f) * tanHalf * MathF.Max(Aspect, 1e-3f);
        float y = (vy * 2f - 1f) * tanHalf;
        // view space: screen right is view +X, which is the camera's local -X (local +X is its left)
        var local = new Vector3(-x, y, 1f);
        return Vector3.Normalize(Transform.TransformDirection(local));
    }

    static float Checked(float v, float min, float max, string what, float keep)
    {
        if (float.IsFinite(v)) return Math.Clamp(v, min, max);
        Log.WarnOnce("camera:" + what, $"non-finite camera {what} dropped");
        return keep;
    }

    internal override void OnLiveChangedInternal(bool live) => RenderSystem.Track(RenderSystem.Current.Cameras, this, live);
}
