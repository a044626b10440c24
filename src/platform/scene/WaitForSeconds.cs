namespace Gravelpeak.Platform.Scene;

/// <summary>Resume after this many scaled seconds (frozen while the time scale is 0).</summary>
/// <remarks>Read when yielded, so a routine that waits in a loop may keep one and set it again before each yield.</remarks>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; set; } = seconds;
}
