using Gravelpeak.Platform.Scene;
using Raylib_cs;

namespace Gravelpeak.Platform.Render.Raylib;

/// <summary>
/// glFlush: hands the draws queued so far to the driver without waiting for them. A software rasteriser
/// only starts shading at a flush, so a few flushes through the frame let its threads shade the first draws
/// while this thread submits the rest, instead of all of it after the frame's last draw; a GPU's driver just
/// sends its commands a little earlier.
/// </summary>
internal static unsafe class GpuFlush
{
    static readonly delegate* unmanaged<void> Gl = Find();

    public static void Now()
    {
        Rlgl.DrawRenderBatchActive();
        if (Gl != null) Gl();
    }

    static delegate* unmanaged<void> Find()
    {
        var entry = GlEntryPoints.Find("glFlush");
        if (entry == 0) Log.Warn("glFlush not found; a frame is handed to the driver only when it is shown");
        return (delegate* unmanaged<void>)entry;
    }
}
