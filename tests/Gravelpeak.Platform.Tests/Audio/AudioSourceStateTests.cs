/*
 * Checks the playback state of an audio source: when IsPlaying changes, and where Time stands
 * after play, stop, pause, loop, disable and clip changes. Tests advance the clock with kit.Step,
 * where 60 steps make one second, so expected positions are steps / 60 × pitch, taken modulo the
 * clip length for loops. kit.Source returns a source that already plays unless told otherwise.
 * Ranges allow for small rounding in the position, while a rewind must give exactly 0.
 */
using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Tests.Audio;

public class AudioSourceStateTests
{
    [Fact]
    public void Play_and_stop_switch_IsPlaying_and_stop_rewinds()
    {
        var kit = new AudioTestKit();
        // Starts silent so that the change made by Play itself can be seen.
        var s = kit.Source(AudioTestKit.Tone(2f), play: false);
        Assert.False(s.IsPlaying);
        s.Play();
        Assert.True(s.IsPlaying);
        kit.Step(30);
        Assert.InRange(s.Time, 0.49f, 0.51f);
        s.Stop();
        Assert.False(s.IsPlaying);
        Assert.Equal(0f, s.Time);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 2f)]
    [InlineData(1.37f, 1.37f)]
    public void Position_advances_by_real_time_times_pitch(float pitch, float expectedAfterOneSecond)
    {
        var kit = new AudioTestKit();
        var s = kit.Source(AudioTestKit.Tone(5f));
        s.Pitch = pitch;
        kit.Step(60);
        Assert.InRange(s.Time, expectedAfterOneSecond - 0.001f, expectedAfterOneSecond + 0.001f);
    }

    [Fact]
    public void Time_scale_does_not_slow_sound_down()
    {
        var kit = new AudioTestKit();
        var s = kit.Source(AudioTestKit.Tone(5f));
        // A scale of 0 freezes scaled game time, yet the sound must still advance a full second.
        Time.TimeScale = 0f;
        kit.Step(60);
        Assert.InRange(s.Time, 0.999f, 1.001f);
    }

    [Fact]
    public void A_one_shot_clip_stops_at_its_end_and_rewinds()
    {
        var kit = new AudioTestKit();
        var s = kit.Source(AudioTestKit.Tone(0.5f));
        // The clip lasts 30 steps: after 29 it stands at 0.483 s, and two more take it past the
        // end.
        kit.Step(29);
        Assert.True(s.IsPlaying);
        Assert.InRange(s.Time, 0.48f, 0.49f);
        kit.Step(2);
        Assert.False(s.IsPlaying);
        Assert.Equal(0f, s.Time);
    }

    [Fact]
    public void A_looping_clip_wraps_round_and_keeps_playing()
    {
        var kit = new AudioTestKit();
        var s = kit.Source(AudioTestKit.Tone(0.5f), loop: true);
        s.Pitch = 2f;
        kit.Step(48); // 0.8 s at pitch 2 = 1.6 s of a 0.5 s loop
        Assert.True(s.IsPlaying);
        // 1.6 s modulo 0.5 s leaves 0.1 s.
        Assert.InRange(s.Time, 0.099f, 0.101f);
    }

    [Fact]
    public void The_start_sound_check_sees_the_position_pass_ninety_percent()
    {
        // the truck waits for this before it counts the engine as running
        var kit = new AudioTestKit();
        var start = AudioTestKit.Tone(2.2f);
        var s = kit.Source(start);
        s.Pitch = 1.2f;
        // The threshold is 1.98 s into the clip, reached after 1.65 s at pitch 1.2, and the clip
        // ends after about 1.83 s. The check has to succeed in that window, because the position
        // returns to 0 at the end.
        bool passed = kit.Harness.StepUntil(() => s.Time > 0.9f * start.Length, 3f);
        Assert.True(passed);
        Assert.True(s.IsPlaying);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(-1f)]
    [InlineData(-0.001f)]
    public void Bad_pitches_are_refused(float bad)
    {
        var kit = new AudioTestKit();
        var s = kit.Source(AudioTestKit.Tone(1f));
        // A valid value other than 1 comes first, so a refused pitch can be told from one that was
        // reset.
        s.Pitch = 1.5f;
        s.Pitch = bad;
        Assert.Equal(1.5f, s.Pitch);
        kit.Step(10);
        Assert.True(float.IsFinite(s.Time));
    }

    [Fact]
    public void Any_positive_pitch_is_kept_and_huge_ones_still_wrap_a_loop()
    {
        var kit = new AudioTestKit();
        var s = kit.Source(AudioTestKit.Tone(0.25f), loop: true);
        s.Pitch = 1000f;
        Assert.Equal(1000f, s.Pitch);
        // Each step covers 16.7 s of sound, about 67 rounds of the 0.25 s loop, so taking off one
        // clip length per step would not bring the position back into range.
        kit.Step(7);
        Assert.True(s.IsPlaying);
        Assert.InRange(s.Time, 0f, 0.25f);
    }

    [Fact]
    public void Volume_and_blend_are_clamped_and_non_finite_values_dropped()
    {
        var kit = new AudioTestKit();
        var s = kit.Source(AudioTestKit.Tone(1f));
        s.Volume = 3f;
        Assert.Equal(1f, s.Volume);
        s.Volume = 0.4f;
        // A non-finite value leaves the last good one in place, whereas the finite 3 and -2 are
        // clamped to the nearest limit.
        s.Volume = float.NaN;
        Assert.Equal(0.4f, s.Volume);
        s.SpatialBlend = -2f;
        Assert.Equal(0f, s.SpatialBlend);
        s.Time = float.NaN;
        Assert.Equal(0f, s.Time);
    }

    [Fact]
    public void Setting_time_jumps_and_play_from_stopped_starts_there_while_play_when_playing_restarts()
    {
        var kit = new AudioTestKit();
        var s = kit.Source(AudioTestKit.Tone(2f), play: false);
        s.Time = 1.5f;
        s.Play();
        kit.Step(6);
        // The start at 1.5 s plus 6 steps of 1/60 s.
        Assert.InRange(s.Time, 1.599f, 1.601f);
        s.Play();
        Assert.Equal(0f, s.Time);
        // A time past the end is pulled back to the end of the 2 s clip.
        s.Time = 99f;
        Assert.InRange(s.Time, 1.99f, 2f);
    }

    [Fact]
    public void Pause_holds_the_position_and_listener_pause_holds_every_source()
    {
        var kit = new AudioTestKit();
        var a = kit.Source(AudioTestKit.Tone(3f));
        var b = kit.Source(AudioTestKit.Tone(3f));
        kit.Step(6);
        a.Pause();
        Assert.False(a.IsPlaying);
        kit.Step(30);
        // The 6 steps before the pause give 0.1 s, and the 30 after it add nothing.
        Assert.InRange(a.Time, 0.099f, 0.101f);
        a.UnPause();
        // From here the listener alone holds the sound: both sources are unpaused, yet neither
        // moves and the frame has no voices.
        AudioListener.Pause = true;
        float bt = b.Time;
        kit.Step(30);
        Assert.Equal(bt, b.Time);
        Assert.Empty(kit.System.LastFrame.Voices);
        AudioListener.Pause = false;
        kit.Step(6);
        // The listener's pause cost a no time: 0.1 s before it plus 0.1 s after it.
        Assert.InRange(a.Time, 0.199f, 0.201f);
    }

    [Fact]
    public void Disabling_or_hiding_a_source_stops_it_and_a_disabled_source_cannot_play()
    {
        var kit = new AudioTestKit();
        var s = kit.Source(AudioTestKit.Tone(3f));
        kit.Step(5);
        s.Enabled = false;
        Assert.False(s.IsPlaying);
        // Play on a disabled source is ignored and does not throw.
        s.Play();
        Assert.False(s.IsPlaying);
        s.Enabled = true;
        s.Play();
        // Hiding the whole object must stop the source just as disabling the component does.
        s.GameObject.SetActive(false);
        Assert.False(s.IsPlaying);
        kit.Step(5);
        Assert.Equal(0f, s.Time);
    }

    [Fact]
    public void Play_on_awake_plays_every_time_the_source_is_enabled()
    {
        var kit = new AudioTestKit();
        var go = new GameObject("layer");
        AudioSource s;
        // The source gets its clip and is disabled inside the build scope, so nothing plays when
        // the scope closes and enabling it is the first trigger.
        using (kit.Harness.Runtime.BeginBuild())
        {
            s = go.AddComponent<AudioSource>();
            s.Clip = AudioTestKit.Tone(3f);
            s.Loop = true;
            s.Enabled = false;
        }
        Assert.False(s.IsPlaying);
        s.Enabled = true;
        Assert.True(s.IsPlaying);
        kit.Step(10);
        s.Enabled = false;
        s.Enabled = true;
        Assert.True(s.IsPlaying);
        // Enabling again starts from the beginning; the 10 steps already played are forgotten.
        Assert.Equal(0f, s.Time);
    }

    [Fact]
    public void Changing_the_clip_stops_the_source()
    {
        var kit = new AudioTestKit();
        var s = kit.Source(AudioTestKit.Tone(3f));
        // Moves the position off 0 first, so the rewind caused by the new clip is visible.
        kit.Step(5);
        s.Clip = AudioTestKit.Tone(1f, 882f);
        Assert.False(s.IsPlaying);
        Assert.Equal(0f, s.Time);
    }

    [Fact]
    public void One_shots_count_as_playing_until_they_end_and_stop_ends_them()
    {
        var kit = new AudioTestKit();
        var s = kit.Source(AudioTestKit.Tone(3f), play: false);
        // Play is never called, so IsPlaying can only come from the one-shot.
        s.PlayOneShot(AudioTestKit.Tone(0.2f));
        Assert.True(s.IsPlaying);
        // 13 steps are 0.217 s, just past the end of the 0.2 s sound.
        kit.Step(13);
        Assert.False(s.IsPlaying);
        s.PlayOneShot(AudioTestKit.Tone(0.2f));
        s.Stop();
        Assert.False(s.IsPlaying);
        // A null clip is accepted and starts nothing.
        s.PlayOneShot(null);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void A_destroyed_source_leaves_the_mix()
    {
        var kit = new AudioTestKit();
        // Looping rules out the clip's end as the reason for the voice disappearing.
        var s = kit.Source(AudioTestKit.Tone(3f), loop: true);
        kit.Step(1);
        Assert.Single(kit.System.LastFrame.Voices);
        EngineObject.Destroy(s.GameObject);
        kit.Step(2);
        Assert.Empty(kit.System.LastFrame.Voices);
    }
}
