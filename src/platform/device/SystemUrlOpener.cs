using System.Diagnostics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Device;

/// <summary>Hands an address to the desktop's opener (xdg-open, open, or the Windows shell) without a command shell in between.</summary>
internal static class SystemUrlOpener
{
    public static void Open(string address)
    {
        if (Application.IsHeadless || (OperatingSystem.IsLinux() && !HasDesktopSession()))
        {
            Log.Info($"no desktop session, not opening {address}");
            return;
        }
        ProcessStartInfo info;
        if (OperatingSystem.IsWindows())
        {
            // ShellExecute takes the address as one document name; "cmd /c start" would parse & and ^ in it
            info = new ProcessStartInfo(address) { UseShellExecute = true };
        }
        else
        {
            info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            info.ArgumentList.Add(address);
        }
        using var process = Process.Start(info);
        Log.Info($"opened {address}");
    }

    static bool HasDesktopSession()
        => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
           || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
