using System.Collections;
using System.Globalization;
using System.Numerics;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;

namespace Gravelpeak.Menu;

/// <summary>The loading screen: turns the chosen mode and level into a game scene and loads it in the background.</summary>
public class loading : Behaviour
{
    public List<GameObject> objeler = new();
    public Image? empty;
    public Image? full;
    public Text? teext;

    /// <summary>Game scene of each career level, 1 to 35.</summary>
    public static readonly int[] LevelScenes =
        [5, 5, 6, 5, 7, 8, 1, 5, 1, 1, 7, 2, 4, 7, 6, 2, 3, 7, 8, 8, 2, 1, 4, 7, 6, 3, 7, 5, 6, 3, 6, 7, 5, 8, 2];

    /// <summary>True once a load has started; a career with no valid level starts none.</summary>
    public bool Started { get; private set; }

    protected override void Start()
    {
        if (PlayerPrefs.GetInt(ProfileKeys.oyun_modu) == 1)
        {
            int level = PlayerPrefs.GetInt(ProfileKeys.Seviye);
            if (level >= 1 && level <= 35)
            {
                PlayerPrefs.SetInt(ProfileKeys.oyun_modu, 2);
                Begin(LevelScenes[level - 1]);
            }
        }
        if (PlayerPrefs.GetInt(ProfileKeys.oyun_modu) == 3)
        {
            PlayerPrefs.SetInt(ProfileKeys.oyun_modu, 4);
            Begin(GameRandom.Range(1, 8));
        }
        if (PlayerPrefs.GetInt(ProfileKeys.oyun_modu) == 5)
        {
            PlayerPrefs.SetInt(ProfileKeys.oyun_modu, 6);
            Begin(GameRandom.Range(1, 8));
        }
        // nothing to load would leave the player on this screen for good: back to the menu
        if (!Started) StartCoroutine(BackToMenu());
    }

    void Begin(int scene)
    {
        Started = true;
        StartCoroutine(load(scene));
    }

    IEnumerator BackToMenu()
    {
        Log.Warn($"loading screen: nothing to load for mode {PlayerPrefs.GetInt(ProfileKeys.oyun_modu)}, level {PlayerPrefs.GetInt(ProfileKeys.Seviye)}");
        yield return new WaitForSeconds(2f);
        SceneManager.LoadScene(0);
    }

    /// <summary>The background load: the bar and the percentage follow it, activation at 0.9.</summary>
    public IEnumerator load(int scene)
    {
        yield return null;
        PlayerPrefs.SetInt(ProfileKeys.Sahne, scene);
        var op = SceneManager.LoadSceneAsync(scene);
        op.AllowSceneActivation = false;
        while (!op.IsDone)
        {
            float p = Math.Clamp(op.Progress / 0.9f, 0f, 1f);
            if (full?.RectTransform is { } bar) bar.SizeDelta = new Vector2(p * 100f, bar.SizeDelta.Y);
            if (teext is not null) teext.Content = ((int)(p * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
            if (op.Progress == 0.9f) op.AllowSceneActivation = true;
            yield return null;
        }
    }

    public void yukle() { }
}
