using System.Numerics;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Regression;

/// <summary>A frame with the rope out (the check loop, the icon's projection, the ray, the rope line and the pull) allocates nothing.</summary>
public class WinchFrameGarbageTests
{
    [Fact]
    public void A_frame_with_the_winch_pulling_allocates_nothing()
    {
        var rig = new WinchRig();
        rig.Plant(150f, 60f);
        rig.Plant(154f, 62f);
        var sled = rig.Sled(new Vector3(150f, 1.5f, 45f), mass: 1e7f);
        rig.Wire(sled);
        rig.Look(new Vector3(150f, 8f, 30f), new Vector3(150f, 2f, 60f));
        rig.Host.StepSeconds(1.2f);
        var tree = rig.Tree(0);
        tree.Click();
        tree.Scrool!.Value = 0.5f;
        rig.Host.StepSeconds(2f);

        long allocated = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            rig.Host.Runtime.Frame(rig.Host.FrameTime);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.True(tree.Tiklandi);
        Assert.Equal(0L, allocated);
    }
}
