namespace Gravelpeak.Launch;

/// <summary>How a profile key is stored.</summary>
public enum ProfileKeyType { Int, Float }
