namespace Gravelpeak.Platform.UI;

/// <summary>Where a text block sits in its rectangle.</summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>Lines longer than the rectangle either wrap at words or run past its edge.</summary>
public enum HorizontalWrapMode { Wrap, Overflow }

/// <summary>Lines below the rectangle are either dropped or drawn past its edge.</summary>
public enum VerticalWrapMode { Overflow, Truncate }
