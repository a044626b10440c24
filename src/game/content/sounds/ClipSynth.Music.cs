using Gravelpeak.Platform.Audio;
using static Gravelpeak.Platform.Audio.SynthTools;

namespace Gravelpeak.Content.Sounds;

public static partial class ClipSynth
{
    const float Beat = 0.6f; // 100 beats a minute

    readonly record struct Note(float Beat, float Beats, int Midi);

    // C - G - Am - F, one bar each
    static readonly int[][] Chords = [[60, 64, 67], [55, 59, 62], [57, 60, 64], [53, 57, 60]];
    static readonly int[] Roots = [48, 43, 45, 41];

    static readonly Note[] Melody =
    [
        new(0, 1, 76), new(1, 0.5f, 79), new(1.5f, 0.5f, 81), new(2, 1, 79), new(3, 0.5f, 76), new(3.5f, 0.5f, 74),
        new(4, 1.5f, 74), new(5.5f, 0.5f, 71), new(6, 1, 74), new(7, 0.5f, 79), new(7.5f, 0.5f, 76),
        new(8, 1, 72), new(9, 0.5f, 76), new(9.5f, 0.5f, 81), new(10, 1.5f, 79), new(11.5f, 0.5f, 76),
        new(12, 1, 77), new(13, 0.5f, 76), new(13.5f, 0.5f, 74), new(14, 1, 72), new(15, 0.5f, 74), new(15.5f, 0.5f, 79),
    ];

    /// <summary>
    /// Plucked melody, soft chord pad, bass and light drums. Every note is added round the loop, so the
    /// tails of the last bar ring on into the first.
    /// </summary>
    static float[] MakeMusic()
    {
        var rng = SynthNoise.FromName("menu-music");
        int n = SamplesOf(MenuMusicLength, SampleRate);
        var x = new float[n];
        // harmonic recipes of the instruments; zero phases so every note starts from silence
        var bright = Wavetable(2048, [1f, 0.5f, 0.33f, 0.25f, 0.2f, 0.16f, 0.12f, 0.1f]);
        var mellow = Wavetable(2048, [1f, 0.15f]);
        var pad = Wavetable(2048, [1f, 0.35f, 0.19f, 0.12f, 0.08f, 0.05f]);
        var bass = Wavetable(2048, [1f, 0.4f, 0.1f]);

        foreach (var note in Melody)
            Pluck(x, note.Beat * Beat, 1.6f, MidiToHz(note.Midi), 0.32f, bright, mellow);

        for (int bar = 0; bar < 4; bar++)
        {
            float barStart = bar * 4 * Beat;
            foreach (int m in Chords[bar]) Pad(x, barStart, 4 * Beat, MidiToHz(m), 0.07f, pad);
            int root = Roots[bar];
            Note[] line = [new(0, 1.5f, root), new(1.5f, 0.5f, root), new(2, 1, root + 7), new(3, 1, root + 12)];
            foreach (var b in line) Bass(x, barStart + b.Beat * Beat, b.Beats * Beat, MidiToHz(b.Midi), 0.3f, bass);
            for (int beat = 0; beat < 4; beat += 2) Kick(x, barStart + beat * Beat, 0.35f);
            for (int eighth = 0; eighth < 8; eighth++)
                Shaker(x, barStart + eighth * Beat / 2, eighth % 2 == 1 ? 0.07f : 0.04f, ref rng);
        }
        RemoveDc(x);
        Normalize(x, 0.75f);
        return x;
    }

    static void Pluck(float[] x, float at, float ring, float hz, float level, float[] bright, float[] mellow)
    {
        int len = SamplesOf(ring, SampleRate);
        AddCircular(x, SamplesOf(at, SampleRate), len, i =>
        {
            float t = (float)i / SampleRate;
            double phase = hz * (double)i / SampleRate;
            // the pick's brightness fades faster than the string's body
            float v = Read(bright, phase) * AttackDecay(t, 0.002f, 7f) + Read(mellow, phase) * AttackDecay(t, 0.002f, 2.5f);
            return level * v * Tail(i, len);
        });
    }

    static void Pad(float[] x, float at, float hold, float hz, float level, float[] table)
    {
        const float Attack = 0.25f, Release = 0.5f;
        int len = SamplesOf(hold + Release, SampleRate);
        AddCircular(x, SamplesOf(at, SampleRate), len, i =>
        {
            float t = (float)i / SampleRate;
            float env = t < Attack ? t / Attack : t < hold ? 1f : 1f - (t - hold) / Release;
            // two voices a few cents apart make the pad shimmer
            double a = hz * 0.9985 * i / SampleRate, b = hz * 1.0015 * i / SampleRate;
            return level * env * 0.5f * (Read(table, a) + Read(table, b));
        });
    }

    static void Bass(float[] x, float at, float hold, float hz, float level, float[] table)
    {
        int len = SamplesOf(hold + 0.1f, SampleRate);
        AddCircular(x, SamplesOf(at, SampleRate), len, i =>
        {
            float t = (float)i / SampleRate;
            return level * Read(table, hz * (double)i / SampleRate) * AttackDecay(t, 0.005f, 3f) * Tail(i, len);
        });
    }

    static void Kick(float[] x, float at, float level)
    {
        int len = SamplesOf(0.3f, SampleRate);
        AddCircular(x, SamplesOf(at, SampleRate), len, i =>
        {
            float t = (float)i / SampleRate;
            // the pitch drops from 110 to 45 Hz; its phase is that frequency's integral
            float phase = 45f * t + 65f * (1f - MathF.Exp(-t / 0.03f)) * 0.03f;
            return level * AttackDecay(t, 0.002f, 12f) * MathF.Sin(2f * MathF.PI * phase) * Tail(i, len);
        });
    }

    static void Shaker(float[] x, float at, float level, ref SynthNoise rng)
    {
        int len = SamplesOf(0.04f, SampleRate);
        var burst = new float[len];
        float previous = 0f;
        for (int i = 0; i < len; i++)
        {
            // first difference of white noise: only the hiss is left
            float w = rng.Signed();
            burst[i] = level * (w - previous) * AttackDecay(i / (float)SampleRate, 0.002f, 90f);
            previous = w;
        }
        AddCircular(x, SamplesOf(at, SampleRate), len, i => burst[i]);
    }

    // the last 20 ms of a note go to silence, so a cut note does not click
    static float Tail(int i, int len)
    {
        int fade = SamplesOf(0.02f, SampleRate);
        int left = len - i;
        return left >= fade ? 1f : left / (float)fade;
    }
}
