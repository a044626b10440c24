/*
 * Checks when the main menu shows its banner for a newly finished level. Each case seeds the
 * stored `lock` and `lock_gosterilen` values, opens the menu through `MainMenuRig`, and steps game
 * time while watching the banner. Opening the menu also brings `lock_gosterilen` up to `lock`,
 * which is what keeps a second opening quiet.
 */
using System.Numerics;
using Gravelpeak.Menu;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Menu;

public class LevelUnlockedBannerTests
{
    /// <summary>
    /// The callback runs before the menu scene loads, so the menu's start already sees these
    /// values. A null `greeted` leaves its key unwritten, which differs from storing 0.
    /// </summary>
    static MainMenuRig Returning(int done, int? greeted) => new(() =>
    {
        PlayerPrefs.SetInt(ProfileKeys.durum_bas, 1);
        PlayerPrefs.SetInt(ProfileKeys.@lock, done);
        if (greeted is int g) PlayerPrefs.SetInt(ProfileKeys.lock_gosterilen, g);
    });

    [Fact]
    public void The_menu_after_a_level_raised_lock_runs_the_banner_to_its_end_then_lets_it_go()
    {
        var rig = Returning(done: 5, greeted: 4);
        var banner = rig.Menu.seviye_acildi_bas!;
        var end = rig.Menu.seviye_acildi_bit!;
        Assert.True(banner.GameObject.ActiveSelf);
        var start = banner.Transform.Position;
        Assert.NotEqual(end.Transform.Position, start);
        Assert.NotEqual(end.FontSize, banner.FontSize);

        Assert.True(rig.H.StepUntil(() => Vector3.Distance(banner.Transform.Position, end.Transform.Position) < 1e-3f, 10f), "the banner reaches its end point");
        Assert.Equal(end.FontSize, banner.FontSize);
        Assert.True(MathF.Abs(Quaternion.Dot(banner.Transform.Rotation, end.Transform.Rotation)) > 0.9999f);
        Assert.True(banner.GameObject.ActiveSelf);
        // The half second past `BannerHold` gives the banner room to go after its hold ends.
        rig.H.StepSeconds(mainMenu1.BannerHold + 0.5f);
        Assert.False(banner.GameObject.ActiveSelf);
        Assert.Equal(5, PlayerPrefs.GetInt(ProfileKeys.lock_gosterilen));

        // announced once: the next menu opens without it
        rig.Open();
        Assert.False(rig.Menu.seviye_acildi_bas!.GameObject.ActiveSelf);
        rig.H.StepSeconds(1f);
        Assert.False(rig.Menu.seviye_acildi_bas.GameObject.ActiveSelf);
    }

    /// <summary>
    /// With 7 and null nothing is announced, yet 7 is still recorded.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(7, null)]
    [InlineData(7, 7)]
    public void No_banner_without_a_newly_finished_level(int done, int? greeted)
    {
        var rig = Returning(done, greeted);
        rig.Step(5);
        Assert.False(rig.Menu.seviye_acildi_bas!.GameObject.ActiveSelf);
        Assert.Equal(done, PlayerPrefs.GetInt(ProfileKeys.lock_gosterilen));
    }
}
