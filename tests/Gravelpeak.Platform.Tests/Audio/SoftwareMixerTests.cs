/*
 * Plays sources through the audio system and SoftwareMixer in lockstep and judges the left channel
 * by numbers. RMS stands for loudness, zero crossings for pitch, and the largest step between
 * neighbouring samples for clicks. Each test builds its own kit and mixer; calling Render again
 * with the same pair continues the sound where it stopped.
 */
using System.Numerics;
using Gravelpeak.Platform.Audio;

namespace Gravelpeak.Platform.Tests.Audio;

/// <summary>The mix as a device would hear it, rendered headless frame by frame.</summary>
public class SoftwareMixerTests
{
    const int Rate = 48000;
    /// <summary>
    /// 800 samples, which matches the kit's default frame time of 1/60 s; a kit with another frame
    /// time would put game time and sound time out of step.
    /// </summary>
    const int PerFrame = Rate / 60;

    /// <summary>Steps the game one frame at a time and renders that frame's share of sound; returns the left channel.</summary>
    static float[] Render(AudioTestKit kit, SoftwareMixer mixer, int frames, Action<int>? beforeFrame = null)
    {
        var left = new float[frames * PerFrame];
        var buffer = new float[PerFrame * 2];
        for (int f = 0; f < frames; f++)
        {
            // Runs before the step, so a change made here is already in the frame published below.
            beforeFrame?.Invoke(f);
            kit.Step(1);
            mixer.Publish(kit.System.LastFrame);
            mixer.Render(buffer);
            // The buffer interleaves left and right, so even indices are the left channel.
            for (int i = 0; i < PerFrame; i++) left[f * PerFrame + i] = buffer[2 * i];
        }
        return left;
    }

    /// <summary>
    /// A click shows as a step larger than the steepest slope the tone itself can have, which
    /// SineStep gives.
    /// </summary>
    static float MaxStep(ReadOnlySpan<float> x)
    {
        float m = 0f;
        for (int i = 1; i < x.Length; i++) m = MathF.Max(m, MathF.Abs(x[i] - x[i - 1]));
        return m;
    }

    static float Rms(ReadOnlySpan<float> x)
    {
        double sum = 0;
        foreach (var v in x) sum += v * v;
        return (float)Math.Sqrt(sum / x.Length);
    }

    /// <summary>
    /// A sine changes sign twice per cycle, so half the count per second is its frequency.
    /// </summary>
    static int ZeroCrossings(ReadOnlySpan<float> x)
    {
        int n = 0;
        for (int i = 1; i < x.Length; i++) if ((x[i - 1] < 0f) != (x[i] < 0f)) n++;
        return n;
    }

    // the steepest a 0.5-amplitude sine moves between two output samples
    static float SineStep(float hz) => 0.5f * 2f * MathF.PI * hz / Rate;

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(0.75f)]
    public void Pitch_resamples_the_clip(float pitch)
    {
        var kit = new AudioTestKit();
        var s = kit.Source(AudioTestKit.Tone(3f, 441f), loop: true);
        s.Pitch = pitch;
        var mixer = new SoftwareMixer(Rate);
        var left = Render(kit, mixer, 60);
        // Skips the first 0.1 s (4800 samples) and measures the other 0.9 s: at pitch 1 about 794
        // crossings, and 794 / 2 / 0.9 is about 441 Hz.
        float hz = ZeroCrossings(left.AsSpan(Rate / 10)) / 2f / 0.9f;
        Assert.InRange(hz, 441f * pitch * 0.99f, 441f * pitch * 1.01f);
    }

    [Fact]
    public void Distance_attenuation_reaches_the_output()
    {
        var kit = new AudioTestKit();
        var near = kit.Source(AudioTestKit.Tone(3f), loop: true, position: new Vector3(0, 0, 1));
        near.SpatialBlend = 1f;
        var mixer = new SoftwareMixer(Rate);
        float loud = Rms(Render(kit, mixer, 30).AsSpan(PerFrame * 5));
        near.Transform.Position = new Vector3(0, 0, 4);
        // These two frames are thrown away so that the change from the old distance to the new one
        // is not measured.
        Render(kit, mixer, 2);
        float quiet = Rms(Render(kit, mixer, 30).AsSpan(PerFrame * 5));
        // Going from 1 to 4 units away should leave a quarter of the level.
        Assert.InRange(quiet / loud, 0.24f, 0.26f);
    }

    [Fact]
    public void Pitch_changing_every_frame_keeps_the_waveform_continuous()
    {
        var kit = new AudioTestKit();
        var s = kit.Source(AudioTestKit.Tone(3f, 441f), loop: true);
        var mixer = new SoftwareMixer(Rate);
        // Alternates the pitch on each frame; the bound below uses the higher one, 1.3, because it
        // has the steepest slope.
        var left = Render(kit, mixer, 90, f => s.Pitch = f % 2 == 0 ? 1f : 1.3f);
        Assert.True(MaxStep(left) <= SineStep(441f * 1.3f) * 1.05f, $"step {MaxStep(left)}");
    }

    [Fact]
    public void A_loop_wraps_without_a_jump()
    {
        var kit = new AudioTestKit();
        kit.Source(AudioTestKit.Tone(0.5f, 882f), loop: true); // a whole number of cycles
        // One second of output runs past the end of the half-second clip, so the wrap is in the
        // measured samples.
        var left = Render(kit, new SoftwareMixer(Rate), 60);
        Assert.True(MaxStep(left) <= SineStep(882f) * 1.05f, $"step {MaxStep(left)}");
    }

    [Fact]
    public void Stopping_or_jumping_fades_instead_of_clicking()
    {
        var kit = new AudioTestKit();
        var s = kit.Source(AudioTestKit.Tone(3f, 441f), loop: true);
        var mixer = new SoftwareMixer(Rate);
        var left = Render(kit, mixer, 40, f =>
        {
            if (f == 10) s.Time = 1.2345f;
            if (f == 20) s.Stop();
        });
        // The limit is about 0.072, which leaves room for the slope of a fade, while a hard cut at
        // the tone's peak would step by 0.5.
        Assert.True(MaxStep(left) <= SineStep(441f) * 2.5f, $"step {MaxStep(left)}");
        // The stop comes at frame 20, so the fade has two frames to end before silence and a
        // released voice are expected.
        var after = left.AsSpan(22 * PerFrame);
        Assert.True(Rms(after) < 1e-4f);
        Assert.Equal(0, mixer.ActiveVoices);
    }

    [Fact]
    public void A_sound_started_this_frame_begins_at_its_first_sample()
    {
        var kit = new AudioTestKit();
        var data = new float[4410];
        // A constant level makes a late start or a fade-in visible in the very first output
        // sample.
        data.AsSpan().Fill(0.5f);
        var s = kit.Source(AudioClip.Create("step", data, 44100)!);
        var mixer = new SoftwareMixer(Rate);
        var left = Render(kit, mixer, 1);
        Assert.Equal(0.5f, left[0], 3);
    }

    [Fact]
    public void A_reverb_zone_leaves_a_tail_after_the_sound_stops()
    {
        float Tail(bool zone)
        {
            var kit = new AudioTestKit();
            if (zone) new Scene.GameObject("room").AddComponent<AudioReverbZone>().ReverbPreset = AudioReverbPreset.Cave;
            kit.Source(AudioTestKit.Tone(0.2f));
            var left = Render(kit, new SoftwareMixer(Rate), 30);
            // The 0.2 s tone ends after 12 frames; this window covers frames 18 to 23, where only
            // a reverb tail can still sound.
            return Rms(left.AsSpan(18 * PerFrame, 6 * PerFrame));
        }
        Assert.True(Tail(zone: false) < 1e-5f);
        Assert.True(Tail(zone: true) > 1e-3f);
    }

    [Fact]
    public void More_voices_than_the_mixer_holds_are_dropped_not_crashed_and_output_stays_in_range()
    {
        var kit = new AudioTestKit();
        var clip = AudioTestKit.Tone(1f);
        // The tones are identical and in phase, so three at full level would already peak at 1.5
        // and the range check below needs the mixer to limit its output.
        for (int i = 0; i < SoftwareMixer.MaxVoices + 20; i++) kit.Source(clip, loop: true);
        var left = Render(kit, new SoftwareMixer(Rate), 5);
        Assert.All(left, v => Assert.InRange(v, -1f, 1f));
    }
}
