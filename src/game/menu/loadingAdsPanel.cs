using System.Numerics;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using Gravelpeak.Services;

namespace Gravelpeak.Menu;

/// <summary>
/// An advert strip that grows across the screen, then asks for an advert once and hides: in the race an
/// interstitial or, half the time, a rewarded video that pays nothing; elsewhere an interstitial, whose
/// time the level's advert pacing counts from.
/// </summary>
public class loadingAdsPanel : Behaviour
{
    public int random;

    protected override void Start() => random = GameRandom.Range(0, 2);

    protected override void Update()
    {
        if (GetComponent<RectTransform>() is not { } rt) return;
        // real time: the strip also comes up over a lose panel, which holds the game still
        rt.SizeDelta = Vectors.MoveTowards(rt.SizeDelta, new Vector2(1920f, 200f), 500f * Time.UnscaledDeltaTime);
        if (rt.SizeDelta.X != 1920f) return;
        if (SceneManager.GetActiveScene().BuildIndex == SceneIndex.Race)
        {
            if (random == 1 && GetComponent<odul_goster>() is { } offer)
            {
                offer.adId = odul_goster.DebugOnly;
                offer.OdulGoster();
            }
            else reklamAl.InsterstitialGoster();
        }
        else
        {
            PlayerPrefs.SetFloat(ProfileKeys.reklam_time, Time.TimeSinceStart);
            reklamAl.InsterstitialGoster();
        }
        Transform.Parent?.GameObject.SetActive(false);
    }
}
