/*
 * Plays four courses in turn within one game session, returning to the menu between them, and
 * after each load compares every wheel's dust colour, debris material and debris size range with
 * that course's ground. Because snow and non-snow courses alternate, a setting left over from the
 * previous course fails the next pass.
 */
using Gravelpeak.Content;
using Gravelpeak.Content.Courses;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Truck;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Truck;

/// <summary>The holder's trucks live on from course to course: their wheels' dust and debris must follow each course's ground.</summary>
public class WheelSurfaceAcrossCoursesTests
{
    [Fact]
    public void Dust_and_debris_follow_each_course_played_in_one_session()
    {
        var h = GameHarness.Game();
        ProfileDefaults.WriteFirstStart(1);
        PlayerPrefs.SetInt(ProfileKeys.oyun_modu, GameMode.FreeDrive);
        h.LoadScene(SceneIndex.Menu).StepFrames(1);

        // green, snow, green, snow: each course after one of the other kind
        foreach (int scene in new[] { 1, 2, 3, 4 })
        {
            SceneManager.LoadScene(scene);
            h.StepFrames(3);
            // Read again on each pass, after the frames have run, so the checks use the course
            // just built.
            var level = CourseScenes.LastBuilt!.Level;
            var truck = level.arac_noktalar[level.arac]!.Parent!.Parent!.GetComponent<truckk_yeni>()!;
            bool snow = GameCourses.Find(scene)!.Snow;
            // The course list and the course design must agree on snow before the flag picks the
            // expected values below.
            Assert.Equal(CourseDesigns.Of(scene).Snow, snow);
            foreach (var wheel in truck.Wheels)
            {
                var ground = wheel.GetComponent<IsGround>()!;
                var dust = ground.tozlar!.GetComponent<ParticleSystem>()!;
                var debris = ground.parcalar!.GetComponent<ParticleSystem>()!;
                Assert.Equal(snow ? ground.renk_kar : ground.renk_normal, dust.StartColor);
                Assert.Same(snow ? ground.kar_material : ground.normal_material, debris.Material);
                // The colours and materials above are compared with the wheel's own fields, but
                // these sizes are literals, so changing them in the game means changing them here.
                Assert.Equal(snow ? (0.06f, 0.09f) : (0.05f, 0.06f), (ground.parca_buyuk_min, ground.parca_buyuk_max));
            }
            level.ana_menu();
            h.StepFrames(2);
        }
    }
}
