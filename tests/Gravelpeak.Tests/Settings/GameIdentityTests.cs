/*
 * Pins the names that players, their saved progress and their scripts rely on, so that a change to
 * GameIdentity shows up here.
 */
using Gravelpeak.Content;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Tests.Settings;

public class GameIdentityTests
{
    [Fact]
    public void The_profile_stays_in_its_folder_and_the_font_usage_and_window_keep_their_names()
    {
        // players' progress is already stored under this folder: renaming it would lose it
        Assert.Equal("gravelpeak2", Path.GetFileName(Application.DefaultDataPath(GameIdentity.Value.DataFolder)));
        Assert.Equal("GRAVELPEAK_FONT", GameIdentity.Value.FontVariable);
        // The newline is part of the check: the first usage line must end right after "[options]".
        Assert.StartsWith("usage: Gravelpeak [options]\n", HostOptions.UsageFor(GameIdentity.Value.CommandName));
        Assert.Equal("Gravelpeak 2", GameIdentity.Value.WindowTitle);
    }
}
