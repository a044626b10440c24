/*
 * Implements the storage interface on the real disk, with separate routes for Windows and Unix
 * where .NET alone is not enough. Inspect classifies a path without trusting links: on Unix it
 * asks the runtime's native stat shim, and on Windows, or when that library is missing, it falls
 * back to file attributes. AtomicFile relies on the order WriteDurably, Move, SyncFolder to
 * replace a file. The class keeps no state between calls, so one shared Instance serves all
 * callers.
 */
using System.Runtime.InteropServices;

namespace Gravelpeak.Platform.Storage;

/// <summary>The real disk.</summary>
public sealed partial class DiskFileSystem : IStorageFileSystem
{
    public static DiskFileSystem Instance { get; } = new();

    const int TypeMask = 0xF000, TypeDirectory = 0x4000, TypeRegular = 0x8000, TypeLink = 0xA000;

    public StorageEntryKind Inspect(string path)
    {
        if (OperatingSystem.IsWindows()) return InspectByAttributes(path);
        int type;
        try
        {
            // The link itself is examined first; following it straight away would hide that the
            // path is a link.
            type = UnixType(path, followLink: false);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return InspectByAttributes(path);
        }
        if (type < 0) return StorageEntryKind.Missing;
        if (type == TypeLink)
        {
            if (!LinkStaysInFolder(path)) return StorageEntryKind.LinkOutside;
            type = UnixType(path, followLink: true);
            // The target lies inside the folder but cannot be read, as with a broken link, so it
            // is reported like an outside link rather than as Missing.
            if (type < 0) return StorageEntryKind.LinkOutside;
        }
        return type switch
        {
            TypeRegular => StorageEntryKind.File,
            TypeDirectory => StorageEntryKind.Directory,
            _ => StorageEntryKind.Special,
        };
    }

    static StorageEntryKind InspectByAttributes(string path)
    {
        var info = new FileInfo(path);
        // A path where nothing exists but a link target can still be read counts as LinkOutside,
        // so a dangling link is not mistaken for a free name.
        if (!info.Exists && !Directory.Exists(path)) return info.LinkTarget is null ? StorageEntryKind.Missing : StorageEntryKind.LinkOutside;
        if (info.LinkTarget is not null && !LinkStaysInFolder(path)) return StorageEntryKind.LinkOutside;
        return Directory.Exists(path) ? StorageEntryKind.Directory : StorageEntryKind.File;
    }

    static bool LinkStaysInFolder(string path)
    {
        try
        {
            var target = File.ResolveLinkTarget(path, returnFinalTarget: true);
            if (target is null) return false;
            string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
            string full = Path.GetFullPath(target.FullName);
            // The added separator keeps sibling folders out: for folder /data/save, a target
            // /data/save2/a fails while /data/save/sub/a passes.
            return full.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Returns at most limit + 1 bytes, so a result longer than limit tells the caller the file is
    /// too big. With limit 100 the buffer holds 101 bytes and reading stops once it is full.
    /// </summary>
    public byte[] Read(string path, int limit)
    {
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
        // the reported length is only a hint: a device or a growing file may say anything
        var buffer = new byte[Math.Min(limit + 1L, Math.Max(4096L, SafeLength(fs) + 1))];
        int filled = 0;
        while (filled <= limit)
        {
            if (filled == buffer.Length) Array.Resize(ref buffer, (int)Math.Min(limit + 1L, buffer.Length * 2L));
            int n = fs.Read(buffer, filled, buffer.Length - filled);
            if (n == 0) break;
            filled += n;
        }
        Array.Resize(ref buffer, filled);
        return buffer;
    }

    static long SafeLength(FileStream fs)
    {
        try { return fs.CanSeek ? fs.Length : 0; }
        catch (IOException) { return 0; }
    }

    public void WriteDurably(string path, ReadOnlySpan<byte> contents)
    {
        using var fs = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1);
        fs.Write(contents);
        // Forces the bytes to the disk before returning, so a later rename cannot put a name on
        // contents that were never written.
        fs.Flush(flushToDisk: true);
    }

    public void Move(string from, string to, bool overwrite)
    {
        // The overwrite flag reaches only the file branch; Directory.Move throws if the
        // destination already exists.
        if (Directory.Exists(from) && !File.Exists(from)) Directory.Move(from, to);
        else File.Move(from, to, overwrite);
    }

    public void Delete(string path) => File.Delete(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            // Syncing the folder makes a rename in it survive a power cut. It is best effort: a
            // folder that cannot be opened is skipped and the fsync result is ignored.
            int fd = open(folder, 0);
            if (fd < 0) return;
            fsync(fd);
            close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    // The runtime's own stat shim: one layout on every Unix, the file type in the mode's top bits.
    static unsafe int UnixType(string path, bool followLink)
    {
        byte* status = stackalloc byte[256];
        int r = followLink ? SystemStat(path, status) : SystemLStat(path, status);
        if (r != 0) return -1;
        // The mode is read at byte offset 4 and masked to its type bits: 0x81A4, a regular file
        // with permissions 644, gives 0x8000. Any failed call returned -1 above, which Inspect
        // takes as Missing for the path itself.
        return *(int*)(status + 4) & TypeMask;
    }

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int SystemStat(string path, byte* status);

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_LStat", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int SystemLStat(string path, byte* status);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int close(int fd);
}
