/*
 * Shows a notification by starting an external program found on PATH, or writes it to the log when
 * headless or when the program is absent.
 */
using System.Diagnostics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Services;

/// <summary>The desktop notifier: notify-send where it exists, a log line otherwise. Arguments go as a list, never through a shell.</summary>
static class DesktopNotifier
{
    public static void Show(string title, string text)
    {
        if (Application.IsHeadless || FindOnPath("notify-send") is not { } exe)
        {
            Log.Info($"notification: {title} - {text}");
            return;
        }
        var start = new ProcessStartInfo(exe) { UseShellExecute = false };
        start.ArgumentList.Add("--app-name=" + title);
        // Ends the options, so a title or text that begins with a dash is taken as plain words.
        start.ArgumentList.Add("--");
        start.ArgumentList.Add(title);
        start.ArgumentList.Add(text);
        // Disposing releases only the handle; the program runs on and is not waited for.
        using var _ = Process.Start(start);
    }

    static string? FindOnPath(string name)
    {
        // The first directory holding the file wins; an unset PATH yields no directories.
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var full = Path.Combine(dir, name);
            if (File.Exists(full)) return full;
        }
        return null;
    }
}
