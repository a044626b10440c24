using System.Collections;
using System.Globalization;
using System.Numerics;
using Gravelpeak.Level;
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

    /// <summary>True once a load has started; a career with no valid level starts none.</summary>
    public bool Started { get; private set; }

    protected override void Start()
    {
        if (PlayerPrefs.GetInt(ProfileKeys.oyun_modu) == GameMode.CareerChosen)
        {
            int level = PlayerPrefs.GetInt(ProfileKeys.Seviye);
            if (level >= 1 && level <= CareerTable.Levels.Length)
            {
                PlayerPrefs.SetInt(ProfileKeys.oyun_modu, GameMode.Career);
                Begin(CareerTable.Levels[level - 1].Scene);
            }
        }
        if (PlayerPrefs.GetInt(ProfileKeys.oyun_modu) == GameMode.ClockChosen)
        {
            PlayerPrefs.SetInt(ProfileKeys.oyun_modu, GameMode.Clock);
            Begin(RandomCourse());
        }
        if (PlayerPrefs.GetInt(ProfileKeys.oyun_modu) == GameMode.FreeDriveChosen)
        {
            PlayerPrefs.SetInt(ProfileKeys.oyun_modu, GameMode.FreeDrive);
            Begin(RandomCourse());
        }
        // nothing to load would leave the player on this screen for good: back to the menu
        if (!Started) StartCoroutine(BackToMenu());
    }

    // the draw's range ends one before the last course: against the clock and free driving never get it
    static int RandomCourse() => GameRandom.Range(GameCourses.First, GameCourses.Last);

    void Begin(int scene)
    {
        Started = true;
        StartCoroutine(load(scene));
    }

    IEnumerator BackToMenu()
    {
        Log.Warn($"loading screen: nothing to load for mode {PlayerPrefs.GetInt(ProfileKeys.oyun_modu)}, level {PlayerPrefs.GetInt(ProfileKeys.Seviye)}");
        yield return new WaitForSeconds(2f);
        SceneManager.LoadScene(SceneIndex.Menu);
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
