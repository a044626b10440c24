/*
 * Runs the built game headless as a child process and judges it by exit code, error output and the
 * money left on disk. The codes expected are 0 for a normal run, 2 for a profile path that is not
 * a folder and 3 for a profile another game holds. Every test works in its own GameProcess folder,
 * so the cases do not share a profile.
 */
using System.Diagnostics;

namespace Gravelpeak.Tests.Robustness;

/// <summary>The whole game started on a profile folder in trouble: it plays on or refuses with a clear word, and the saved money survives.</summary>
public class GameStartRobustnessTests
{
    [Fact]
    public void A_second_game_on_the_same_profile_says_so_and_exits_non_zero_and_a_killed_game_does_not_block_the_next()
    {
        using var g = new GameProcess();
        g.SavePlayedProfile();
        using var first = GameProcess.Start("--headless", "--profile", g.Folder, "--frames", "1000000");
        // Keeps the error pipe emptied while the first game runs, so it cannot fill up and stall
        // it; the text itself is not checked.
        var firstErrors = first.StandardError.ReadToEndAsync();
        try
        {
            // the menu's first frame has written the log: the first game holds the lock by then
            string log = Path.Combine(g.Folder, "log.txt");
            // Polls every 50 ms for at most 30 s. Running out of time does not fail here; the test
            // goes on to the second game.
            var wait = Stopwatch.StartNew();
            while (!(File.Exists(log) && File.ReadAllText(log).Contains("scene 0")) && wait.Elapsed.TotalSeconds < 30) Thread.Sleep(50);

            var (code, _, stderr) = GameProcess.Run("--headless", "--profile", g.Folder, "--frames", "5");
            Assert.Equal(3, code);
            Assert.Contains("already running", stderr);
            Assert.Contains(g.Folder, stderr);
        }
        finally
        {
            first.Kill(); // SIGKILL: no exit handler runs, the OS drops the lock
            // The next start must not overlap with the killed process, which could still hold the
            // lock until it is gone.
            first.WaitForExit();
        }

        // The same folder and arguments that gave code 3 must now give 0, with the money untouched
        // by the refusal and the kill.
        var again = GameProcess.Run("--headless", "--profile", g.Folder, "--frames", "5");
        Assert.True(again.code == 0, again.stderr);
        Assert.Equal(GameProcess.SavedMoney, g.MoneyOnDisk());
    }

    /// <summary>
    /// "a file" is a marker for a file made inside the scratch folder; any other value is used as
    /// the path itself.
    /// </summary>
    [Theory]
    [InlineData("a file")]
    [InlineData("/dev/null")]
    public void A_profile_folder_that_is_not_a_folder_is_refused_with_a_clear_message(string what)
    {
        using var g = new GameProcess();
        string path = what == "a file" ? Path.Combine(g.Folder, "profile-file") : what;
        // Where /dev/null does not exist the case returns early and counts as passed.
        if (what == "a file") File.WriteAllText(path, "not a folder");
        else if (!File.Exists(path)) return;

        var (code, _, stderr) = GameProcess.Run("--headless", "--profile", path, "--frames", "5");

        Assert.Equal(2, code);
        Assert.Contains("not a folder", stderr);
    }

    [Fact]
    public void A_pipe_named_profile_dat_starts_the_game_without_saving_and_the_backup_brings_the_money_back()
    {
        if (OperatingSystem.IsWindows()) return;
        using var g = new GameProcess();
        g.SavePlayedProfile();
        // mkfifo fails on a path that exists, so the saved profile has to go first.
        File.Delete(g.ProfilePath);
        using (var mk = Process.Start("mkfifo", [g.ProfilePath])) mk.WaitForExit();

        var (code, _, stderr) = GameProcess.Run("--headless", "--profile", g.Folder, "--frames", "5");

        Assert.True(code == 0, stderr);
        Assert.Contains("not a regular file", stderr);
        Assert.Contains("saving nothing this run", stderr);
        // With the pipe gone there is no main profile file left, so the money read next can only
        // come from the backup.
        File.Delete(g.ProfilePath);
        Assert.Equal(GameProcess.SavedMoney, g.MoneyOnDisk());
    }
}
