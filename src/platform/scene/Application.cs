namespace Gravelpeak.Platform.Scene;

/// <summary>The running program: quitting, pausing and where its files live.</summary>
public static class Application
{
    /// <summary>Folder of the profile store and the log; the host sets it from --profile.</summary>
    public static string PersistentDataPath { get; set; } = DefaultDataPath();

    public static bool IsHeadless { get; set; }

    /// <summary>Frame cap the host honours when vsync is off; -1 leaves it to the display.</summary>
    public static int TargetFrameRate { get; set; } = -1;

    public static string Version => typeof(Application).Assembly.GetName().Version?.ToString() ?? "0";

    public static void Quit() => Runtime.Current.QuitRequested = true;

    public static string DefaultDataPath()
    {
        string baseDir = Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } xdg
            ? xdg
            : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(baseDir)) baseDir = Path.Combine(Path.GetTempPath(), "gravelpeak2-data");
        return Path.Combine(baseDir, "Gravelpeak2");
    }
}
