using System.Numerics;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;

namespace Gravelpeak.Menu;

/// <summary>An advert strip that grows across the screen, then asks for an advert once and hides.</summary>
public class loadingAdsPanel : Behaviour
{
    public int random;

    protected override void Start() => random = GameRandom.Range(0, 2);

    protected override void Update()
    {
        if (GetComponent<RectTransform>() is not { } rt) return;
        rt.SizeDelta = Vectors.MoveTowards(rt.SizeDelta, new Vector2(1920f, 200f), 500f * Time.DeltaTime);
        if (rt.SizeDelta.X != 1920f) return;
        if (SceneManager.GetActiveScene().BuildIndex != SceneIndex.Race)
            PlayerPrefs.SetFloat(ProfileKeys.reklam_time, Time.TimeSinceStart);
        Transform.Parent?.GameObject.SetActive(false);
    }
}
