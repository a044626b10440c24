/*
 * Synthesises the one-shot and looping effects as arrays of samples: chassis hits, suspension
 * knocks, rolling tyres, beeps and the checkpoint chime. Synthesize reaches each maker through the
 * Makers table, and Get caches the finished clip. Makers that need noise seed their own generator
 * from a fixed name, so the order of the draws is part of the sound. The one-shots are normalised
 * and then faded at the ends; the tyre loop instead filters and adds grains circularly, because a
 * fade would be heard at its seam.
 */
using Gravelpeak.Platform.Audio;
using static Gravelpeak.Platform.Audio.SynthTools;

namespace Gravelpeak.Content.Sounds;

public static partial class ClipSynth
{
    /// <summary>Lengths of the hit variants in seconds.</summary>
    public static readonly IReadOnlyList<float> HitLengths = [0.7f, 0.6f, 0.8f, 0.7f];

    /// <summary>Lengths of the suspension variants in seconds.</summary>
    public static readonly IReadOnlyList<float> SuspensionLengths = [0.45f, 0.4f, 0.5f];

    /// <summary>
    /// One blow within a hit: At is seconds from the clip's start, Level scales everything that
    /// blow adds.
    /// </summary>
    readonly record struct Impact(float At, float Level);

    /// <summary>
    /// The variant indexes HitLengths directly, so it must be 0 to 3; Hit wraps the caller's number
    /// first. A new variant needs an entry there as well as a higher HitVariants.
    /// </summary>
    static float[] MakeHit(int variant)
    {
        var rng = SynthNoise.FromName("hit-" + variant);
        int n = SamplesOf(HitLengths[variant], SampleRate);
        var dirt = WhiteNoise(n, ref rng);
        // All blows share this one noise buffer and read it by absolute position, so each knock of
        // a rattle gets a different stretch of it.
        Lowpass(dirt, variant == 1 ? 1800f : 600f, SampleRate, circular: false);
        // each variant is a different blow: a heavy thud, a crunch, a metal clank, a rattle of small knocks
        Impact[] impacts = variant == 3
            ? [new(0f, 1f), new(0.06f, 0.6f), new(0.11f, 0.45f), new(0.19f, 0.3f)]
            : [new(0f, 1f)];
        // Partials of the struck metal in hertz. Variants 0 and 1 have none, so their ring stays
        // zero.
        ReadOnlySpan<float> metal = variant switch
        {
            2 => [310f, 845f, 1490f, 2250f],
            3 => [520f, 1370f, 2210f],
            _ => [],
        };
        float thumpHz = variant switch { 0 => 55f, 1 => 80f, 2 => 60f, _ => 95f };
        float crackle = variant == 1 ? 1f : 0f;
        var x = new float[n];
        foreach (var hit in impacts)
        {
            int start = SamplesOf(hit.At, SampleRate);
            // Each blow runs to the end of the clip and adds to what is there, so the tails of
            // earlier knocks overlap later ones. Its own time t restarts at zero.
            for (int i = start; i < n; i++)
            {
                float t = (float)(i - start) / SampleRate;
                // the blow's pitch sags as the panel gives
                float hz = thumpHz * (0.65f + 0.35f * MathF.Exp(-t * 20f));
                // For variant 0, hz begins at 55 and sinks towards 55 * 0.65 = 35.75.
                float thump = AttackDecay(t, 0.002f, 9f) * MathF.Sin(2f * MathF.PI * hz * t);
                float burst = 0.6f * dirt[i] * AttackDecay(t, 0.001f, 30f);
                float ring = 0f;
                for (int p = 0; p < metal.Length; p++)
                    ring += 0.3f / (p + 1) * AttackDecay(t, 0.001f, 12f + 5f * p) * MathF.Sin(2f * MathF.PI * metal[p] * t);
                x[i] += hit.Level * (thump + burst + ring);
            }
        }
        // The grains go in before normalising, so they count towards the final level.
        if (crackle > 0f) AddGrains(x, 0f, 0.15f, 90, 0.5f, ref rng, circular: false);
        Normalize(x, 0.85f);
        FadeEnds(x, 0.001f, 0.05f, SampleRate);
        return x;
    }

    static float[] MakeSuspension(int variant)
    {
        var rng = SynthNoise.FromName("suspension-" + variant);
        int n = SamplesOf(SuspensionLengths[variant], SampleRate);
        // Higher variants creak higher and knock lower: before the random shift the squeak is 700,
        // 820 and 940 Hz, and the thunk 90, 78 and 66 Hz.
        float squeakHz = 700f + 120f * variant + rng.Range(-30f, 30f);
        float thunkHz = 90f - 12f * variant;
        var x = new float[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / SampleRate;
            float thunk = 0.8f * AttackDecay(t, 0.003f, 15f) * MathF.Sin(2f * MathF.PI * thunkHz * t);
            // the bushing creaks: a tone that wavers in pitch and swells as the spring works
            float hz = squeakHz * (1f + 0.2f * t + 0.02f * MathF.Sin(2f * MathF.PI * 11f * t));
            // The pitch changes from sample to sample, so the phase is summed; multiplying hz by t
            // would let the waver bend the pitch more and more as t grows.
            phase += hz / SampleRate;
            // Half a sine from 0.04 to 0.34 s, peaking at 0.19 s and zero outside. It ends before
            // the fade-out even in the shortest variant, 0.4 s. Max removes the tiny negative that
            // a rounded pi can give.
            float swell = MathF.Max(0f, MathF.Sin(MathF.PI * Math.Clamp((t - 0.04f) / 0.3f, 0f, 1f)));
            float squeak = 0.22f * swell * (float)(Math.Sin(Tau * phase) + 0.3 * Math.Sin(Tau * 2 * phase));
            x[i] = thunk + squeak;
        }
        Normalize(x, 0.7f);
        FadeEnds(x, 0.002f, 0.04f, SampleRate);
        return x;
    }

    static float[] MakeTyre(int variant)
    {
        var rng = SynthNoise.FromName("tyre-" + variant);
        int n = SamplesOf(TyreRollingLength, SampleRate);
        var hiss = WhiteNoise(n, ref rng);
        // Every filter here is circular, so the end of the noise runs on into its start.
        Lowpass(hiss, 600f + 150f * variant, SampleRate, circular: true);
        Lowpass(hiss, 1400f, SampleRate, circular: true);
        var rumble = WhiteNoise(n, ref rng);
        Lowpass(rumble, 120f, SampleRate, circular: true);
        Lowpass(rumble, 120f, SampleRate, circular: true);
        // Filtering leaves the two bands at different levels; evening them out first makes the
        // 0.55 and 0.45 below a real mixing ratio.
        Normalize(hiss, 1f);
        Normalize(rumble, 1f);
        var x = new float[n];
        // slow swells in whole cycles of the loop keep it alive without breaking the seam
        double loopHz = 1.0 / TyreRollingLength;
        double swellPhase = rng.Unit();
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / SampleRate;
            // Three swells in 1.6 s, between 0.6 and 1. The random phase only shifts them, so the
            // loop still closes.
            float swell = 0.8f + 0.2f * (float)Math.Sin(Tau * (3 * loopHz * t + swellPhase));
            x[i] = swell * (0.55f * hiss[i] + 0.45f * rumble[i]);
        }
        AddGrains(x, 0f, TyreRollingLength, (int)(70 * TyreRollingLength), 0.35f, ref rng, circular: true);
        RemoveDc(x);
        Normalize(x, 0.6f);
        return x;
    }

    /// <summary>Scatters tiny stone clicks (short decaying noise bursts) over a span of the buffer.</summary>
    static void AddGrains(float[] x, float from, float to, int count, float level, ref SynthNoise rng, bool circular)
    {
        int grain = SamplesOf(0.004f, SampleRate);
        for (int g = 0; g < count; g++)
        {
            // The range limits where a grain starts, not where it ends: one starting close to the
            // end of the span runs on past it by up to 4 ms.
            int start = SamplesOf(rng.Range(from, to), SampleRate);
            float amp = level * rng.Range(0.3f, 1f);
            // The burst is filled before it is added because a lambda cannot capture the ref
            // parameter rng.
            var burst = new float[grain];
            for (int i = 0; i < grain; i++) burst[i] = rng.Signed() * amp * AttackDecay(i / (float)SampleRate, 0.0003f, 1200f);
            if (circular) AddCircular(x, start, grain, i => burst[i]);
            else Add(x, start, grain, i => burst[i]);
        }
    }

    static float[] MakeBeep(int note, float length, float decay)
    {
        int n = SamplesOf(length, SampleRate);
        float hz = MidiToHz(note);
        var x = new float[n];
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / SampleRate;
            float env = AttackDecay(t, 0.004f, decay);
            x[i] = env * (MathF.Sin(2f * MathF.PI * hz * t) + 0.25f * MathF.Sin(4f * MathF.PI * hz * t));
        }
        Normalize(x, 0.7f);
        // No fade-in is needed, since both sines are zero at the first sample.
        FadeEnds(x, 0f, 0.02f, SampleRate);
        return x;
    }

    static float[] MakeChime()
    {
        int n = SamplesOf(CheckpointChimeLength, SampleRate);
        var x = new float[n];
        // a rising C major arpeggio of small bells
        ReadOnlySpan<int> notes = [84, 88, 91];
        // Ratios and levels are read in pairs, so they must keep the same length. The last ratio
        // is not a whole number, which gives the bell its slightly metallic ring.
        ReadOnlySpan<float> ratios = [1f, 2f, 3f, 4.2f];
        ReadOnlySpan<float> levels = [1f, 0.35f, 0.15f, 0.08f];
        for (int k = 0; k < notes.Length; k++)
        {
            float hz = MidiToHz(notes[k]);
            int start = SamplesOf(0.09f * k, SampleRate);
            for (int i = start; i < n; i++)
            {
                float t = (float)(i - start) / SampleRate;
                float v = 0f;
                // Higher partials die sooner: the decay rates are 4, 8, 12 and 16.
                for (int p = 0; p < ratios.Length; p++)
                    v += levels[p] * AttackDecay(t, 0.002f, 4f * (1f + p)) * MathF.Sin(2f * MathF.PI * hz * ratios[p] * t);
                x[i] += v;
            }
        }
        Normalize(x, 0.7f);
        FadeEnds(x, 0f, 0.05f, SampleRate);
        return x;
    }
}
