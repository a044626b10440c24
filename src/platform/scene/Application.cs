namespace Gravelpeak.Platform.Scene;

/// <summary>The running program: quitting, pausing and where its files live.</summary>
public static class Application
{
    static string? _persistentDataPath;

    /// <summary>Whose files, fonts and usage text these are; the program sets it before anything reads them.</summary>
    public static AppIdentity Identity { get; set; } = AppIdentity.Unnamed;

    /// <summary>Folder of the profile store and the log; the host sets it from --profile, else the identity's folder.</summary>
    public static string PersistentDataPath
    {
        get => _persistentDataPath ??= DefaultDataPath(Identity.DataFolder);
        set => _persistentDataPath = value;
    }

    public static bool IsHeadless { get; set; }

    /// <summary>Frame cap the host honours when vsync is off; -1 leaves it to the display.</summary>
    public static int TargetFrameRate { get; set; } = -1;

    public static string Version => typeof(Application).Assembly.GetName().Version?.ToString() ?? "0";

    public static void Quit() => Runtime.Current.QuitRequested = true;

    /// <summary>$XDG_DATA_HOME/folder (else ~/.local/share/folder), %APPDATA%\folder on Windows, Application Support/folder on macOS.</summary>
    public static string DefaultDataPath(string folder)
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string baseDir;
        if (OperatingSystem.IsWindows()) baseDir = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        else if (OperatingSystem.IsMacOS()) baseDir = Path.Combine(home, "Library", "Application Support");
        else baseDir = Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } xdg ? xdg : Path.Combine(home, ".local", "share");
        if (string.IsNullOrEmpty(baseDir)) baseDir = Path.GetTempPath();
        return Path.Combine(baseDir, folder);
    }
}
