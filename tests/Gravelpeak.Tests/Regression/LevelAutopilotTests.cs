/*
 * Plays a course scene with the autopilot asked for through a static flag, then checks that the
 * engine starts, is still running later, and that the truck has moved. The flag is set before the
 * harness and scenes are built, and cleared in the finally block because static state would carry
 * into later tests.
 */
using Gravelpeak.Content.Courses;
using Gravelpeak.Level.Autopilot;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Regression;

public class LevelAutopilotTests
{
    [Fact]
    public void Asked_for_it_starts_the_engine_once_and_drives_off_along_the_track()
    {
        LevelAutopilot.Requested = true;
        try
        {
            var h = GameHarness.Game(firstStart: true);
            PlayerPrefs.SetInt(ProfileKeys.oyun_modu, 2);
            PlayerPrefs.SetInt(ProfileKeys.Seviye, 1);
            PlayerPrefs.SetInt(ProfileKeys.Sahne, 5);
            h.LoadScene(0).StepFrames(1);
            SceneManager.LoadScene(5);
            h.StepFrames(2);
            var level = CourseScenes.LastBuilt!.Level;
            Assert.NotNull(level.GetComponent<LevelAutopilot>());
            Assert.True(h.StepUntil(() => level.PlayerTruck is { Basla: true }, 15f), "the engine runs");
            // Measured once the engine runs, so movement before that does not count towards the 20
            // m the next 60 * 15 = 900 frames must cover.
            var start = level.PlayerTruck!.MainMesh!.Transform.Position;
            h.StepFrames(60 * 15);
            Assert.True(level.PlayerTruck.Basla, "a second turn of the key would have stopped it");
            Assert.True((level.PlayerTruck.MainMesh!.Transform.Position - start).Length() > 20f, "it drives off");
        }
        finally { LevelAutopilot.Requested = false; }
    }
}
