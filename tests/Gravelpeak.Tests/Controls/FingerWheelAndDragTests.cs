/*
 * Tests turning a ring with a finger and turning the camera by dragging, without a truck or a
 * level. Bare supplies the harness, the scripted mouse and the canvas, and its Point method moves
 * the mouse and runs one frame, so each position is seen by the components before the next. The
 * ring tests move along points from OnCircle and call the press and release methods themselves.
 * The drag test goes through real pointer events first and then calls the handler directly.
 */
using System.Numerics;
using Gravelpeak.Level.Controls;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Controls;

/// <summary>The finger ring and the camera drag area on a bare 1920x1080 canvas (one canvas unit a pixel), driven by a scripted mouse.</summary>
public class FingerWheelAndDragTests
{
    sealed class Bare
    {
        public readonly HeadlessHarness Host;
        public readonly ScriptedInputSource Devices = new();
        public readonly Canvas Canvas;

        public Bare()
        {
            // The screen size is set before the harness and the canvas are created, so both start
            // from 1920x1080.
            Screen.Width = 1920;
            Screen.Height = 1080;
            Host = GameHarness.Start();
            Input.SetSource(Devices);
            Canvas = UIFactory.CreateCanvas("canvas");
        }

        public Bare Step(int frames = 1) { Host.StepFrames(frames); return this; }
        /// <summary>
        /// The mouse counts Y down from the top while the tests count up from the bottom, so a
        /// point at height 700 is sent as 1080 - 700 = 380.
        /// </summary>
        public Bare Point(Vector2 screen) { Devices.MoveMouse(screen.X, Screen.Height - screen.Y); return Step(); }

        /// <summary>A ring centred at (200, 200) in a container whose origin is the screen's lower-left corner.</summary>
        public sil Ring()
        {
            var area = new GameObject("area", Canvas.Transform);
            area.AddComponent<RectTransform>().Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(400f, 400f));
            var img = UIFactory.CreateImage(area.Transform, "ring");
            img.RectTransform.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(200f, 200f), new Vector2(300f, 300f));
            var s = img.GameObject.AddComponent<sil>();
            s.can = area.Transform;
            s.hataPayi = 4f;
            return s;
        }
    }

    static readonly Vector2 Centre = new(200f, 200f);
    /// <summary>
    /// The radius 150 is half the ring's 300 size, so 0 degrees gives (200, 350) and 90 degrees
    /// gives (350, 200).
    /// </summary>
    static Vector2 OnCircle(float clockwiseFromUp) => Centre + 150f * new Vector2(MathF.Sin(clockwiseFromUp * Mathf.Deg2Rad), MathF.Cos(clockwiseFromUp * Mathf.Deg2Rad));

    [Theory]
    [InlineData(45f, 45f)]
    [InlineData(-45f, -45f)]
    [InlineData(90f, 90f)]
    public void The_ring_turns_with_the_finger_about_its_centre(float fingerTurn, float expected)
    {
        var rig = new Bare();
        var ring = rig.Ring();
        rig.Point(OnCircle(0f));
        rig.Devices.MouseDown();
        rig.Step();
        // The grab begins at the top of the ring, so the turn is measured from that angle.
        ring.DorvoBas();
        // The finger travels in 45-degree steps, as a real drag would; the sign picks the
        // direction, so a 90-degree case visits 45 and then 90.
        for (float a = 45f; a <= MathF.Abs(fingerTurn); a += 45f) rig.Point(OnCircle(MathF.Sign(fingerTurn) * a));
        Assert.Equal(expected, ring.toplam, 2);
        // Positive Z rotation is counter-clockwise, so a clockwise turn of 45 reads as 315.
        Assert.Equal(Rotations.Wrap360(-expected), ring.Transform.EulerAngles.Z, 2);
    }

    [Fact]
    public void The_ring_stops_at_half_a_turn_ignores_touches_outside_the_lower_left_and_returns_at_100_a_second()
    {
        var rig = new Bare();
        var ring = rig.Ring();
        rig.Point(OnCircle(0f));
        rig.Devices.MouseDown();
        rig.Step();
        ring.DorvoBas();
        // Two full turns are made in sixteen steps, yet the total must stop at 180.
        for (float a = 45f; a <= 720f; a += 45f) rig.Point(OnCircle(a));
        Assert.Equal(180f, ring.toplam);

        var kept = ring.mousPos;
        // One point lies too far right and the other too high; neither may replace the stored
        // finger position.
        rig.Point(new Vector2(1200f, 200f)).Point(new Vector2(200f, 700f));
        Assert.Equal(kept, ring.mousPos);

        ring.DorvoKaldir();
        rig.Devices.MouseUp();
        rig.Host.StepSeconds(1f);
        // After one second at 100 a second, 180 has dropped to about 80. The next second could
        // take off more than is left, so the total must stop exactly at zero.
        Assert.InRange(ring.toplam, 180f - 100f - 2f, 180f - 100f + 2f);
        rig.Host.StepSeconds(1f);
        Assert.Equal(0f, ring.toplam);
    }

    [Fact]
    public void Dragging_the_camera_area_turns_the_orbit_and_a_drag_without_a_press_starts_from_the_last_point()
    {
        var rig = new Bare();
        var orbit = new GameObject("camera").AddComponent<OrbitCamera>();
        var area = UIFactory.CreateImage(rig.Canvas.Transform, "drag", color: new Color(0f, 0f, 0f, 0f));
        area.RectTransform.Stretch();
        var other = 0;
        // A handler that was there before must survive: TouchControl adds three entries to this
        // one, making four, and the press still reaches it.
        area.GameObject.AddComponent<EventTrigger>().Add(EventTriggerType.PointerDown, _ => other++);
        var touch = area.GameObject.AddComponent<TouchControl>();
        touch.UI_Element = area;
        touch.CameraOrbit = orbit;
        rig.Step();
        Assert.Equal(4, area.GetComponent<EventTrigger>()!.Triggers.Count);

        float yaw = orbit.Yaw, pitch = orbit.Pitch;
        rig.Point(new Vector2(800f, 500f));
        rig.Devices.MouseDown();
        rig.Step().Point(new Vector2(840f, 480f));
        Assert.Equal(1, other);
        // The drag is 40 units right and 20 down at a quarter of a degree per unit, giving 10 of
        // yaw and 5 of pitch.
        Assert.Equal(yaw + 10f, orbit.Yaw, 3);
        Assert.Equal(pitch + 5f, orbit.Pitch, 3);
        Assert.Equal(orbit.Yaw, orbit.LastYaw);
        // A finger that is held still must not keep turning the camera.
        rig.Step(3);
        Assert.Equal(yaw + 10f, orbit.Yaw, 3);
        rig.Devices.MouseUp();
        rig.Step();
        Assert.False(touch.cantouch);

        // Measured from the last point at X 840, the 20 units to 860 add 5 degrees and bring the
        // total to 15.
        touch.DragEvent(new PointerEventData { Position = new Vector2(860f, 480f) });
        rig.Step();
        Assert.Equal(yaw + 15f, orbit.Yaw, 3);
        // A position that is not a number must leave the yaw unchanged and finite.
        touch.DragEvent(new PointerEventData { Position = new Vector2(float.NaN, 0f) });
        rig.Step();
        Assert.Equal(yaw + 15f, orbit.Yaw, 3);
    }
}
