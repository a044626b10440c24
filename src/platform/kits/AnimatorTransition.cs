namespace Gravelpeak.Platform.Kits;

/// <summary>
/// A jump from one state (or from any state when <see cref="From"/> is null) to another, taken when its
/// integer condition holds and, with <see cref="HasExitTime"/>, once the state has played up to
/// <see cref="ExitTime"/> (normalized). A transition with neither waits for nothing.
/// </summary>
public sealed record AnimatorTransition(string? From, string To)
{
    /// <summary>The integer parameter tested; null for no condition.</summary>
    public string? Parameter { get; init; }
    public AnimatorConditionMode Mode { get; init; } = AnimatorConditionMode.Equals;
    public int Threshold { get; init; }
    public bool HasExitTime { get; init; }
    public float ExitTime { get; init; } = 1f;

    internal bool Holds(int value) => Mode switch
    {
        AnimatorConditionMode.Equals => value == Threshold,
        AnimatorConditionMode.NotEqual => value != Threshold,
        AnimatorConditionMode.Greater => value > Threshold,
        _ => value < Threshold,
    };
}
