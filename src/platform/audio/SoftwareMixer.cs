namespace Gravelpeak.Platform.Audio;

/// <summary>
/// Renders the game's latest mix frame into interleaved stereo floats, on whatever thread asks. Each voice
/// keeps its own cursor and resamples its clip by pitch, so pitch and volume can change every frame
/// without a click; a voice that stops or jumps is faded over a few milliseconds.
/// </summary>
internal sealed class SoftwareMixer
{
    public const int MaxVoices = 128;
    const int Block = 512;
    const float SmoothingSeconds = 0.004f;

    readonly VoiceState[] _slots = new VoiceState[MaxVoices];
    readonly float[] _left = new float[Block], _right = new float[Block], _send = new float[Block], _wet = new float[Block];
    readonly Reverb _reverb;
    readonly float _smoothing;
    // a triple buffer: the game fills one, the mixer reads another, the third waits; bit 2 of the state marks it fresh
    readonly MixFrame[] _buffers = [new(), new(), new()];
    int _state = 1, _back, _front = 2;
    MixFrame? _applied;
    float _wetLevel;

    public SoftwareMixer(int sampleRate)
    {
        SampleRate = sampleRate;
        _reverb = new Reverb(sampleRate);
        _smoothing = 1f - MathF.Exp(-1f / (SmoothingSeconds * sampleRate));
        for (int i = 0; i < _slots.Length; i++) _slots[i] = new VoiceState();
    }

    public int SampleRate { get; }

    /// <summary>Voices sounding or fading out now.</summary>
    public int ActiveVoices => _slots.Count(s => s.Active);

    /// <summary>Called by the game thread once a frame; the frame is copied, the caller may fill it again.</summary>
    public void Publish(MixFrame frame)
    {
        _buffers[_back].CopyFrom(frame);
        _back = Interlocked.Exchange(ref _state, _back | 4) & 3;
    }

    /// <summary>Fills interleaved stereo samples (left, right, left, ...) with the mix.</summary>
    public void Render(Span<float> interleaved)
    {
        if ((Volatile.Read(ref _state) & 4) != 0)
        {
            _front = Interlocked.Exchange(ref _state, _front) & 3;
            Apply(_buffers[_front]);
        }
        int frames = interleaved.Length / 2;
        for (int done = 0; done < frames; done += Block)
        {
            int n = Math.Min(Block, frames - done);
            RenderBlock(n);
            var dst = interleaved.Slice(done * 2, n * 2);
            for (int i = 0; i < n; i++)
            {
                dst[2 * i] = Limit(_left[i]);
                dst[2 * i + 1] = Limit(_right[i]);
            }
        }
        if ((interleaved.Length & 1) == 1) interleaved[^1] = 0f;
    }

    void Apply(MixFrame frame)
    {
        _applied = frame;
        foreach (var s in _slots) s.Seen = false;
        foreach (ref readonly var cmd in frame.VoiceSpan)
        {
            var slot = Find(cmd.Id);
            if (slot is not null && slot.Version != cmd.Version)
            {
                // the game jumped: the old sound fades while the new one fades in
                slot.FadeOut();
                slot = null;
            }
            if (slot is null)
            {
                slot = FreeSlot();
                if (slot is null) continue;
                slot.Start(cmd);
            }
            slot.Update(cmd);
        }
        foreach (var s in _slots)
            if (s.Active && !s.Seen && !s.Fading) s.FadeOut();
        _reverb.Configure(frame.Reverb);
    }

    VoiceState? Find(long id)
    {
        foreach (var s in _slots) if (s.Active && !s.Fading && s.Id == id) return s;
        return null;
    }

    VoiceState? FreeSlot()
    {
        foreach (var s in _slots) if (!s.Active) return s;
        return null;
    }

    void RenderBlock(int n)
    {
        _left.AsSpan(0, n).Clear();
        _right.AsSpan(0, n).Clear();
        foreach (var s in _slots)
            if (s.Active) s.Mix(_left, _right, n, SampleRate, _smoothing);

        float target = _applied?.Reverb.Wet ?? 0f;
        for (int i = 0; i < n; i++)
        {
            _wetLevel += (target - _wetLevel) * _smoothing;
            _wet[i] = _wetLevel;
            _send[i] = _left[i] + _right[i];
        }
        if (_wetLevel > 1e-4f || target > 0f)
            _reverb.Process(_send.AsSpan(0, n), _wet.AsSpan(0, n), _left.AsSpan(0, n), _right.AsSpan(0, n));
    }

    // linear up to 0.9, then a smooth knee that never passes 1
    static float Limit(float x)
    {
        float a = MathF.Abs(x);
        if (a <= 0.9f) return x;
        return MathF.CopySign(0.9f + 0.1f * MathF.Tanh((a - 0.9f) * 10f), x);
    }

    sealed class VoiceState
    {
        public bool Active, Seen, Fading, Finished;
        public long Id;
        public int Version, Frequency;
        public short[] Data = [];
        public bool Loop;
        public double Cursor;
        public float Pitch, GainL, GainR, TargetL, TargetR;

        public void Start(VoiceCommand cmd)
        {
            Active = true;
            Fading = Finished = false;
            Id = cmd.Id;
            Version = cmd.Version;
            Data = cmd.Data;
            Frequency = cmd.Frequency;
            Cursor = Math.Clamp(cmd.Position, 0, Math.Max(0, cmd.Data.Length - 1));
            // a sound from its first sample carries its own attack; one joined midway is faded in
            bool fromStart = cmd.Position <= 0;
            GainL = fromStart ? cmd.GainLeft : 0f;
            GainR = fromStart ? cmd.GainRight : 0f;
        }

        public void Update(VoiceCommand cmd)
        {
            Seen = true;
            Loop = cmd.Loop;
            Pitch = cmd.Pitch;
            TargetL = cmd.GainLeft;
            TargetR = cmd.GainRight;
        }

        public void FadeOut()
        {
            Fading = true;
            Seen = true;
            TargetL = TargetR = 0f;
        }

        public void Mix(float[] left, float[] right, int n, int outRate, float k)
        {
            int len = Data.Length;
            if (Finished || len == 0)
            {
                if (Fading) Active = false;
                return;
            }
            double step = Pitch * (double)Frequency / outRate;
            double cursor = Cursor;
            float gl = GainL, gr = GainR;
            for (int i = 0; i < n; i++)
            {
                gl += (TargetL - gl) * k;
                gr += (TargetR - gr) * k;
                int i0 = (int)cursor;
                float frac = (float)(cursor - i0);
                float s0 = Data[i0];
                float s1 = i0 + 1 < len ? Data[i0 + 1] : Loop ? Data[0] : 0f;
                float v = (s0 + (s1 - s0) * frac) * AudioClip.SampleStep;
                left[i] += v * gl;
                right[i] += v * gr;
                cursor += step;
                if (cursor >= len)
                {
                    if (Loop) cursor %= len;
                    else { Finished = true; break; }
                }
            }
            Cursor = cursor;
            GainL = gl;
            GainR = gr;
            if (Fading && (Finished || (MathF.Abs(gl) < 1e-4f && MathF.Abs(gr) < 1e-4f))) Active = false;
        }
    }
}
