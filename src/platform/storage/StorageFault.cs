namespace Gravelpeak.Platform.Storage;

/// <summary>Sorts a failed write into what the player can be told about it.</summary>
internal static class StorageFault
{
    // errno values as .NET carries them in HResult on Unix, and the Windows error codes in its low word
    const int NoSpace = 28, ReadOnlyFileSystem = 30, QuotaExceeded = 122, IsADirectory = 21;
    const int WinDiskFull = 0x70, WinHandleDiskFull = 0x27, WinWriteProtect = 0x13;

    public static ProfileProblemKind Classify(Exception e, IStorageFileSystem files, string path)
    {
        // a folder where a file is opened for writing is reported as access denied
        if (InTheWay(files, path) || InTheWay(files, AtomicFile.TempPathFor(path))) return ProfileProblemKind.InTheWay;
        if (e is UnauthorizedAccessException) return ProfileProblemKind.AccessDenied;
        int code = e.HResult;
        bool windows = unchecked((uint)code) >> 16 == 0x8007;
        int low = code & 0xFFFF;
        if (code is NoSpace or QuotaExceeded || (windows && low is WinDiskFull or WinHandleDiskFull)) return ProfileProblemKind.DiskFull;
        if (code == ReadOnlyFileSystem || (windows && low == WinWriteProtect)) return ProfileProblemKind.AccessDenied;
        if (code == IsADirectory) return ProfileProblemKind.InTheWay;
        return ProfileProblemKind.WriteFailed;
    }

    static bool InTheWay(IStorageFileSystem files, string path)
    {
        try { return files.Inspect(path) is StorageEntryKind.Directory or StorageEntryKind.Special; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }
}
