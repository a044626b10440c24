using System.Collections.Concurrent;
using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Sounds;

/// <summary>
/// The game's sounds, made in code: every clip is mono at <see cref="SampleRate"/>, the same on every run,
/// made once on first use and shared after that. Loops wrap without a seam.
/// </summary>
public static partial class ClipSynth
{
    public const int SampleRate = 44100;

    public const int HitVariants = 4;
    public const int SuspensionVariants = 3;
    public const int TyreVariants = 3;

    /// <summary>Length of each engine hum loop in seconds.</summary>
    public const float EngineHumLength = 2f;
    public const float EngineStartLength = 2.2f;
    public const float EngineStopLength = 1.5f;
    public const float GearShiftLength = 0.35f;
    public const float TyreRollingLength = 1.6f;
    public const float CountdownBeepLength = 0.2f;
    public const float CountdownFinalLength = 0.7f;
    public const float CheckpointChimeLength = 1f;
    /// <summary>Four bars of 4/4 at 100 beats a minute.</summary>
    public const float MenuMusicLength = 9.6f;

    static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Cache = new();

    /// <summary>A looping engine layer: a six-cylinder diesel at idle, low, normal or high revs.</summary>
    public static AudioClip Engine(EngineHum hum) => Get("engine-" + hum.ToString().ToLowerInvariant());

    /// <summary>Starter cranking, the engine catching, revving and settling to idle.</summary>
    public static AudioClip EngineStart => Get("engine-start");

    /// <summary>The engine running down to a stop with a last shudder.</summary>
    public static AudioClip EngineStop => Get("engine-stop");

    /// <summary>A gearbox clunk with a puff of air.</summary>
    public static AudioClip GearShift => Get("gear-shift");

    /// <summary>A chassis impact; variants 0..<see cref="HitVariants"/>-1 (other numbers wrap round).</summary>
    public static AudioClip Hit(int variant) => Get("hit-" + Wrap(variant, HitVariants));

    /// <summary>A suspension knock and creak; variants 0..<see cref="SuspensionVariants"/>-1.</summary>
    public static AudioClip Suspension(int variant) => Get("suspension-" + Wrap(variant, SuspensionVariants));

    /// <summary>Tyres rolling over gravel, a loop; variants 0..<see cref="TyreVariants"/>-1.</summary>
    public static AudioClip TyreRolling(int variant) => Get("tyre-" + Wrap(variant, TyreVariants));

    /// <summary>The countdown's short beep.</summary>
    public static AudioClip CountdownBeep => Get("countdown-beep");

    /// <summary>The countdown's last, higher and longer beep.</summary>
    public static AudioClip CountdownFinal => Get("countdown-final");

    /// <summary>Three rising bell notes.</summary>
    public static AudioClip CheckpointChime => Get("checkpoint-chime");

    /// <summary>A few bars of a light tune for the menus, a loop.</summary>
    public static AudioClip MenuMusic => Get("menu-music");

    /// <summary>Every clip's name, for scene tables that name their sounds.</summary>
    public static IReadOnlyCollection<string> Names => Makers.Keys;

    /// <summary>A clip by its name (see <see cref="Names"/>); null and a log line for an unknown name.</summary>
    public static AudioClip? ByName(string name)
    {
        if (Makers.ContainsKey(name)) return Get(name);
        Log.WarnOnce("clip-unknown:" + name, $"no synthesised clip named {name}");
        return null;
    }

    static readonly Dictionary<string, Func<float[]>> Makers = BuildMakers();

    static Dictionary<string, Func<float[]>> BuildMakers()
    {
        var m = new Dictionary<string, Func<float[]>>();
        foreach (var hum in Enum.GetValues<EngineHum>()) m["engine-" + hum.ToString().ToLowerInvariant()] = () => MakeHum(hum);
        m["engine-start"] = MakeStart;
        m["engine-stop"] = MakeStop;
        m["gear-shift"] = MakeGearShift;
        for (int i = 0; i < HitVariants; i++) { int v = i; m["hit-" + v] = () => MakeHit(v); }
        for (int i = 0; i < SuspensionVariants; i++) { int v = i; m["suspension-" + v] = () => MakeSuspension(v); }
        for (int i = 0; i < TyreVariants; i++) { int v = i; m["tyre-" + v] = () => MakeTyre(v); }
        m["countdown-beep"] = () => MakeBeep(69 + 12, CountdownBeepLength, 18f);
        m["countdown-final"] = () => MakeBeep(69 + 24, CountdownFinalLength, 5f);
        m["checkpoint-chime"] = MakeChime;
        m["menu-music"] = MakeMusic;
        foreach (var bed in Enum.GetValues<AmbientBed>()) m["ambient-" + bed.ToString().ToLowerInvariant()] = () => MakeAmbient(bed);
        m["finish-fanfare"] = MakeFanfare;
        return m;
    }

    static AudioClip Get(string name)
        => Cache.GetOrAdd(name, n => new Lazy<AudioClip>(() => AudioClip.Create(n, Synthesize(n), SampleRate)!)).Value;

    /// <summary>Makes a clip's samples afresh, bypassing the cache (for the benchmark and the determinism check).</summary>
    internal static float[] Synthesize(string name) => Makers[name]();

    static int Wrap(int v, int n) => ((v % n) + n) % n;
}
