using Gravelpeak.Platform.Scene;
using Gravelpeak.Profile;

namespace Gravelpeak.Multiplayer;

public partial class Multi
{
    public void OnRoomSetupProgress(float yuzdelik) => SetText(Haber, yuzdelik == 20f ? EsBekleniyor : OdaKuruluyor);

    public void OnRoomConnected(bool succes)
    {
        if (!succes)
        {
            Log.Info("OnRoomConnected: the room did not connect");
            return;
        }
        // the command line's race never passed the menu's two-player choice, which writes the race mode
        Platform.Storage.PlayerPrefs.SetInt(ProfileKeys.oyun_modu, GameMode.Race);
        SceneManager.LoadScene(SceneIndex.Race);
        Log.Info("OnRoomConnected: loading the race");
    }

    // a peer that goes may be reported twice (left, then disconnected): the first report fixes the race
    public void OnLeftRoom() => EndByRoom(won: true);

    public void OnParticipantLeft(string participantId)
    {
        Log.Info($"OnParticipantLeft: {participantId}");
        EndByRoom(won: false);
    }

    // a peer arriving changes nothing here: the room's connected event starts the race
    public void OnPeersConnected(string[] participantIds) { }

    public void OnPeersDisconnected(string[] participantIds) => EndByRoom(won: true);

    void EndByRoom(bool won)
    {
        if (Decided) return;
        ResolveReferences();
        var panel = won ? KazandınPanel : KaybetinPanel;
        if (panel is null) return;
        bitti = true;
        panel.SetActive(true);
        if (Ara1?.GetComponent<CokOyuncuHaraket>() is { } local) local.AsagiDustumBool = local.BitiseGeldimBool = true;
        Yerdus ??= GameObject.FindWithTag(bitis.DetectorTag);
        if (Yerdus?.GetComponent<bitis>() is { } fall) fall.once = false;
        CokOyuncuHaraket.StopRaceClock();
    }

    /// <summary>The race's result is fixed: the peer's result arrived, or this side sent its own.</summary>
    public bool Decided => bitti || (Ara1?.GetComponent<CokOyuncuHaraket>()?.SentResult is not null);
}
