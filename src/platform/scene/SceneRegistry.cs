namespace Gravelpeak.Platform.Scene;

/// <summary>Scenes by build index and the pending load; loads take effect at step 2 of the next frame.</summary>
public sealed class SceneRegistry
{
    readonly Runtime _runtime;
    readonly Dictionary<int, SceneDefinition> _scenes = new();
    SceneDefinition? _pending;
    AsyncOperation? _pendingAsync;
    readonly List<AsyncOperation> _background = new();

    /// <summary>
    /// Background loads prepare their scene on a worker. Off, the preparation runs at once in the frame that
    /// asks for the load, so a headless run with fixed frame times does not depend on how fast the machine is.
    /// </summary>
    public bool PrepareOnWorker { get; set; } = true;

    internal SceneRegistry(Runtime runtime) => _runtime = runtime;

    public GameScene ActiveScene { get; private set; } = new(-2, "");

    /// <summary>A background load is under way: the window spends some of those frames on first-use work of the scene to come.</summary>
    public bool LoadingInBackground => _background.Count > 0;

    /// <summary>The scene whose builder is running, so its objects belong to it.</summary>
    internal GameScene? BuildingScene { get; private set; }

    public int Count => _scenes.Count;
    public IReadOnlyCollection<SceneDefinition> Definitions => _scenes.Values;

    /// <summary>Raised after a scene has been built and its objects activated.</summary>
    public event Action<GameScene>? Loaded;

    /// <summary>
    /// Registers a scene. <paramref name="prepare"/> (optional) runs on a worker thread during a background
    /// load, reporting progress 0..1, and must not touch objects; what it returns is handed to the builder.
    /// </summary>
    public void Register(int buildIndex, string name, Action<object?> build, Func<Action<float>, object?>? prepare = null)
        => _scenes[buildIndex] = new SceneDefinition(buildIndex, name, build, prepare);

    public void Register(int buildIndex, string name, Action build) => Register(buildIndex, name, _ => build());

    public bool Has(int buildIndex) => _scenes.ContainsKey(buildIndex);

    public int IndexOf(string name) => _scenes.Values.FirstOrDefault(s => s.Name == name)?.BuildIndex ?? -1;

    /// <summary>Asks for a load at the start of the next frame; an unknown index is refused with a log line.</summary>
    public bool Load(int buildIndex)
    {
        if (!_scenes.TryGetValue(buildIndex, out var def)) { Log.Error($"no scene with build index {buildIndex}"); return false; }
        _pending = def;
        _pendingAsync = null;
        return true;
    }

    /// <summary>Starts loading in the background; the switch happens once progress reached 0.9 and activation is allowed.</summary>
    public AsyncOperation LoadAsync(int buildIndex)
    {
        var op = new AsyncOperation();
        if (!_scenes.TryGetValue(buildIndex, out var def))
        {
            Log.Error($"no scene with build index {buildIndex}");
            op.Fail();
            return op;
        }
        op.Begin(def, PrepareOnWorker);
        _background.Add(op);
        return op;
    }

    /// <summary>Builds a scene at once, now (the host's first scene and the tests use it).</summary>
    public void LoadNow(int buildIndex)
    {
        if (!_scenes.TryGetValue(buildIndex, out var def)) throw new ArgumentException($"no scene with build index {buildIndex}");
        Switch(def, null);
    }

    internal void ApplyPending()
    {
        foreach (var op in _background.ToArray())
        {
            op.Poll();
            if (op.ReadyToActivate && _pending is null) { _pending = op.Definition; _pendingAsync = op; _background.Remove(op); }
            else if (op.IsDone) _background.Remove(op);
        }
        if (_pending is null) return;
        var def = _pending;
        var async = _pendingAsync;
        _pending = null;
        _pendingAsync = null;
        Switch(def, async?.Prepared);
        async?.Finish();
    }

    void Switch(SceneDefinition def, object? prepared)
    {
        _runtime.UnloadNonPersistent();
        foreach (var s in _runtime.Systems.ToArray()) _runtime.SafeCall(s.SceneUnloaded, s, "scene unload");
        var scene = new GameScene(def.BuildIndex, def.Name);
        ActiveScene = scene;
        BuildingScene = scene;
        try
        {
            using (_runtime.BeginBuild())
            {
                try { def.Build(prepared); }
                catch (Exception e) { Log.Error($"building scene {def.BuildIndex} ({def.Name}) failed: {e}"); }
            }
        }
        finally { BuildingScene = null; }
        Log.Info($"scene {def.BuildIndex} ({def.Name}) loaded");
        Loaded?.Invoke(scene);
    }
}
