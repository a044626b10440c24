namespace Gravelpeak.Platform.Scene;

/// <summary>Base of the things a routine can yield.</summary>
public abstract class YieldInstruction { }
