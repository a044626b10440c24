using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Kits;

/// <summary>
/// A small state machine for simple motion (no skeletons): plays one state of its
/// <see cref="Controller"/> at a time on layer 0, jumps along the first transition that holds, and
/// each frame calls the state's pose with the phase, then <see cref="IAnimatorMoveHandler.OnAnimatorMove"/>
/// of every enabled behaviour on the same object that implements it.
/// </summary>
/// <remarks>
/// Order of one animation update: time advances by scaled frame time × <see cref="Speed"/>; transitions
/// from any state are tried before those from the current state, in the order they were added, and at most
/// one is taken (the new state starts at time 0); the state's pose runs; the move handlers run. A looping
/// state's phase wraps each cycle, a non-looping one holds at its end.
/// </remarks>
public sealed class Animator : Behaviour
{
    AnimatorController? _controller;
    AnimatorState? _state;
    float _time;
    float _speed = 1f;
    readonly Dictionary<string, int> _values = new();

    /// <summary>Setting a controller starts its entry state with the parameters at their defaults.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _values.Clear();
            if (value is not null) foreach (var (name, v) in value.Parameters) _values[name] = v;
            Enter(value?.Entry);
        }
    }

    /// <summary>Playback rate; negative and non-finite rates are refused.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (float.IsFinite(value) && value >= 0f) _speed = value;
            else Log.WarnOnce("animator-speed:" + Name, $"animator speed {value} refused on {Name}");
        }
    }

    public void SetInteger(string name, int value)
    {
        if (_values.ContainsKey(name)) _values[name] = value;
        else Log.WarnOnce($"animator-param:{name}:{Name}", $"animator on {Name} has no parameter {name}");
    }

    /// <summary>The parameter's value; 0 for a parameter the controller does not have.</summary>
    public int GetInteger(string name) => _values.GetValueOrDefault(name);

    /// <summary>Only layer 0 exists; any other layer reports no state.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
        => layerIndex == 0 ? new AnimatorStateInfo(_state, NormalizedTime) : default;

    /// <summary>Jumps to a state by name at its start; a missing name is logged and ignored.</summary>
    public void Play(string stateName)
    {
        if (_controller?.FindState(stateName) is { } s) Enter(s);
        else Log.WarnOnce($"animator-play:{stateName}:{Name}", $"animator on {Name} has no state {stateName}");
    }

    float NormalizedTime => _state is null ? 0f : _time / _state.Length;

    protected internal override void Update()
    {
        if (_controller is null || _state is null) return;
        _time += Time.DeltaTime * _speed;
        if (NextTransition() is { } next) Enter(_controller.FindState(next.To));
        if (_state is { Pose: { } pose } s)
        {
            float n = NormalizedTime;
            float phase = s.Loop ? n - MathF.Floor(n) : MathF.Min(n, 1f);
            try { pose(this, phase); }
            catch (Exception e) { Log.Error($"pose of animator state {s.Name} on {Name} threw: {e}"); }
        }
        foreach (var c in GameObject.Components)
            if (c is Behaviour { Started: true } b and IAnimatorMoveHandler handler && b.IsActiveAndEnabled)
                Runtime.Current.Dispatch(b, _ => handler.OnAnimatorMove(), "OnAnimatorMove");
    }

    AnimatorTransition? NextTransition()
    {
        AnimatorTransition? fromCurrent = null;
        var current = _state!;
        foreach (var t in _controller!.Transitions)
        {
            if (t.From is not null && t.From != current.Name) continue;
            if (t.HasExitTime && NormalizedTime < t.ExitTime) continue;
            if (t.Parameter is { } p && !t.Holds(GetInteger(p))) continue;
            // from any state never re-enters the state playing now, or it would restart every frame
            if (t.From is null) { if (t.To != current.Name) return t; continue; }
            fromCurrent ??= t;
        }
        return fromCurrent;
    }

    void Enter(AnimatorState? state)
    {
        _state = state;
        _time = 0f;
    }
}
