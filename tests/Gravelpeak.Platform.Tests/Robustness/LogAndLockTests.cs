/*
 * Checks that the log survives places it cannot write to, that it appends and rotates, and that
 * one profile folder admits one holder at a time. The log is static, so the tests that open a file
 * close it in a finally block; otherwise later tests would go on writing to it. Captured lines
 * come from the temporary profile helper.
 */
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.Tests.Support;

namespace Gravelpeak.Platform.Tests.Robustness;

public class LogAndLockTests
{
    [Fact]
    public void A_log_on_a_full_disk_or_in_a_missing_place_never_throws_and_the_lines_still_reach_their_listeners()
    {
        using var tmp = new TempProfile();
        try
        {
            if (!OperatingSystem.IsWindows())
            {
                // This device opens normally but fails each write as a full disk would. Windows
                // has no such path.
                Log.OpenFile("/dev/full");
                for (int i = 0; i < 50; i++) Log.Error(new string('x', 200));
            }
            Log.OpenFile(Path.Combine(tmp.Folder, "blocked", "log.txt"));
            File.WriteAllText(Path.Combine(tmp.Folder, "file"), "");
            // A plain file stands where the folder should be, so the log cannot be created there.
            Log.OpenFile(Path.Combine(tmp.Folder, "file", "log.txt"));
            Log.Warn("still here");
        }
        finally { Log.CloseFile(); }
        Assert.Contains(tmp.LogLines, l => l.line == "still here");
    }

    [Fact]
    public void The_log_keeps_earlier_starts_and_moves_a_full_one_to_its_dot_one_name()
    {
        using var tmp = new TempProfile();
        string path = Path.Combine(tmp.Folder, "log.txt");
        try
        {
            Log.OpenFile(path);
            Log.Error("first start");
            // Opening the same path again must append, as a second start of the game would.
            Log.OpenFile(path);
            Log.Error("second start");
            Log.CloseFile();
            string text = File.ReadAllText(path);
            Assert.Contains("first start", text);
            Assert.Contains("second start", text);

            Log.OpenFile(path);
            string line = new('y', 1000);
            // Ten lines more than the limit divided by 1000, so the file is sure to pass the limit
            // and rotate within the loop.
            for (int i = 0; i < Log.MaxFileBytes / 1000 + 10; i++) Log.Info(line);
            Log.Error("after the rotation");
        }
        finally { Log.CloseFile(); }
        // The earlier text is in the moved file, so the loop caused one rotation and not a second
        // that would have replaced it.
        Assert.Contains("second start", File.ReadAllText(path + ".1"));
        Assert.Contains("after the rotation", File.ReadAllText(path));
        Assert.True(new FileInfo(path).Length < Log.MaxFileBytes);
    }

    [Fact]
    public void A_second_game_on_one_profile_folder_is_refused_until_the_first_lets_go()
    {
        using var tmp = new TempProfile();
        var first = ProfileLock.TryAcquire(tmp.Folder, out string? none);
        Assert.NotNull(first);
        Assert.Null(none);

        // The refusal holds even within one process, and its text names the folder.
        Assert.Null(ProfileLock.TryAcquire(tmp.Folder, out string? refusal));
        Assert.Contains("already running", refusal);
        Assert.Contains(tmp.Folder, refusal);

        first!.Dispose();
        using var again = ProfileLock.TryAcquire(tmp.Folder, out _);
        Assert.NotNull(again);
    }
}
