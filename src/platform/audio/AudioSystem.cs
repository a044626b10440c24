using System.Numerics;
using Gravelpeak.Platform.Audio.Raylib;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Audio;

/// <summary>
/// Keeps every source's play state moving, places the sources around the listener and hands each frame's
/// mix to the sound device. Without a device everything but the sound itself is the same.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    readonly List<AudioSource> _sources = new();
    readonly List<AudioListener> _listeners = new();
    readonly List<AudioReverbZone> _zones = new();
    readonly MixFrame _frame = new();
    float _masterVolume = 1f;
    bool _outputTried;

    /// <summary>The audio system of the current runtime, created on first use.</summary>
    public static AudioSystem Current => Runtime.Current.GetSystem<AudioSystem>();

    // after drawing: sound is the last thing a frame does
    public override int Order => 900;

    /// <summary>True while a sound device plays the mix.</summary>
    public bool HasDevice => Output is not null;

    /// <summary>Master volume 0..1, set through AudioListener.Volume.</summary>
    internal float MasterVolume
    {
        get => _masterVolume;
        set
        {
            if (!float.IsFinite(value)) { Log.WarnOnce("audio-master", $"master volume {value} refused"); return; }
            _masterVolume = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>Set through AudioListener.Pause.</summary>
    internal bool Paused { get; set; }

    /// <summary>The device the mix goes to; tests put their own here.</summary>
    internal IAudioOutput? Output { get; set; }

    /// <summary>The mix handed out by the last frame.</summary>
    internal MixFrame LastFrame { get; private set; } = MixFrame.Silent;

    internal void Add(AudioSource s) { if (!_sources.Contains(s)) _sources.Add(s); }
    internal void Remove(AudioSource s) => _sources.Remove(s);
    internal void Add(AudioListener l) { if (!_listeners.Contains(l)) _listeners.Add(l); }
    internal void Remove(AudioListener l) => _listeners.Remove(l);
    internal void Add(AudioReverbZone z) { if (!_zones.Contains(z)) _zones.Add(z); }
    internal void Remove(AudioReverbZone z) => _zones.Remove(z);

    public override void Render()
    {
        // the frame is taken before the positions move on, so a sound started this frame begins at its first sample
        LastFrame = Paused ? MixFrame.Silent : BuildFrame();
        if (!Paused)
        {
            float dt = Time.UnscaledDeltaTime;
            foreach (var s in _sources) s.Advance(dt);
        }
        OpenDeviceOnce();
        Output?.Submit(LastFrame);
    }

    MixFrame BuildFrame()
    {
        var (ear, right) = ListenerPose();
        var frame = _frame;
        frame.Clear();
        foreach (var s in _sources)
        {
            if (!s.IsPlaying) continue;
            float gain = s.Mute ? 0f : s.Volume * (s.OutputAudioMixerGroup?.EffectiveVolume ?? 1f) * _masterVolume;
            var (left, rightGain) = AudioSpatial.Gains(gain, s.SpatialBlend, s.MinDistance, s.MaxDistance, s.Transform.Position, ear, right);
            if (s.MainVoicePlaying)
            {
                var clip = s.Clip!;
                frame.Add(new VoiceCommand(s.VoiceId, s.Version, clip.Data, clip.Frequency, s.Loop, s.PositionSamples, s.Pitch, left, rightGain));
            }
            foreach (var shot in s.OneShots)
                frame.Add(new VoiceCommand(shot.Id, 0, shot.Clip.Data, shot.Clip.Frequency, false, shot.Position, s.Pitch,
                    left * shot.VolumeScale, rightGain * shot.VolumeScale));
        }
        frame.Reverb = ReverbAt(ear);
        return frame;
    }

    (Vector3 position, Vector3 right) ListenerPose()
    {
        var listener = _listeners.Count > 0 ? _listeners[0] : null;
        if (listener is null)
        {
            if (_sources.Count > 0) Log.WarnOnce("audio-no-listener", "no audio listener in the scene: sounds are placed around the origin");
            return (Vector3.Zero, -Vector3.UnitX);
        }
        // local +X points to the left, so the right ear is along -X
        return (listener.Transform.Position, listener.Transform.TransformDirection(-Vector3.UnitX));
    }

    ReverbSettings ReverbAt(Vector3 ear)
    {
        var best = ReverbSettings.None;
        foreach (var zone in _zones)
        {
            var preset = ReverbSettings.For(zone.ReverbPreset);
            float wet = preset.Wet * zone.WeightAt(ear);
            if (wet > best.Wet) best = preset with { Wet = wet };
        }
        return best;
    }

    void OpenDeviceOnce()
    {
        if (_outputTried || Output is not null || Application.IsHeadless) return;
        // tests and runs without a window never reach for a device
        if (!RaylibAudioOutput.WindowIsOpen(out bool unavailable))
        {
            if (unavailable) _outputTried = true;
            return;
        }
        _outputTried = true;
        Output = RaylibAudioOutput.TryOpen();
    }

    public override void Dispose()
    {
        Output?.Dispose();
        Output = null;
    }
}
