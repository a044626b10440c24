using Gravelpeak.Content.Courses;
using Gravelpeak.Level.Autopilot;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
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
        var h = GameHarness.Game(firstStart: true);
        PlayerPrefs.SetInt(ProfileKeys.oyun_modu, 6);
        PlayerPrefs.SetInt(ProfileKeys.Seviye, 1);
        PlayerPrefs.SetInt(ProfileKeys.Sahne, 1);
        PlayerPrefs.SetInt(ProfileKeys.zamana_karsi, 1);
        PlayerPrefs.SetInt(ProfileKeys.hava_sart, 1);
        PlayerPrefs.SetInt(ProfileKeys.suankisahne, 20);
        h.LoadScene(0).StepFrames(1);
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
