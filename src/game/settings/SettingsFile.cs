namespace Gravelpeak.Settings;

/// <summary>Reading the small settings files beside the game: a file larger than it may be is refused unread.</summary>
public static class SettingsFile
{
    /// <summary>A bigger file is not a handful of settings.</summary>
    public const int MaxBytes = 64 * 1024;

    /// <summary>The file's bytes, or false when it holds more than <see cref="MaxBytes"/>.</summary>
    public static bool TryReadSmall(string path, out byte[] bytes)
    {
        // counts the bytes really read: a device or a growing file may report any length
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        bytes = new byte[MaxBytes + 1];
        int filled = 0;
        while (filled < bytes.Length)
        {
            int n = fs.Read(bytes, filled, bytes.Length - filled);
            if (n == 0) break;
            filled += n;
        }
        if (filled > MaxBytes) return false;
        Array.Resize(ref bytes, filled);
        return true;
    }
}
