using Gravelpeak.Platform.Storage;

namespace Gravelpeak.Platform.Tests.Robustness;

/// <summary>
/// The real disk with faults on cue: each hook sees the path and may return the exception that operation
/// throws instead of running. Errors carry the codes the OS gives, so the store sorts them as it would.
/// </summary>
internal sealed class FaultyFileSystem : IStorageFileSystem
{
    public Func<string, Exception?>? OnRead, OnWrite, OnMove;

    public static IOException DiskFull() => new("No space left on device", 28);
    public static IOException IoError() => new("Input/output error", 5);
    public static UnauthorizedAccessException Denied(string path) => new($"Access to the path '{path}' is denied.");

    /// <summary>Fails the first <paramref name="times"/> calls, then lets them through.</summary>
    public static Func<string, Exception?> Times(int times, Func<Exception> fault) => _ => times-- > 0 ? fault() : null;

    public void Clear() => OnRead = OnWrite = OnMove = null;

    public StorageEntryKind Inspect(string path) => DiskFileSystem.Instance.Inspect(path);

    public byte[] Read(string path, int limit)
    {
        if (OnRead?.Invoke(path) is { } e) throw e;
        return DiskFileSystem.Instance.Read(path, limit);
    }

    public void WriteDurably(string path, ReadOnlySpan<byte> contents)
    {
        if (OnWrite?.Invoke(path) is { } e) throw e;
        DiskFileSystem.Instance.WriteDurably(path, contents);
    }

    public void Move(string from, string to, bool overwrite)
    {
        if (OnMove?.Invoke(from) is { } e) throw e;
        DiskFileSystem.Instance.Move(from, to, overwrite);
    }

    public void Delete(string path) => DiskFileSystem.Instance.Delete(path);

    public void CreateDirectory(string path) => DiskFileSystem.Instance.CreateDirectory(path);

    public void SyncFolder(string folder) => DiskFileSystem.Instance.SyncFolder(folder);
}
