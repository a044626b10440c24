using System.Globalization;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Storage;

/// <summary>
/// The player's profile: 32-bit integers and floats under text keys, kept in memory and written as a
/// whole to one file when saved. A store without a file (<see cref="InMemory"/>) never touches the disk.
/// Every member is safe to call from any thread; the game calls them from the main thread.
/// </summary>
public sealed class ProfileStore
{
    public const string FileName = "profile.dat";

    /// <summary>Seconds to wait after a failed write before the frame hook tries again.</summary>
    const double RetryDelaySeconds = 2.0;

    readonly object _gate = new();
    readonly Dictionary<string, ProfileEntry> _entries = new(StringComparer.Ordinal);
    long _version, _savedVersion;
    double _retryAt;

    /// <summary>The backing file, or null for a store that lives in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>Writes that reached the disk (tests read it to see batching).</summary>
    internal int SaveCount { get; private set; }

    /// <summary>Writes that failed (tests read it to see the retry delay).</summary>
    internal int FailedSaveCount { get; private set; }

    ProfileStore(string? filePath) { FilePath = filePath; }

    /// <summary>A store that keeps its keys in memory and never saves.</summary>
    public static ProfileStore InMemory() => new(null);

    /// <summary>
    /// Loads folder/profile.dat. A file that cannot be read or fails validation is moved aside as
    /// profile.dat.corrupt-&lt;time&gt;, reported with Log.Error, and the store starts empty as on a fresh install.
    /// The folder is created on the first save, not here.
    /// </summary>
    public static ProfileStore Open(string folder)
    {
        var store = new ProfileStore(Path.Combine(Path.GetFullPath(folder), FileName));
        store.Load();
        return store;
    }

    void Load()
    {
        string path = FilePath!;
        // a temporary file is what a killed writer left before its rename; the profile itself is intact
        AtomicFile.TryDelete(AtomicFile.TempPathFor(path));
        if (!File.Exists(path) && !Directory.Exists(path)) return;

        string reason;
        try
        {
            var info = new FileInfo(path);
            if (info.Exists && info.Length > ProfileFile.MaxBytes) reason = $"the file is {info.Length} bytes long";
            else if (ProfileFile.TryParse(File.ReadAllBytes(path), out var loaded, out reason))
            {
                foreach (var e in loaded) _entries[e.Key] = e;
                return;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
        }
        SetAside(path, reason);
    }

    static void SetAside(string path, string reason)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = $"{path}.corrupt-{stamp}";
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            Log.Error($"profile {path} is unreadable ({reason}); kept it as {aside} and started a fresh profile");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"profile {path} is unreadable ({reason}) and could not be moved aside ({e.Message}); started a fresh profile, which will replace it when saved");
        }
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

    /// <summary>Writes the profile now if anything changed; false when the write failed (logged, retried later).</summary>
    public bool Save()
    {
        if (FilePath is null) return true;
        lock (_gate)
        {
            if (_version == _savedVersion) return true;
            long version = _version;
            byte[] bytes = ProfileFile.Serialize(_entries.Values.OrderBy(e => e.Key, StringComparer.Ordinal));
            try
            {
                AtomicFile.Write(FilePath, bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                FailedSaveCount++;
                _retryAt = Runtime.Clock.Elapsed.TotalSeconds + RetryDelaySeconds;
                Log.WarnOnce("profile-save-" + e.Message, $"profile {FilePath} could not be saved ({e.Message}); trying again later");
                return false;
            }
            _savedVersion = version;
            SaveCount++;
            return true;
        }
    }

    /// <summary>The frame hook's save: skipped while a failed write waits for its retry.</summary>
    internal void SaveIfDue()
    {
        if (!IsDirty) return;
        if (Runtime.Clock.Elapsed.TotalSeconds < _retryAt) return;
        Save();
    }

    public override string ToString() => FilePath ?? "in-memory profile";
}
