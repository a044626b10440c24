using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Regression;

/// <summary>The quality drop-down lost the stored level when a language change refilled its options.</summary>
public class QualityDropdownTests
{
    static MainMenuRig Menu(params (string key, int value)[] stored)
        => new(() =>
        {
            PlayerPrefs.SetInt(ProfileKeys.durum_bas, 1);
            foreach (var (k, v) in stored) PlayerPrefs.SetInt(k, v);
        });

    [Fact]
    public void The_drop_down_keeps_the_stored_level_when_the_language_refills_its_options()
    {
        var rig = Menu((ProfileKeys.Quality, 2));
        rig.Press("settings");
        Assert.Equal(2, rig.Menu.dr!.Value);
        rig.H.FindComponent<Gravelpeak.Menu.Localisation.ItemLoader>()!.Tiklandi();
        rig.Step();
        Assert.Equal(2, rig.Menu.dr!.Value);
        Assert.Equal(4, rig.Menu.dr.Options.Count);
        // and picking the first option after that still reaches the handler
        rig.Menu.dr.Value = 0;
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.Quality));
    }
}
