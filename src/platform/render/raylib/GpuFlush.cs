using System.Runtime.InteropServices;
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
        // raylib's own loader holds the entry point of the context it made
        if (NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var raylib)
            && NativeLibrary.TryGetExport(raylib, "glad_glFlush", out var slot) && *(nint*)slot != 0)
            return (delegate* unmanaged<void>)*(nint*)slot;
        string[] system = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var name in system)
            if (NativeLibrary.TryLoad(name, out var gl) && NativeLibrary.TryGetExport(gl, "glFlush", out var entry))
                return (delegate* unmanaged<void>)entry;
        Log.Warn("glFlush not found; a frame is handed to the driver only when it is shown");
        return null;
    }
}
