namespace Gravelpeak.Platform.Scene;

/// <summary>Resume on the first frame the condition fails.</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    public Func<bool> Condition { get; } = condition;
}
