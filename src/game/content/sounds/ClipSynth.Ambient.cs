using Gravelpeak.Platform.Audio;
using static Gravelpeak.Platform.Audio.SynthTools;

namespace Gravelpeak.Content.Sounds;

/// <summary>The open air of the courses (loops) and the finish's fanfare.</summary>
public static partial class ClipSynth
{
    public const float AmbientLength = 8f;
    public const float FinishFanfareLength = 2.4f;

    /// <summary>A loop of the outdoors: wind, birdsong over a breeze, rain, or crickets in the night air.</summary>
    public static AudioClip Ambient(AmbientBed bed) => Get("ambient-" + bed.ToString().ToLowerInvariant());

    /// <summary>A bright rising fanfare and a held chord.</summary>
    public static AudioClip FinishFanfare => Get("finish-fanfare");

    static float[] MakeAmbient(AmbientBed bed)
    {
        var rng = SynthNoise.FromName("ambient-" + bed);
        int n = SamplesOf(AmbientLength, SampleRate);
        var x = Wind(n, bed == AmbientBed.Wind ? 1f : 0.35f, ref rng);
        switch (bed)
        {
            case AmbientBed.Birds: AddChirps(x, ref rng); break;
            case AmbientBed.Rain: AddRain(x, ref rng); break;
            case AmbientBed.Night: AddCrickets(x, ref rng); break;
        }
        RemoveDc(x);
        Normalize(x, 0.6f);
        return x;
    }

    /// <summary>Low rushing noise that swells in gusts; the gusts run whole cycles of the loop, so it has no seam.</summary>
    static float[] Wind(int n, float level, ref SynthNoise rng)
    {
        var rush = WhiteNoise(n, ref rng);
        Lowpass(rush, 380f, SampleRate, circular: true);
        Lowpass(rush, 500f, SampleRate, circular: true);
        Normalize(rush, 1f);
        double loopHz = 1.0 / AmbientLength, a = rng.Unit(), b = rng.Unit();
        var x = new float[n];
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / SampleRate;
            float gust = 0.6f + 0.25f * (float)Math.Sin(Tau * (2 * loopHz * t + a)) + 0.15f * (float)Math.Sin(Tau * (5 * loopHz * t + b));
            x[i] = level * gust * rush[i];
        }
        return x;
    }

    /// <summary>Birds: quick falling and rising whistles in twos and threes.</summary>
    static void AddChirps(float[] x, ref SynthNoise rng)
    {
        for (int call = 0; call < 14; call++)
        {
            float at = rng.Range(0f, AmbientLength), hz = rng.Range(2600f, 4200f), sweep = rng.Range(-0.45f, 0.35f);
            int notes = 2 + (int)(rng.Unit() * 3f);
            float level = rng.Range(0.25f, 0.6f);
            for (int k = 0; k < notes; k++)
            {
                int start = SamplesOf(at + k * 0.11f, SampleRate), length = SamplesOf(0.07f, SampleRate);
                double phase = 0;
                AddCircular(x, start, length, i =>
                {
                    float t = (float)i / SampleRate;
                    phase += hz * (1f + sweep * t / 0.07f) / SampleRate;
                    return level * MathF.Sin(MathF.PI * t / 0.07f) * (float)Math.Sin(Tau * phase);
                });
            }
        }
    }

    /// <summary>Rain: a bright hiss with drops pattering through it.</summary>
    static void AddRain(float[] x, ref SynthNoise rng)
    {
        var hiss = WhiteNoise(x.Length, ref rng);
        Highpass(hiss, 900f, SampleRate, circular: true);
        Lowpass(hiss, 6000f, SampleRate, circular: true);
        Normalize(hiss, 1f);
        for (int i = 0; i < x.Length; i++) x[i] += 0.5f * hiss[i];
        AddGrains(x, 0f, AmbientLength, (int)(220 * AmbientLength), 0.5f, ref rng, circular: true);
    }

    /// <summary>Crickets: a high tone chirping in quick pulses, a few to a call.</summary>
    static void AddCrickets(float[] x, ref SynthNoise rng)
    {
        for (int call = 0; call < 24; call++)
        {
            float at = rng.Range(0f, AmbientLength), hz = rng.Range(4300f, 4900f), level = rng.Range(0.12f, 0.3f);
            int start = SamplesOf(at, SampleRate), length = SamplesOf(0.3f, SampleRate);
            AddCircular(x, start, length, i =>
            {
                float t = (float)i / SampleRate;
                float pulse = MathF.Max(0f, MathF.Sin(2f * MathF.PI * 28f * t));
                return level * pulse * pulse * MathF.Sin(MathF.PI * t / 0.3f) * MathF.Sin(2f * MathF.PI * hz * t);
            });
        }
    }

    static float[] MakeFanfare()
    {
        int n = SamplesOf(FinishFanfareLength, SampleRate);
        var x = new float[n];
        // G, C, E rising, then the C major chord held
        (int note, float at, float hold)[] parts = [(67, 0f, 0.2f), (72, 0.16f, 0.2f), (76, 0.32f, 0.25f), (79, 0.5f, 1.8f), (72, 0.5f, 1.8f), (76, 0.5f, 1.8f)];
        foreach (var (note, at, hold) in parts)
        {
            float hz = MidiToHz(note);
            int start = SamplesOf(at, SampleRate);
            for (int i = start; i < n; i++)
            {
                float t = (float)(i - start) / SampleRate;
                float env = MathF.Min(1f, t / 0.01f) * (t < hold ? 1f : MathF.Exp(-(t - hold) * 6f)) * MathF.Exp(-t * 0.6f);
                // a brassy tone: odd and even partials falling away
                x[i] += env * (MathF.Sin(2f * MathF.PI * hz * t) + 0.5f * MathF.Sin(4f * MathF.PI * hz * t) + 0.25f * MathF.Sin(6f * MathF.PI * hz * t));
            }
        }
        Normalize(x, 0.75f);
        FadeEnds(x, 0f, 0.15f, SampleRate);
        return x;
    }
}
