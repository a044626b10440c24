namespace Gravelpeak.Platform.Storage;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old or the new contents: write a
/// temporary file beside it, flush it to the disk, rename it over the old one, then flush the folder.
/// </summary>
internal static class AtomicFile
{
    public static string TempPathFor(string path) => path + ".tmp";

    /// <summary>Throws IOException or UnauthorizedAccessException when the folder cannot be written.</summary>
    public static void Write(IStorageFileSystem files, string path, ReadOnlySpan<byte> contents)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        files.CreateDirectory(folder);
        string temp = TempPathFor(path);
        try
        {
            files.WriteDurably(temp, contents);
            files.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(files, temp);
            throw;
        }
        files.SyncFolder(folder);
    }

    /// <summary>Removes a file if one is there; a folder or anything else at the path is left alone.</summary>
    public static void TryDelete(IStorageFileSystem files, string path)
    {
        try
        {
            if (files.Inspect(path) == StorageEntryKind.File) files.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
