/*
 * Checks the gains and reverb that the audio system puts into a frame for given sources, listener
 * and mixer settings. Each test builds an AudioTestKit, sets properties, and calls Step before
 * reading the result, because changes show up in the voice commands of the next frame. VoiceOf
 * gives a source's command, and LastFrame holds the reverb. Flat sources play at gain 1 here, so
 * an expected value is simply the product of the factors under test.
 */
using System.Numerics;
using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Tests.Audio;

/// <summary>What each voice's loudness becomes: distance, side, master, mixer group, mute and reverb.</summary>
public class AudioPlacementTests
{
    /// <summary>
    /// Takes the louder side, for tests where the split between left and right does not matter.
    /// </summary>
    static float Loudness(VoiceCommand v) => MathF.Max(v.GainLeft, v.GainRight);

    [Theory]
    [InlineData(0.5f, 1f, 1f)]     // inside the minimum distance: full volume
    [InlineData(1f, 1f, 1f)]
    [InlineData(4f, 1f, 0.25f)]    // then minDistance / distance
    [InlineData(40f, 10f, 0.25f)]
    [InlineData(10f, 10f, 1f)]
    [InlineData(2f, 0.2f, 0.1f)]
    [InlineData(1000f, 1f, 0.002f)] // held at the value of the maximum distance (500)
    public void A_3d_source_falls_off_with_distance_beyond_its_minimum_distance(float distance, float minDistance, float expected)
    {
        var kit = new AudioTestKit();
        // The source lies on the Z axis, so neither side is favoured and both gains must match the
        // expected value.
        var s = kit.Source(AudioTestKit.Tone(2f), position: new Vector3(0f, 0f, distance));
        s.SpatialBlend = 1f;
        s.MinDistance = minDistance;
        kit.Step(1);
        var v = kit.VoiceOf(s);
        Assert.Equal(expected, v.GainLeft, 3);
        Assert.Equal(expected, v.GainRight, 3);
    }

    [Fact]
    public void Spatial_blend_mixes_between_flat_and_placed()
    {
        var kit = new AudioTestKit();
        var flat = kit.Source(AudioTestKit.Tone(2f), position: new Vector3(0, 0, 8));
        var half = kit.Source(AudioTestKit.Tone(2f), position: new Vector3(0, 0, 8));
        half.SpatialBlend = 0.5f;
        kit.Step(1);
        Assert.Equal(1f, Loudness(kit.VoiceOf(flat)), 4);
        // Half of the flat gain 1 plus half of the placed gain 1/8 gives 0.5625.
        Assert.Equal(0.5f + 0.5f / 8f, Loudness(kit.VoiceOf(half)), 3);
    }

    [Fact]
    public void A_source_to_the_listeners_right_is_louder_on_the_right_and_follows_the_listeners_turn()
    {
        var kit = new AudioTestKit();
        // +X is the listener's left, so -X is its right
        var s = kit.Source(AudioTestKit.Tone(2f), position: new Vector3(-1f, 0f, 0f));
        s.SpatialBlend = 1f;
        kit.Step(1);
        var v = kit.VoiceOf(s);
        // Only a clear ratio between the sides is required, so the test does not fix the exact
        // panning curve.
        Assert.True(v.GainRight > 2f * v.GainLeft, $"{v.GainLeft} / {v.GainRight}");
        // Half a turn about Y swaps the listener's sides while the source stays where it is.
        kit.Listener.Transform.Rotation = Rotations.Euler(new Vector3(0f, 180f, 0f));
        kit.Step(1);
        v = kit.VoiceOf(s);
        Assert.True(v.GainLeft > 2f * v.GainRight, $"{v.GainLeft} / {v.GainRight}");
    }

    [Fact]
    public void Listener_volume_is_the_master_volume()
    {
        var kit = new AudioTestKit();
        var s = kit.Source(AudioTestKit.Tone(2f));
        s.Volume = 0.8f;
        AudioListener.Volume = 0.5f;
        kit.Step(1);
        // Source volume times master volume: 0.8 × 0.5.
        Assert.Equal(0.4f, Loudness(kit.VoiceOf(s)), 4);
        AudioListener.Volume = 0f;
        // NaN must be dropped, leaving the 0 set just before; the value 7 further down is clamped
        // to 1 instead.
        AudioListener.Volume = float.NaN;
        Assert.Equal(0f, AudioListener.Volume);
        kit.Step(1);
        Assert.Equal(0f, Loudness(kit.VoiceOf(s)));
        // Zero volume silences the voice without stopping the source.
        Assert.True(s.IsPlaying);
        AudioListener.Volume = 7f;
        Assert.Equal(1f, AudioListener.Volume);
    }

    [Fact]
    public void Master_volume_belongs_to_the_runtime_and_starts_full_in_a_new_one()
    {
        _ = new AudioTestKit();
        AudioListener.Volume = 0f;
        // The property is static, so a second kit shows that the 0 set under the first does not
        // carry over.
        _ = new AudioTestKit();
        Assert.Equal(1f, AudioListener.Volume);
    }

    [Fact]
    public void Mixer_group_volume_and_mute_scale_every_source_sent_to_it()
    {
        var kit = new AudioTestKit();
        var group = new AudioMixerGroup("engine") { Volume = 0.5f };
        var a = kit.Source(AudioTestKit.Tone(2f));
        var b = kit.Source(AudioTestKit.Tone(2f));
        // The control: it has no mixer group and must stay at 1 through both the volume change and
        // the mute.
        var free = kit.Source(AudioTestKit.Tone(2f));
        a.OutputAudioMixerGroup = group;
        b.OutputAudioMixerGroup = group;
        b.Volume = 0.5f;
        kit.Step(1);
        Assert.Equal(0.5f, Loudness(kit.VoiceOf(a)), 4);
        // Source and group volumes multiply: 0.5 × 0.5.
        Assert.Equal(0.25f, Loudness(kit.VoiceOf(b)), 4);
        Assert.Equal(1f, Loudness(kit.VoiceOf(free)), 4);
        group.Volume = float.NaN;
        Assert.Equal(0.5f, group.Volume);
        group.Mute = true;
        kit.Step(1);
        Assert.Equal(0f, Loudness(kit.VoiceOf(a)));
        Assert.Equal(1f, Loudness(kit.VoiceOf(free)), 4);
    }

    [Fact]
    public void A_muted_source_is_silent_but_keeps_playing()
    {
        var kit = new AudioTestKit();
        var s = kit.Source(AudioTestKit.Tone(2f));
        s.Mute = true;
        kit.Step(30);
        Assert.Equal(0f, Loudness(kit.VoiceOf(s)));
        // Thirty steps are half a second, so the position has moved on as if the source were
        // audible.
        Assert.InRange(s.Time, 0.49f, 0.51f);
    }

    [Theory]
    [InlineData(5f, 1f)]    // inside the zone's minimum distance
    [InlineData(12.5f, 0.5f)] // half way to its maximum distance
    [InlineData(20f, 0f)]
    public void A_reverb_zone_adds_its_preset_to_a_listener_near_it(float distance, float share)
    {
        var kit = new AudioTestKit();
        var zoneObject = new GameObject("truck");
        // The zone is what moves between cases; the listener stays put.
        zoneObject.Transform.Position = new Vector3(distance, 0f, 0f);
        var zone = zoneObject.AddComponent<AudioReverbZone>();
        zone.ReverbPreset = AudioReverbPreset.Forest;
        kit.Source(AudioTestKit.Tone(2f));
        kit.Step(1);
        float forest = ReverbSettings.For(AudioReverbPreset.Forest).Wet;
        Assert.Equal(forest * share, kit.System.LastFrame.Reverb.Wet, 4);
        // A disabled zone must drop out of the very next frame.
        zone.Enabled = false;
        kit.Step(1);
        Assert.Equal(0f, kit.System.LastFrame.Reverb.Wet);
    }

    [Fact]
    public void Without_a_listener_sounds_are_placed_around_the_origin()
    {
        var kit = new AudioTestKit();
        kit.Listener.Enabled = false;
        var s = kit.Source(AudioTestKit.Tone(2f), position: new Vector3(0f, 0f, 2f));
        s.SpatialBlend = 1f;
        kit.Step(1);
        // A distance of 2 from the origin gives 1/2, the same falloff as with a listener standing
        // there.
        Assert.Equal(0.5f, Loudness(kit.VoiceOf(s)), 3);
    }
}
