namespace Gravelpeak.Platform.Scene;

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

    internal void Begin(SceneDefinition def, bool onWorker)
    {
        Definition = def;
        if (def.Prepare is not { } prepare) return;
        // a preparation working on several threads may report out of order: the bar only moves forwards
        object? Run() => prepare(p =>
        {
            float v = Math.Clamp(p, 0f, 1f), seen;
            while ((seen = Volatile.Read(ref _reported)) < v && Interlocked.CompareExchange(ref _reported, v, seen) != seen) { }
        });
        if (onWorker) { _task = Task.Run(Run); return; }
        try { _task = Task.FromResult(Run()); }
        catch (Exception e) { _task = Task.FromException<object?>(e); }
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
