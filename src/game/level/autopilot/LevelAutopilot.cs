using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;

namespace Gravelpeak.Level.Autopilot;

/// <summary>
/// Plays a level by itself for demonstrations and scripted checks: waits for the countdown, starts the
/// engine, follows the track to the finish and lets go of the controls when the level ends. Switched on by
/// the command line's --autopilot; the player's own controls keep working.
/// </summary>
public sealed class LevelAutopilot : Behaviour
{
    /// <summary>Every course built from now on drives itself.</summary>
    public static bool Requested { get; set; }

    /// <summary>Called once when a run is over (the command line prints it and quits).</summary>
    public static Action<AutopilotOutcome>? Ended { get; set; }

    public sahne_ayarlar? Level;
    public DriveLine? Line;
    /// <summary>Seconds the starter is given before the key is turned again; a second turn stops the engine.</summary>
    public const float StartPatience = 4f;
    TrackFollower? _follower;
    AutopilotWatch? _watch;
    float _sinceKey = StartPatience;

    /// <summary>How the run ended; null while it goes on.</summary>
    public AutopilotOutcome? Outcome { get; private set; }

    protected override void Start() => _watch = Level is { } level ? new AutopilotWatch(level, PlayerPrefs.GetInt(ProfileKeys.Money)) : null;

    protected override void Update()
    {
        if (Level is not { } level || Line is not { } line) return;
        if (Outcome is null && _watch?.Frame(Time.DeltaTime, _follower?.Along ?? 0f) is { } outcome)
        {
            Outcome = outcome;
            Ended?.Invoke(outcome);
        }
        if (level.Panel_son is { ActiveSelf: true } || level.KaybetPanel is { ActiveSelf: true })
        {
            _follower?.Release();
            return;
        }
        if (!(level.kariyer_zaman || level.zamana_karsi_zaman)) return;
        // made once the set-up has chosen the start end
        _follower ??= TrackFollower.ForLevel(level, line);
        if (_follower.Truck is not { Basla: true })
        {
            // one turn of the key, then wait for the starter to finish
            _sinceKey += Time.DeltaTime;
            if (_sinceKey < StartPatience) { level.CalistirUp(); return; }
            level.CalistirDown();
            _sinceKey = 0f;
            return;
        }
        _follower.Step(Time.DeltaTime);
    }
}
