using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Regression;

/// <summary>
/// A career run on the first course, driven along the track: once the trails and dust have filled in, a
/// frame (keys, HUD, sound mix, particles, contacts of every wheel and crate) allocates nothing.
/// </summary>
public class CourseFrameGarbageTests
{
    [Fact]
    public void A_steady_course_frame_allocates_nothing()
    {
        var (h, pilot) = SteadyDrive.Start(weather: 1);

        // a wheel's track keeps 20 s of points: warm up past that
        long allocated = 0;
        for (int frame = 0; frame < 60 * 28; frame++)
        {
            pilot.Step();
            long before = GC.GetAllocatedBytesForCurrentThread();
            h.Runtime.Frame(h.FrameTime);
            if (frame >= 60 * 25) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.True(pilot.Progress > 0.05f, $"the truck drove ({pilot.Progress:P0})");
        Assert.Equal(0L, allocated);
    }
}
