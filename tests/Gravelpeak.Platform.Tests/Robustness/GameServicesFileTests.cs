/*
 * Puts damaged bytes, a folder or a failing disk where the game-services file belongs, then opens
 * a client and looks at what it reads, keeps and writes. Scores are reported and read through two
 * helpers that step the host one frame, because the answers arrive in callbacks. A second client
 * opened on the same folder shows what really reached the disk, as opposed to what the first one
 * holds in memory. xUnit makes a new instance for each case, so cases share neither folder nor
 * host.
 */
using System.Text;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Services;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.Tests.Support;
using static Gravelpeak.Platform.Tests.Services.LocalGameServicesTests;

namespace Gravelpeak.Platform.Tests.Robustness;

/// <summary>The local game-services file beside the profile: damaged, unreadable or unwritable, it never stops the game, never touches the profile, and a damaged one is kept aside.</summary>
public sealed class GameServicesFileTests : IDisposable
{
    readonly TempProfile _folder = new();
    readonly HeadlessHarness _host = new();

    public void Dispose() => _folder.Dispose();

    string FilePath => Path.Combine(_folder.Folder, LocalGameServices.FileName);

    /// <summary>
    /// One valid row, used whole beside bad ones and cut after 30 characters for the truncated
    /// file.
    /// </summary>
    const string GoodRow = """{"user":"local:ana","name":"Ana","value":4000,"date":"2026-01-02T03:04:05Z"}""";

    /// <summary>
    /// The last column lists the scores that must survive. An empty list also tells the test that
    /// the file counts as damaged and must be set aside.
    /// </summary>
    public static TheoryData<string, byte[], long[]> DamagedFiles()
    {
        var random = new byte[400];
        new Random(5).NextBytes(random);
        return new()
        {
            { "empty", [], [] },
            { "random bytes", random, [] },
            { "cut in half", Encoding.UTF8.GetBytes("""{"boards":{"career":[""" + GoodRow[..30]), [] },
            { "an array", Encoding.UTF8.GetBytes("[1,2,3]"), [] },
            { "too deep", Encoding.UTF8.GetBytes(new string('[', 50) + new string(']', 50)), [] },
            { "larger than a megabyte", Encoding.UTF8.GetBytes("{\"player\":\"" + new string('x', LocalGameServices.MaxBytes) + "\"}"), [] },
            // whole as a file: only its bad rows are skipped
            { "bad rows beside a good one", Encoding.UTF8.GetBytes("""{"boards":{"career":[{"user":3},"x",{"user":"local:bo","value":"many"},""" + GoodRow + """]},"achievements":{"a":{"percent":"NaN"},"b":[]}}"""), [4000L] },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_and_the_game_goes_on_with_the_profile_untouched(string what, byte[] bytes, long[] kept)
    {
        // A saved profile in the same folder gives bytes to compare with at the end.
        var profile = PlayerPrefs.Open(_folder.Folder);
        profile.SetInt("Money", 1234);
        profile.Save();
        byte[] profileBefore = File.ReadAllBytes(_folder.FilePath);
        File.WriteAllBytes(FilePath, bytes);

        var c = Client(_folder.Folder);
        Assert.Equal(kept, Scores(c));
        bool damaged = kept.Length == 0;
        // The pattern test binds tighter than the comparison, so this reads: damaged exactly when
        // a set-aside path exists.
        Assert.True(damaged == c.SetAsidePath is not null, what);
        if (damaged) Assert.Equal(bytes, File.ReadAllBytes(c.SetAsidePath!));

        Report(c, 9000);
        // A new client reads the file again. 9000 stands alone even in the case that began with a
        // 4000 row.
        Assert.Equal([9000L], Scores(Client(_folder.Folder)));
        Assert.Equal(profileBefore, File.ReadAllBytes(_folder.FilePath));
        Assert.Equal(1234, ProfileStore.Open(_folder.Folder).GetInt("Money"));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_or_a_failing_read_leaves_it_as_it_is_for_this_run()
    {
        Directory.CreateDirectory(FilePath);
        var c = Client(_folder.Folder);
        Assert.True(c.IsReadOnly);
        // Read-only concerns the disk alone: the report still succeeds and can be read back from
        // memory.
        Report(c, 100);
        Assert.Equal([100L], Scores(c));
        Assert.True(Directory.Exists(FilePath));
        // The folder has to go before a file can take its path.
        Directory.Delete(FilePath);

        File.WriteAllText(FilePath, "{}");
        var failing = new FaultyFileSystem { OnRead = _ => FaultyFileSystem.IoError() };
        var unread = Client(_folder.Folder, failing);
        Assert.True(unread.IsReadOnly);
        Report(unread, 100);
        // The content could not be read, so writing the new score would have replaced data nobody
        // had seen.
        Assert.Equal("{}", File.ReadAllText(FilePath));
    }

    [Fact]
    public void A_full_disk_loses_nothing_in_play_and_the_next_change_saves_it_whole()
    {
        // Only the first write fails; the second report goes through to the disk.
        var disk = new FaultyFileSystem { OnWrite = FaultyFileSystem.Times(1, FaultyFileSystem.DiskFull) };
        var c = Client(_folder.Folder, disk);
        Report(c, 2000);
        Assert.False(File.Exists(FilePath));
        // The failed write leaves no temporary file behind either.
        Assert.Empty(Directory.GetFiles(_folder.Folder, "*.tmp"));
        Assert.Equal([2000L], Scores(c));

        Report(c, 3000);
        // The saved file comes from the state in memory, so the earlier failure does not show in
        // it.
        Assert.Equal([3000L], Scores(Client(_folder.Folder)));
    }

    [Fact]
    public void What_a_killed_writer_left_is_cleared_and_the_last_whole_file_read()
    {
        Report(Client(_folder.Folder), 5000);
        // Cut-off JSON under the temporary name, beside a whole file from the finished report.
        File.WriteAllText(FilePath + ".tmp", """{"boards":{"career":[""");
        var c = Client(_folder.Folder);
        Assert.False(File.Exists(FilePath + ".tmp"));
        Assert.Equal([5000L], Scores(c));
    }

    /// <summary>
    /// The flag is set only by the callback, so a report that is never answered fails here as well
    /// as a refused one.
    /// </summary>
    void Report(LocalGameServices c, long value)
    {
        bool ok = false;
        c.ReportScore(value, Career, r => ok = r);
        _host.StepFrames(1);
        Assert.True(ok);
    }

    long[] Scores(LocalGameServices c)
    {
        GameScore[] got = [];
        c.LoadScores(Career, s => got = s);
        _host.StepFrames(1);
        return [.. got.Select(s => s.Value)];
    }
}
