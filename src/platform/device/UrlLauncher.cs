using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Device;

/// <summary>Opens a web page in the OS's handler. Only http and https addresses with a host and without user info are opened.</summary>
public static class UrlLauncher
{
    const int MaxLength = 2048;

    /// <summary>What opens an accepted address; tests replace it so that no browser starts.</summary>
    public static Action<string> Opener { get; set; } = SystemUrlOpener.Open;

    /// <summary>Opens the address when it is acceptable; false (and a log line) when it is refused.</summary>
    public static bool OpenURL(string? address)
    {
        if (!IsAcceptable(address))
        {
            Log.Warn($"refused to open address '{Printable(address)}'");
            return false;
        }
        try { Opener(address!); }
        catch (Exception e)
        {
            Log.Warn($"opening {address} failed: {e.Message}");
            return false;
        }
        return true;
    }

    /// <summary>True for an http(s) address with a host and no user info (no "user@host"), made only of URL characters.</summary>
    public static bool IsAcceptable(string? address)
    {
        if (string.IsNullOrEmpty(address) || address.Length > MaxLength) return false;
        foreach (char c in address) if (!IsUrlChar(c)) return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme is not ("http" or "https")) return false;
        if (!address.Contains("://", StringComparison.Ordinal) || uri.Host.Length == 0) return false;
        // "https://bank.example@evil.example" shows one host and opens another
        return uri.UserInfo.Length == 0 && !Authority(address).Contains('@');
    }

    static string Authority(string address)
    {
        int start = address.IndexOf("://", StringComparison.Ordinal) + 3;
        int end = address.IndexOfAny(['/', '?', '#'], start);
        return end < 0 ? address[start..] : address[start..end];
    }

    // RFC 3986 unreserved, reserved and '%': no spaces, quotes, backslashes or control characters
    static bool IsUrlChar(char c) => char.IsAsciiLetterOrDigit(c) || "-._~:/?#[]@!$&'()*+,;=%".Contains(c);

    static string Printable(string? s)
    {
        if (s is null) return "";
        var chars = s.Take(120).Select(c => char.IsControl(c) ? '?' : c).ToArray();
        return new string(chars);
    }
}
