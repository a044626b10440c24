using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Audio;

/// <summary>
/// Mono sound data at a sample rate: what a source plays. Immutable once created. Kept as 16-bit samples,
/// half the memory of floats and below hearing in what it loses.
/// </summary>
public sealed class AudioClip
{
    /// <summary>One step of a stored sample.</summary>
    internal const float SampleStep = 1f / 32767f;

    AudioClip(string name, short[] data, int frequency)
    {
        Name = name;
        Data = data;
        Frequency = frequency;
    }

    public string Name { get; }

    /// <summary>Sample rate in Hz.</summary>
    public int Frequency { get; }

    /// <summary>Always 1: every clip is mono, placement comes from the source.</summary>
    public int Channels => 1;

    /// <summary>Length in samples.</summary>
    public int Samples => Data.Length;

    /// <summary>Length in seconds.</summary>
    public float Length => Data.Length / (float)Frequency;

    /// <summary>The samples in steps of <see cref="SampleStep"/>, shared with the mixer thread; never written after creation.</summary>
    internal short[] Data { get; }

    /// <summary>
    /// A clip from a copy of the samples (values in [-1, 1], louder ones clipped); non-finite samples become 0.
    /// Null when the data is empty or the rate is not positive.
    /// </summary>
    public static AudioClip? Create(string name, ReadOnlySpan<float> samples, int frequency)
    {
        if (samples.Length == 0 || frequency <= 0)
        {
            Log.WarnOnce("clip-bad:" + name, $"audio clip {name} refused: {samples.Length} samples at {frequency} Hz");
            return null;
        }
        var data = new short[samples.Length];
        bool dropped = false;
        for (int i = 0; i < data.Length; i++)
        {
            float x = samples[i];
            if (float.IsFinite(x)) { data[i] = (short)MathF.Round(Math.Clamp(x, -1f, 1f) * 32767f); continue; }
            dropped = true;
        }
        if (dropped) Log.WarnOnce("clip-nan:" + name, $"non-finite samples of audio clip {name} set to 0");
        return new AudioClip(name, data, frequency);
    }

    /// <summary>Copies samples from an offset into the buffer; false when the offset is outside the clip.</summary>
    public bool GetData(Span<float> buffer, int offsetSamples)
    {
        if (offsetSamples < 0 || offsetSamples >= Data.Length) return false;
        int n = Math.Min(buffer.Length, Data.Length - offsetSamples);
        for (int i = 0; i < n; i++) buffer[i] = Data[offsetSamples + i] * SampleStep;
        buffer[n..].Clear();
        return true;
    }

    public override string ToString() => $"AudioClip({Name}, {Length:0.###} s)";
}
