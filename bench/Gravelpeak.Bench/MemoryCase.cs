using System.Diagnostics;
using System.Globalization;
using Gravelpeak.Content;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Bench;

/// <summary>
/// The process's peak resident memory (the kernel's high-water mark) in a 1280x720 window after ten seconds
/// of the menu, then after thirty seconds driving a course, one process:
/// {"case":"memory","where":"menu","peak_rss_mib":…} and {"case":"memory","where":"course","scene":1,"peak_rss_mib":…}.
/// Without a display it starts itself under Xvfb. Options: --scene N (default 1), --quality N (default 1).
/// </summary>
public sealed class MemoryCase : IBenchCase
{
    public string Name => "memory";

    public int Run(string[] args)
    {
        int scene = 1, quality = 1; bool child = false;
        var inv = CultureInfo.InvariantCulture;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--scene" when i + 1 < args.Length: scene = int.Parse(args[++i], inv); break;
                case "--quality" when i + 1 < args.Length: quality = int.Parse(args[++i], inv); break;
                case "--child": child = true; break;
                default: Console.Error.WriteLine($"memory: unknown option {args[i]}"); return 2;
            }
        }
        if (child) return Measure(scene, quality);
        using var p = Process.Start(SelfCommand.Start(["memory", "--child", "--scene", scene.ToString(inv), "--quality", quality.ToString(inv)]))!;
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        foreach (var line in output.Split('\n').Where(l => l.StartsWith('{'))) Console.WriteLine(line.TrimEnd());
        return p.ExitCode;
    }

    static int Measure(int scene, int quality)
    {
        Log.MinimumLevel = LogLevel.Warning;
        var rt = Runtime.Reset();
        GameRandom.Seed(1);
        GameScenes.Register(rt.Scenes);
        CourseDrive.FirstStartProfile(scene, quality);
        QualitySettings.SetQualityLevel(quality);
        using var backend = new RaylibWindowBackend(new HostOptions { Width = 1280, Height = 720 });
        void Frame() { backend.BeginFrame(); rt.Frame(1f / 60f); backend.EndFrame(); }
        rt.Scenes.LoadNow(GameScenes.FirstScene);
        for (int i = 0; i < 600; i++) Frame();
        Print($"{{\"case\":\"memory\",\"where\":\"menu\",\"peak_rss_mib\":{PeakMiB():F0},{Managed()}}}");
        var drive = CourseDrive.Start(scene, Frame);
        for (int i = 0; i < 1800; i++) { drive.Steer(); Frame(); }
        Print($"{{\"case\":\"memory\",\"where\":\"course\",\"scene\":{scene},\"peak_rss_mib\":{PeakMiB():F0},{Managed()}}}");
        return 0;
    }

    static void Print(FormattableString line) => Console.WriteLine(line.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Where the memory is: the managed heap the collector has committed, the resident size now, and that size
    /// split as the kernel keeps it (anonymous: heaps, buffers, stacks; file: the code of the libraries; shared:
    /// the compiled code, mapped twice, and the window's buffers).
    /// </summary>
    static string Managed()
    {
        var gc = GC.GetGCMemoryInfo();
        return string.Create(CultureInfo.InvariantCulture,
            $"\"managed_committed_mib\":{gc.TotalCommittedBytes / 1048576.0:F0},\"managed_heap_mib\":{gc.HeapSizeBytes / 1048576.0:F0},\"rss_mib\":{Environment.WorkingSet / 1048576.0:F0},\"rss_anon_mib\":{StatusMiB("RssAnon:"):F0},\"rss_file_mib\":{StatusMiB("RssFile:"):F0},\"rss_shared_mib\":{StatusMiB("RssShmem:"):F0}");
    }

    /// <summary>A size from /proc/self/status in MiB, or -1 where there is none.</summary>
    static double StatusMiB(string field)
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status)) return -1;
        foreach (var line in File.ReadLines(status))
            if (line.StartsWith(field, StringComparison.Ordinal))
                return double.Parse(line[field.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
        return -1;
    }

    /// <summary>VmHWM from /proc, where there is one; else the runtime's own peak working set.</summary>
    static double PeakMiB()
    {
        double peak = StatusMiB("VmHWM:");
        return peak >= 0 ? peak : Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
    }
}
