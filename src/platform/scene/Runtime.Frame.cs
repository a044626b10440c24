namespace Gravelpeak.Platform.Scene;

public sealed partial class Runtime
{
    float _fixedAccumulator;

    // a system added during a pass (one made on first use) joins from the next pass on
    EngineSystem[]? _systemSnapshot;

    enum SystemPass { Early, Fixed, Late, Render }

    /// <summary>Most physics steps one frame may run; the rest of a long stall is dropped.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 8;

    /// <summary>Runs one frame in the engine's order; the host calls it with the wall time since the last frame.</summary>
    public void Frame(float unscaledDeltaTime)
    {
        if (Scenes.HoldsGameCode) { HeldFrame(); return; }
        if (!float.IsFinite(unscaledDeltaTime) || unscaledDeltaTime < 0f) unscaledDeltaTime = 0f;
        float dt = MathF.Min(unscaledDeltaTime, Time.MaximumDeltaTime);
        Time.UnscaledDeltaTime = dt;
        Time.UnscaledTime += dt;
        Time.FrameDeltaTime = dt * Time.TimeScale;
        Time.TimeSinceStart += Time.FrameDeltaTime;
        Time.FrameCount++;

        // 1. input and UI pointer events
        RunSystems(SystemPass.Early, 0f);

        // 2. scene loads asked for last frame
        Scenes.ApplyPending();
        if (Scenes.HoldsGameCode) { EndHeldFrame(); return; }

        // 3. Start before the first Update
        RunPendingStarts();

        // 4. fixed steps
        _fixedAccumulator += Time.FrameDeltaTime;
        int steps = 0;
        float step = Time.FixedDeltaTime;
        while (step > 0f && _fixedAccumulator >= step - 1e-6f && steps < MaxFixedStepsPerFrame)
        {
            _fixedAccumulator -= step;
            steps++;
            FixedStep(step);
        }
        if (steps == MaxFixedStepsPerFrame && _fixedAccumulator > step) _fixedAccumulator = 0f;

        // 5. Update, routines, delayed calls
        RunPendingStarts();
        ForEachLive(_updates, static b => b.Update(), "Update");
        Coroutines.Tick(CoroutinePhase.Frame);
        Invokes.Tick();

        // 6. LateUpdate, end-of-frame routines
        ForEachLive(_lateUpdates, static b => b.LateUpdate(), "LateUpdate");
        RunSystems(SystemPass.Late, 0f);
        Coroutines.Tick(CoroutinePhase.EndOfFrame);

        // 7. render and sound; the GUI system calls DispatchOnGui inside its pass
        RunSystems(SystemPass.Render, 0f);

        FlushDestroys();

        // 8. a scene built in steps over the last frames goes live, after this frame's drawing
        Scenes.ApplyStepped();
    }

    /// <summary>
    /// A frame while a scene asked for with LoadScene is built in steps: the next steps are made and the scene on
    /// show is drawn as it stands, but no game code runs and game time stands still, so to the game the load
    /// takes effect at once, as if the scene were built whole in one long frame.
    /// </summary>
    void HeldFrame()
    {
        Scenes.ApplyPending();
        EndHeldFrame();
    }

    void EndHeldFrame()
    {
        RunSystems(SystemPass.Render, 0f);
        FlushDestroys();
        Scenes.ApplyStepped();
    }

    void FixedStep(float step)
    {
        Time.InFixedStep = true;
        Time.FixedTime += step;
        try
        {
            ForEachLive(_fixedUpdates, static b => b.FixedUpdate(), "FixedUpdate");
            RunSystems(SystemPass.Fixed, step);
            Coroutines.Tick(CoroutinePhase.Fixed);
        }
        finally { Time.InFixedStep = false; }
    }

    void RunSystems(SystemPass pass, float step)
    {
        foreach (var s in _systemSnapshot ??= _systems.ToArray())
        {
            try
            {
                switch (pass)
                {
                    case SystemPass.Early: s.EarlyFrame(); break;
                    case SystemPass.Fixed: s.FixedStep(step); break;
                    case SystemPass.Late: s.LateFrame(); break;
                    default: s.Render(); break;
                }
            }
            catch (Exception e)
            {
                CallbackErrors++;
                Log.Error($"{PassName(pass)} of {s} threw: {e}");
            }
        }
    }

    static string PassName(SystemPass pass) => pass switch
    {
        SystemPass.Early => "input",
        SystemPass.Fixed => "fixed step",
        SystemPass.Late => "late frame",
        _ => "render",
    };

    void RunPendingStarts()
    {
        // a behaviour disabled before its Start is queued again when it is next enabled
        while (_pendingStart.Count > 0)
        {
            var batch = _pendingStart.ToArray();
            _pendingStart.Clear();
            foreach (var b in batch)
            {
                if (b.IsDestroyed || b.Started || !b.Live) continue;
                b.Started = true;
                SafeCall(b.Start, b, "Start");
            }
        }
    }

    void ForEachLive(List<Behaviour> list, Action<Behaviour> call, string what)
    {
        // new behaviours appended during the pass wait for their Start
        int n = list.Count;
        for (int i = 0; i < n && i < list.Count; i++)
        {
            var b = list[i];
            if (!b.Live || !b.Started || b.IsDestroyed) continue;
            try { call(b); }
            catch (Exception e)
            {
                CallbackErrors++;
                Log.Error($"{what} of {b} threw: {e}");
            }
        }
    }

    /// <summary>Calls OnGUI of every live behaviour; the immediate-mode GUI system runs it inside its pass.</summary>
    public void DispatchOnGui()
    {
        if (!Scenes.HoldsGameCode) ForEachLive(_guis, static b => b.OnGUI(), "OnGUI");
    }

    /// <summary>Contacts and triggers reach behaviours through this, so a throwing handler never breaks the step.</summary>
    public void Dispatch(Behaviour b, Action<Behaviour> call, string what)
    {
        if (!b.Live || b.IsDestroyed) return;
        try { call(b); }
        catch (Exception e)
        {
            CallbackErrors++;
            Log.Error($"{what} of {b} threw: {e}");
        }
    }

    /// <summary>As <see cref="Dispatch(Behaviour, Action{Behaviour}, string)"/> with an argument, so a handler with a report needs no closure.</summary>
    public void Dispatch<T>(Behaviour b, Action<Behaviour, T> call, T arg, string what)
    {
        if (!b.Live || b.IsDestroyed) return;
        try { call(b, arg); }
        catch (Exception e)
        {
            CallbackErrors++;
            Log.Error($"{what} of {b} threw: {e}");
        }
    }
}
