using System.Diagnostics;

namespace Gravelpeak.Bench;

/// <summary>Starts this bench again as a child process, under Xvfb when there is no display.</summary>
static class SelfCommand
{
    public static ProcessStartInfo Start(IEnumerable<string> args)
    {
        var exe = Environment.ProcessPath!;
        var all = new List<string>();
        // run through the dotnet host, the assembly comes first; run as its own executable, it does not
        if (Path.GetFileNameWithoutExtension(exe) == "dotnet") all.Add(typeof(SelfCommand).Assembly.Location);
        all.AddRange(args);
        bool needsDisplay = OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var psi = needsDisplay
            ? new ProcessStartInfo("xvfb-run", ["-a", "-s", "-screen 0 1920x1080x24", exe, .. all])
            : new ProcessStartInfo(exe, all);
        psi.RedirectStandardOutput = true;
        psi.UseShellExecute = false;
        return psi;
    }
}
