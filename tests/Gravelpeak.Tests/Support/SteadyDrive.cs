using Gravelpeak.Content.Courses;
using Gravelpeak.Level.Autopilot;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;

namespace Gravelpeak.Tests.Support;

/// <summary>
/// A run on the first course with its engine started and the track follower at the wheel: the drive the
/// frame-garbage tests measure once its trails and dust have filled in.
/// </summary>
internal static class SteadyDrive
{
    public static (HeadlessHarness Host, TrackFollower Pilot) Start(int weather, int? quality = null)
    {
        var h = GameHarness.Game(firstStart: true);
        if (quality is { } stored) PlayerPrefs.SetInt(ProfileKeys.Quality, stored);
        PlayerPrefs.SetInt(ProfileKeys.oyun_modu, 6);
        PlayerPrefs.SetInt(ProfileKeys.Seviye, 1);
        PlayerPrefs.SetInt(ProfileKeys.Sahne, 1);
        PlayerPrefs.SetInt(ProfileKeys.zamana_karsi, 1);
        PlayerPrefs.SetInt(ProfileKeys.hava_sart, weather);
        PlayerPrefs.SetInt(ProfileKeys.suankisahne, 20);
        h.LoadScene(0).StepFrames(1);
        if (quality is { } level) QualitySettings.SetQualityLevel(level);
        SceneManager.LoadScene(1);
        h.StepFrames(2);
        var course = CourseScenes.LastBuilt!;
        var run = course.Level;
        Assert.True(h.StepUntil(() => run.kariyer_zaman, 8f));
        run.CalistirDown();
        h.StepFrames(1);
        run.CalistirUp();
        var pilot = TrackFollower.ForLevel(run, CourseDriveLine.Of(course));
        Assert.True(h.StepUntil(() => pilot.Truck is { Basla: true }, 6f), "the engine starts");
        return (h, pilot);
    }
}
