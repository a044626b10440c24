namespace Gravelpeak.Platform.Scene;

/// <summary>
/// A subsystem hooked into the frame (input, physics, UI, rendering, audio). Systems run in ascending
/// <see cref="Order"/> within each hook.
/// </summary>
public abstract class EngineSystem : IDisposable
{
    public Runtime Runtime { get; private set; } = null!;

    public virtual int Order => 0;

    internal void Attached(Runtime runtime) { Runtime = runtime; OnAttached(); }

    protected virtual void OnAttached() { }

    /// <summary>Step 1: poll devices and dispatch pointer events.</summary>
    public virtual void EarlyFrame() { }

    /// <summary>Step 4, after every FixedUpdate: advance the simulation by one fixed step.</summary>
    public virtual void FixedStep(float dt) { }

    /// <summary>Step 6, after LateUpdate.</summary>
    public virtual void LateFrame() { }

    /// <summary>Step 7: draw or mix.</summary>
    public virtual void Render() { }

    /// <summary>
    /// After the last step of a scene built in steps, before it is switched to: first-use work for the
    /// components it made (in the order they were made), from <paramref name="from"/> on, until the
    /// <see cref="System.Diagnostics.Stopwatch"/> timestamp <paramref name="deadline"/>, at least one piece of
    /// work a call; answers how far it got (the list's count once done). The components are not awake yet.
    /// </summary>
    internal virtual int PrepareStaged(IReadOnlyList<Component> staged, int from, long deadline) => staged.Count;

    /// <summary>Called after the objects of a scene were destroyed for a scene switch.</summary>
    public virtual void SceneUnloaded() { }

    public virtual void Dispose() { }
}
