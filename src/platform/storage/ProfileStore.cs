using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Storage;

/// <summary>
/// The player's profile: 32-bit integers and floats under text keys, kept in memory and written as a
/// whole to one file when saved. A store without a file (<see cref="InMemory"/>) never touches the disk.
/// Every member is safe to call from any thread; the game calls them from the main thread.
/// </summary>
public sealed partial class ProfileStore
{
    public const string FileName = "profile.dat";

    /// <summary>Seconds to wait after a failed write before the frame hook tries again.</summary>
    const double RetryDelaySeconds = 2.0;

    readonly object _gate = new();
    // one write at a time reaches the disk, whether the frame hook's on a worker or a Save
    readonly object _writeGate = new();
    Task _writing = Task.CompletedTask;
    long _writtenVersion;
    readonly Dictionary<string, ProfileEntry> _entries = new(StringComparer.Ordinal);
    long _version, _savedVersion;
    double _retryAt;

    /// <summary>The backing file, or null for a store that lives in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>The last good generation beside the profile, rewritten after every good load and save.</summary>
    public string? BackupPath => FilePath is null ? null : FilePath + BackupSuffix;

    public const string BackupSuffix = ".bak";

    /// <summary>Set while the profile is not being saved (the menu shows it); null once a save went through.</summary>
    public ProfileProblem? Problem { get { lock (_gate) return _problem; } }

    /// <summary>Set when opening found the profile damaged: what the player now plays with.</summary>
    public ProfileRecovery? Recovery { get; private set; }

    /// <summary>True when this run never writes the file (it could not be read, or it is only being inspected).</summary>
    public bool IsReadOnly { get; private set; }

    /// <summary>Writes that reached the disk (tests read it to see batching).</summary>
    internal int SaveCount { get; private set; }

    /// <summary>Writes that failed (tests read it to see the retry delay).</summary>
    internal int FailedSaveCount { get; private set; }

    readonly IStorageFileSystem _files;
    ProfileProblem? _problem;

    ProfileStore(string? filePath, IStorageFileSystem files) { FilePath = filePath; _files = files; }

    /// <summary>A store that keeps its keys in memory and never saves.</summary>
    public static ProfileStore InMemory() => new(null, DiskFileSystem.Instance);

    /// <summary>
    /// Loads folder/profile.dat. A damaged file is kept aside as profile.dat.corrupt-&lt;time&gt; and the store
    /// goes on with the backup, else with what could be salvaged, else fresh (<see cref="Recovery"/> says
    /// which). A file that cannot be read now is left untouched and the run does not save (<see cref="Problem"/>).
    /// The folder is created on the first save, not here.
    /// </summary>
    public static ProfileStore Open(string folder, IStorageFileSystem? files = null)
    {
        var store = new ProfileStore(Path.Combine(Path.GetFullPath(folder), FileName), files ?? DiskFileSystem.Instance);
        store.Load(inspectOnly: false);
        return store;
    }

    /// <summary>Reads folder/profile.dat as <see cref="Open"/> would, but never changes anything on disk.</summary>
    public static ProfileStore Inspect(string folder, IStorageFileSystem? files = null)
    {
        var store = new ProfileStore(Path.Combine(Path.GetFullPath(folder), FileName), files ?? DiskFileSystem.Instance);
        store.IsReadOnly = true;
        store.Load(inspectOnly: true);
        return store;
    }

    // ---------- reading ----------

    /// <summary>The integer under the key; <paramref name="defaultValue"/> when it is absent or holds a float.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        var e = Find(key, ProfileValueType.Int);
        return e is { } v ? v.Int : defaultValue;
    }

    /// <summary>The float under the key; <paramref name="defaultValue"/> when it is absent or holds an integer.</summary>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        var e = Find(key, ProfileValueType.Float);
        return e is { } v ? v.Float : defaultValue;
    }

    public bool HasKey(string key)
    {
        if (key is null) return false;
        lock (_gate) return _entries.ContainsKey(key);
    }

    /// <summary>Every stored key, ordered by key (ordinal).</summary>
    public IReadOnlyList<ProfileEntry> Entries
    {
        get
        {
            lock (_gate) return _entries.Values.OrderBy(e => e.Key, StringComparer.Ordinal).ToArray();
        }
    }

    public int Count { get { lock (_gate) return _entries.Count; } }

    ProfileEntry? Find(string key, ProfileValueType type)
    {
        if (key is null) { Log.WarnOnce("profile-null-key", "profile read with a null key; the default was returned"); return null; }
        ProfileEntry e;
        lock (_gate) if (!_entries.TryGetValue(key, out e)) return null;
        if (e.Type == type) return e;
        Log.WarnOnce("profile-type-" + key, $"profile key '{key}' holds a {Name(e.Type)} but was read as a {Name(type)}; the default was returned");
        return null;
    }

    static string Name(ProfileValueType t) => t == ProfileValueType.Int ? "integer" : "float";

    // ---------- writing ----------

    /// <summary>Stores an integer; a float under the same key is replaced.</summary>
    public void SetInt(string key, int value) => Put(ProfileEntry.OfInt(key, value));

    /// <summary>Stores a float; NaN and infinities are refused with a log line and leave the key as it was.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Log.WarnOnce("profile-nonfinite-" + key, $"profile key '{key}': non-finite value {value} refused");
            return;
        }
        Put(ProfileEntry.OfFloat(key, value));
    }

    void Put(ProfileEntry entry)
    {
        if (entry.Key is null) { Log.WarnOnce("profile-null-key-write", "profile write with a null key dropped"); return; }
        lock (_gate)
        {
            if (_entries.TryGetValue(entry.Key, out var old) && old.SameValueAs(entry)) return;
            _entries[entry.Key] = entry;
            _version++;
        }
    }

    public void DeleteKey(string key)
    {
        if (key is null) return;
        lock (_gate) if (_entries.Remove(key)) _version++;
    }

    /// <summary>Every key becomes absent.</summary>
    public void DeleteAll()
    {
        lock (_gate)
        {
            if (_entries.Count == 0) return;
            _entries.Clear();
            _version++;
        }
    }

    // ---------- saving ----------

    /// <summary>True when something changed since the last successful save.</summary>
    public bool IsDirty { get { lock (_gate) return _version != _savedVersion; } }

    /// <summary>
    /// Writes the profile now if anything changed, then the backup beside it. False when the write failed
    /// (the keys stay in memory, <see cref="Problem"/> says why, the frame hook tries again later) or when
    /// this run does not write the file at all. A write under way on a worker lands first.
    /// </summary>
    public bool Save()
    {
        if (FilePath is null) return true;
        lock (_writeGate)
        {
            if (!TakeSnapshot(out long version, out byte[] bytes)) return !(IsReadOnly && IsDirty);
            return Write(version, bytes);
        }
    }

    /// <summary>
    /// The frame hook's save: skipped while a failed write waits for its retry. On a worker, the keys are copied
    /// here and written beside the frames; a change made while that write is under way is saved by a later frame.
    /// </summary>
    internal void SaveIfDue(bool onWorker = false)
    {
        if (!IsDirty || IsReadOnly) return;
        if (Runtime.Clock.Elapsed.TotalSeconds < _retryAt) return;
        if (!onWorker || FilePath is null) { Save(); return; }
        if (!_writing.IsCompleted) return;
        if (!TakeSnapshot(out long version, out byte[] bytes)) return;
        _writing = Task.Run(() => { lock (_writeGate) Write(version, bytes); });
    }

    /// <summary>The keys as they stand and their version; false when there is nothing to write or this run never writes.</summary>
    bool TakeSnapshot(out long version, out byte[] bytes)
    {
        lock (_gate)
        {
            version = _version;
            bytes = [];
            if (_version == _savedVersion || IsReadOnly) return false;
            bytes = ProfileFile.Serialize(_entries.Values.OrderBy(e => e.Key, StringComparer.Ordinal));
            return true;
        }
    }

    /// <summary>Writes one snapshot under the write gate; an older one than the file holds is dropped, so the file never goes back.</summary>
    bool Write(long version, byte[] bytes)
    {
        if (version <= _writtenVersion) return true;
        if (!TryWrite(FilePath!, bytes, out var failure))
        {
            lock (_gate)
            {
                FailedSaveCount++;
                _retryAt = Runtime.Clock.Elapsed.TotalSeconds + RetryDelaySeconds;
                _problem = failure;
            }
            Log.WarnOnce("profile-save-" + failure!.Detail, $"profile {FilePath} could not be saved ({failure.Detail}); the game keeps it in memory and tries again at the next save point");
            return false;
        }
        _writtenVersion = version;
        bool again;
        lock (_gate)
        {
            again = _problem is { Retried: true };
            _problem = null;
            _savedVersion = Math.Max(_savedVersion, version);
            SaveCount++;
        }
        if (again) Log.Info($"profile {FilePath} saved again");
        WriteBackup(bytes);
        return true;
    }

    bool TryWrite(string path, byte[] bytes, out ProfileProblem? failure)
    {
        try
        {
            AtomicFile.Write(_files, path, bytes);
            failure = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            failure = new ProfileProblem(StorageFault.Classify(e, _files, path), path, e.Message);
            return false;
        }
    }

    void WriteBackup(byte[] bytes)
    {
        if (!TryWrite(BackupPath!, bytes, out var failure))
            Log.WarnOnce("profile-backup-" + failure!.Detail, $"profile backup {BackupPath} could not be written ({failure.Detail}); the profile itself is saved");
    }

    public override string ToString() => FilePath ?? "in-memory profile";
}
