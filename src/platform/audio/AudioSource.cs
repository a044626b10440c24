using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Audio;

/// <summary>
/// Plays a clip at its object's position. The play state lives here, not in the sound device, so it is
/// the same with or without one: the position advances by real frame time times the pitch.
/// </summary>
public sealed class AudioSource : Behaviour
{
    const int MaxOneShots = 16;
    static long _nextId;

    enum PlayState { Stopped, Playing, Paused }

    AudioClip? _clip;
    PlayState _state;
    double _position;   // in samples of the clip
    float _volume = 1f, _pitch = 1f, _spatialBlend, _minDistance = 1f, _maxDistance = 500f;
    readonly List<OneShot> _oneShots = new();

    internal sealed class OneShot(AudioClip clip, float volumeScale)
    {
        public readonly long Id = Interlocked.Increment(ref _nextId);
        public readonly AudioClip Clip = clip;
        public readonly float VolumeScale = volumeScale;
        public double Position;
    }

    /// <summary>Identifies the main voice to the mixer; Version changes whenever the position jumps.</summary>
    internal readonly long VoiceId = Interlocked.Increment(ref _nextId);
    internal int Version { get; private set; }
    internal double PositionSamples => _position;
    internal IReadOnlyList<OneShot> OneShots => _oneShots;
    internal bool MainVoicePlaying => _state == PlayState.Playing && _clip is not null;

    /// <summary>The clip played by Play; changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            _state = PlayState.Stopped;
            _position = 0;
            Version++;
        }
    }

    /// <summary>Start again from the beginning at the clip's end instead of stopping.</summary>
    public bool Loop { get; set; }

    /// <summary>Play as soon as the source is enabled (every time it is).</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Silences the source; it goes on playing.</summary>
    public bool Mute { get; set; }

    /// <summary>Where the output goes; null sends it straight to the listener.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    /// <summary>Volume 0..1.</summary>
    public float Volume
    {
        get => _volume;
        set { if (Finite(value, "volume")) _volume = Math.Clamp(value, 0f, 1f); }
    }

    /// <summary>Playback speed and pitch factor, any value of 0 or more; negative and non-finite values are refused.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            if (!Finite(value, "pitch")) return;
            if (value < 0f) { Log.WarnOnce("audio-pitch-neg:" + Name, $"audio source on {Name}: negative pitch {value} refused"); return; }
            _pitch = value;
        }
    }

    /// <summary>0 = heard the same everywhere (2D), 1 = placed and attenuated by distance (3D).</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set { if (Finite(value, "spatial blend")) _spatialBlend = Math.Clamp(value, 0f, 1f); }
    }

    /// <summary>Within this distance a 3D source is heard at full volume; beyond it the volume falls as MinDistance / distance.</summary>
    public float MinDistance
    {
        get => _minDistance;
        set { if (Finite(value, "min distance") && value >= 0f) _minDistance = value; }
    }

    /// <summary>Beyond this distance the volume stops falling.</summary>
    public float MaxDistance
    {
        get => _maxDistance;
        set { if (Finite(value, "max distance") && value >= 0f) _maxDistance = value; }
    }

    /// <summary>True while the clip plays (not while paused) or a one-shot is still sounding.</summary>
    public bool IsPlaying => MainVoicePlaying || _oneShots.Count > 0;

    /// <summary>Play position in seconds; setting it jumps there (clamped to the clip).</summary>
    public float Time
    {
        get => _clip is null ? 0f : (float)(_position / _clip.Frequency);
        set
        {
            if (!Finite(value, "time") || _clip is null) return;
            Seek(value * (double)_clip.Frequency);
        }
    }

    /// <summary>Play position in samples of the clip.</summary>
    public int TimeSamples
    {
        get => (int)_position;
        set { if (_clip is not null) Seek(value); }
    }

    /// <summary>
    /// Starts the clip: from the beginning when it was playing or paused, else from Time (0 after a stop or
    /// the clip's end). A disabled source does not play.
    /// </summary>
    public void Play()
    {
        if (!CanPlay()) return;
        if (_clip is null) return;
        if (_state != PlayState.Stopped) _position = 0;
        _state = PlayState.Playing;
        Version++;
    }

    /// <summary>Stops the clip and every one-shot; the position returns to 0.</summary>
    public void Stop()
    {
        _state = PlayState.Stopped;
        _position = 0;
        _oneShots.Clear();
        Version++;
    }

    /// <summary>Holds the position; UnPause goes on from there.</summary>
    public void Pause()
    {
        if (_state == PlayState.Playing) _state = PlayState.Paused;
    }

    public void UnPause()
    {
        if (_state == PlayState.Paused) _state = PlayState.Playing;
    }

    /// <summary>Plays a clip once on top of whatever plays, with this source's placement and pitch.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) { Log.WarnOnce("audio-oneshot-null:" + Name, $"audio source on {Name}: one-shot without a clip"); return; }
        if (!Finite(volumeScale, "one-shot volume") || !CanPlay()) return;
        if (_oneShots.Count >= MaxOneShots) _oneShots.RemoveAt(0);
        _oneShots.Add(new OneShot(clip, Math.Clamp(volumeScale, 0f, 1f)));
    }

    /// <summary>Moves the play position on by real seconds; called once a frame by the audio system.</summary>
    internal void Advance(float seconds)
    {
        if (_state == PlayState.Playing && _clip is not null)
        {
            _position += seconds * (double)_pitch * _clip.Frequency;
            int n = _clip.Samples;
            if (_position >= n)
            {
                if (Loop) _position %= n;
                else { _state = PlayState.Stopped; _position = 0; }
            }
        }
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            var shot = _oneShots[i];
            shot.Position += seconds * (double)_pitch * shot.Clip.Frequency;
            if (shot.Position >= shot.Clip.Samples) _oneShots.RemoveAt(i);
        }
    }

    void Seek(double samples)
    {
        int n = _clip!.Samples;
        _position = Math.Clamp(samples, 0, n - 1);
        Version++;
    }

    bool CanPlay()
    {
        if (Live) return true;
        Log.WarnOnce("audio-disabled:" + Name, $"audio source on {Name} is disabled or inactive and cannot play");
        return false;
    }

    bool Finite(float value, string what)
    {
        if (float.IsFinite(value)) return true;
        Log.WarnOnce($"audio-{what}:{Name}", $"audio source on {Name}: {what} {value} refused");
        return false;
    }

    protected internal override void OnEnable()
    {
        AudioSystem.Current.Add(this);
        if (PlayOnAwake && _clip is not null) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        AudioSystem.Current.Remove(this);
    }
}
