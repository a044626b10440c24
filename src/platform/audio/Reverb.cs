namespace Gravelpeak.Platform.Audio;

/// <summary>A small stereo room: parallel damped combs into series all-passes, fed with mono.</summary>
internal sealed class Reverb
{
    // mutually prime delays at 44.1 kHz; the right side is offset so the two ears decorrelate
    static readonly int[] CombTunings = [1116, 1277, 1422, 1557];
    static readonly int[] AllPassTunings = [556, 341];
    const int StereoSpread = 23;
    const float AllPassFeedback = 0.5f;

    readonly Comb[] _left, _right;
    readonly AllPass[] _apLeft, _apRight;
    readonly int _rate;
    ReverbSettings _applied = new(-1f, -1f, -1f);

    public Reverb(int sampleRate)
    {
        _rate = sampleRate;
        float scale = sampleRate / 44100f;
        _left = CombTunings.Select(t => new Comb((int)(t * scale))).ToArray();
        _right = CombTunings.Select(t => new Comb((int)((t + StereoSpread) * scale))).ToArray();
        _apLeft = AllPassTunings.Select(t => new AllPass((int)(t * scale))).ToArray();
        _apRight = AllPassTunings.Select(t => new AllPass((int)((t + StereoSpread) * scale))).ToArray();
    }

    public void Configure(ReverbSettings s)
    {
        if (s.DecaySeconds == _applied.DecaySeconds && s.Damping == _applied.Damping) return;
        _applied = s;
        float decay = MathF.Max(0.05f, s.DecaySeconds);
        for (int i = 0; i < _left.Length; i++)
        {
            Tune(_left[i], decay, s.Damping);
            Tune(_right[i], decay, s.Damping);
        }
    }

    void Tune(Comb c, float decay, float damping)
    {
        // the feedback that loses 60 dB over the decay time
        c.Feedback = MathF.Pow(10f, -3f * c.Length / (decay * _rate));
        c.Damping = Math.Clamp(damping, 0f, 0.95f);
    }

    /// <summary>Adds the reverb of input, scaled per sample by wet, onto left and right.</summary>
    public void Process(ReadOnlySpan<float> input, ReadOnlySpan<float> wet, Span<float> left, Span<float> right)
    {
        // combs sum to about 4x the input; this brings the tail back to the input's level
        const float Norm = 0.25f;
        for (int i = 0; i < input.Length; i++)
        {
            float x = input[i] * 0.5f;
            float l = 0f, r = 0f;
            for (int c = 0; c < _left.Length; c++) { l += _left[c].Tick(x); r += _right[c].Tick(x); }
            for (int a = 0; a < _apLeft.Length; a++) { l = _apLeft[a].Tick(l); r = _apRight[a].Tick(r); }
            left[i] += l * Norm * wet[i];
            right[i] += r * Norm * wet[i];
        }
    }

    sealed class Comb(int length)
    {
        readonly float[] _buffer = new float[Math.Max(1, length)];
        int _index;
        float _store;
        public int Length => _buffer.Length;
        public float Feedback, Damping;

        public float Tick(float input)
        {
            float output = _buffer[_index];
            _store = output * (1f - Damping) + _store * Damping;
            if (MathF.Abs(_store) < 1e-20f) _store = 0f; // denormals stall the tail's last seconds
            _buffer[_index] = input + _store * Feedback;
            if (++_index == _buffer.Length) _index = 0;
            return output;
        }
    }

    sealed class AllPass(int length)
    {
        readonly float[] _buffer = new float[Math.Max(1, length)];
        int _index;

        public float Tick(float input)
        {
            float buffered = _buffer[_index];
            if (MathF.Abs(buffered) < 1e-20f) buffered = 0f;
            _buffer[_index] = input + buffered * AllPassFeedback;
            if (++_index == _buffer.Length) _index = 0;
            return buffered - input;
        }
    }
}
