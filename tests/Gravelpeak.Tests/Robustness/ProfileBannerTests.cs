/*
 * Checks the banner that warns about unsaved progress, once in the running menu and once as
 * composed text. The first test points PlayerPrefs at a scratch folder where saving is blocked,
 * sees the banner, unblocks it and sees the banner go. PlayerPrefs is static, so it is reset in
 * the finally block. The second calls Compose directly for every problem and repair kind in each
 * language, without a scene.
 */
using Gravelpeak.Content;
using Gravelpeak.Content.Texts;
using Gravelpeak.Menu;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Robustness;

public class ProfileBannerTests
{
    [Fact]
    public void The_menu_tells_the_player_in_their_language_that_progress_is_not_saved_until_a_save_goes_through()
    {
        var h = GameHarness.Game();
        using var g = new GameProcess();
        g.SavePlayedProfile();
        Directory.CreateDirectory(g.ProfilePath + ".tmp"); // a folder in the way of every save
        try
        {
            PlayerPrefs.Open(g.Folder);
            // Language 1 gives the Turkish texts asserted below, and must be set before the menu
            // scene loads.
            PlayerPrefs.SetInt(ProfileKeys.dil, 1);
            h.LoadScene(0).StepFrames(3);

            var banner = h.FindComponent<ProfileBanner>()!;
            Assert.True(banner.Panel!.ActiveSelf);
            Assert.Equal("İLERLEME KAYDEDİLMEYECEK", banner.Title!.Content);
            Assert.Contains("Dosya: " + g.ProfilePath, banner.Body!.Content);
            Assert.Equal(ProfileProblemKind.InTheWay, PlayerPrefs.Store.Problem?.Kind);
            // The block affects writing only: the stored money is still read.
            Assert.Equal(GameProcess.SavedMoney, PlayerPrefs.GetInt(ProfileKeys.Money));

            // The order matters: the save can succeed only once the folder is gone, and the banner
            // is checked a frame after that.
            Directory.Delete(g.ProfilePath + ".tmp");
            Assert.True(PlayerPrefs.Store.Save());
            h.StepFrames(1);
            Assert.False(banner.Panel.ActiveSelf);
            // Opens the folder afresh to show that the language, set while saving was blocked,
            // reached the disk with the later save.
            Assert.Equal(1, ProfileStore.Open(g.Folder).GetInt(ProfileKeys.dil));
        }
        finally { PlayerPrefs.Reset(); }
    }

    [Fact]
    public void Every_reason_and_every_repair_reads_whole_in_all_ten_languages()
    {
        // Each pair has just one side set, as Compose is given either a problem or a repair here.
        // The repair's path begins with the problem's path, so one check on the body serves both.
        var problems = Enum.GetValues<ProfileProblemKind>().Select(k => ((ProfileProblem?)new ProfileProblem(k, "/p/profile.dat", ""), (ProfileRecovery?)null));
        var repairs = Enum.GetValues<ProfileRecoveryKind>().Select(k => ((ProfileProblem?)null, (ProfileRecovery?)new ProfileRecovery(k, "", "/p/profile.dat.corrupt-1", 12)));
        for (int language = 0; language < 10; language++)
        {
            foreach (var (problem, recovery) in problems.Concat(repairs))
            {
                // Compose asks for its texts through this callback, so a key is checked for its
                // ten translations at the moment it is used.
                var (title, body) = ProfileBanner.Compose(problem, recovery, key =>
                {
                    Assert.True(ExtraTexts.Lines.TryGetValue(key, out var line) && line.Length == 10, $"no line '{key}' in ten languages");
                    return ExtraTexts.Get(key, language);
                })!.Value;
                Assert.NotEmpty(title);
                Assert.Contains("/p/profile.dat", body);
                // 12 is the count handed to each repair above, but only the salvaged text has to
                // show it.
                if (recovery?.Kind == ProfileRecoveryKind.Salvaged) Assert.Contains("12", body);
            }
        }
        // With neither a problem nor a repair there is nothing to tell.
        Assert.Null(ProfileBanner.Compose(null, null, k => k));
    }
}
