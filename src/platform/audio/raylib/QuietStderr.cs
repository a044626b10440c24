using System.Runtime.InteropServices;

namespace Gravelpeak.Platform.Audio.Raylib;

/// <summary>
/// Runs a native call with the process's error output sent to /dev/null: the sound library's device probe
/// writes its own failures there line by line, which the game reports in one line of its own.
/// </summary>
internal static partial class QuietStderr
{
    const int StderrFd = 2, WriteOnly = 1;

    public static void Run(Action call)
    {
        int saved = -1;
        if (!OperatingSystem.IsWindows())
        {
            try
            {
                Console.Error.Flush();
                int sink = open("/dev/null", WriteOnly);
                if (sink >= 0)
                {
                    saved = dup(StderrFd);
                    if (saved >= 0) dup2(sink, StderrFd);
                    close(sink);
                }
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { saved = -1; }
        }
        try { call(); }
        finally
        {
            if (saved >= 0)
            {
                dup2(saved, StderrFd);
                close(saved);
            }
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int dup2(int fd, int target);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int close(int fd);
}
