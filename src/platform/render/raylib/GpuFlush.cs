using Gravelpeak.Platform.Scene;
using Raylib_cs;

namespace Gravelpeak.Platform.Render.Raylib;

/// <summary>
/// glFlush: hands the draws queued so far to the driver without waiting for them. A software rasteriser
/// only starts shading at a flush, so a few flushes through the frame let its threads shade the first draws
/// while this thread submits the rest, instead of all of it after the frame's last draw; a GPU's driver just
/// sends its commands a little earlier.
/// Each flush also waits for the one <see cref="Ahead"/> flushes before it to be drawn: a software rasteriser
/// holds every flushed piece in memory (its triangles binned, a copy of the draw state per draw) until it has
/// shaded it, and when this thread submits faster than it shades, a whole frame of pieces piled up (~15 MiB
/// at 720p). The rasteriser still has the pieces in between to work on, so it never waits for this thread.
/// </summary>
internal static unsafe class GpuFlush
{
    /// <summary>Flushed pieces the driver may hold unfinished; this thread waits before it hands over another.</summary>
    const int Ahead = 2;

    const int SyncGpuCommandsComplete = 0x9117, SyncFlushCommandsBit = 0x1;
    /// <summary>A piece never takes this long; a driver that lost its context does not hang the frame.</summary>
    const ulong WaitNanoseconds = 1_000_000_000;

    static readonly delegate* unmanaged<void> Gl = Find();
    static readonly delegate* unmanaged<int, int, nint> FenceSync = (delegate* unmanaged<int, int, nint>)GlEntryPoints.Find("glFenceSync");
    static readonly delegate* unmanaged<nint, int, ulong, int> ClientWaitSync = (delegate* unmanaged<nint, int, ulong, int>)GlEntryPoints.Find("glClientWaitSync");
    static readonly delegate* unmanaged<nint, void> DeleteSync = (delegate* unmanaged<nint, void>)GlEntryPoints.Find("glDeleteSync");
    static readonly bool Fences = FenceSync != null && ClientWaitSync != null && DeleteSync != null;

    static readonly nint[] Pieces = new nint[Ahead];
    static int _next;

    public static void Now()
    {
        Rlgl.DrawRenderBatchActive();
        if (Fences)
        {
            ref var oldest = ref Pieces[_next];
            if (oldest != 0) { ClientWaitSync(oldest, SyncFlushCommandsBit, WaitNanoseconds); DeleteSync(oldest); }
            oldest = FenceSync(SyncGpuCommandsComplete, 0);
            _next = (_next + 1) % Ahead;
        }
        if (Gl != null) Gl();
    }

    /// <summary>After the frame is shown, its pieces' fences go (a driver lets one still pending be deleted), so none outlives the frame or the window.</summary>
    public static void FrameShown()
    {
        if (!Fences) return;
        for (int i = 0; i < Pieces.Length; i++)
            if (Pieces[i] != 0) { DeleteSync(Pieces[i]); Pieces[i] = 0; }
        _next = 0;
    }

    static delegate* unmanaged<void> Find()
    {
        var entry = GlEntryPoints.Find("glFlush");
        if (entry == 0) Log.Warn("glFlush not found; a frame is handed to the driver only when it is shown");
        return (delegate* unmanaged<void>)entry;
    }
}
