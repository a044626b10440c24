using System.Runtime.InteropServices;

namespace Gravelpeak.Platform.Device;

/// <summary>
/// The C heap the native libraries draw from (the software rasteriser above all: its textures, buffers and
/// compiled shaders). A course's load frees megabytes of it in holes between blocks still in use, which glibc
/// keeps resident; once a scene is live those free pages go back, on a worker. Only glibc can; elsewhere, and
/// in headless runs, nothing happens.
/// </summary>
public static partial class NativeHeap
{
    static volatile bool _enabled;
    static int _trimming;

    /// <summary>Lets <see cref="TrimSoon"/> work; the window turns it on as it opens.</summary>
    public static void Enable() => _enabled = OperatingSystem.IsLinux();

    /// <summary>Gives the heap's free pages back on a worker, one trim at a time.</summary>
    public static void TrimSoon()
    {
        if (!_enabled || Interlocked.Exchange(ref _trimming, 1) == 1) return;
        ThreadPool.UnsafeQueueUserWorkItem(static _ =>
        {
            try { malloc_trim(0); }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _enabled = false; }
            finally { Volatile.Write(ref _trimming, 0); }
        }, null);
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
