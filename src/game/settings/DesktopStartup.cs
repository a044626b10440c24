using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;

namespace Gravelpeak.Settings;

/// <summary>The stored desktop settings handed to the window before it opens; options given on the command line win.</summary>
public static class DesktopStartup
{
    public static void Apply(HostOptions options, IReadOnlyList<string> commandLine)
    {
        if (options.Fullscreen is null) options.Fullscreen = DesktopSettings.WindowMode == WindowMode.Fullscreen;
        if (!commandLine.Contains("--size"))
        {
            (options.Width, options.Height) = DesktopSettings.Resolution;
            DesktopSettings.CommandLineSize = null;
        }
        else DesktopSettings.CommandLineSize = (options.Width, options.Height);
        DesktopSettings.ApplyVSync();
        // multisampling is fixed when the window opens, so the window starts from the stored graphics:
        // the level and over it the advanced panel's choices, unless the command line asks for a level
        if (options.Quality is int asked) QualitySettings.SetQualityLevel(asked);
        else if (PlayerPrefs.HasKey(ProfileKeys.Quality)) GraphicsChoices.ApplyStored();
        DesktopSettings.ApplyVolume();
    }
}
