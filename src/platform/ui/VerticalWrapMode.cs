namespace Gravelpeak.Platform.UI;

/// <summary>Lines below the rectangle are either dropped or drawn past its edge.</summary>
public enum VerticalWrapMode { Overflow, Truncate }
