using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Level.Autopilot;

/// <summary>
/// Plays a level by itself for demonstrations and scripted checks in a window: waits for the countdown,
/// starts the engine, follows the track to the finish and lets go of the controls when the level ends.
/// Switched on by the environment variable GRAVELPEAK_AUTOPILOT=1; the player's own controls keep working.
/// </summary>
public sealed class LevelAutopilot : Behaviour
{
    public static bool Requested => Environment.GetEnvironmentVariable("GRAVELPEAK_AUTOPILOT") == "1";

    public sahne_ayarlar? Level;
    public DriveLine? Line;
    /// <summary>Seconds the starter is given before the key is turned again; a second turn stops the engine.</summary>
    public const float StartPatience = 4f;
    TrackFollower? _follower;
    float _sinceKey = StartPatience;

    protected override void Update()
    {
        if (Level is not { } level || Line is not { } line) return;
        if (level.Panel_son is { ActiveSelf: true } || level.KaybetPanel is { ActiveSelf: true })
        {
            _follower?.Release();
            return;
        }
        if (!(level.kariyer_zaman || level.zamana_karsi_zaman)) return;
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
