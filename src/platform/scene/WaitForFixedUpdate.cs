namespace Gravelpeak.Platform.Scene;

/// <summary>Resume after the next physics step.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction { }
