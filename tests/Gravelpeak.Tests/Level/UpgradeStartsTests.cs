/*
 * Checks that bought stages are not added again on a truck that outlives its level. One
 * CourseLevel is entered once, then started four more times, alternating a reload with a visit to
 * the menu, and the three sums must stay as they were after the first entry.
 */
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Level;

/// <summary>Bought upgrades on the persistent trucks, across many level starts.</summary>
public class UpgradeStartsTests
{
    [Fact]
    public void Bought_upgrades_count_once_however_often_a_level_starts_or_the_menu_is_visited()
    {
        // the Scout (garage 0, spawn 6) with all three stages of power, suspension and brake bought
        var game = new CourseLevel(careerLevel: 1, spawn: 6, profile: () =>
        {
            for (int s = 0; s < 3; s++)
            {
                PlayerPrefs.SetInt(ProfileKeys.upgrade_guc(0, s), 15);
                PlayerPrefs.SetFloat(ProfileKeys.upgrade_suspansiyon(0, s), 0.5f);
                PlayerPrefs.SetInt(ProfileKeys.upgrade_fren(0, s), 150);
            }
        });
        game.Enter(5);
        var truck = game.Truck;
        var first = (truck.Power, truck.FrenSertligi, truck.DireksiyonSertligi);
        // Each sum is a base plus three stages: 104 + 3 × 15 = 149, 24 + 3 × 150 = 474 and 2.8 + 3
        // × 0.5 = 4.3.
        Assert.Equal((104f + 45f, 24f + 450f, 2.8f + 1.5f), first);

        for (int start = 0; start < 4; start++)
        {
            if (start % 2 == 0) game.Level.ReloadLevel();
            else { game.LeaveToMenu(); game.Enter(5); }
            game.Host.StepFrames(2);
            // A fresh truck would show the right sums even if stages piled up, so the object must
            // be the same one.
            Assert.Same(truck, game.Truck);
            Assert.Equal(first, (truck.Power, truck.FrenSertligi, truck.DireksiyonSertligi));
        }
    }
}
