namespace Gravelpeak.Platform.Host;

/// <summary>Whether a native window can be opened here (raylib aborts the process when it cannot).</summary>
public static class WindowSupport
{
    public static bool CanOpenWindow(out string reason)
    {
        reason = "";
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            reason = "no DISPLAY set (no X server to open a window on)";
            return false;
        }
        return true;
    }
}
