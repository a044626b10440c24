using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;

namespace Gravelpeak.Menu;

/// <summary>The three social buttons: each pays 2 gold and then shows its rewarded look.</summary>
public partial class mainMenu1
{
    public const int SocialReward = 2;

    /// <summary>The social buttons; child 2 is the not-yet-rewarded look, child 3 the rewarded look.</summary>
    public GameObject? face, twit, youtube;

    public void facebook() => Reward(ProfileKeys.facebook, face);
    public void twitter() => Reward(ProfileKeys.twitter, twit);
    public void youtubec() => Reward(ProfileKeys.youtube, youtube);

    // a second press is not refused here: the rewarded look hides the button that pays
    static void Reward(string key, GameObject? button)
    {
        PlayerPrefs.SetInt(key, 1);
        ShowRewarded(button);
        StoredAmount.Add(ProfileKeys.Gold, SocialReward);
    }

    static void ShowRewarded(GameObject? button)
    {
        if (button is null || button.Transform.ChildCount < 4) return;
        button.Transform.GetChild(2).GameObject.SetActive(false);
        button.Transform.GetChild(3).GameObject.SetActive(true);
    }
}
