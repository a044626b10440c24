/*
 * Redirects logging into a list and gives a test its own profile folder until disposal. The log
 * switches and the Written event are static, so Dispose must run to unhook the recorder and put
 * the console setting back for later tests.
 */
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;

namespace Gravelpeak.Platform.Tests.Support;

/// <summary>A scratch profile folder that records the log while it lives and leaves the facade in memory afterwards.</summary>
internal sealed class TempProfile : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("gp-profile-").FullName;
    public string FilePath => Path.Combine(Folder, ProfileStore.FileName);
    public List<(LogLevel level, string line)> LogLines { get; } = new();

    /// <summary>
    /// The console setting found at construction, true when output was on.
    /// </summary>
    readonly bool _quiet;

    public TempProfile()
    {
        _quiet = Log.ToConsole;
        Log.ToConsole = false;
        Log.Written += Record;
    }

    void Record(LogLevel level, string line) { lock (LogLines) LogLines.Add((level, line)); }

    public ProfileStore Open() => ProfileStore.Open(Folder);

    public string[] CorruptCopies() => Directory.GetFileSystemEntries(Folder, ProfileStore.FileName + ".corrupt-*");

    public void Dispose()
    {
        PlayerPrefs.Reset();
        Log.Written -= Record;
        Log.ToConsole = _quiet;
        // A folder that can't be removed because of an IOException is left behind without failing
        // the test; other exceptions still come through.
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
