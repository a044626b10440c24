using System.Numerics;
using Gravelpeak.Content.Race;
using Gravelpeak.Level;
using Gravelpeak.Level.Autopilot;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;

namespace Gravelpeak.Multiplayer;

/// <summary>
/// Races by itself for scripted checks: the creating side picks the race type it was given and starts at
/// once; each side then drives the level's line to the finish. In the arena the creating side holds its
/// ground and the other drives over the edge, so the race always has a result. Once the result is fixed
/// it waits a little (a result crossing the other way is weighed in that time) and reports what it shows.
/// </summary>
public sealed class RaceAutopilot : Behaviour
{
    /// <summary>The race type the creating side chooses: 0 flag race, 1 first to the finish, 2 arena.</summary>
    public static int RaceType { get; set; }

    /// <summary>"host" or "join", as the command line opened the room.</summary>
    public static string Role { get; set; } = "host";

    /// <summary>Called once when the race is over (the command line prints it and quits).</summary>
    public static Action<RaceOutcome>? Ended { get; set; }

    /// <summary>
    /// Seconds on the wall clock after the result is fixed before it is reported, so this side's result has
    /// reached the other however slow the network; seconds of game time before giving up.
    /// </summary>
    public const float Grace = 3f, GiveUp = 240f;

    public sahne_ayarlar? Level;
    TrackFollower? _follower;
    float _since, _sinceKey = LevelAutopilot.StartPatience, _decided = -1f, _chose = -1f, _clock;
    bool _reported;

    public RaceOutcome? Outcome { get; private set; }

    protected override void Update()
    {
        if (Level is not { } level || _reported) return;
        float dt = Time.DeltaTime;
        _since += dt;
        var race = Multi.Race;
        if (race is not null && race.Decided)
        {
            if (_decided < 0f) (_decided, _clock) = (Time.RealtimeSinceStartup, level.oyun_zaman);
        }
        if ((_decided >= 0f && Time.RealtimeSinceStartup - _decided >= Grace) || _since > GiveUp) { Report(race, level); return; }
        ChooseIfCreating();
        if (race is { Decided: true }) { _follower?.Release(); return; }
        if (!level.kariyer_zaman) return;
        Drive(level);
    }

    void ChooseIfCreating()
    {
        if (EngineObject.FindObjectOfType<multiyeLevelSec>() is not { once: true } setup || !setup.GameObject.ActiveInHierarchy) return;
        if (_chose < 0f) _chose = 0f;
        _chose += Time.DeltaTime;
        if (_chose < 1f) return;
        switch (RaceType)
        {
            case 1: setup.OnceBitirme1(); break;
            case 2: setup.Arena1(); break;
            default: setup.BayrakYarisi1(); break;
        }
        setup.Changee();
    }

    void Drive(sahne_ayarlar level)
    {
        if (level.PlayerTruck is not { } truck) return;
        int index = ActiveLevel();
        if (index < 0) return;
        if (index == RaceLayouts.Arena && CokOyuncuHaraket.Current is { kimm: 1f })
        {
            truck.fren = true;
            return;
        }
        _follower ??= new TrackFollower(Line(RaceLayouts.All[index].Line), forwards: true, () => level.PlayerTruck);
        if (!truck.Basla)
        {
            _sinceKey += Time.DeltaTime;
            if (_sinceKey < LevelAutopilot.StartPatience) { level.CalistirUp(); return; }
            level.CalistirDown();
            _sinceKey = 0f;
            return;
        }
        _follower.Step(Time.DeltaTime);
    }

    static int ActiveLevel()
    {
        if (GameObject.FindWithTag("leveller") is not { } levels) return -1;
        for (int i = 0; i < levels.Transform.ChildCount; i++)
            if (levels.Transform.GetChild(i).GameObject.ActiveSelf) return i;
        return -1;
    }

    /// <summary>The layout's corners, a point every metre.</summary>
    static DriveLine Line(Vector2[] corners)
    {
        var points = new List<Vector3>();
        for (int c = 0; c + 1 < corners.Length; c++)
        {
            var a = corners[c];
            var b = corners[c + 1];
            int n = Math.Max(1, (int)MathF.Round(Vector2.Distance(a, b)));
            for (int i = 0; i < n; i++)
            {
                var p = Vector2.Lerp(a, b, i / (float)n);
                points.Add(new Vector3(p.X, 0f, p.Y));
            }
        }
        var last = corners[^1];
        points.Add(new Vector3(last.X, 0f, last.Y));
        return new DriveLine(points, 1f);
    }

    void Report(Multi? race, sahne_ayarlar level)
    {
        _reported = true;
        _follower?.Release();
        string result = race?.KazandınPanel is { ActiveSelf: true } ? RaceOutcome.Won
            : race?.KaybetinPanel is { ActiveSelf: true } ? RaceOutcome.Lost : RaceOutcome.None;
        Outcome = new RaceOutcome(Role, PlayerPrefs.GetInt(ProfileKeys.bayrak), ActiveLevel(), result, _decided >= 0f ? _clock : level.oyun_zaman);
        Ended?.Invoke(Outcome);
    }
}
