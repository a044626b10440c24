namespace Gravelpeak.Platform.Storage;

/// <summary>
/// The few file operations the profile store makes. The disk implementation is the default; tests
/// swap in one that fails on cue (a read that errors once, a rename that fails, a full disk).
/// Failures are IOException or UnauthorizedAccessException, as the disk gives them.
/// </summary>
public interface IStorageFileSystem
{
    /// <summary>What is at the path; a link is followed only while it stays inside the path's folder.</summary>
    StorageEntryKind Inspect(string path);

    /// <summary>The file's bytes, at most <paramref name="limit"/> + 1 of them (more means too long), whatever length it reports.</summary>
    byte[] Read(string path, int limit);

    /// <summary>Creates or truncates the file, writes the bytes and flushes them to the disk.</summary>
    void WriteDurably(string path, ReadOnlySpan<byte> contents);

    /// <summary>Renames a file or a folder.</summary>
    void Move(string from, string to, bool overwrite);

    void Delete(string path);

    void CreateDirectory(string path);

    /// <summary>Makes renames in the folder durable across a power cut; best effort.</summary>
    void SyncFolder(string folder);
}
