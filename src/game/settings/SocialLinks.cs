using System.Text.Json;
using Gravelpeak.Platform.Device;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Settings;

/// <summary>
/// The game's pages on the three social networks, opened by the settings' social buttons. They come from
/// links.json beside the game, so a page can move without a new build; an address missing from the file
/// or not one the address opener accepts keeps its default.
/// </summary>
public static class SocialLinks
{
    public const string FileName = "links.json";

    public const string DefaultFacebook = "https://www.facebook.com/gravelpeak2";
    public const string DefaultTwitter = "https://twitter.com/gravelpeak2";
    public const string DefaultYouTube = "https://www.youtube.com/@gravelpeak2";

    /// <summary>A bigger file is not a list of three addresses; it is refused unread.</summary>
    public const int MaxBytes = SettingsFile.MaxBytes;

    public static string Facebook { get; private set; } = DefaultFacebook;
    public static string Twitter { get; private set; } = DefaultTwitter;
    public static string YouTube { get; private set; } = DefaultYouTube;

    /// <summary>Reads the addresses from <paramref name="path"/>; a missing file keeps the defaults quietly, a broken one with a log line.</summary>
    public static void Load(string path)
    {
        (Facebook, Twitter, YouTube) = (DefaultFacebook, DefaultTwitter, DefaultYouTube);
        if (!File.Exists(path)) return;
        try
        {
            if (!SettingsFile.TryReadSmall(path, out byte[] bytes)) { Log.Warn($"{path}: larger than {MaxBytes / 1024} KB; the default pages kept"); return; }
            using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 4 });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) { Log.Warn($"{path}: not an object of addresses; the default pages kept"); return; }
            Facebook = Read(doc.RootElement, "facebook", DefaultFacebook, path);
            Twitter = Read(doc.RootElement, "twitter", DefaultTwitter, path);
            YouTube = Read(doc.RootElement, "youtube", DefaultYouTube, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warn($"{path}: unreadable ({e.Message}); the default pages kept");
        }
    }

    static string Read(JsonElement root, string name, string fallback, string path)
    {
        if (!root.TryGetProperty(name, out var value)) return fallback;
        string? address = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        if (UrlLauncher.IsAcceptable(address)) return address!;
        Log.Warn($"{path}: '{name}' is not a web address the game opens; the default page kept");
        return fallback;
    }
}
