using Gravelpeak.Platform.Audio;
using static Gravelpeak.Platform.Audio.SynthTools;

namespace Gravelpeak.Platform.Tests.Audio;

public class SynthToolsTests
{
    [Fact]
    public void A_circular_filter_treats_the_buffer_as_a_loop_and_a_one_shot_starts_from_rest()
    {
        // a steady level is a loop that never changes: filtered round the loop it stays steady
        var loop = Enumerable.Repeat(1f, 4410).ToArray();
        Lowpass(loop, 200f, 44100, circular: true);
        Assert.All(loop, v => Assert.InRange(v, 0.999f, 1.001f));

        var once = Enumerable.Repeat(1f, 4410).ToArray();
        Lowpass(once, 200f, 44100, circular: false);
        Assert.True(once[0] < 0.1f, $"first sample {once[0]}");
        Assert.InRange(once[^1], 0.999f, 1.001f);

        Highpass(loop, 200f, 44100, circular: true);
        Assert.All(loop, v => Assert.InRange(v, -0.001f, 0.001f));
    }

    [Theory]
    [InlineData(0.125, 0.5f)]
    [InlineData(0.875, 1.5f)] // between the last entry and the first
    [InlineData(1.0, 0f)]
    [InlineData(-0.25, 3f)]
    [InlineData(2.5, 2f)]
    public void A_table_is_read_between_its_entries_and_round_its_ends(double phase, float expected)
        => Assert.Equal(expected, Read([0f, 1f, 2f, 3f], phase), 4);

    [Fact]
    public void Shaping_scales_to_a_peak_and_fades_one_shots_to_silence_at_both_ends()
    {
        var x = Wavetable(64, [1f, 0.5f]);
        Normalize(x, 0.7f);
        Assert.Equal(0.7f, x.Max(MathF.Abs), 4);
        var silent = new float[8];
        Normalize(silent, 0.7f);
        Assert.All(silent, v => Assert.Equal(0f, v));

        var shot = Enumerable.Repeat(0.5f, 1000).ToArray();
        FadeEnds(shot, 0.01f, 0.01f, 10000);
        Assert.Equal(0f, shot[0]);
        Assert.Equal(0f, shot[^1]);
        Assert.Equal(0.5f, shot[500]);
    }

    [Fact]
    public void Noise_seeded_by_a_name_repeats_for_that_name_only()
    {
        var a = SynthNoise.FromName("hit-1");
        var b = SynthNoise.FromName("hit-1");
        var c = SynthNoise.FromName("hit-2");
        var first = Enumerable.Range(0, 16).Select(_ => a.Unit()).ToArray();
        Assert.Equal(first, Enumerable.Range(0, 16).Select(_ => b.Unit()).ToArray());
        Assert.NotEqual(first, Enumerable.Range(0, 16).Select(_ => c.Unit()).ToArray());
        Assert.All(first, v => Assert.InRange(v, 0f, 0.99999994f));
    }
}
