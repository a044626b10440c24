/*
 * Puts a saved profile through a table of disk faults, then tests read-only opening, the read cap
 * and inspection on their own. Each table entry pairs a step that breaks the real folder or hooks
 * a FaultyFileSystem with a step that undoes it, plus the problem and recovery kinds to expect.
 * The theory saves through an ordinary store, injects the fault, opens through the faulty file
 * system, saves a newer value, clears the fault and reopens. That first save has to come before
 * the fault, since it supplies the value that must survive.
 */
using System.Diagnostics;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.Tests.Support;

namespace Gravelpeak.Platform.Tests.Robustness;

/// <summary>
/// Every way the disk lets the profile down, each on a profile whose last successful save holds Money
/// 7777: opening never throws and still plays with 7777, the store says whether it saves and why, and
/// once the fault clears the money of the last successful save is there (or the newer one, where saving
/// went on working or came back).
/// </summary>
public class ProfileFaultTests
{
    /// <summary>
    /// Two different values show which save a reopened file came from: 7777 was written before the
    /// fault, 8888 after it.
    /// </summary>
    const int Saved = 7777, Later = 8888;

    /// <summary>
    /// A null AtOpen or AtSave stands for no problem. A null AtSave also means the save must
    /// succeed, because the theory derives the expected result of Save from it.
    /// </summary>
    sealed record Fault(
        Action<TempProfile, FaultyFileSystem> Inject,
        Action<TempProfile, FaultyFileSystem> Clear,
        ProfileProblemKind? AtOpen,
        ProfileProblemKind? AtSave,
        ProfileRecoveryKind? Recovery);

    /// <summary>
    /// The lambdas run when a case runs, so building the table touches no disk. The transient read
    /// error expects null throughout: Open has to get past it without reporting anything.
    /// </summary>
    static readonly Dictionary<string, Fault> Faults = new()
    {
        ["transient read error"] = new((t, fs) => fs.OnRead = OnlyOn(t.FilePath, FaultyFileSystem.Times(2, FaultyFileSystem.IoError)), Nothing, null, null, null),
        ["read error that stays"] = new((t, fs) => fs.OnRead = OnlyOn(t.FilePath, _ => FaultyFileSystem.IoError()), Clear, ProfileProblemKind.Unreadable, ProfileProblemKind.Unreadable, null),
        ["access denied on read"] = new((t, fs) => fs.OnRead = OnlyOn(t.FilePath, p => FaultyFileSystem.Denied(p)), Clear, ProfileProblemKind.Unreadable, ProfileProblemKind.Unreadable, null),
        ["damaged file"] = new((t, _) => FlipDigit(t.FilePath), Nothing, null, null, ProfileRecoveryKind.Restored),
        ["damaged checksum line, no backup"] = new((t, _) => { FlipChecksum(t.FilePath); File.Delete(t.FilePath + ProfileStore.BackupSuffix); }, Nothing, null, null, ProfileRecoveryKind.Salvaged),
        ["damaged file that cannot be moved aside"] = new((t, fs) => { FlipDigit(t.FilePath); fs.OnMove = OnlyOn(t.FilePath, _ => FaultyFileSystem.IoError()); }, Clear, null, null, ProfileRecoveryKind.Restored),
        ["damaged file that cannot be kept aside at all"] = new((t, fs) =>
        {
            FlipDigit(t.FilePath);
            fs.OnMove = OnlyOn(t.FilePath, _ => FaultyFileSystem.IoError());
            // With the move failing as well, neither a rename nor a copy can keep the damaged
            // bytes. Writes to other names get null and go through, yet the save is still expected
            // to be refused.
            fs.OnWrite = p => p.Contains(".corrupt-", StringComparison.Ordinal) ? FaultyFileSystem.DiskFull() : null;
        }, Clear, ProfileProblemKind.DamagedNotKept, ProfileProblemKind.DamagedNotKept, ProfileRecoveryKind.Restored),
        ["profile missing beside its backup"] = new((t, _) => File.Delete(t.FilePath), Nothing, null, null, ProfileRecoveryKind.Restored),
        ["full disk"] = new((_, fs) => fs.OnWrite = _ => FaultyFileSystem.DiskFull(), Clear, ProfileProblemKind.DiskFull, ProfileProblemKind.DiskFull, null),
        ["read-only folder"] = new((_, fs) => fs.OnWrite = p => FaultyFileSystem.Denied(p), Clear, ProfileProblemKind.AccessDenied, ProfileProblemKind.AccessDenied, null),
        ["rename fails"] = new((t, fs) => fs.OnMove = OnlyOn(t.FilePath + ".tmp", _ => FaultyFileSystem.IoError()), Clear, null, ProfileProblemKind.WriteFailed, null),
        ["folder named profile.dat.tmp"] = new((t, _) => Directory.CreateDirectory(t.FilePath + ".tmp"), (t, _) => Directory.Delete(t.FilePath + ".tmp"), null, ProfileProblemKind.InTheWay, null),
        ["folder named profile.dat"] = new((t, _) => { File.Delete(t.FilePath); Directory.CreateDirectory(t.FilePath); }, Nothing, null, null, ProfileRecoveryKind.Restored),
        ["FIFO named profile.dat"] = new((t, _) => { File.Delete(t.FilePath); MakeFifo(t.FilePath); }, (t, _) => File.Delete(t.FilePath), ProfileProblemKind.NotARegularFile, ProfileProblemKind.NotARegularFile, null),
        ["link to /dev/zero"] = new((t, _) => { File.Delete(t.FilePath); File.CreateSymbolicLink(t.FilePath, "/dev/zero"); }, (t, _) => File.Delete(t.FilePath), ProfileProblemKind.NotARegularFile, ProfileProblemKind.NotARegularFile, null),
    };

    /// <summary>
    /// Hands out names, and the theory looks the Fault up again, which keeps delegates out of the
    /// test data.
    /// </summary>
    public static TheoryData<string> Cases() => new(Faults.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_plays_on_says_whether_it_saves_and_loses_nothing_once_the_fault_clears(string name)
    {
        if (OperatingSystem.IsWindows()) return; // FIFOs, devices and errno codes are the Unix cases
        var fault = Faults[name];
        using var tmp = new TempProfile();
        var first = tmp.Open();
        first.SetInt("Money", Saved);
        first.SetInt("Gold", 3);
        // This one save must leave a backup beside the profile: the Restored cases damage or
        // delete the profile straight afterwards and still expect 7777.
        Assert.True(first.Save());
        var fs = new FaultyFileSystem();
        fault.Inject(tmp, fs);

        var watch = Stopwatch.StartNew();
        var s = ProfileStore.Open(tmp.Folder, fs);
        // The FIFO and the link to /dev/zero are why time is measured: a plain read would block on
        // the first without a writer and find no end in the second.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5), "opening hung");
        Assert.Equal(Saved, s.GetInt("Money"));
        Assert.Equal(3, s.GetInt("Gold"));
        Assert.Equal(fault.AtOpen, s.Problem?.Kind);
        Assert.Equal(fault.Recovery, s.Recovery?.Kind);
        // The problem names the profile itself, even in cases where the hook fails writes to any
        // path.
        if (s.Problem is { } p) Assert.Equal(tmp.FilePath, p.FilePath);

        s.SetInt("Money", Later);
        bool saved = s.Save();
        Assert.Equal(fault.AtSave is null, saved);
        Assert.Equal(fault.AtSave, s.Problem?.Kind);
        // A failed save keeps its changes pending; a successful one leaves nothing to write.
        Assert.Equal(!saved, s.IsDirty);
        // File.Exists is false for a directory, so the case that puts a folder at this name passes
        // here too.
        Assert.False(File.Exists(tmp.FilePath + ".tmp"), "a failed save left its temporary file");

        fault.Clear(tmp, fs);
        // No problem counts as true, because 8888 is then already on disk. A problem with Retried
        // false means this store is not asked to save again, and the reopened profile must still
        // give 7777.
        bool retried = s.Problem?.Retried ?? true;
        if (!saved && retried)
        {
            Assert.True(s.Save());
            Assert.Null(s.Problem);
        }
        var back = tmp.Open();
        Assert.Equal(retried ? Later : Saved, back.GetInt("Money"));
        Assert.Equal(3, back.GetInt("Gold"));
    }

    [Fact]
    public void A_profile_that_is_only_read_this_run_is_never_written_over()
    {
        using var tmp = new TempProfile();
        var first = tmp.Open();
        first.SetInt("Money", Saved);
        Assert.True(first.Save());
        byte[] before = File.ReadAllBytes(tmp.FilePath);
        var fs = new FaultyFileSystem { OnRead = OnlyOn(tmp.FilePath, _ => FaultyFileSystem.IoError()) };

        var s = ProfileStore.Open(tmp.Folder, fs);
        s.SetInt("Money", 1);
        // The fault is lifted before Save, so the refusal below comes from how the store was
        // opened and not from a disk that still fails.
        fs.Clear();
        Assert.False(s.Save());
        s.SaveIfDue();
        PlayerPrefs.Reset();

        Assert.True(s.IsReadOnly);
        // Comparing bytes instead of values also catches a rewrite that would hold the same money.
        Assert.Equal(before, File.ReadAllBytes(tmp.FilePath));
        Assert.Empty(tmp.CorruptCopies());
    }

    [Fact]
    public void What_is_read_is_capped_by_the_bytes_really_read_not_the_length_reported()
    {
        if (OperatingSystem.IsWindows()) return;
        // The device reports length 0 but delivers bytes without end, so a limit checked against
        // the reported length would never trigger.
        Assert.Equal(0, new FileInfo("/dev/zero").Length);
        // The limit is 1000 and 1001 bytes come back: the extra byte lets a caller tell a source
        // that is too long from one of exactly 1000 bytes.
        Assert.Equal(1001, DiskFileSystem.Instance.Read("/dev/zero", 1000).Length);
    }

    [Fact]
    public void Inspecting_a_damaged_profile_reads_the_backup_and_changes_nothing_on_disk()
    {
        using var tmp = new TempProfile();
        var first = tmp.Open();
        first.SetInt("Money", Saved);
        Assert.True(first.Save());
        // A leftover temporary file is part of the state that inspection must leave alone; the
        // snapshot covers it along with the damaged profile.
        File.WriteAllText(tmp.FilePath + ".tmp", "left by a killed save");
        FlipDigit(tmp.FilePath);
        var before = Snapshot(tmp.Folder);

        var s = ProfileStore.Inspect(tmp.Folder);

        Assert.Equal(Saved, s.GetInt("Money"));
        Assert.Equal(ProfileRecoveryKind.Restored, s.Recovery?.Kind);
        // The inspected store accepts the change in memory, but Save returns false and the folder
        // stays as it was.
        s.SetInt("Money", 1);
        Assert.False(s.Save());
        Assert.Equal(before, Snapshot(tmp.Folder));
    }

    /// <summary>
    /// Maps file names to contents as hex text, so an added, removed or altered file makes two
    /// snapshots differ. Subfolders are not looked into.
    /// </summary>
    static Dictionary<string, string> Snapshot(string folder)
        => Directory.GetFiles(folder).ToDictionary(f => Path.GetFileName(f), f => Convert.ToHexString(File.ReadAllBytes(f)));

    /// <summary>
    /// Limits a fault to one exact path; for other paths it returns null, which means no fault.
    /// </summary>
    static Func<string, Exception?> OnlyOn(string path, Func<string, Exception?> fault) => p => p == path ? fault(p) : null;

    /// <summary>
    /// Clear step for cases with nothing left to undo, such as damage that Open has already
    /// recovered from.
    /// </summary>
    static void Nothing(TempProfile t, FaultyFileSystem fs) { }

    /// <summary>
    /// Removes the hooks only; a digit flipped in the real file is not flipped back.
    /// </summary>
    static void Clear(TempProfile t, FaultyFileSystem fs) => fs.Clear();

    /// <summary>One digit of Money changed under the old checksum.</summary>
    static void FlipDigit(string path)
    {
        byte[] b = File.ReadAllBytes(path);
        // Expects the key to be in the file; without it IndexOf gives -1 and some unrelated byte
        // would change. With 7777 stored the first digit becomes 1, giving 1777: still a valid
        // number, so the checksum has to reveal it.
        int at = IndexOf(b, "Money ") + "Money ".Length;
        b[at] = (byte)(b[at] == '1' ? '2' : '1');
        File.WriteAllBytes(path, b);
    }

    /// <summary>One character of the checksum changed: every line of the body is still whole.</summary>
    static void FlipChecksum(string path)
    {
        byte[] b = File.ReadAllBytes(path);
        // Takes the last character before the closing line break. Swapping to 'a', or to 'b' if it
        // was 'a', guarantees a real change.
        int at = b.Length - 2;
        b[at] = (byte)(b[at] == 'a' ? 'b' : 'a');
        File.WriteAllBytes(path, b);
    }

    static int IndexOf(byte[] b, string s) => b.AsSpan().IndexOf(System.Text.Encoding.ASCII.GetBytes(s));

    /// <summary>
    /// The path must be free, since mkfifo fails on an existing name; the case therefore deletes
    /// the profile first. The exit code check stops a failed setup from passing as a result.
    /// </summary>
    static void MakeFifo(string path)
    {
        using var p = Process.Start("mkfifo", [path]);
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }
}
