using System.Collections.Concurrent;

namespace Gravelpeak.Platform.Audio;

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
    public static AudioClip Engine(EngineHum hum) => Cached("engine-" + hum.ToString().ToLowerInvariant(), () => MakeHum(hum));

    /// <summary>Starter cranking, the engine catching, revving and settling to idle.</summary>
    public static AudioClip EngineStart => Cached("engine-start", MakeStart);

    /// <summary>The engine running down to a stop with a last shudder.</summary>
    public static AudioClip EngineStop => Cached("engine-stop", MakeStop);

    public static AudioClip GearShift => Cached("gear-shift", MakeGearShift);

    /// <summary>A chassis impact; variants 0..<see cref="HitVariants"/>-1 (other numbers wrap round).</summary>
    public static AudioClip Hit(int variant)
    {
        int v = Wrap(variant, HitVariants);
        return Cached("hit-" + v, () => MakeHit(v));
    }

    /// <summary>A suspension knock and creak; variants 0..<see cref="SuspensionVariants"/>-1.</summary>
    public static AudioClip Suspension(int variant)
    {
        int v = Wrap(variant, SuspensionVariants);
        return Cached("suspension-" + v, () => MakeSuspension(v));
    }

    /// <summary>Tyres rolling over gravel, a loop; variants 0..<see cref="TyreVariants"/>-1.</summary>
    public static AudioClip TyreRolling(int variant)
    {
        int v = Wrap(variant, TyreVariants);
        return Cached("tyre-" + v, () => MakeTyre(v));
    }

    /// <summary>The countdown's short beep.</summary>
    public static AudioClip CountdownBeep => Cached("countdown-beep", () => MakeBeep(69 + 12, CountdownBeepLength, 18f));

    /// <summary>The countdown's last, higher and longer beep.</summary>
    public static AudioClip CountdownFinal => Cached("countdown-final", () => MakeBeep(69 + 24, CountdownFinalLength, 5f));

    public static AudioClip CheckpointChime => Cached("checkpoint-chime", MakeChime);

    /// <summary>A few bars of a light tune for the menus, a loop.</summary>
    public static AudioClip MenuMusic => Cached("menu-music", MakeMusic);

    static AudioClip Cached(string name, Func<float[]> make)
        => Cache.GetOrAdd(name, n => new Lazy<AudioClip>(() => AudioClip.Wrap(n, make(), SampleRate))).Value;

    static int Wrap(int v, int n) => ((v % n) + n) % n;

    /// <summary>Seeds by clip name, so adding a clip never changes another.</summary>
    static SynthNoise Seeded(string name)
    {
        ulong h = 1469598103934665603UL;
        foreach (char c in name) h = (h ^ c) * 1099511628211UL;
        return new SynthNoise(h);
    }
}
