namespace Gravelpeak.Profile;

/// <summary>How a profile key is stored.</summary>
public enum ProfileKeyType { Int, Float }
