/*
 * Builds the engine's sound sources and blends the running layers by wheel speed. Create makes the
 * sources disabled; CompleteStart enables the looping layers and Ignition disables them. Update
 * calls SetIdlePitch before MixEngineLayers, because the idle source's pitch selects the band that
 * is mixed.
 */
using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Truck;

public partial class truckk_yeni
{
    AudioSource? _idleSrc, _startSrc, _highSrc, _gearSrc, _normalSrc, _lowSrc, _stopSrc;

    public AudioSource? IdleSource => _idleSrc;
    public AudioSource? StartSource => _startSrc;
    public AudioSource? LowSource => _lowSrc;
    public AudioSource? NormalSource => _normalSrc;
    public AudioSource? HighSource => _highSrc;
    public AudioSource? StopSource => _stopSrc;

    void CreateSoundSources()
    {
        // A null volume leaves the source's own default; the three layers given 0 stay silent
        // until MixEngineLayers raises them.
        _idleSrc = MakeSource(idleSound, idleClip, loop: true, minDistance: 10f, volume: null);
        _startSrc = MakeSource(StartSound, StartClip, loop: false, minDistance: 10f, volume: null);
        _lowSrc = MakeSource(LowSound, LowClip, loop: true, minDistance: 10f, volume: 0f);
        _normalSrc = MakeSource(NormalSound, NormalClip, loop: true, minDistance: 10f, volume: 0f);
        _highSrc = MakeSource(HighSound, HighClip, loop: true, minDistance: 0.2f, volume: 0f);
        _stopSrc = MakeSource(StopSound, StopClip, loop: false, minDistance: 10f, volume: null);
        _gearSrc = MakeSource(GearShiftSound, GearClip, loop: false, minDistance: 10f, volume: null);
    }

    /// <summary>
    /// Returns null when the carrier is missing or destroyed, so users of the sources must allow
    /// for null.
    /// </summary>
    AudioSource? MakeSource(GameObject? carrier, AudioClip? clip, bool loop, float minDistance, float? volume)
    {
        if (!IsAlive(carrier)) return null;
        var src = carrier!.AddComponent<AudioSource>();
        // Disabled at once, so that the source waits for Ignition or CompleteStart to enable it.
        src.Enabled = false;
        src.Clip = clip;
        src.Loop = loop;
        src.PlayOnAwake = true;
        src.MinDistance = minDistance;
        src.SpatialBlend = 1f;
        src.OutputAudioMixerGroup = Mixer;
        if (volume is float v) src.Volume = v;
        carrier.AddComponent<AudioReverbZone>().ReverbPreset = AudioReverbPreset.Forest;
        return src;
    }

    void SetRunningLayers(bool on)
    {
        foreach (var s in new[] { _idleSrc, _highSrc, _normalSrc, _lowSrc })
            if (s is not null) s.Enabled = on;
    }

    // a pitch that is not a finite positive number never reaches a source: the last good one stays
    static void SetPitch(AudioSource? src, float pitch)
    {
        if (src is not null && float.IsFinite(pitch) && pitch > 0f) src.Pitch = pitch;
    }

    void SetIdlePitch()
    {
        float w = MathF.Abs(WheelRPM);
        // A speed figure of 3040 gives a pitch of 1.2. In gear 0 the figure is infinite or NaN;
        // this test stops the first and SetPitch the second, so the idle keeps its last pitch.
        if (w / 35200f + 1f != float.PositiveInfinity) SetPitch(_idleSrc, w / 15200f + 1f);
    }

    void MixEngineLayers(float dt)
    {
        // Without an idle source there is no pitch to choose a band by, so the other layers keep
        // their volumes.
        if (_idleSrc is null) return;
        float p = _idleSrc.Pitch;
        float e = sesDeger;
        float w = MathF.Abs(WheelRPM);
        // The layers rise in pitch more slowly than the idle: at 4256 the idle is at 1.28 and a
        // layer at about 1.12.
        float layerPitch = w / 35200f + 1f;
        _idleSrc.Volume = 1f;
        // Reached from a speed figure of about 4256; the next bands begin at about 3040 and 2280.
        // This band and the next raise one layer and leave the others as they are.
        if (p >= 1.28f)
        {
            _idleSrc.Volume = Mathf.MoveTowards(_idleSrc.Volume, 0.6f, e * 0.005f * dt);
            MoveVolume(_highSrc, 0.8f, e * 1.5f * dt);
            SetPitch(_highSrc, layerPitch);
        }
        else if (p >= 1.2f)
        {
            _idleSrc.Volume = Mathf.MoveTowards(_idleSrc.Volume, 1f, e * dt);
            MoveVolume(_normalSrc, 0.6f, e * 1.5f * dt);
            SetPitch(_normalSrc, layerPitch);
        }
        else if (p >= 1.15f)
        {
            _idleSrc.Volume = Mathf.MoveTowards(_idleSrc.Volume, 1f, e * 8f * dt);
            MoveVolume(_lowSrc, 0.6f, e * 1.5f * dt);
            SetPitch(_lowSrc, layerPitch);
            // Coming down into this band, the two faster layers are faded out while the low one
            // rises.
            MoveVolume(_normalSrc, 0f, e * 1.5f * dt);
            SetPitch(_normalSrc, layerPitch);
            MoveVolume(_highSrc, 0f, e * 1.5f * dt);
        }
        else
        {
            // Below the low band only the idle remains, and the layers fade at 10 rather than 1.5
            // times sesDeger.
            if (_highSrc is not null) _highSrc.Pitch = 1f;
            _idleSrc.Volume = Mathf.MoveTowards(_idleSrc.Volume, 1f, e * 10f * dt);
            MoveVolume(_highSrc, 0f, e * 10f * dt);
            MoveVolume(_normalSrc, 0f, e * 10f * dt);
            MoveVolume(_lowSrc, 0f, e * 10f * dt);
        }
    }

    /// <summary>
    /// Moves at a steady rate, not by a share: with sesDeger at 1, a layer takes 0.4 s from 0 to
    /// 0.6 at 1.5 a second.
    /// </summary>
    static void MoveVolume(AudioSource? src, float target, float maxDelta)
    {
        if (src is not null) src.Volume = Mathf.MoveTowards(src.Volume, target, maxDelta);
    }
}
