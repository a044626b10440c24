using Gravelpeak.Platform.Scene;
using LiteNetLib;

namespace Gravelpeak.Platform.Net;

/// <summary>The network library's own lines, into our log at debug level: what matters to the player is said by the room.</summary>
internal sealed class LibraryLog : INetLogger
{
    public void WriteNet(NetLogLevel level, string str, params object[] args)
    {
        try { Log.Debug("net library: " + (args.Length == 0 ? str : string.Format(System.Globalization.CultureInfo.InvariantCulture, str, args))); }
        catch (FormatException) { Log.Debug("net library: " + str); }
    }
}
