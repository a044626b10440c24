using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Truck;

namespace Gravelpeak.Level.Autopilot;

/// <summary>
/// Decides when an autopilot run is over: the finish, a failure zone or the clock running out, a rollover,
/// no headway along the track for a minute and a half, or a quarter of an hour of driving.
/// </summary>
public sealed class AutopilotWatch(sahne_ayarlar level, int moneyAtStart)
{
    public const float StuckSeconds = 90f, Headway = 5f, TimeLimit = 15f * 60f;

    float _seconds, _lastAlong = float.NaN, _lastHeadway;

    /// <summary>Game seconds since the level's clock started.</summary>
    public float Seconds => _seconds;

    /// <summary>One frame of the run; the outcome once it is over, else null.</summary>
    public AutopilotOutcome? Frame(float dt, float along)
    {
        if (level.Panel_son is { ActiveSelf: true }) return Outcome(AutopilotOutcome.Finish);
        if (level.KaybetPanel is { ActiveSelf: true } || level.kaybet_panel is { GameObject.ActiveSelf: true })
            return Outcome(Upset() ? AutopilotOutcome.Rollover : AutopilotOutcome.Fail);
        if (!(level.kariyer_zaman || level.zamana_karsi_zaman)) return null;

        _seconds += dt;
        if (float.IsNaN(_lastAlong) || MathF.Abs(along - _lastAlong) >= Headway) { _lastAlong = along; _lastHeadway = _seconds; }
        if (_seconds - _lastHeadway >= StuckSeconds) return Outcome(AutopilotOutcome.Stuck);
        if (_seconds >= TimeLimit) return Outcome(AutopilotOutcome.Timeout);
        return null;
    }

    // the rollover detector has spoken once it no longer waits to
    bool Upset() => level.PlayerTruck?.GetComponentInChildren<aracDevrilmeKontrol>() is { once: false };

    AutopilotOutcome Outcome(string end)
    {
        bool finished = end == AutopilotOutcome.Finish;
        int mode = PlayerPrefs.GetInt(ProfileKeys.oyun_modu);
        return new AutopilotOutcome(
            Scene: SceneManager.GetActiveScene().BuildIndex,
            Level: mode == GameMode.Career ? PlayerPrefs.GetInt(ProfileKeys.level) : 0,
            Start: level.bas_deger,
            Truck: CareerTable.UpgradeGroup(level.arac) is var g and >= 0 ? g : PlayerPrefs.GetInt(ProfileKeys.varsayilan),
            Trailer: level.dorse,
            End: end,
            Seconds: _seconds,
            CargoKept: finished ? PlayerPrefs.GetInt(ProfileKeys.kalan_yuk) : level.CargoLeft(),
            CargoTotal: PlayerPrefs.GetInt(ProfileKeys.toplam_yuk),
            Money: PlayerPrefs.GetInt(ProfileKeys.Money) - moneyAtStart,
            Lock: PlayerPrefs.GetInt(ProfileKeys.@lock));
    }
}
