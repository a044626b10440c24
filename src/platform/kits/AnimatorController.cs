using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Kits;

/// <summary>
/// The states, transitions and integer parameters an <see cref="Animator"/> plays; one controller may be
/// shared by many animators, each keeping its own state and parameter values. The first state added is
/// where a new animator starts unless <see cref="DefaultState"/> says otherwise.
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorState> _states = new();
    readonly List<AnimatorTransition> _transitions = new();
    readonly Dictionary<string, int> _parameters = new();

    public string Name { get; set; } = "";
    public IReadOnlyList<AnimatorState> States => _states;
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;
    /// <summary>Integer parameters and the value each animator starts with.</summary>
    public IReadOnlyDictionary<string, int> Parameters => _parameters;
    public string? DefaultState { get; set; }

    public AnimatorState AddState(string name, float length, bool loop, string tag = "")
    {
        if (FindState(name) is { } existing)
        {
            Log.Warn($"animator controller {Name} already has a state {name}");
            return existing;
        }
        var state = new AnimatorState(name, length, loop, tag);
        _states.Add(state);
        return state;
    }

    public void AddParameter(string name, int defaultValue = 0) => _parameters[name] = defaultValue;

    /// <summary>Adds a transition; one naming a missing state or parameter is refused with a log line.</summary>
    public void AddTransition(AnimatorTransition transition)
    {
        if ((transition.From is { } from && FindState(from) is null) || FindState(transition.To) is null
            || (transition.Parameter is { } p && !_parameters.ContainsKey(p)))
        {
            Log.Warn($"animator controller {Name}: transition {transition.From ?? "any"} -> {transition.To} names a missing state or parameter");
            return;
        }
        _transitions.Add(transition);
    }

    public AnimatorState? FindState(string name) => _states.Find(s => s.Name == name);

    internal AnimatorState? Entry => (DefaultState is { } d ? FindState(d) : null) ?? (_states.Count > 0 ? _states[0] : null);
}
