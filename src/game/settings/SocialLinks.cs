namespace Gravelpeak.Settings;

/// <summary>The game's pages on the three social networks, opened by the settings' social buttons.</summary>
public static class SocialLinks
{
    public static string Facebook { get; set; } = "https://www.facebook.com/gravelpeak2";
    public static string Twitter { get; set; } = "https://twitter.com/gravelpeak2";
    public static string YouTube { get; set; } = "https://www.youtube.com/@gravelpeak2";
}
