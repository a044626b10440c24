using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Tests.Engine;

public class AppIdentityTests
{
    [Fact]
    public void The_data_folder_and_the_usage_text_go_by_the_name_the_program_gives()
    {
        string path = Application.DefaultDataPath("probe2");
        Assert.Equal("probe2", Path.GetFileName(path));
        Assert.True(Path.IsPathRooted(path), path);

        string usage = HostOptions.UsageFor("Probe");
        Assert.StartsWith("usage: Probe [options]\n  --windowed | --fullscreen", usage);
        Assert.Contains("  --headless ", usage);
    }
}
