/*
 * Checks the synthesized sound clips by their samples: length, loudness, loop seams, engine pitch
 * and repeatability. Clips is the shared table of names, lengths and loop flags, and one test
 * holds it equal to ClipSynth.Names, so a new clip needs a row here. ByName gives the clip the
 * game uses, while Fresh synthesizes the same name again, which lets the two be compared sample by
 * sample.
 */
using Gravelpeak.Content;
using Gravelpeak.Content.Sounds;
using Gravelpeak.Platform.Audio;

namespace Gravelpeak.Tests.Sounds;

public class ClipSynthTests
{
    public static TheoryData<string, float, bool> Clips()
    {
        var d = new TheoryData<string, float, bool>();
        foreach (var hum in Enum.GetValues<EngineHum>()) d.Add("engine-" + hum.ToString().ToLowerInvariant(), ClipSynth.EngineHumLength, true);
        d.Add("engine-start", 2.2f, false);
        d.Add("engine-stop", 1.5f, false);
        d.Add("gear-shift", 0.35f, false);
        for (int i = 0; i < ClipSynth.HitVariants; i++) d.Add("hit-" + i, ClipSynth.HitLengths[i], false);
        for (int i = 0; i < ClipSynth.SuspensionVariants; i++) d.Add("suspension-" + i, ClipSynth.SuspensionLengths[i], false);
        for (int i = 0; i < ClipSynth.TyreVariants; i++) d.Add("tyre-" + i, 1.6f, true);
        d.Add("countdown-beep", 0.2f, false);
        d.Add("countdown-final", 0.7f, false);
        d.Add("checkpoint-chime", 1f, false);
        d.Add("menu-music", 9.6f, true);
        foreach (var bed in Enum.GetValues<AmbientBed>()) d.Add("ambient-" + bed.ToString().ToLowerInvariant(), ClipSynth.AmbientLength, true);
        d.Add("finish-fanfare", ClipSynth.FinishFanfareLength, false);
        return d;
    }

    /// <summary>
    /// Turns an unknown name, for which ClipSynth returns null, into an error that states the name.
    /// </summary>
    static AudioClip ByName(string name) => ClipSynth.ByName(name) ?? throw new InvalidOperationException(name);

    /// <summary>A clip's samples made afresh, stored as a clip stores them.</summary>
    static float[] Fresh(string name) => Samples(AudioClip.Create(name, ClipSynth.Synthesize(name), ClipSynth.SampleRate)!);

    static float[] Samples(AudioClip clip)
    {
        var x = new float[clip.Samples];
        clip.GetData(x, 0);
        return x;
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_has_its_stated_length_and_is_audible_and_within_range(string name, float seconds, bool loops)
    {
        _ = loops;
        var clip = ByName(name);
        Assert.Equal(44100, clip.Frequency);
        Assert.Equal(seconds, clip.Length, 3);
        var x = Samples(clip);
        float peak = x.Max(MathF.Abs);
        Assert.InRange(peak, 0.5f, 0.95f);
        // Needed beside the peak check, because Max ranks NaN below every number and would pass
        // over it.
        Assert.All(x, v => Assert.True(float.IsFinite(v)));
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Loops_close_without_a_seam_and_one_shots_start_and_end_in_silence(string name, float seconds, bool loops)
    {
        _ = seconds;
        var x = Samples(ByName(name));
        if (loops)
        {
            var steps = new float[x.Length - 1];
            for (int i = 1; i < x.Length; i++) steps[i - 1] = MathF.Abs(x[i] - x[i - 1]);
            // Sorting the jumps between neighbouring samples gives the 99th percentile. A 1.6 s
            // clip has 70559 jumps, so index 69853 is used. The jump from the last sample to the
            // first, heard at each repeat, may not exceed it.
            Array.Sort(steps);
            float typical = steps[(int)(steps.Length * 0.99)];
            float seam = MathF.Abs(x[0] - x[^1]);
            Assert.True(seam <= typical, $"seam {seam} vs 99th percentile step {typical}");
        }
        else
        {
            Assert.True(MathF.Abs(x[0]) < 0.01f, $"first sample {x[0]}");
            Assert.True(MathF.Abs(x[^1]) < 0.01f, $"last sample {x[^1]}");
        }
    }

    [Theory]
    [InlineData(EngineHum.Idle, 30f)]
    [InlineData(EngineHum.Low, 39f)]
    [InlineData(EngineHum.Normal, 48f)]
    [InlineData(EngineHum.High, 63f)]
    public void Engine_hums_fire_at_rising_rates(EngineHum hum, float firingHz)
    {
        var x = Samples(ClipSynth.Engine(hum));
        // the firing rate is the shortest lag that repeats nearly as well as the best one (whole engine cycles repeat too)
        int minLag = 44100 / 100, maxLag = 44100 / 20;
        var score = new double[maxLag + 1];
        for (int lag = minLag; lag <= maxLag; lag++)
            for (int i = 0; i + lag < x.Length; i += 2) score[lag] += x[i] * x[i + lag];
        double top = score.Max();
        // Takes the first local peak that reaches 85% of the best score. At 30 Hz that is near lag
        // 1470, and the 5% margin allows 28.5 to 31.5 Hz. If none qualifies, the search stops at
        // 2205, or 20 Hz, which is outside the expected ranges and fails.
        int best = minLag;
        while (best < maxLag && !(score[best] >= 0.85 * top && score[best] >= score[best - 1] && score[best] >= score[best + 1])) best++;
        Assert.InRange(44100f / best, firingHz * 0.95f, firingHz * 1.05f);
    }

    [Fact]
    public void Every_name_is_covered_here_and_clips_come_out_the_same_every_time()
    {
        var covered = Clips().Select(row => (string)row[0]).ToHashSet();
        // Both sides are sorted because only the set of names matters, not its order.
        Assert.Equal(covered.Order(), ClipSynth.Names.Order());
        Assert.Equal(Samples(ClipSynth.TyreRolling(2)), Fresh("tyre-2"));
        Assert.Equal(Samples(ClipSynth.Hit(1)), Fresh("hit-1"));
        Assert.Null(ClipSynth.ByName("no-such-clip"));
    }

    [Fact]
    public async Task Clips_made_at_start_up_on_a_worker_are_the_clips_made_afresh()
    {
        // The time limit turns a stuck worker into a failure instead of a hang.
        await ContentWarmUp.Start().WaitAsync(TimeSpan.FromSeconds(60));
        foreach (var name in ClipSynth.Names) Assert.Equal(Fresh(name), Samples(ByName(name)));
    }

    [Fact]
    public void Clips_are_made_once_and_variants_wrap()
    {
        Assert.Same(ClipSynth.Engine(EngineHum.Idle), ClipSynth.Engine(EngineHum.Idle));
        // Indices wrap in both directions. A bare % in C# keeps the sign, so -1 would stay -1 and
        // not reach the last variant.
        Assert.Same(ClipSynth.Hit(1), ClipSynth.Hit(1 + ClipSynth.HitVariants));
        Assert.Same(ClipSynth.TyreRolling(-1), ClipSynth.TyreRolling(ClipSynth.TyreVariants - 1));
        Assert.NotSame(ClipSynth.Hit(0), ClipSynth.Hit(1));
        Assert.Equal("engine-idle", ClipSynth.Engine(EngineHum.Idle).Name);
    }
}
