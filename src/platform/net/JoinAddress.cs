using System.Globalization;

namespace Gravelpeak.Platform.Net;

/// <summary>Where to join: a host name or IPv4 address and a port, read from "ADDR" or "ADDR:PORT".</summary>
public readonly record struct JoinAddress(string Host, int Port)
{
    /// <summary>Reads <paramref name="text"/>; without a port <paramref name="defaultPort"/> is used. False for an empty address or a port outside 1-65535.</summary>
    public static bool TryParse(string? text, int defaultPort, out JoinAddress address)
    {
        address = default;
        text = text?.Trim();
        if (string.IsNullOrEmpty(text)) return false;
        string host = text;
        int port = defaultPort;
        int colon = text.LastIndexOf(':');
        if (colon >= 0)
        {
            host = text[..colon];
            if (!int.TryParse(text.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out port)) return false;
        }
        if (host.Length == 0 || host.Contains(':') || port is < 1 or > 65535) return false;
        address = new JoinAddress(host, port);
        return true;
    }

    public override string ToString() => $"{Host}:{Port}";
}
