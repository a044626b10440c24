using System.Runtime.InteropServices;

namespace Gravelpeak.Platform.Render.Raylib;

/// <summary>
/// The few OpenGL calls raylib does not wrap. raylib's own loader holds the entry points of the context it
/// made; the system GL library is the fallback. Zero when neither has the call.
/// </summary>
internal static unsafe class GlEntryPoints
{
    public static nint Find(string name)
    {
        if (NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var raylib)
            && NativeLibrary.TryGetExport(raylib, "glad_" + name, out var slot) && *(nint*)slot != 0)
            return *(nint*)slot;
        string[] system = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var lib in system)
            if (NativeLibrary.TryLoad(lib, out var gl) && NativeLibrary.TryGetExport(gl, name, out var entry))
                return entry;
        return 0;
    }
}
