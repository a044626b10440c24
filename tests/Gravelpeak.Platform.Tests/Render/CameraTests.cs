/*
 * Checks how a Camera maps between world, viewport and screen, which camera counts as the main
 * one, and what its view culls. Each test creates a HeadlessHarness before it makes any objects,
 * and those that depend on the picture's shape then set the static Screen size. MakeCamera
 * supplies a tagged camera with a 60 degree field of view, which the expected numbers rely on. The
 * culling test joins the camera's matrices into a Frustum and tries boxes against it.
 */
using System.Numerics;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Tests.Render;

public class CameraTests
{
    /// <summary>
    /// The MainCamera tag is what lets this camera win over an untagged one in Camera.Main.
    /// </summary>
    static Camera MakeCamera(Vector3 position, Vector3 euler)
    {
        var go = new GameObject("cam") { Tag = "MainCamera" };
        go.Transform.Position = position;
        go.Transform.EulerAngles = euler;
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = 60f;
        return cam;
    }

    [Fact]
    public void Viewport_points_follow_the_screen_conventions()
    {
        _ = new HeadlessHarness();
        Screen.Width = 1280; Screen.Height = 720;
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);

        // X and Y run from 0 to 1 across the view, so a point on the axis gives 0.5, while Z is
        // the depth in metres and goes negative behind the camera.
        var ahead = cam.WorldToViewportPoint(new Vector3(0, 0, 10));
        Assert.Equal(0.5f, ahead.X, 4); Assert.Equal(0.5f, ahead.Y, 4); Assert.Equal(10f, ahead.Z, 4);
        // local +X is the camera's left, so the screen's right is world -X for an unrotated camera
        Assert.True(cam.WorldToViewportPoint(new Vector3(-2, 0, 10)).X > 0.5f);
        Assert.True(cam.WorldToViewportPoint(new Vector3(0, 2, 10)).Y > 0.5f);
        Assert.True(cam.WorldToViewportPoint(new Vector3(0, 0, -5)).Z < 0f);
        var screen = cam.WorldToScreenPoint(new Vector3(0, 0, 10));
        Assert.Equal(640f, screen.X, 2); Assert.Equal(360f, screen.Y, 2);
        // the top edge of the view at 10 m is tan(30°) * 10 above the axis
        Assert.Equal(1f, cam.WorldToViewportPoint(new Vector3(0, MathF.Tan(MathF.PI / 6f) * 10f, 10)).Y, 3);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 3f, 1f, 20f)]
    [InlineData(10f, 35f, 5f, -4f, 2f, 7f)]
    [InlineData(-20f, 190f, 0f, 0.5f, -3f, 40f)]
    public void Projections_round_trip_and_rays_pass_through_the_point(float pitch, float yaw, float roll, float x, float y, float z)
    {
        _ = new HeadlessHarness();
        Screen.Width = 1600; Screen.Height = 900;
        var cam = MakeCamera(new Vector3(5, 2, -3), new Vector3(pitch, yaw, roll));
        // The point is given in the camera's own space, so its positive z keeps it in front
        // whatever the pose.
        var world = cam.Transform.TransformPoint(new Vector3(x, y, z));

        var vp = cam.WorldToViewportPoint(world);
        Assert.True(Vector3.Distance(world, cam.ViewportToWorldPoint(vp)) < 1e-3f);

        var sp = cam.WorldToScreenPoint(world);
        var ray = cam.ScreenPointToRay(sp);
        // The dot product finds the ray's closest approach to the point, so the distance checked
        // next is how far the ray misses it sideways.
        float along = Vector3.Dot(world - ray.Origin, ray.Direction);
        Assert.True(Vector3.Distance(ray.GetPoint(along), world) < 1e-3f);
        Assert.Equal(1f, ray.Direction.Length(), 4);
    }

    [Fact]
    public void Main_is_the_tagged_live_camera_and_bad_values_are_dropped()
    {
        _ = new HeadlessHarness();
        // The untagged camera is made first, so being the oldest is not enough to become Main; it
        // serves only once the tagged one is inactive.
        var plain = new GameObject("other").AddComponent<Camera>();
        var main = MakeCamera(Vector3.Zero, Vector3.Zero);
        Assert.Same(main, Camera.Main);
        main.GameObject.SetActive(false);
        Assert.Same(plain, Camera.Main);
        plain.Enabled = false;
        Assert.Null(Camera.Main);

        main.GameObject.SetActive(true);
        main.FarClipPlane = 150f;
        // A non-finite value leaves the last good one in place: 150 for the far plane, and the 60
        // set by MakeCamera for the field of view.
        main.FarClipPlane = float.NaN;
        main.FieldOfView = float.PositiveInfinity;
        Assert.Equal(150f, main.FarClipPlane);
        Assert.Equal(60f, main.FieldOfView);
        Assert.Equal(Vector3.Zero, main.WorldToViewportPoint(new Vector3(float.NaN, 0, 0)));
    }

    [Fact]
    public void Far_clip_follows_the_quality_view_distance()
    {
        _ = new HeadlessHarness();
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        cam.FarClipPlane = 100f;
        QualitySettings.SetQualityLevel(1);
        // Level 1 leaves the distance at its set 100, while level 0 multiplies it by its own
        // scale.
        Assert.Equal(100f, cam.EffectiveFarClip, 3);
        QualitySettings.SetQualityLevel(0);
        Assert.Equal(100f * QualitySettings.Levels[0].ViewDistanceScale, cam.EffectiveFarClip, 3);
    }

    [Theory]
    [InlineData(0f, 0f, 20f, true)]
    [InlineData(0f, 0f, -20f, false)]
    [InlineData(0f, 0f, 90f, true)]
    [InlineData(0f, 0f, 140f, false)]
    [InlineData(60f, 0f, 20f, false)]
    [InlineData(14f, 0f, 20f, true)]
    [InlineData(0f, 30f, 20f, false)]
    public void View_culling_keeps_what_the_view_can_see(float x, float y, float z, bool visible)
    {
        _ = new HeadlessHarness();
        Screen.Width = 1280; Screen.Height = 720;
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        cam.FarClipPlane = 100f;
        // System.Numerics transforms row vectors, so the world-to-camera matrix has to come first
        // in the product.
        var frustum = new Frustum(cam.WorldToCameraMatrix * cam.ProjectionMatrix);
        // a 4 m crate turned 45 degrees: its box grows to about 5.7 m wide
        var crate = new Bounds(Vector3.Zero, new Vector3(2f)).Transformed(Matrix4x4.CreateRotationY(MathF.PI / 4f) * Matrix4x4.CreateTranslation(x, y, z));
        // Bounds takes half sizes, so the turned half width is 2·cos 45° + 2·sin 45°, about 2.83.
        // At z = 140 the box therefore starts near 137, past the far plane at 100.
        Assert.Equal(2f * MathF.Sqrt(2f), crate.Extents.X, 3);
        Assert.Equal(visible, frustum.Intersects(crate));
    }
}
