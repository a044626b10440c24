/*
 * Parses the command line of the drawing cases and runs one child process per quality level. In
 * the parent, the parsed options go to RunChildren, which starts the same program again with
 * --child and a single --quality; the child sees Child set and measures in its own process. All
 * settings are passed on explicitly, so a child does not depend on the defaults.
 */
using System.Diagnostics;
using System.Globalization;
using Gravelpeak.Platform.Render;

namespace Gravelpeak.Bench;

/// <summary>Options shared by the drawing cases, and the child processes they run in (one per quality level).</summary>
sealed record FrameOptions(int Scene, int Width, int Height, int[] Qualities, int Frames, double WarmUpSeconds, bool Child)
{
    public int Quality => Qualities[0];

    public static bool TryParse(string name, string[] args, out FrameOptions o)
    {
        var inv = CultureInfo.InvariantCulture;
        // Without --quality the list holds every level; FrameBareCase takes a list of four as no
        // choice made and runs level 1 alone.
        o = new FrameOptions(1, 1280, 720, [.. Enumerable.Range(0, QualitySettings.Levels.Count)], 600, 8, false);
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--scene" when i + 1 < args.Length: o = o with { Scene = int.Parse(args[++i], inv) }; break;
                // The pattern only peeks at the value, so i is advanced by hand; 800x600x2 splits
                // into three parts and ends as an unknown option.
                case "--size" when i + 1 < args.Length && args[i + 1].Split('x') is [var w, var h]:
                    o = o with { Width = int.Parse(w, inv), Height = int.Parse(h, inv) }; i++; break;
                case "--quality" when i + 1 < args.Length: o = o with { Qualities = [int.Parse(args[++i], inv)] }; break;
                case "--frames" when i + 1 < args.Length: o = o with { Frames = int.Parse(args[++i], inv) }; break;
                case "--warmup" when i + 1 < args.Length: o = o with { WarmUpSeconds = double.Parse(args[++i], inv) }; break;
                case "--child": o = o with { Child = true }; break;
                default: Console.Error.WriteLine($"{name}: unknown option {args[i]}"); return false;
            }
        }
        return true;
    }

    public static int RunChildren(string name, FrameOptions o)
    {
        var inv = CultureInfo.InvariantCulture;
        int failures = 0;
        foreach (int level in o.Qualities)
        {
            using var p = Process.Start(SelfCommand.Start([name, "--child", "--scene", o.Scene.ToString(inv), "--size", $"{o.Width}x{o.Height}",
                "--quality", level.ToString(inv), "--frames", o.Frames.ToString(inv), "--warmup", o.WarmUpSeconds.ToString(inv)]))!;
            // Reading to the end before waiting keeps a child from blocking on a full pipe.
            string output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            // native libraries print their own notes on stdout; only the figures go on
            foreach (var line in output.Split('\n').Where(l => l.StartsWith('{'))) Console.WriteLine(line.TrimEnd());
            // A failed level is reported and the remaining levels still run.
            if (p.ExitCode != 0) { failures++; Console.Error.WriteLine($"{name}: quality {level} failed with exit code {p.ExitCode}"); }
        }
        return failures == 0 ? 0 : 1;
    }
}
