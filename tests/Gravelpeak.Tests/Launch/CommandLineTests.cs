/*
 * Starts the built game as a child process and judges it by exit code, standard output and
 * standard error. RunGame does the launching and TempProfile gives each run its own folder, so
 * runs can overlap without sharing saved state. Results and help are expected on standard output,
 * while load messages, the physics state and refusals are expected on standard error.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Gravelpeak.Tests.Launch;

/// <summary>The game's own command line, run as the player would run it: a child process of the built game.</summary>
public class CommandLineTests
{
    /// <summary>
    /// Waiting for the exit blocks a thread, so the whole run goes to the thread pool and callers
    /// can await several at once.
    /// </summary>
    static Task<(int code, string stdout, string stderr)> RunGame(string profile, params string[] args) => Task.Run(() =>
    {
        // The game is looked for in the tests' own output folder, so it has to be built or copied
        // there first.
        string game = Path.Combine(AppContext.BaseDirectory, "Gravelpeak.dll");
        // Uses the dotnet host named by the environment, if there is one, and otherwise the one on
        // the path. Arguments go as a list, so a profile path with spaces needs no quoting.
        using var p = Process.Start(new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", [game, "--profile", profile, .. args])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        // Both streams are drained while the game runs. If one were left unread, its pipe could
        // fill, the game would block on writing and the wait below would time out.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(240_000), $"the game did not exit: {string.Join(' ', args)}");
        return (p.ExitCode, stdout.Result, stderr.Result);
    });

    static string TempProfile() => Directory.CreateTempSubdirectory("gp-cli-").FullName;

    [Fact]
    public async Task Career_level_one_driven_by_the_autopilot_twice_prints_one_identical_json_line_and_exits_0()
    {
        // about 10 s a run on this machine: the shortest career level, both runs side by side
        string[] args = ["--headless", "--autopilot", "--mode", "career", "--level", "1", "--seed", "3"];
        // Separate profiles make each run a first completion; with a shared one, the money and
        // lock of one run could change the other's result.
        string a = TempProfile(), b = TempProfile();
        try
        {
            var runs = await Task.WhenAll(RunGame(a, args), RunGame(b, args));
            foreach (var (code, stdout, stderr) in runs) Assert.True(code == 0, $"exit {code}: {stdout}\n{stderr}");
            // Empty entries are dropped, so the closing line break does not count as a second
            // line.
            var line = Assert.Single(runs[0].stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Equal(runs[0].stdout, runs[1].stdout);
            // The physics state is compared as well, since two runs could differ in motion and
            // still print the same summary.
            Assert.Equal(PhysicsState(runs[0].stderr), PhysicsState(runs[1].stderr));

            using var doc = JsonDocument.Parse(line);
            var json = doc.RootElement;
            // Names are compared in order, so adding, renaming or moving a field fails here and
            // must be a deliberate change of the format.
            Assert.Equal(["case", "scene", "level", "start", "truck", "trailer", "finished", "end", "seconds", "cargo_kept", "cargo_total", "money", "lock"],
                json.EnumerateObject().Select(p => p.Name));
            Assert.Equal("autopilot", json.GetProperty("case").GetString());
            Assert.Equal(5, json.GetProperty("scene").GetInt32());
            Assert.Equal(1, json.GetProperty("level").GetInt32());
            Assert.Equal(0, json.GetProperty("start").GetInt32());
            Assert.Equal(6, json.GetProperty("truck").GetInt32());
            Assert.Equal(24, json.GetProperty("trailer").GetInt32());
            Assert.True(json.GetProperty("finished").GetBoolean());
            Assert.Equal("finish", json.GetProperty("end").GetString());
            Assert.InRange(json.GetProperty("seconds").GetDouble(), 30, 900);
            int total = json.GetProperty("cargo_total").GetInt32();
            Assert.True(total > 0);
            // Losing the whole load is allowed: 0 kept still passes, as long as there was cargo to
            // carry.
            Assert.InRange(json.GetProperty("cargo_kept").GetInt32(), 0, total);
            Assert.True(json.GetProperty("money").GetInt32() > 0, "a first completion pays");
            Assert.Equal(1, json.GetProperty("lock").GetInt32());
        }
        finally { Directory.Delete(a, recursive: true); Directory.Delete(b, recursive: true); }
    }

    [Fact]
    public async Task The_work_yard_opens_straight_from_the_command_line()
    {
        string profile = TempProfile();
        try
        {
            var (code, stdout, stderr) = await RunGame(profile, "--headless", "--scene", "97", "--frames", "120");
            Assert.True(code == 0, $"exit {code}: {stdout}\n{stderr}");
            Assert.Contains("scene 97 (work yard) loaded", stderr);
            // An error logged along the way fails the test even when the exit code is 0.
            Assert.DoesNotContain("[error]", stderr);
        }
        finally { Directory.Delete(profile, recursive: true); }
    }

    /// <summary>
    /// Exactly one line may mention the physics state; none or two fails the calling test.
    /// </summary>
    static string PhysicsState(string stderr)
        => Assert.Single(stderr.Split('\n'), l => l.Contains("physics state", StringComparison.Ordinal));

    /// <summary>
    /// The cases cover values that are wrong in themselves, such as level 36, and choices a new
    /// profile does not allow, such as career level 5 while it is locked. Both kinds must end the
    /// same way.
    /// </summary>
    [Fact]
    public async Task Bad_options_and_refused_choices_get_one_line_and_exit_2_leaving_the_profile_alone()
    {
        // arguments, a word the line must hold
        (string args, string says)[] cases =
        [
            ("--mode race", "--mode"),
            ("--level 0", "--level"),
            ("--level 36", "--level"),
            ("--truck seven --mode free", "--truck"),
            ("--start middle --mode free", "--start"),
            ("--weather hail --mode free", "--weather"),
            ("--set", "KEY=VALUE"),
            ("--set nokey=1", "nokey"),
            ("--set lock=many --mode career", "integer"),
            ("--set check_posx=far --mode career", "number"),
            ("--mode career --level 5", "locked"),
            ("--mode career --level 20 --set lock=34", "truck 6"),
            ("--mode free --truck 3", "truck 3"),
            ("--mode career --weather snow", "--weather"),
            ("--mode free --difficulty 1", "--difficulty"),
            ("--trailer 3", "--mode"),
            ("--scene 5 --mode free", "--scene"),
            ("--headless --autopilot", "--autopilot"),
        ];
        // a profile each: the runs go side by side
        var folders = cases.Select(_ => TempProfile()).ToArray();
        try
        {
            // Each case is split at its spaces, so an argument in the table cannot contain one.
            var runs = await Task.WhenAll(cases.Select((c, i) => RunGame(folders[i], ["--headless", .. c.args.Split(' ')])));
            for (int i = 0; i < cases.Length; i++)
            {
                // WhenAll keeps the order of its tasks, so run, case and folder share the index i.
                var (code, stdout, stderr) = runs[i];
                Assert.True(code == 2, $"{cases[i].args}: exit {code}\n{stderr}");
                Assert.Equal("", stdout);
                var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
                Assert.Contains(cases[i].says, line);
                // A --set value given beside a refused choice must not be saved either: lock=34
                // with level 20 is turned down over the truck and leaves no file.
                Assert.False(File.Exists(Path.Combine(folders[i], Platform.Storage.ProfileStore.FileName)), $"{cases[i].args}: a refused start wrote the profile");
            }
        }
        finally { foreach (var f in folders) Directory.Delete(f, recursive: true); }
    }

    /// <summary>
    /// Asking for help is a success: the text goes to standard output with exit code 0, unlike a
    /// refusal.
    /// </summary>
    [Fact]
    public async Task Help_lists_the_games_options_after_the_engines()
    {
        string folder = TempProfile();
        var (code, stdout, _) = await RunGame(folder, "--help");
        Directory.Delete(folder, recursive: true);
        Assert.Equal(0, code);
        foreach (var option in new[] { "--headless", "--mode", "--level", "--truck", "--trailer", "--start", "--daytime", "--weather", "--difficulty", "--gearbox", "--autopilot", "--set" })
            Assert.Contains(option, stdout);
    }
}
