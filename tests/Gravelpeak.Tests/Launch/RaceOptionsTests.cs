/*
 * Checks the race options at the two stages that can refuse them. HostOptions.Parse fills a
 * LaunchOptions and returns null with an error for a bad value; LaunchOptions.Apply then returns a
 * message for a bad combination, or null once the choices are in PlayerPrefs. Parse has to run
 * first, and the tests that go on to Apply start the harness before it.
 */
using Gravelpeak.Launch;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Launch;

public class RaceOptionsTests
{
    [Theory]
    [InlineData("--host --join 127.0.0.1", "do not go together")]
    [InlineData("--host --mode career", "--mode and --level do not go with them")]
    [InlineData("--port 28000", "need --host or --join")]
    [InlineData("--race-type arena", "need --host or --join")]
    [InlineData("--join 127.0.0.1:99999", "--join needs ADDR or ADDR:PORT")]
    public void Race_options_that_do_not_go_together_are_refused(string line, string said)
    {
        GameHarness.Start();
        var launch = new LaunchOptions();
        var options = HostOptions.Parse(line.Split(' '), out var error, launch);
        // Parsing must succeed, which shows that the refusal comes from Apply. Even port 99999,
        // above the 65535 limit, gets through to there.
        Assert.True(options is not null, error);
        Assert.Contains(said, launch.Apply());
    }

    /// <summary>
    /// In the last row the word after --join is another option, so it is not taken as an address.
    /// </summary>
    [Theory]
    [InlineData("--port 0")]
    [InlineData("--race-type drag")]
    [InlineData("--join --host")]
    public void Race_option_values_out_of_range_are_refused_while_parsing(string line)
    {
        Assert.Null(HostOptions.Parse(line.Split(' '), out var error, new LaunchOptions()));
        Assert.NotNull(error);
    }

    [Fact]
    public void Hosting_writes_the_race_mode_and_the_port_the_menu_would()
    {
        GameHarness.Start();
        var launch = new LaunchOptions();
        HostOptions.Parse(["--host", "--port", "28123", "--race-type", "finish"], out _, launch);
        Assert.Null(launch.Apply());
        Assert.Equal((GameMode.Race, 28123), (PlayerPrefs.GetInt(ProfileKeys.oyun_modu), PlayerPrefs.GetInt(ProfileKeys.race_port)));
        // The word "finish" arrives as race type 1.
        Assert.Equal((true, 1), (launch.HostRace, launch.RaceType));
    }
}
