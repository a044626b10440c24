namespace Gravelpeak.Platform.Scene;

/// <summary>Anything attached to a game object.</summary>
public abstract class Component : EngineObject
{
    GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("component not attached");
    public Transform Transform => GameObject.Transform;

    public override string Name { get => _gameObject?.Name ?? ""; set { if (_gameObject is not null) _gameObject.Name = value; } }
    public string Tag => GameObject.Tag;

    internal void Bind(GameObject go) => _gameObject = go;

    /// <summary>Last live state reported to OnLiveChangedInternal.</summary>
    internal bool LiveState;

    /// <summary>Created inside a scene build: activation waits until the build ends.</summary>
    internal bool Pending;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public List<T> GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public bool CompareTag(string tag) => GameObject.Tag == tag;

    /// <summary>Called by the runtime when the component is attached (before any lifecycle call).</summary>
    internal virtual void OnAttachedInternal() { }

    /// <summary>Called by the runtime when the owning object's active-in-hierarchy state or the component's enabled state changes.</summary>
    internal virtual void OnLiveChangedInternal(bool live) { }

    /// <summary>Called by the runtime just before the component goes away.</summary>
    internal virtual void OnDestroyedInternal() { }
}
