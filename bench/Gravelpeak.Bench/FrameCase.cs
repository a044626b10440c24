using System.Diagnostics;
using System.Globalization;
using Gravelpeak.Content;
using Gravelpeak.Content.Demo;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Bench;

/// <summary>
/// The demo scene drawn in a 1280x720 window with vsync off, one line per quality level:
/// {"case":"frame","quality":1,"median_ms":…,"p99_ms":…}. Without a display it starts itself under Xvfb;
/// each level runs in its own process, because multisampling is fixed when the window opens.
/// Options: --quality N (one level), --frames N (default 600), --warmup SECONDS (default 8).
/// </summary>
public sealed class FrameCase : IBenchCase
{
    public string Name => "frame";

    public int Run(string[] args)
    {
        int? quality = null; int frames = 600; double warmup = 8; bool child = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--quality" when i + 1 < args.Length: quality = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--frames" when i + 1 < args.Length: frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--warmup" when i + 1 < args.Length: warmup = double.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--child": child = true; break;
                default: Console.Error.WriteLine($"frame: unknown option {args[i]}"); return 2;
            }
        }
        if (child && quality is int q) return Measure(q, frames, warmup);

        int failures = 0;
        foreach (int level in quality is int only ? [only] : Enumerable.Range(0, QualitySettings.Levels.Count))
        {
            using var p = Process.Start(SelfCommand.Start(["frame", "--child", "--quality", level.ToString(CultureInfo.InvariantCulture),
                "--frames", frames.ToString(CultureInfo.InvariantCulture), "--warmup", warmup.ToString(CultureInfo.InvariantCulture)]))!;
            string output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            // native libraries print their own notes on stdout; only the figures go on
            foreach (var line in output.Split('\n').Where(l => l.StartsWith('{'))) Console.WriteLine(line.TrimEnd());
            if (p.ExitCode != 0) { failures++; Console.Error.WriteLine($"frame: quality {level} failed with exit code {p.ExitCode}"); }
        }
        return failures == 0 ? 0 : 1;
    }

    static int Measure(int quality, int frames, double warmupSeconds)
    {
        Log.MinimumLevel = LogLevel.Warning;
        var rt = Runtime.Reset();
        GameRandom.Seed(1);
        GameScenes.Register(rt.Scenes);
        QualitySettings.SetQualityLevel(quality);
        using var backend = new RaylibWindowBackend(new HostOptions { Width = 1280, Height = 720 }, vsync: false);
        rt.Scenes.LoadNow(DemoScene.BuildIndex);

        const float step = 1f / 60f;
        var clock = Stopwatch.StartNew();
        // tiered compilation keeps the first seconds slow
        while (clock.Elapsed.TotalSeconds < warmupSeconds) Frame(backend, rt, step);

        var samples = new List<double>(frames);
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            Frame(backend, rt, step);
            samples.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv,
            $"{{\"case\":\"frame\",\"quality\":{quality},\"median_ms\":{Stats.Median(samples):F2},\"p99_ms\":{Stats.Percentile(samples, 0.99):F2},\"frames\":{frames},\"width\":{Screen.Width},\"height\":{Screen.Height},\"draw_calls\":{backend.DrawCalls},\"particles\":{RenderSystem.Current.LiveParticles}}}"));
        return 0;
    }

    static void Frame(RaylibWindowBackend backend, Runtime rt, float dt)
    {
        backend.BeginFrame();
        rt.Frame(dt);
        backend.EndFrame();
    }
}
