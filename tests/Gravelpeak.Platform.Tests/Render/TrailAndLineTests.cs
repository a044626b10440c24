/*
 * Drives a trail and a line renderer in the headless host and reads their stored points back. The
 * trail gets its points from the object's movement, frame by frame; the line gets them from direct
 * calls, so it needs no stepping.
 */
using System.Numerics;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Tests.Render;

public class TrailAndLineTests
{
    [Fact]
    public void Trail_records_points_as_the_object_moves_and_forgets_them_after_its_time()
    {
        var h = new HeadlessHarness(frameTime: 0.1f);
        var trail = new GameObject("track").AddComponent<TrailRenderer>();
        trail.Time = 1f;
        trail.MinVertexDistance = 0.5f;
        for (int i = 0; i < 10; i++)
        {
            // The move comes before the step so that the frame sees the new position.
            trail.Transform.Position = new Vector3(i * 0.3f, 0, 0);
            h.StepFrames(1);
        }
        // 0.3 m a frame against a 0.5 m spacing: every second frame adds a point, and only the last second's stay
        Assert.InRange(trail.PositionCount, 4, 6);
        // No new points may join, so 1.2 s is enough for the last one to outlive the 1 s trail
        // time.
        trail.Emitting = false;
        h.StepSeconds(1.2f);
        Assert.Equal(0, trail.PositionCount);
    }

    [Fact]
    public void Line_points_outside_the_range_or_non_finite_are_dropped()
    {
        _ = new HeadlessHarness();
        var line = new GameObject("rope").AddComponent<LineRenderer>();
        line.PositionCount = 2;
        line.SetPosition(0, new Vector3(1, 2, 3));
        line.SetPosition(1, new Vector3(float.NaN, 0, 0));
        line.SetPosition(5, Vector3.One);
        line.StartWidth = float.NaN;
        Assert.Equal(new Vector3(1, 2, 3), line.GetPosition(0));
        // The dropped NaN leaves the point at its starting value, which is one unit along Z.
        Assert.Equal(Vector3.UnitZ, line.GetPosition(1));
        // Index 5 is beyond the two points: the write was ignored, and reading it gives zero
        // instead of throwing.
        Assert.Equal(Vector3.Zero, line.GetPosition(5));
        Assert.Equal(0.1f, line.StartWidth);
    }
}
