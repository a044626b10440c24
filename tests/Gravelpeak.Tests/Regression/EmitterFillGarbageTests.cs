using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Regression;

/// <summary>
/// Wheel dust and chips fill for seconds after they start, and each emitter used to double its arrays as it
/// filled, well after the frame had otherwise gone quiet. Driven in the rain (the most emitters), at the
/// smallest and the largest particle budget: once the emitters' rates have settled, no frame allocates.
/// </summary>
public class EmitterFillGarbageTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Filling_emitters_allocate_nothing(int quality)
    {
        var (h, pilot) = SteadyDrive.Start(weather: 2, quality: quality);

        // wheel effects off until a wheel's track holds its 20 s of points, then on at speed: the dust fills
        // for the next seconds, and once its rate has settled no frame may allocate
        PlayerPrefs.SetInt(ProfileKeys.Particles, 0);
        long allocated = 0;
        int most = 0;
        for (int frame = 0; frame < 60 * 32; frame++)
        {
            if (frame == 60 * 21) PlayerPrefs.SetInt(ProfileKeys.Particles, 1);
            pilot.Step();
            long before = GC.GetAllocatedBytesForCurrentThread();
            h.Runtime.Frame(h.FrameTime);
            if (frame >= 60 * 24) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            most = Math.Max(most, RenderSystem.Current.LiveParticles);
        }

        Assert.True(most > 100, $"the particles filled in ({most} at most)");
        Assert.True(pilot.Progress > 0.05f, $"the truck drove ({pilot.Progress:P0})");
        Assert.Equal(0L, allocated);
    }
}
