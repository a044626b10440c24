namespace Gravelpeak.Platform.Scene;

/// <summary>A scene the game can load: its build index, its name and the code that builds it.</summary>
public sealed record SceneDefinition(int BuildIndex, string Name, Action<object?> Build, Func<Action<float>, object?>? Prepare);

/// <summary>Scenes by build index and the pending load; loads take effect at step 2 of the next frame.</summary>
public sealed class SceneRegistry
{
    readonly Runtime _runtime;
    readonly Dictionary<int, SceneDefinition> _scenes = new();
    SceneDefinition? _pending;
    AsyncOperation? _pendingAsync;
    readonly List<AsyncOperation> _background = new();

    internal SceneRegistry(Runtime runtime) => _runtime = runtime;

    public GameScene ActiveScene { get; private set; } = new(-2, "");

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
        op.Begin(def);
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

/// <summary>A background scene load: progress 0..0.9 while preparing, 1 when switched.</summary>
public sealed class AsyncOperation
{
    Task<object?>? _task;
    float _reported;
    int _polls;

    internal SceneDefinition? Definition { get; private set; }
    internal object? Prepared { get; private set; }

    /// <summary>When false the load halts at 0.9 until it is set.</summary>
    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; private set; }
    public float Progress { get; private set; }

    internal void Begin(SceneDefinition def)
    {
        Definition = def;
        if (def.Prepare is { } prepare)
            _task = Task.Run(() => prepare(p => Volatile.Write(ref _reported, Math.Clamp(p, 0f, 1f))));
    }

    internal void Fail() { IsDone = true; Progress = 0f; }

    internal bool ReadyToActivate => !IsDone && Progress >= 0.9f && AllowSceneActivation;

    internal void Poll()
    {
        if (IsDone || Definition is null) return;
        _polls++;
        if (_task is null)
        {
            // nothing to prepare: let the bar move over a few frames so a loading screen reads as one
            Progress = MathF.Min(0.9f, _polls * 0.3f);
            return;
        }
        if (_task.IsCompleted)
        {
            if (_task.IsFaulted) Log.Error($"preparing scene {Definition.BuildIndex} failed: {_task.Exception?.GetBaseException()}");
            else Prepared = _task.Result;
            Progress = 0.9f;
        }
        else Progress = MathF.Min(0.89f, 0.9f * Volatile.Read(ref _reported));
    }

    internal void Finish() { Progress = 1f; IsDone = true; }
}

/// <summary>Static access to the current runtime's scenes, as the game calls it.</summary>
public static class SceneManager
{
    static SceneRegistry Scenes => Runtime.Current.Scenes;

    public static GameScene GetActiveScene() => Scenes.ActiveScene;
    public static void LoadScene(int buildIndex) => Scenes.Load(buildIndex);
    public static void LoadScene(string name) => Scenes.Load(Scenes.IndexOf(name));
    public static AsyncOperation LoadSceneAsync(int buildIndex) => Scenes.LoadAsync(buildIndex);
    public static int SceneCountInBuildSettings => Scenes.Count;
}
