using System.Globalization;
using Gravelpeak.Level;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Profile;
using Gravelpeak.Settings;

namespace Gravelpeak.Services;

/// <summary>
/// A rewarded-video offer and what its reward does, by <see cref="adId"/>: 0 pays 4 gold, 1 plays the level
/// again from its saved checkpoint, anything else pays nothing. Only the offer that asked for the video is
/// paid, and once, whatever else is listening.
/// </summary>
public class odul_goster : Behaviour
{
    public const int GoldReward = 4;
    public const int Gold = 0, ContinueFromCheckpoint = 1, DebugOnly = 2;

    static odul_goster? _asker;

    public string rewardedAdUnitId = AdSettings.RewardedAdUnitId;
    public int adId;

    protected override void OnEnable() => AdsManager_A.OnReceiveReward += ReceiveReward;

    protected override void OnDisable() => AdsManager_A.OnReceiveReward -= ReceiveReward;

    public void Dorvo(int a) => adId = a;

    public void OdulGoster()
    {
        TextDebugController.Write("Show Rewarded : " + adId.ToString(CultureInfo.InvariantCulture));
        _asker = this;
        AdsManager_A.Instance?.ShowRewarded(rewardedAdUnitId);
    }

    public void ReceiveReward()
    {
        if (_asker != this) return;
        _asker = null;
        TextDebugController.Write("Reward handled : " + adId.ToString(CultureInfo.InvariantCulture));
        switch (adId)
        {
            case Gold:
                StoredAmount.Add(ProfileKeys.Gold, GoldReward);
                break;
            case ContinueFromCheckpoint:
                // "check" stays as it is: the set-up of the reloaded scene starts at the saved checkpoint
                Camera.Main?.GetComponent<sahne_ayarlar>()?.ReloadLevel();
                break;
        }
    }
}
