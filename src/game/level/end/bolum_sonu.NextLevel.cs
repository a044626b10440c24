using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;

namespace Gravelpeak.Level.End;

/// <summary>The level-end panel's way on in the career: the next open level, through the loading screen.</summary>
public partial class bolum_sonu
{
    /// <summary>The panel's NEXT LEVEL button, shown only when there is an open career level after this one.</summary>
    public GameObject? NextLevelButton;

    /// <summary>
    /// The career level after the one just played when it is open and the chosen truck may drive it, else 0.
    /// The menu's map offers no more than that either.
    /// </summary>
    public static int NextOpenLevel()
    {
        if (PlayerPrefs.GetInt(ProfileKeys.oyun_modu) != GameMode.Career) return 0;
        int next = Math.Max(PlayerPrefs.GetInt(ProfileKeys.level), 1) + 1;
        bool open = next <= CareerTable.Levels.Length && next <= PlayerPrefs.GetInt(ProfileKeys.@lock) + 1;
        return open && GarageSlots.MayDrive(next, PlayerPrefs.GetInt(ProfileKeys.varsayilan)) ? next : 0;
    }

    void ShowNextLevel()
    {
        if (IsAlive(NextLevelButton)) NextLevelButton!.SetActive(NextOpenLevel() > 0);
    }

    /// <summary>Leaves for the loading screen with the next level chosen, as the menu's map would.</summary>
    public void NextLevel()
    {
        int next = NextOpenLevel();
        if (next == 0) return;
        Level?.HideVehiclesForLeaving();
        PlayerPrefs.SetInt(ProfileKeys.Seviye, next);
        PlayerPrefs.SetInt(ProfileKeys.check, 0);
        PlayerPrefs.SetInt(ProfileKeys.oyun_modu, GameMode.CareerChosen);
        // the holder sets a level up again when it sees the scene it was told about
        PlayerPrefs.SetInt(ProfileKeys.suankisahne, CareerTable.Levels[next - 1].Scene);
        Time.TimeScale = 0.9f;
        SceneManager.LoadScene(SceneIndex.Loading);
    }
}
