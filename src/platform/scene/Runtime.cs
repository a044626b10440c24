using System.Diagnostics;

namespace Gravelpeak.Platform.Scene;

/// <summary>
/// The engine's state for one run: every object and component, the schedulers, the systems and the scenes.
/// One runtime is current at a time; tests start a fresh one with <see cref="Reset"/>.
/// </summary>
public sealed partial class Runtime
{
    public static Runtime Current { get; private set; } = new();

    /// <summary>Wall clock of the process.</summary>
    public static readonly Stopwatch Clock = Stopwatch.StartNew();

    readonly List<GameObject> _objects = new();
    readonly List<Behaviour> _behaviours = new();
    readonly List<Behaviour> _updates = new(), _fixedUpdates = new(), _lateUpdates = new(), _guis = new();
    readonly List<Behaviour> _pendingStart = new();
    readonly List<Component> _pendingBuild = new();
    readonly List<EngineObject> _destroyQueue = new();
    readonly List<(EngineObject target, float due)> _timedDestroys = new();
    readonly List<EngineSystem> _systems = new();
    int _buildDepth;
    bool _anyDestroyed;

    internal readonly ComponentRegistry Components = new();
    internal readonly CoroutineScheduler Coroutines = new();
    internal readonly InvokeScheduler Invokes = new();
    public SceneRegistry Scenes { get; }

    /// <summary>Number of callbacks that threw since the runtime started; the game logs and goes on.</summary>
    public int CallbackErrors { get; private set; }

    /// <summary>Set by Application.Quit; the host leaves its loop.</summary>
    public bool QuitRequested { get; internal set; }

    Runtime() { Scenes = new SceneRegistry(this); }

    /// <summary>Drops every object, system and scene registration and starts a fresh runtime and clock.</summary>
    public static Runtime Reset()
    {
        var old = Current;
        foreach (var s in old._systems.ToArray()) old.SafeCall(s.Dispose, s.GetType().Name + ".Dispose");
        old._systems.Clear();
        Current = new Runtime();
        Time.Reset();
        return Current;
    }

    // ---------- systems ----------

    /// <summary>The system of this type, created and registered on first use.</summary>
    public T GetSystem<T>() where T : EngineSystem, new()
    {
        foreach (var s in _systems) if (s is T t) return t;
        var sys = new T();
        AddSystem(sys);
        return sys;
    }

    public T? FindSystem<T>() where T : EngineSystem
    {
        foreach (var s in _systems) if (s is T t) return t;
        return null;
    }

    public void AddSystem(EngineSystem system)
    {
        _systems.Add(system);
        _systems.Sort((a, b) => a.Order.CompareTo(b.Order));
        _systemSnapshot = null;
        system.Attached(this);
    }

    internal IReadOnlyList<EngineSystem> Systems => _systems;

    // ---------- build scopes ----------

    /// <summary>
    /// Components added inside the scope are activated (Awake, OnEnable) when the outermost scope ends,
    /// so a builder can set their fields first, as a loaded scene would have them.
    /// </summary>
    public IDisposable BeginBuild()
    {
        _buildDepth++;
        return new BuildScope(this);
    }

    sealed class BuildScope(Runtime rt) : IDisposable
    {
        bool _done;
        public void Dispose()
        {
            if (_done) return;
            _done = true;
            if (--rt._buildDepth > 0) return;
            rt.ActivatePending();
        }
    }

    void ActivatePending()
    {
        var list = _pendingBuild.ToArray();
        _pendingBuild.Clear();
        // a scene built over several frames stays asleep until the switch: its components keep their place in the queue
        foreach (var c in list) if (IsStaged(c)) _pendingBuild.Add(c);
        foreach (var c in list) if (!IsStaged(c)) c.Pending = false;
        foreach (var c in list) if (!IsStaged(c)) Refresh(c);
    }

    bool IsStaged(Component c) => Staging is { } staged && !c.IsDestroyed && c.GameObject.Scene == staged;

    // ---------- scenes built over several frames ----------

    /// <summary>
    /// The scene being built a few steps a frame while the one before it runs on. Its components wait, not yet
    /// awake, until the switch; finds from the running scene do not see its objects, and finds from its own
    /// steps see only it and what is kept across loads, as when a scene is built in one go.
    /// </summary>
    internal GameScene? Staging { get; private set; }

    internal void BeginStaging(GameScene scene) => Staging = scene;

    /// <summary>The staged scene's components, in the order made (outside a build scope the waiting list holds only them).</summary>
    internal IReadOnlyList<Component> StagedComponents => _pendingBuild;

    /// <summary>The staged scene goes live: every component made in its steps wakes now, in the order it was made.</summary>
    internal void EndStaging()
    {
        Staging = null;
        using (BeginBuild()) { }
    }

    /// <summary>Drops a staged scene that will not be switched to (another load was asked for).</summary>
    internal void AbandonStaging()
    {
        if (Staging is not { } staged) return;
        Staging = null;
        _pendingBuild.RemoveAll(c => c.IsDestroyed || c.GameObject.Scene == staged);
        foreach (var go in _objects.ToArray())
            if (!go.IsDestroyed && go.Transform.Parent is null && go.Scene == staged) DestroyObject(go);
        Compact();
    }

    /// <summary>Whether a find made now may see this object.</summary>
    internal bool Findable(GameObject go)
    {
        if (Staging is not { } staged) return true;
        return Scenes.BuildingScene == staged ? go.Scene == staged || go.Scene == GameScene.Persistent : go.Scene != staged;
    }

    // ---------- registration ----------

    internal GameScene RegisterObject(GameObject go)
    {
        _objects.Add(go);
        return Scenes.BuildingScene ?? Scenes.ActiveScene;
    }

    internal void RegisterComponent(Component c)
    {
        Components.Add(c);
        c.OnAttachedInternal();
        if (c is Behaviour b)
        {
            _behaviours.Add(b);
            if (b.Callbacks.Update) _updates.Add(b);
            if (b.Callbacks.FixedUpdate) _fixedUpdates.Add(b);
            if (b.Callbacks.LateUpdate) _lateUpdates.Add(b);
            if (b.Callbacks.OnGui) _guis.Add(b);
        }
        if (_buildDepth > 0 || IsStaged(c)) { c.Pending = true; _pendingBuild.Add(c); return; }
        Refresh(c);
    }

    /// <summary>Brings a component's lifecycle in line with its object's activity and its enabled switch.</summary>
    void Refresh(Component c)
    {
        if (c.IsDestroyed || c.Pending) return;
        bool active = c.GameObject.ActiveInHierarchy;
        if (c is Behaviour b)
        {
            if (active && !b.Awoken)
            {
                b.Awoken = true;
                SafeCall(b.Awake, b, "Awake");
                if (b.IsDestroyed) return;
            }
            bool want = active && b.Enabled && b.Awoken && !b.GameObject.IsDestroyed;
            if (want && !b.Live)
            {
                b.Live = true;
                SafeCall(b.OnEnable, b, "OnEnable");
                if (!b.Started && !_pendingStart.Contains(b)) _pendingStart.Add(b);
            }
            else if (!want && b.Live)
            {
                b.Live = false;
                SafeCall(b.OnDisable, b, "OnDisable");
            }
        }
        if (c.IsDestroyed) return;
        bool live = c.GameObject.ActiveInHierarchy && (c is not Behaviour bb || bb.Enabled);
        if (live != c.LiveState)
        {
            c.LiveState = live;
            SafeCall(() => c.OnLiveChangedInternal(live), c, "activation");
        }
    }

    internal void OnBehaviourEnabledChanged(Behaviour b) => Refresh(b);

    internal void OnHierarchyActiveChanged(GameObject go, bool nowActive) => RefreshTree(go);

    internal void OnParentChanged(GameObject go, bool wasActive)
    {
        var parent = go.Transform.Parent;
        if (parent is not null && parent.GameObject.Scene != go.Scene) SetSceneOfTree(go, parent.GameObject.Scene);
        if (wasActive != go.ActiveInHierarchy) RefreshTree(go);
    }

    void RefreshTree(GameObject go)
    {
        foreach (var c in go.Components.ToArray()) Refresh(c);
        foreach (var child in go.Transform.Children.ToArray()) RefreshTree(child.GameObject);
    }

    static void SetSceneOfTree(GameObject go, GameScene scene)
    {
        go.Scene = scene;
        foreach (var child in go.Transform.Children) SetSceneOfTree(child.GameObject, scene);
    }

    internal void MakePersistent(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        if (root != go) Log.Warn($"{go.Name} is not a root object; its root {root.Name} is kept across loads instead");
        SetSceneOfTree(root, GameScene.Persistent);
    }

    // ---------- finding ----------

    internal GameObject? FindByName(string name)
    {
        foreach (var go in _objects)
            if (!go.IsDestroyed && go.Name == name && go.ActiveInHierarchy && Findable(go)) return go;
        return null;
    }

    internal IEnumerable<GameObject> FindByTag(string tag)
    {
        foreach (var go in _objects.ToArray())
            if (!go.IsDestroyed && go.Tag == tag && go.ActiveInHierarchy && Findable(go)) yield return go;
    }

    /// <summary>Every live object, active or not (the harness and the tests read objects through it).</summary>
    public IEnumerable<GameObject> AllObjects => _objects.Where(o => !o.IsDestroyed);

    public IEnumerable<GameObject> RootObjects(GameScene scene)
        => _objects.Where(o => !o.IsDestroyed && o.Transform.Parent is null && o.Scene == scene);

    // ---------- destroying ----------

    internal void ScheduleDestroy(EngineObject o, float delay)
    {
        if (delay > 0f && float.IsFinite(delay)) _timedDestroys.Add((o, Time.TimeSinceStart + delay));
        else if (!_destroyQueue.Contains(o)) _destroyQueue.Add(o);
    }

    internal void DestroyNow(EngineObject o)
    {
        if (o.IsDestroyed) return;
        switch (o)
        {
            case Transform t: Log.Warn($"a transform cannot be destroyed alone ({t.Name}); destroy its object"); return;
            case GameObject go: DestroyObject(go); break;
            case Component c: DestroyComponent(c, detach: true); break;
        }
    }

    void DestroyObject(GameObject go)
    {
        if (go.IsDestroyed) return;
        // hide first so every behaviour of the tree sees OnDisable before any OnDestroy, as on a scene unload
        foreach (var child in go.Transform.Children.ToArray()) DestroyObject(child.GameObject);
        foreach (var c in go.Components.ToArray()) DestroyComponent(c, detach: false);
        go.IsDestroyed = true;
        go.Transform.IsDestroyed = true;
        go.Transform.DetachFromParentInternal();
        _anyDestroyed = true;
    }

    void DestroyComponent(Component c, bool detach)
    {
        if (c.IsDestroyed || c is Transform) return;
        if (c is Behaviour b)
        {
            if (b.Live) { b.Live = false; SafeCall(b.OnDisable, b, "OnDisable"); }
            if (b.Awoken) SafeCall(b.OnDestroy, b, "OnDestroy");
            Coroutines.StopAll(b);
            Invokes.Cancel(b, null);
        }
        if (c.LiveState) { c.LiveState = false; SafeCall(() => c.OnLiveChangedInternal(false), c, "deactivation"); }
        SafeCall(c.OnDestroyedInternal, c, "destroy");
        c.IsDestroyed = true;
        Components.NoteDestroyed();
        if (detach) c.GameObject.RemoveComponent(c);
        _anyDestroyed = true;
    }

    void FlushDestroys()
    {
        for (int i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            if (_timedDestroys[i].due > Time.TimeSinceStart) continue;
            var target = _timedDestroys[i].target;
            _timedDestroys.RemoveAt(i);
            if (!_destroyQueue.Contains(target)) _destroyQueue.Add(target);
        }
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var o in batch) DestroyNow(o);
        }
        Compact();
    }

    void Compact()
    {
        if (!_anyDestroyed) return;
        _anyDestroyed = false;
        _objects.RemoveAll(o => o.IsDestroyed);
        _behaviours.RemoveAll(b => b.IsDestroyed);
        _updates.RemoveAll(b => b.IsDestroyed);
        _fixedUpdates.RemoveAll(b => b.IsDestroyed);
        _lateUpdates.RemoveAll(b => b.IsDestroyed);
        _guis.RemoveAll(b => b.IsDestroyed);
        _pendingStart.RemoveAll(b => b.IsDestroyed);
    }

    /// <summary>Destroys every object of the scenes that are not kept across loads (scene switch, step 2 of the frame).</summary>
    internal void UnloadNonPersistent(GameScene? keep = null)
    {
        foreach (var go in _objects.ToArray())
            if (!go.IsDestroyed && go.Transform.Parent is null && go.Scene != GameScene.Persistent && go.Scene != keep) DestroyObject(go);
        _destroyQueue.RemoveAll(o => o.IsDestroyed);
        _timedDestroys.RemoveAll(t => t.target.IsDestroyed);
        Compact();
    }

    // ---------- callbacks ----------

    internal void SafeCall(Action call, object? who, string what)
    {
        try { call(); }
        catch (Exception e)
        {
            CallbackErrors++;
            Log.Error($"{what} of {who} threw: {e}");
        }
    }

    void SafeCall(Action call, string what) => SafeCall(call, null, what);

    /// <summary>Application pause or resume, passed to every live behaviour.</summary>
    public void SetApplicationPaused(bool paused)
    {
        foreach (var b in _behaviours.ToArray())
            if (b.Live && !b.IsDestroyed) SafeCall(() => b.OnApplicationPause(paused), b, "OnApplicationPause");
    }
}
