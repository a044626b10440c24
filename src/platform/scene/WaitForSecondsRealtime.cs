namespace Gravelpeak.Platform.Scene;

/// <summary>Resume after this many real seconds.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}
