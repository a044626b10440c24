using System.Diagnostics;
using System.Runtime;
using Gravelpeak.Platform.Device;

namespace Gravelpeak.Platform.Scene;

/// <summary>Scenes by build index and the pending load; loads take effect at step 2 of the next frame.</summary>
public sealed class SceneRegistry
{
    readonly Runtime _runtime;
    readonly Dictionary<int, SceneDefinition> _scenes = new();
    SceneDefinition? _pending;
    AsyncOperation? _pendingAsync;
    readonly List<AsyncOperation> _background = new();
    SteppedBuild? _stepped;
    GameScene _active = GameScene.None;
    int _loads;

    /// <summary>
    /// Background loads prepare their scene on a worker. Off, the preparation runs at once in the frame that
    /// asks for the load, so a headless run with fixed frame times does not depend on how fast the machine is.
    /// </summary>
    public bool PrepareOnWorker { get; set; } = true;

    /// <summary>
    /// How long a frame may spend on the steps of a scene built in steps, while the scene before it runs on and
    /// draws: each frame runs steps until this much is used, at least one. 0 runs one step a frame; null builds
    /// the whole scene in the frame of the switch (a headless run keeps to that, as it does not depend on the
    /// machine's speed).
    /// </summary>
    public double? StepBudgetMilliseconds { get; set; } = 10;

    internal SceneRegistry(Runtime runtime) => _runtime = runtime;

    /// <summary>The scene on show; inside a build, the scene being built.</summary>
    public GameScene ActiveScene => BuildingScene ?? _active;

    /// <summary>A background load is under way: the window spends some of those frames on first-use work of the scene to come.</summary>
    public bool LoadingInBackground => _background.Count > 0;

    /// <summary>A background load under way builds its scene in steps, whose warm-up does the first-use work for it.</summary>
    public bool LoadingInSteps
    {
        get
        {
            foreach (var op in _background) if (op.Stepped) return true;
            return false;
        }
    }

    /// <summary>A scene asked for with LoadScene is being built in steps: until it is up, frames run no game code.</summary>
    public bool HoldsGameCode => _stepped is { Operation: null };

    /// <summary>A scene is being built a few steps a frame; it is switched to once its last step has run.</summary>
    public bool BuildingInSteps => _stepped is not null;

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

    /// <summary>
    /// Registers a scene built in steps: <paramref name="steps"/> makes its objects a part at a time, yielding
    /// after each part how far it has come (0..1). Built in one go, the same steps run back to back.
    /// </summary>
    public void RegisterInSteps(int buildIndex, string name, Func<object?, IEnumerable<float>> steps, Func<Action<float>, object?>? prepare = null)
        => _scenes[buildIndex] = new SceneDefinition(buildIndex, name, prepared => { foreach (var _ in steps(prepared)) { } }, prepare, steps);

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
        op.Begin(def, PrepareOnWorker, InSteps(def));
        _background.Add(op);
        return op;
    }

    /// <summary>Builds a scene at once, now (the host's first scene and the tests use it).</summary>
    public void LoadNow(int buildIndex)
    {
        if (!_scenes.TryGetValue(buildIndex, out var def)) throw new ArgumentException($"no scene with build index {buildIndex}");
        Switch(def, null);
    }

    bool InSteps(SceneDefinition def) => def.Steps is not null && StepBudgetMilliseconds is not null;

    internal void ApplyPending()
    {
        foreach (var op in _background.ToArray())
        {
            op.Poll();
            if (op.IsDone) { _background.Remove(op); continue; }
            if (InSteps(op.Definition!))
            {
                // built in steps: it goes live at the end of a frame (ApplyStepped)
                if (_stepped is null && _pending is null && op.PrepareDone && !op.StepsDone) BeginSteps(op.Definition!, op.Prepared, op);
                continue;
            }
            if (!op.ReadyToActivate || _pending is not null) continue;
            _background.Remove(op);
            _pending = op.Definition;
            _pendingAsync = op;
        }
        if (_pending is { } def)
        {
            var async = _pendingAsync;
            _pending = null;
            _pendingAsync = null;
            if (async is null && InSteps(def))
            {
                DropSteps();
                BeginSteps(def, null, null);
            }
            else
            {
                Switch(def, async?.Prepared);
                async?.Finish();
            }
        }
        if (_stepped is { Ready: false } building) RunSteps(building);
    }

    /// <summary>
    /// At the end of a frame, after its drawing: a scene whose steps are all made (and, loaded in the background,
    /// allowed to activate) replaces the one on show, so its first frame starts with its Starts and does not
    /// also pay for waking every component.
    /// </summary>
    internal void ApplyStepped()
    {
        if (_compactIn > 0 && --_compactIn == 0) GiveBackMemory();
        if (_stepped is not { Ready: true } built || _pending is not null) return;
        if (built.Operation is { } op)
        {
            if (!op.ReadyToActivate) return;
            _background.Remove(op);
            GoLive(built);
            op.Finish();
        }
        else GoLive(built);
    }

    void BeginSteps(SceneDefinition def, object? prepared, AsyncOperation? op)
    {
        var scene = new GameScene(def.BuildIndex, def.Name) { Handle = ++_loads };
        _runtime.BeginStaging(scene);
        _stepped = new SteppedBuild(def, scene, def.Steps!(prepared).GetEnumerator(), op);
    }

    void RunSteps(SteppedBuild build)
    {
        long start = Stopwatch.GetTimestamp();
        double budget = StepBudgetMilliseconds ?? double.PositiveInfinity;
        long deadline = double.IsFinite(budget) ? start + (long)(budget * Stopwatch.Frequency / 1000.0) : long.MaxValue;
        bool making = !build.Done;
        if (making) MakeParts(build, deadline);
        if (build.Done && (!making || Stopwatch.GetTimestamp() < deadline)) PrepareSystems(build, deadline);
        build.Operation?.StepsAt(build.At, build.Ready);
    }

    void MakeParts(SteppedBuild build, long deadline)
    {
        BuildingScene = build.Scene;
        try
        {
            // components put on kept objects by a step wake at its end, as they would at the end of a whole build
            using (_runtime.BeginBuild())
            {
                do
                {
                    bool more;
                    try { more = build.Steps.MoveNext(); }
                    catch (Exception e)
                    {
                        Log.Error($"building scene {build.Definition.BuildIndex} ({build.Definition.Name}) failed: {e}");
                        more = false;
                    }
                    if (!more) { build.Done = true; break; }
                    build.At = build.Steps.Current;
                } while (Stopwatch.GetTimestamp() < deadline);
            }
        }
        finally { BuildingScene = null; }
    }

    /// <summary>The systems' first-use work for the parts made (bodies into the physics world, meshes onto the GPU), spread like the steps.</summary>
    void PrepareSystems(SteppedBuild build, long deadline)
    {
        var systems = _runtime.Systems;
        var staged = _runtime.StagedComponents;
        while (build.System < systems.Count)
        {
            var system = systems[build.System];
            try { build.Cursor = system.PrepareStaged(staged, build.Cursor, deadline); }
            catch (Exception e)
            {
                Log.Error($"{system} preparing scene {build.Definition.BuildIndex} threw: {e}");
                build.Cursor = staged.Count;
            }
            if (build.Cursor < staged.Count) return;
            build.System++;
            build.Cursor = 0;
            if (Stopwatch.GetTimestamp() >= deadline) break;
        }
        build.Ready = build.System >= systems.Count;
    }

    /// <summary>The scene built in steps replaces the one on show: the old one goes, the new one's components wake.</summary>
    void GoLive(SteppedBuild build)
    {
        _stepped = null;
        build.Steps.Dispose();
        _runtime.UnloadNonPersistent(keep: build.Scene);
        foreach (var s in _runtime.Systems.ToArray()) _runtime.SafeCall(s.SceneUnloaded, s, "scene unload");
        _active = build.Scene;
        _runtime.EndStaging();
        Log.Info($"scene {build.Definition.BuildIndex} ({build.Definition.Name}) loaded");
        Loaded?.Invoke(build.Scene);
        CollectYoung();
        _compactIn = CompactAfterFrames;
    }

    /// <summary>Frames a scene built in steps has been live before the heaps give back what its load left.</summary>
    const int CompactAfterFrames = 30;
    int _compactIn;

    /// <summary>
    /// The load's leftovers go back to the system half a second into the new scene, clear of its first frames:
    /// the managed heap compacted whole (the large arrays too: the plan's maps leave holes there), then the C
    /// heap's free pages on a worker. A collection of a course's heap takes ~15 ms and frees ~8 MiB.
    /// </summary>
    static void GiveBackMemory()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        NativeHeap.TrimSoon();
    }

    /// <summary>
    /// The young garbage of the loading frames is collected as the new scene goes live, so the first-use garbage
    /// of its first frame (every Start, the first draw) fits in an empty young generation and no collection falls
    /// inside that frame, the longest of the load.
    /// </summary>
    static void CollectYoung() => GC.Collect(1, GCCollectionMode.Forced, blocking: true);

    /// <summary>Another load overtook the one being built in steps: its objects go unseen.</summary>
    void DropSteps()
    {
        if (_stepped is not { } build) return;
        _stepped = null;
        build.Steps.Dispose();
        _runtime.AbandonStaging();
        if (build.Operation is { } op) { op.Fail(); _background.Remove(op); }
    }

    void Switch(SceneDefinition def, object? prepared)
    {
        DropSteps();
        _runtime.UnloadNonPersistent();
        foreach (var s in _runtime.Systems.ToArray()) _runtime.SafeCall(s.SceneUnloaded, s, "scene unload");
        var scene = new GameScene(def.BuildIndex, def.Name) { Handle = ++_loads };
        _active = scene;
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

    sealed class SteppedBuild(SceneDefinition definition, GameScene scene, IEnumerator<float> steps, AsyncOperation? operation)
    {
        public readonly SceneDefinition Definition = definition;
        public readonly GameScene Scene = scene;
        public readonly IEnumerator<float> Steps = steps;
        public readonly AsyncOperation? Operation = operation;
        public bool Done, Ready;
        public float At;
        public int System, Cursor;
    }
}
