using System.Runtime.InteropServices;

namespace Gravelpeak.Platform.Device;

/// <summary>
/// The C heap the native libraries draw from (the software rasteriser above all: its textures, buffers and
/// compiled shaders). Left alone, glibc raises its bound for blocks with pages of their own after the first
/// large frees, so a course's load leaves megabytes of holes the heap keeps resident; with a fixed bound large
/// blocks go back as they are freed, and once a scene is live the holes left between small ones go back on a
/// worker. Only glibc has these knobs; elsewhere, and in headless runs, nothing changes.
/// </summary>
public static partial class NativeHeap
{
    const int TrimThresholdOption = -1, MmapThresholdOption = -3;
    // the rasteriser's per-frame blocks (bins, vertex buffers) stay below both: they are reused, not faulted in each frame
    const int OwnPagesFrom = 256 * 1024;
    const int TrimTopFrom = 32 * 1024 * 1024;

    static volatile bool _tuned;
    static int _trimming;

    /// <summary>Fixes the heap's bounds; call before the window opens, so the rasteriser's blocks follow them.</summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _tuned = mallopt(MmapThresholdOption, OwnPagesFrom) == 1 & mallopt(TrimThresholdOption, TrimTopFrom) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _tuned = false; }
    }

    /// <summary>Gives the heap's free pages back on a worker (one trim at a time); nothing unless <see cref="Tune"/> took.</summary>
    public static void TrimSoon()
    {
        if (!_tuned || Interlocked.Exchange(ref _trimming, 1) == 1) return;
        ThreadPool.UnsafeQueueUserWorkItem(static _ =>
        {
            try { malloc_trim(0); }
            finally { Volatile.Write(ref _trimming, 0); }
        }, null);
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
