using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Storage;

/// <summary>
/// A binary record file on the disk: saved whole or not at all (a temporary file renamed over the old one),
/// loaded only through <see cref="NrbfReader"/>. Every failure is a log line and a false answer.
/// </summary>
public static class NrbfFile
{
    /// <summary>Files go through this; tests swap in one that fails on cue.</summary>
    internal static IStorageFileSystem Files { get; set; } = DiskFileSystem.Instance;

    public static bool Save(string path, NrbfRecord record)
    {
        try
        {
            AtomicFile.Write(Files, path, NrbfWriter.Write(record));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"{path}: not saved: {e.Message}");
            return false;
        }
    }

    /// <summary>The record of the template's shape in the file (see <see cref="NrbfReader.TryRead"/>), or false with a log line.</summary>
    public static bool TryLoad(string path, NrbfRecord template, out NrbfRecord? record)
    {
        record = null;
        byte[] data;
        try
        {
            var kind = Files.Inspect(path);
            if (kind != StorageEntryKind.File)
            {
                Log.Warn(kind == StorageEntryKind.Missing ? $"{path}: nothing saved to load" : $"{path}: not a file ({kind}), not loaded");
                return false;
            }
            data = Files.Read(path, NrbfReader.MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"{path}: not read: {e.Message}");
            return false;
        }
        if (NrbfReader.TryRead(data, template, out record, out string problem)) return true;
        Log.Warn($"{path}: refused, {problem}");
        return false;
    }
}
