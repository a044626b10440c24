using System.Diagnostics;
using System.Globalization;
using Gravelpeak.Bench.Bare;
using Gravelpeak.Content;
using Gravelpeak.Content.Courses;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Bench;

/// <summary>
/// A course driven along its track in a window with vsync off, against the bare scene (frame-bare's terrain,
/// truck and cargo straight on Raylib-cs) drawn in the same window from the same eye, the two interleaved in
/// blocks of 30 frames. One line per quality level: {"case":"frame","scene":1,"width":1280,"height":720,
/// "quality":1,"median_ms":…,"p99_ms":…,"alloc_bytes_per_frame":…,"bare_median_ms":…,"vs_bare":…}.
/// Without a display it starts itself under Xvfb; each level runs in its own process, because multisampling
/// is fixed when the window opens. Options: --scene N (a course, default 1), --size WxH (default 1280x720),
/// --quality N (one level; default all), --frames N each side (default 600), --warmup SECONDS (default 8).
/// </summary>
public sealed class FrameCase : IBenchCase
{
    public string Name => "frame";

    const int Block = 30;

    public int Run(string[] args)
    {
        if (!FrameOptions.TryParse(Name, args, out var o)) return 2;
        if (o.Child) return Measure(o, bareOnly: false);
        return FrameOptions.RunChildren(Name, o);
    }

    /// <summary>Opens the window and the course; returns the frame that runs the game and the bare scene built on the course's ground.</summary>
    internal static (RaylibWindowBackend backend, CourseDrive drive, BareFrameScene bare) Open(FrameOptions o)
    {
        Log.MinimumLevel = LogLevel.Warning;
        var rt = Runtime.Reset();
        GameRandom.Seed(1);
        GameScenes.Register(rt.Scenes);
        CourseDrive.FirstStartProfile(o.Scene, o.Quality);
        QualitySettings.SetQualityLevel(o.Quality);
        var backend = new RaylibWindowBackend(new HostOptions { Width = o.Width, Height = o.Height }, vsync: false);
        var drive = CourseDrive.Start(o.Scene, () => OurFrame(backend, rt));
        var bare = new BareFrameScene(CourseScenes.LastBuilt!.Field);
        return (backend, drive, bare);
    }

    internal static void OurFrame(RaylibWindowBackend backend, Runtime rt)
    {
        backend.BeginFrame();
        rt.Frame(1f / 60f);
        backend.EndFrame();
    }

    /// <summary>The bare scene from the game's camera of this moment, the truck where the game's is.</summary>
    internal static void BareFrame(BareFrameScene bare)
    {
        var cam = Camera.Main;
        var eye = cam?.Transform.Position ?? System.Numerics.Vector3.Zero;
        var target = eye + (cam?.Transform.Forward ?? System.Numerics.Vector3.UnitZ);
        var truck = CourseScenes.LastBuilt?.Level.PlayerTruck?.MainMesh?.Transform;
        bare.Draw(eye, target, cam?.FieldOfView ?? 60f, cam?.FarClipPlane ?? 1000f,
            truck?.Position ?? eye + (target - eye) * 10f, truck?.Rotation ?? System.Numerics.Quaternion.Identity);
    }

    internal static int Measure(FrameOptions o, bool bareOnly)
    {
        var (backend, drive, bare) = Open(o);
        using var _ = backend;
        using var __ = bare;
        var rt = Runtime.Current;
        var ours = new List<double>(o.Frames);
        var theirs = new List<double>(o.Frames);
        long allocated = 0;
        var clock = Stopwatch.StartNew();
        // tiered compilation keeps the first seconds slow
        while (clock.Elapsed.TotalSeconds < o.WarmUpSeconds)
        {
            drive.Steer();
            OurFrame(backend, rt);
            BareFrame(bare);
        }
        while (theirs.Count < o.Frames)
        {
            if (!bareOnly)
                for (int i = 0; i < Block; i++)
                {
                    drive.Steer();
                    long bytes = GC.GetAllocatedBytesForCurrentThread();
                    long t0 = Stopwatch.GetTimestamp();
                    OurFrame(backend, rt);
                    ours.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
                    allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
                }
            else
            {
                // the scene moves on between blocks as it does in the interleaved run
                for (int i = 0; i < Block; i++) { drive.Steer(); rt.Frame(1f / 60f); }
            }
            for (int i = 0; i < Block; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                BareFrame(bare);
                theirs.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            }
        }
        var inv = CultureInfo.InvariantCulture;
        double bareMedian = Stats.Median(theirs);
        if (bareOnly)
        {
            Console.WriteLine(string.Create(inv,
                $"{{\"case\":\"frame-bare\",\"scene\":{o.Scene},\"width\":{Screen.Width},\"height\":{Screen.Height},\"median_ms\":{bareMedian:F2},\"p99_ms\":{Stats.Percentile(theirs, 0.99):F2},\"frames\":{theirs.Count}}}"));
            return 0;
        }
        double median = Stats.Median(ours);
        Console.WriteLine(string.Create(inv,
            $"{{\"case\":\"frame\",\"scene\":{o.Scene},\"width\":{Screen.Width},\"height\":{Screen.Height},\"quality\":{o.Quality},\"median_ms\":{median:F2},\"p99_ms\":{Stats.Percentile(ours, 0.99):F2},\"alloc_bytes_per_frame\":{(double)allocated / ours.Count:F1},\"bare_median_ms\":{bareMedian:F2},\"vs_bare\":{median / bareMedian:F3},\"frames\":{ours.Count},\"draw_calls\":{backend.DrawCalls},\"particles\":{RenderSystem.Current.LiveParticles},\"progress\":{drive.Progress:F3}}}"));
        return 0;
    }
}
