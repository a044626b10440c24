namespace Gravelpeak.Platform.Scene;

/// <summary>Resume after rendering of this frame.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction { }
