namespace Gravelpeak.Level;

/// <summary>The weather a career level fixes.</summary>
public enum Weather { Sunny, Rain, Snow, Fog }
