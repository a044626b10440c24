namespace Gravelpeak.Platform.Audio;

/// <summary>Building blocks for sounds made in code. "Circular" ones treat the buffer as a loop, so what they make wraps without a seam.</summary>
public static class SynthTools
{
    public const double Tau = Math.PI * 2;

    public static float MidiToHz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    public static int SamplesOf(float seconds, int rate) => (int)MathF.Round(seconds * rate);

    /// <summary>One cycle of a waveform given its harmonic amplitudes (index 0 = fundamental) and phases.</summary>
    public static float[] Wavetable(int size, ReadOnlySpan<float> amplitudes, ReadOnlySpan<float> phases = default)
    {
        var table = new float[size];
        for (int k = 0; k < amplitudes.Length; k++)
        {
            if (amplitudes[k] == 0f) continue;
            double phase = phases.IsEmpty ? 0 : phases[k];
            for (int i = 0; i < size; i++) table[i] += amplitudes[k] * (float)Math.Sin(Tau * (k + 1) * i / size + phase);
        }
        return table;
    }

    /// <summary>Reads a periodic table at a phase in cycles, linearly interpolated.</summary>
    public static float Read(float[] table, double phaseCycles)
    {
        double p = (phaseCycles - Math.Floor(phaseCycles)) * table.Length;
        int i0 = (int)p;
        if (i0 >= table.Length) i0 = 0;
        int i1 = i0 + 1 == table.Length ? 0 : i0 + 1;
        float f = (float)(p - i0);
        return table[i0] + (table[i1] - table[i0]) * f;
    }

    public static float[] WhiteNoise(int length, ref SynthNoise rng)
    {
        var x = new float[length];
        for (int i = 0; i < x.Length; i++) x[i] = rng.Signed();
        return x;
    }

    /// <summary>One-pole low-pass in place; circular runs twice round so the start sees the end's state.</summary>
    public static void Lowpass(float[] x, float cutoffHz, int rate, bool circular)
    {
        float a = MathF.Exp(-2f * MathF.PI * cutoffHz / rate);
        float y = 0f;
        if (circular)
            for (int i = 0; i < x.Length; i++) y = (1f - a) * x[i] + a * y;
        for (int i = 0; i < x.Length; i++) x[i] = y = (1f - a) * x[i] + a * y;
    }

    /// <summary>One-pole high-pass in place (the input less its low-pass).</summary>
    public static void Highpass(float[] x, float cutoffHz, int rate, bool circular)
    {
        var low = (float[])x.Clone();
        Lowpass(low, cutoffHz, rate, circular);
        for (int i = 0; i < x.Length; i++) x[i] -= low[i];
    }

    /// <summary>Adds a sound of a given length into a loop at a start sample, wrapping its tail to the loop's beginning.</summary>
    public static void AddCircular(float[] loop, int start, int length, Func<int, float> sample)
    {
        for (int i = 0; i < length; i++)
        {
            int j = (start + i) % loop.Length;
            loop[j] += sample(i);
        }
    }

    /// <summary>Adds a sound into a one-shot buffer at a start sample; what passes the end is cut.</summary>
    public static void Add(float[] buffer, int start, int length, Func<int, float> sample)
    {
        int end = Math.Min(buffer.Length, start + length);
        for (int i = Math.Max(0, start); i < end; i++) buffer[i] += sample(i - start);
    }

    /// <summary>Rises from 0 to 1 over attack seconds, then falls exponentially at a rate per second.</summary>
    public static float AttackDecay(float t, float attack, float decayRate)
        => t < attack ? t / attack : MathF.Exp(-(t - attack) * decayRate);

    /// <summary>Subtracts the mean so a loop carries no offset (the result stays periodic).</summary>
    public static void RemoveDc(float[] x)
    {
        double sum = 0;
        foreach (var v in x) sum += v;
        float mean = (float)(sum / x.Length);
        for (int i = 0; i < x.Length; i++) x[i] -= mean;
    }

    /// <summary>Scales so the loudest sample reaches peak.</summary>
    public static void Normalize(float[] x, float peak)
    {
        float max = 0f;
        foreach (var v in x) max = MathF.Max(max, MathF.Abs(v));
        if (max < 1e-9f) return;
        float g = peak / max;
        for (int i = 0; i < x.Length; i++) x[i] *= g;
    }

    /// <summary>Ramps the first and last seconds of a one-shot to silence, so it starts and ends without a click.</summary>
    public static void FadeEnds(float[] x, float fadeIn, float fadeOut, int rate)
    {
        int a = Math.Min(x.Length, SamplesOf(fadeIn, rate));
        for (int i = 0; i < a; i++) x[i] *= i / (float)a;
        int b = Math.Min(x.Length, SamplesOf(fadeOut, rate));
        for (int i = 0; i < b; i++) x[x.Length - 1 - i] *= i / (float)b;
    }
}
