using System.Collections;
using System.Reflection;
using Gravelpeak.Platform.Physics;

namespace Gravelpeak.Platform.Scene;

/// <summary>A component with an enabled switch and the engine's lifecycle callbacks.</summary>
public abstract class Behaviour : Component
{
    bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool Live;       // OnEnable has run and OnDisable has not
    internal readonly BehaviourCallbacks Callbacks;

    protected Behaviour() => Callbacks = BehaviourCallbacks.For(GetType());

    /// <summary>A disabled behaviour gets no Update; switching calls OnEnable/OnDisable.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Runtime.Current.OnBehaviourEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnGUI() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionStay(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Starts a routine; it runs to its first yield at once and is only stopped by a stop call or the owner's destruction.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Current.Coroutines.Start(this, routine);

    /// <summary>
    /// Starts a routine as <see cref="StartCoroutine(IEnumerator)"/>, in <paramref name="finished"/>'s handle when that is one of
    /// this behaviour's whose routine has finished, so a routine started again and again makes no new handle.
    /// </summary>
    /// <remarks>A routine waiting on the old handle then waits on the new run. A handle still running, stopped
    /// this frame, or another's is left alone, and a new one is made.</remarks>
    public Coroutine StartCoroutine(IEnumerator routine, Coroutine? finished) => Runtime.Current.Coroutines.Start(this, routine, finished);

    public void StopCoroutine(Coroutine? routine) { if (routine is not null) Runtime.Current.Coroutines.Stop(routine); }
    public void StopAllCoroutines() => Runtime.Current.Coroutines.StopAll(this);

    /// <summary>Calls a parameterless method of this behaviour by name after a delay in scaled seconds.</summary>
    public void Invoke(string methodName, float delay) => Runtime.Current.Invokes.Add(this, methodName, ResolveMethod(methodName), delay, -1f);

    public void InvokeRepeating(string methodName, float delay, float rate)
        => Runtime.Current.Invokes.Add(this, methodName, ResolveMethod(methodName), delay, MathF.Max(rate, 0.001f));

    public void Invoke(Action action, float delay) => Runtime.Current.Invokes.Add(this, action.Method.Name, action, delay, -1f);
    public void CancelInvoke() => Runtime.Current.Invokes.Cancel(this, null);
    public void CancelInvoke(string methodName) => Runtime.Current.Invokes.Cancel(this, methodName);
    public bool IsInvoking(string methodName) => Runtime.Current.Invokes.IsPending(this, methodName);

    Action? ResolveMethod(string name)
    {
        var m = GetType().GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (m is null) { Log.Warn($"{GetType().Name} has no method {name} to invoke"); return null; }
        return (Action)Delegate.CreateDelegate(typeof(Action), this, m);
    }
}
