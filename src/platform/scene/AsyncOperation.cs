namespace Gravelpeak.Platform.Scene;

/// <summary>
/// A background scene load: progress 0..0.9 while preparing (and, for a scene built in steps, while its steps
/// run), 1 when switched.
/// </summary>
public sealed class AsyncOperation
{
    /// <summary>The part of 0..0.9 the worker's preparation fills when the main thread's steps follow it.</summary>
    const float PrepareShare = 0.6f;

    Task<object?>? _task;
    float _reported;
    int _polls;
    float _steps;

    internal SceneDefinition? Definition { get; private set; }
    internal object? Prepared { get; private set; }

    /// <summary>When false the load halts at 0.9 until it is set.</summary>
    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; private set; }
    public float Progress { get; private set; }

    /// <summary>The scene is built in steps once prepared.</summary>
    internal bool Stepped { get; private set; }

    /// <summary>The preparation is over (or there was none): the steps may start.</summary>
    internal bool PrepareDone { get; private set; }

    /// <summary>Every step of a stepped build has run: the switch only waits for activation.</summary>
    internal bool StepsDone { get; private set; }

    internal void Begin(SceneDefinition def, bool onWorker, bool stepped)
    {
        Definition = def;
        Stepped = stepped;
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
        Update();
    }

    void Update()
    {
        float prepareShare = Stepped ? PrepareShare : 1f;
        if (_task is null)
        {
            PrepareDone = true;
            // nothing to prepare: let the bar move over a few frames so a loading screen reads as one
            if (!Stepped) Progress = MathF.Min(0.9f, _polls * 0.3f);
        }
        else if (_task.IsCompleted)
        {
            if (!PrepareDone)
            {
                if (_task.IsFaulted) Log.Error($"preparing scene {Definition!.BuildIndex} failed: {_task.Exception?.GetBaseException()}");
                else Prepared = _task.Result;
                PrepareDone = true;
            }
            if (!Stepped) Progress = 0.9f;
        }
        else Progress = MathF.Max(Progress, MathF.Min(0.89f, 0.9f * prepareShare * Volatile.Read(ref _reported)));
        if (Stepped && PrepareDone)
            Progress = StepsDone ? 0.9f : MathF.Max(Progress, MathF.Min(0.89f, 0.9f * (PrepareShare + (1f - PrepareShare) * _steps)));
    }

    /// <summary>How far the main thread's steps have come (0..1); 1 ends them.</summary>
    internal void StepsAt(float fraction, bool done)
    {
        _steps = Math.Clamp(fraction, _steps, 1f);
        StepsDone = done;
        if (!IsDone && Definition is not null) Update();
    }

    internal void Finish() { Progress = 1f; IsDone = true; }
}
