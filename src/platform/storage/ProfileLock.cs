using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Storage;

/// <summary>
/// One game per profile folder: an OS lock on profile.lock, held while the game runs. The OS drops it
/// when the process ends in any way (also when killed), so a stale lock file never blocks a start.
/// </summary>
public sealed class ProfileLock : IDisposable
{
    public const string FileName = "profile.lock";

    // a sharing violation as .NET reports it: EWOULDBLOCK (Linux 11, macOS 35) or the Windows codes 32 and 33
    static readonly int[] HeldCodes = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    readonly FileStream? _stream;

    ProfileLock(FileStream? stream) { _stream = stream; }

    /// <summary>
    /// Takes the folder's lock. Null, with a message for the player, when another game holds it. A folder
    /// where no lock file can be made (read-only) gets no lock: nothing can be saved there to clash over.
    /// </summary>
    public static ProfileLock? TryAcquire(string folder, out string? refusal)
    {
        refusal = null;
        string path = Path.Combine(Path.GetFullPath(folder), FileName);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new ProfileLock(stream);
        }
        catch (IOException e) when (HeldCodes.Contains(e.HResult))
        {
            refusal = $"Gravelpeak 2 is already running with the profile in {Path.GetDirectoryName(path)}; close it first (or start with --profile DIR for another profile).";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"profile lock {path} could not be taken ({e.Message}); going on without it");
            return new ProfileLock(null);
        }
    }

    public void Dispose() => _stream?.Dispose();
}
