using Gravelpeak.Content.Courses;
using Gravelpeak.Level.Autopilot;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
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
        var h = GameHarness.Game(firstStart: true);
        PlayerPrefs.SetInt(ProfileKeys.Quality, quality);
        PlayerPrefs.SetInt(ProfileKeys.oyun_modu, 6);
        PlayerPrefs.SetInt(ProfileKeys.Seviye, 1);
        PlayerPrefs.SetInt(ProfileKeys.Sahne, 1);
        PlayerPrefs.SetInt(ProfileKeys.zamana_karsi, 1);
        PlayerPrefs.SetInt(ProfileKeys.hava_sart, 2);
        PlayerPrefs.SetInt(ProfileKeys.suankisahne, 20);
        h.LoadScene(0).StepFrames(1);
        QualitySettings.SetQualityLevel(quality);
        SceneManager.LoadScene(1);
        h.StepFrames(2);
        var course = CourseScenes.LastBuilt!;
        var level = course.Level;
        Assert.True(h.StepUntil(() => level.kariyer_zaman, 8f));
        level.CalistirDown();
        h.StepFrames(1);
        level.CalistirUp();
        var pilot = TrackFollower.ForLevel(level, CourseDriveLine.Of(course));
        Assert.True(h.StepUntil(() => pilot.Truck is { Basla: true }, 6f), "the engine starts");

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
