using System.Globalization;

namespace Gravelpeak.Platform.Host;

/// <summary>
/// Where the screenshot key saves: the user's pictures folder ($XDG_PICTURES_DIR, the XDG user-dirs file,
/// else ~/Pictures; My Pictures on Windows) under a folder named after the program, one new file a press.
/// </summary>
public static class PictureShots
{
    /// <summary>How long the note naming the saved file stays on screen, in seconds.</summary>
    public const float NoteSeconds = 4f;

    /// <summary>The note shown after a save, given the saved file's path; the game puts it in the player's language.</summary>
    public static Func<string, string> Note { get; set; } = path => "Screenshot saved: " + path;

    /// <summary>The folder the key saves into; <paramref name="environment"/> stands in for the process environment in tests.</summary>
    public static string Folder(string programName, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        return Path.Combine(PicturesRoot(environment), Safe(programName));
    }

    /// <summary>A file name in <paramref name="folder"/> that does not exist yet, from the time of the press.</summary>
    public static string NextPath(string folder, DateTime now)
    {
        string stem = now.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture);
        string path = Path.Combine(folder, stem + ".png");
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(folder, stem + "-" + n.ToString(CultureInfo.InvariantCulture) + ".png");
        return path;
    }

    static string PicturesRoot(Func<string, string?> env)
    {
        string home = env("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
            return Environment.GetFolderPath(Environment.SpecialFolder.MyPictures) is { Length: > 0 } mine ? mine : Path.Combine(home, "Pictures");
        if (Expand(env("XDG_PICTURES_DIR"), home) is { } direct) return direct;
        string config = env("XDG_CONFIG_HOME") is { Length: > 0 } c ? c : Path.Combine(home, ".config");
        if (FromUserDirs(Path.Combine(config, "user-dirs.dirs"), home) is { } listed) return listed;
        return Path.Combine(home, "Pictures");
    }

    /// <summary>The XDG_PICTURES_DIR line of a user-dirs file: XDG_PICTURES_DIR="$HOME/Pictures".</summary>
    static string? FromUserDirs(string file, string home)
    {
        try
        {
            if (!File.Exists(file)) return null;
            foreach (var raw in File.ReadLines(file))
            {
                var line = raw.Trim();
                if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
                return Expand(line["XDG_PICTURES_DIR=".Length..].Trim().Trim('"'), home);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Scene.Log.WarnOnce("user-dirs", $"{file}: unreadable ({e.Message})");
        }
        return null;
    }

    /// <summary>A usable absolute folder, $HOME expanded; the home folder itself does not count (user-dirs' way of saying "none").</summary>
    static string? Expand(string? value, string home)
    {
        if (string.IsNullOrWhiteSpace(value)) return null;
        string path = value.Replace("$HOME", home, StringComparison.Ordinal);
        if (path.StartsWith('~')) path = home + path[1..];
        if (!Path.IsPathRooted(path)) return null;
        return Path.TrimEndingDirectorySeparator(path) == Path.TrimEndingDirectorySeparator(home) ? null : path;
    }

    static string Safe(string name)
    {
        var bad = Path.GetInvalidFileNameChars();
        var cleaned = new string(name.Select(ch => bad.Contains(ch) ? '_' : ch).ToArray()).Trim();
        return cleaned.Length > 0 ? cleaned : "screenshots";
    }
}
