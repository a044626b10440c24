using System.Globalization;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Storage;

public sealed partial class ProfileStore
{
    /// <summary>Reads of a file that failed are tried this often before the file counts as unreadable now.</summary>
    const int ReadAttempts = 4;
    const int FirstRetryMilliseconds = 25;

    void Load(bool inspectOnly)
    {
        string path = FilePath!;
        // a temporary file is what a killed writer left before its rename; the profile itself is intact
        if (!inspectOnly) AtomicFile.TryDelete(_files, AtomicFile.TempPathFor(path));

        switch (SafeInspect(path))
        {
            case StorageEntryKind.Missing:
                // never a lost profile beside its backup: a missing file with a good backup comes back
                if (TryReadBackup(out var kept, out _))
                {
                    Adopt(kept);
                    Recovery = new ProfileRecovery(ProfileRecoveryKind.Restored, "the profile file was missing", null, kept.Count);
                    Log.Warn($"profile {path} was missing; restored {kept.Count} keys from {BackupPath}");
                    RewriteAfterRecovery(inspectOnly);
                }
                return;
            case StorageEntryKind.Special:
            case StorageEntryKind.LinkOutside:
                Unreadable(ProfileProblemKind.NotARegularFile, "it is not a regular file (a pipe, a device or a link out of the folder)");
                return;
            case StorageEntryKind.Directory:
                Damaged("a folder stands where the profile file should be", null, inspectOnly);
                return;
        }

        byte[] bytes;
        try
        {
            bytes = ReadWithRetries(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Unreadable(ProfileProblemKind.Unreadable, e.Message);
            return;
        }
        if (ProfileFile.TryParse(bytes, out var loaded, out string reason))
        {
            Adopt(loaded);
            if (!inspectOnly) BackUpAfterLoad(bytes);
            return;
        }
        Damaged(reason, bytes, inspectOnly);
    }

    byte[] ReadWithRetries(string path)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                return _files.Read(path, ProfileFile.MaxBytes);
            }
            catch (Exception e) when (attempt < ReadAttempts && e is IOException or UnauthorizedAccessException)
            {
                Log.Warn($"profile {path} could not be read ({e.Message}); trying again");
                Thread.Sleep(FirstRetryMilliseconds << (attempt - 1));
            }
        }
    }

    /// <summary>The file is there but not readable now: play with the backup (or fresh) in memory and never write over it.</summary>
    void Unreadable(ProfileProblemKind kind, string why)
    {
        string path = FilePath!;
        IsReadOnly = true;
        _problem = new ProfileProblem(kind, path, why);
        if (TryReadBackup(out var kept, out _))
        {
            Adopt(kept);
            Log.Error($"profile {path} cannot be read ({why}); playing with the backup {BackupPath} and saving nothing this run, the file is left as it is");
        }
        else Log.Error($"profile {path} cannot be read ({why}); playing with a fresh profile and saving nothing this run, the file is left as it is");
    }

    /// <summary>The file is damaged: keep it aside, then go on with the backup, else what it still holds, else fresh.</summary>
    void Damaged(string reason, byte[]? bytes, bool inspectOnly)
    {
        string path = FilePath!;
        string? keptAs = null;
        if (!inspectOnly)
        {
            keptAs = SetAside(path, bytes);
            if (keptAs is null)
            {
                IsReadOnly = true;
                _problem = new ProfileProblem(ProfileProblemKind.DamagedNotKept, path, reason);
            }
        }

        string what;
        if (TryReadBackup(out var kept, out string backupWhy))
        {
            Adopt(kept);
            Recovery = new ProfileRecovery(ProfileRecoveryKind.Restored, reason, keptAs, kept.Count);
            what = $"restored {kept.Count} keys from the backup {BackupPath}";
        }
        else if (bytes is not null && ProfileFile.TrySalvage(bytes, out var salvaged) && salvaged.Count > 0)
        {
            Adopt(salvaged);
            Recovery = new ProfileRecovery(ProfileRecoveryKind.Salvaged, reason, keptAs, salvaged.Count);
            what = $"the backup is no help ({backupWhy}); recovered the {salvaged.Count} keys whose lines are whole";
        }
        else
        {
            Recovery = new ProfileRecovery(ProfileRecoveryKind.StartedFresh, reason, keptAs, 0);
            what = $"the backup is no help ({backupWhy}) and nothing could be recovered; started a fresh profile";
        }
        string where = inspectOnly ? "left it as it is" : keptAs is null ? "could not keep it aside, so it is not written over this run" : $"kept it as {keptAs}";
        Log.Error($"profile {path} is damaged ({reason}); {where}; {what}");
        if (Recovery.Kind != ProfileRecoveryKind.StartedFresh) RewriteAfterRecovery(inspectOnly);
    }

    /// <summary>Moves the damaged file aside, or copies its bytes aside when it cannot be moved; null when neither worked.</summary>
    string? SetAside(string path, byte[]? bytes)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = $"{path}.corrupt-{stamp}";
        for (int n = 2; SafeInspect(aside) != StorageEntryKind.Missing; n++) aside = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            _files.Move(path, aside, overwrite: false);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"profile {path} could not be moved aside ({e.Message})");
        }
        if (bytes is null) return null;
        try
        {
            _files.WriteDurably(aside, bytes);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"profile {path} could not be copied aside either ({e.Message})");
            return null;
        }
    }

    bool TryReadBackup(out List<ProfileEntry> entries, out string why)
    {
        entries = new List<ProfileEntry>();
        string bak = BackupPath!;
        switch (SafeInspect(bak))
        {
            case StorageEntryKind.Missing: why = "there is none"; return false;
            case StorageEntryKind.File: break;
            default: why = "it is not a regular file"; return false;
        }
        try
        {
            return ProfileFile.TryParse(ReadWithRetries(bak), out entries, out why);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = e.Message;
            return false;
        }
    }

    /// <summary>
    /// A good load refreshes the backup. When even that cannot be written, a rewrite of the profile itself
    /// tells whether saving works at all this run: if not, the player is told before anything is lost.
    /// </summary>
    void BackUpAfterLoad(byte[] bytes)
    {
        if (TryWrite(BackupPath!, bytes, out var backupFailure)) return;
        if (TryWrite(FilePath!, bytes, out var failure))
        {
            Log.WarnOnce("profile-backup-" + backupFailure!.Detail, $"profile backup {BackupPath} could not be written ({backupFailure.Detail}); the profile itself can be saved");
            return;
        }
        _problem = failure;
        Log.Warn($"profile {FilePath} cannot be saved in its folder ({failure!.Detail}); the game keeps it in memory and tries again at every save point");
    }

    /// <summary>After a recovery the profile is written back at once, so the next start finds it whole.</summary>
    void RewriteAfterRecovery(bool inspectOnly)
    {
        if (inspectOnly || IsReadOnly) return;
        _version++;
        Save();
    }

    void Adopt(List<ProfileEntry> entries)
    {
        foreach (var e in entries) _entries[e.Key] = e;
    }

    StorageEntryKind SafeInspect(string path)
    {
        try { return _files.Inspect(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return StorageEntryKind.Special; }
    }
}
