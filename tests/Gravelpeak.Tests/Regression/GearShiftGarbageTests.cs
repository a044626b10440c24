using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Regression;

/// <summary>
/// A truck shifts every few seconds while it drives: once its first shifts have run, a shift (its wait in
/// neutral, two under way at once, the gear it lands in) allocates nothing.
/// </summary>
public class GearShiftGarbageTests
{
    [Fact]
    public void Shifting_up_and_down_again_and_again_allocates_nothing()
    {
        var rig = new CourseRig(0, vites: 1);
        rig.StartEngine();
        var truck = rig.Truck;
        var h = rig.Host;

        // up, and a sixth of a second later down while the up-shift still waits in neutral
        long allocated = 0;
        int shifts = 0;
        for (int frame = 0; frame < 60 * 8; frame++)
        {
            if (frame % 60 == 0) truck.vitesArtir = true;
            if (frame % 60 == 10) truck.vitesDusur = true;
            long before = GC.GetAllocatedBytesForCurrentThread();
            h.Runtime.Frame(h.FrameTime);
            if (frame < 60 * 4) continue;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            if (frame % 60 is 0 or 10 && !truck.vitesArtir && !truck.vitesDusur) shifts++;
        }

        Assert.True(shifts >= 6, $"the box shifted ({shifts} times)");
        Assert.Equal(0L, allocated);
    }
}
