/*
 * Times three sound workloads and prints their figures as JSON. Run turns the log's console output
 * off, times each clip's synthesis, then mixing at 8, 32 and 64 voices, then the audio system with
 * 40 sources. The last two cases build a harness and a listener before Sources fills the scene.
 * All timing goes through Measure, which works in milliseconds and warms up first; the microsecond
 * figures are multiplied by 1000 only when printed.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Gravelpeak.Content.Sounds;
using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Bench;

/// <summary>
/// Sound costs, headless: making each synthesised clip, mixing N voices whose pitch changes every frame
/// (one 1024-frame device buffer at 48 kHz), and the audio system's per-frame work with 40 sources.
/// One JSON line per figure; options: --warmup SECONDS (default 3).
/// </summary>
public sealed class AudioCase : IBenchCase
{
    public string Name => "audio";

    public int Run(string[] args)
    {
        double warmup = 3;
        // The bound check ignores a trailing --warmup with no value, and unknown options are
        // skipped; text that is not a number throws.
        for (int i = 0; i < args.Length; i++)
            if (args[i] == "--warmup" && i + 1 < args.Length) warmup = double.Parse(args[++i], CultureInfo.InvariantCulture);
        Log.ToConsole = false;

        foreach (var name in ClipSynth.Names.Order())
        {
            // Each clip gets a twentieth of the warm-up, 0.15 s at the default, because the loop
            // pays it once per clip.
            var times = Measure(() => ClipSynth.Synthesize(name), runs: 7, warmup / 20);
            Emit($"\"part\":\"synth\",\"clip\":\"{name}\",\"median_ms\":{F(Stats.Median(times))}");
        }
        foreach (int voices in new[] { 8, 32, 64 }) MixCase(voices, warmup);
        SystemCase(40, warmup);
        return 0;
    }

    static void MixCase(int voices, double warmup)
    {
        var h = new HeadlessHarness();
        new GameObject("ears").AddComponent<AudioListener>();
        new GameObject("zone").AddComponent<AudioReverbZone>().ReverbPreset = AudioReverbPreset.Forest;
        var sources = Sources(voices);
        var mixer = new SoftwareMixer(48000);
        var buffer = new float[1024 * 2];
        int frame = 0;
        // Only Render sits between the two timestamps. Changing pitch, stepping the scene and
        // publishing the frame are needed to give the mixer fresh input, but their cost stays out
        // of the figure.
        var times = Measure(() =>
        {
            foreach (var s in sources) s.Pitch = 1f + 0.3f * MathF.Sin(frame * 0.1f);
            frame++;
            h.StepFrames(1);
            mixer.Publish(AudioSystem.Current.LastFrame);
            var t = Stopwatch.GetTimestamp();
            mixer.Render(buffer);
            return Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }, runs: 600, warmup);
        double median = Stats.Median(times);
        // The buffer lasts 21.33 ms, so a median of 2.133 ms prints a share of 0.1; above 1 the
        // mixer could not keep up.
        double budget = 1024 / 48000.0 * 1000;
        Emit($"\"part\":\"mix\",\"voices\":{voices},\"buffer_frames\":1024,\"median_us\":{F(median * 1000)},\"p99_us\":{F(Stats.Percentile(times, 0.99) * 1000)},\"share_of_real_time\":{F(median / budget)}");
    }

    static void SystemCase(int count, double warmup)
    {
        var h = new HeadlessHarness();
        new GameObject("ears").AddComponent<AudioListener>();
        Sources(count);
        var system = AudioSystem.Current;
        var times = Measure(() =>
        {
            var t = Stopwatch.GetTimestamp();
            system.Render();
            return Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }, runs: 2000, warmup);
        Emit($"\"part\":\"system_frame\",\"sources\":{count},\"median_us\":{F(Stats.Median(times) * 1000)},\"p99_us\":{F(Stats.Percentile(times, 0.99) * 1000)}");
        // Nothing else uses the harness after it is built, so this keeps it from being collected
        // during the timed runs.
        GC.KeepAlive(h);
    }

    static List<AudioSource> Sources(int count)
    {
        var list = new List<AudioSource>();
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject("s" + i);
            // Places x from -3 to 3 and z from 2 to 6; the pattern repeats after 35 sources.
            go.Transform.Position = new Vector3(i % 7 - 3, 0, i % 5 + 2);
            var s = go.AddComponent<AudioSource>();
            s.PlayOnAwake = false;
            s.Clip = i % 3 == 0 ? ClipSynth.TyreRolling(i) : ClipSynth.Engine((EngineHum)(i % 4));
            s.Loop = true;
            s.SpatialBlend = 1f;
            s.MinDistance = 10f;
            s.Volume = 0.3f;
            s.Play();
            list.Add(s);
        }
        return list;
    }

    /// <summary>
    /// Times the whole of an action. Lambdas that return a double bind to the other overload and do
    /// their own timing.
    /// </summary>
    static List<double> Measure(Action work, int runs, double warmupSeconds)
        => Measure(() => { var t = Stopwatch.GetTimestamp(); work(); return Stopwatch.GetElapsedTime(t).TotalMilliseconds; }, runs, warmupSeconds);

    static List<double> Measure(Func<double> timedWork, int runs, double warmupSeconds)
    {
        var until = Stopwatch.StartNew();
        // Runs the work at least once, even with a zero warm-up, so first-call costs such as JIT
        // stay out of the list.
        do timedWork(); while (until.Elapsed.TotalSeconds < warmupSeconds);
        var times = new List<double>(runs);
        for (int i = 0; i < runs; i++) times.Add(timedWork());
        return times;
    }

    /// <summary>
    /// The invariant culture keeps a dot as the decimal mark, without which the JSON would break on
    /// some systems.
    /// </summary>
    static string F(double v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    static void Emit(string fields) => Console.WriteLine("{\"case\":\"audio\"," + fields + "}");
}
