/*
 * Gives audio tests a headless runtime with one listener, plus clips and sources to play in it. A
 * test builds the kit, adds sources, advances frames with Step, then reads what the audio system
 * produced in its LastFrame. The harness is created before the listener, so a runtime is there
 * when the first GameObject is made.
 */
using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Tests.Audio;

/// <summary>A headless runtime with a listener at the origin and helpers to make tones and sources.</summary>
internal sealed class AudioTestKit
{
    public readonly HeadlessHarness Harness;
    public readonly AudioListener Listener;

    public AudioTestKit(float frameTime = 1f / 60f)
    {
        Log.ToConsole = false;
        Harness = new HeadlessHarness(frameTime: frameTime);
        Listener = new GameObject("ears").AddComponent<AudioListener>();
    }

    /// <summary>
    /// The sine starts at phase zero, so it loops without a jump only if seconds * hz is whole: 0.5
    /// s at 882 Hz is 441 cycles.
    /// </summary>
    public static AudioClip Tone(float seconds, float hz = 441f, int rate = 44100)
    {
        var data = new float[(int)(seconds * rate)];
        for (int i = 0; i < data.Length; i++) data[i] = 0.5f * MathF.Sin(2f * MathF.PI * hz * i / rate);
        return AudioClip.Create($"tone{hz}", data, rate)!;
    }

    public AudioSource Source(AudioClip clip, bool loop = false, System.Numerics.Vector3 position = default, bool play = true)
    {
        var go = new GameObject("speaker");
        go.Transform.Position = position;
        var s = go.AddComponent<AudioSource>();
        // Leaves the play argument alone to decide whether the source starts.
        s.PlayOnAwake = false;
        s.Clip = clip;
        s.Loop = loop;
        if (play) s.Play();
        return s;
    }

    public AudioSystem System => AudioSystem.Current;

    /// <summary>The voice the last frame handed to the mixer for this source's clip.</summary>
    public VoiceCommand VoiceOf(AudioSource s) => System.LastFrame.Voices.Single(v => v.Id == s.VoiceId);

    public AudioTestKit Step(int frames) { Harness.StepFrames(frames); return this; }
}
