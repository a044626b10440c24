using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Storage;

/// <summary>
/// The profile store as the game calls it. Writes are kept in memory and saved at the end of every
/// frame that changed something (and on exit, via <see cref="Save"/>). Until <see cref="Open"/> is
/// called the store lives in memory only, and each fresh runtime (each test harness) starts empty.
/// </summary>
public static class PlayerPrefs
{
    static ProfileStore _store = ProfileStore.InMemory();
    static Runtime? _memoryOwner;
    static Runtime? _hooked;

    /// <summary>
    /// The frame hook writes the file on a worker, so a frame that changed the profile does not wait for the
    /// disk. A window turns it on; a headless run keeps every save inside its frame.
    /// </summary>
    public static bool SaveOnWorker { get; set; }

    /// <summary>The store behind the facade.</summary>
    public static ProfileStore Store
    {
        get
        {
            if (_store.FilePath is null && _memoryOwner != Runtime.Current)
            {
                _store = ProfileStore.InMemory();
                _memoryOwner = Runtime.Current;
            }
            return _store;
        }
    }

    /// <summary>Saves the current store and switches to folder/profile.dat (the host passes Application.PersistentDataPath).</summary>
    public static ProfileStore Open(string folder, IStorageFileSystem? files = null)
    {
        _store.Save();
        _store = ProfileStore.Open(folder, files);
        return _store;
    }

    /// <summary>Saves the current store and goes back to an empty in-memory one (tests).</summary>
    public static void Reset()
    {
        _store.Save();
        _store = ProfileStore.InMemory();
        _memoryOwner = Runtime.Current;
    }

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void SetInt(string key, int value) { Store.SetInt(key, value); Changed(); }

    /// <summary>Non-finite values are refused with a log line.</summary>
    public static void SetFloat(string key, float value) { Store.SetFloat(key, value); Changed(); }

    public static void DeleteKey(string key) { Store.DeleteKey(key); Changed(); }

    public static void DeleteAll() { Store.DeleteAll(); Changed(); }

    /// <summary>Writes pending changes now; the frame hook and the host's exit do this already.</summary>
    public static void Save() => _store.Save();

    static void Changed()
    {
        if (_store.FilePath is null || !_store.IsDirty) return;
        var rt = Runtime.Current;
        if (_hooked == rt) return;
        rt.GetSystem<ProfileSaveSystem>();
        _hooked = rt;
    }
}
