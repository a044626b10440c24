namespace Gravelpeak.Platform.Kits;

/// <summary>What an animator is playing: the state's name and tag, its length and how far it has played.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState? state, float normalizedTime)
    {
        State = state;
        NormalizedTime = normalizedTime;
    }

    AnimatorState? State { get; }

    /// <summary>Cycles played so far: the whole part counts finished loops, the fraction is the phase.</summary>
    public float NormalizedTime { get; }
    public float Length => State?.Length ?? 0f;
    public bool Loop => State?.Loop ?? false;
    public string Name => State?.Name ?? "";
    public string Tag => State?.Tag ?? "";

    public bool IsName(string name) => State is not null && State.Name == name;
    public bool IsTag(string tag) => State is not null && State.Tag == tag;
}
